namespace Pipfall.Game.Backend;

/// <summary>Paces a retry loop: with the usual values it waits 0, 1, 2, 4, 8, 16, 32, 32 … unscaled seconds.</summary>
public sealed class ExponentialBackout(
    float retryTimeBasis = SocketConstants.SOCKET_RETRY_TIME_BASIS,
    int retryMaxExpansion = SocketConstants.SOCKET_RETRY_TIME_MAX_EXPANSION
)
{
    private int _attempt;

    /// <summary>The exponent, which stops growing at the maximum expansion.</summary>
    private int _attemptForCooldown;

    public void Reset() => (_attempt, _attemptForCooldown) = (0, 0);

    public int GetCurrentAttempt() => _attempt;

    public bool IsFirstAttempt() => _attempt == 0;

    public void NextAttempt()
    {
        _attempt++;
        _attemptForCooldown = Math.Min(_attemptForCooldown + 1, retryMaxExpansion);
    }

    public float GetRetryCooldown() => MathF.Pow(retryTimeBasis, _attemptForCooldown - 1);

    public async Task WaitUntilCooldownIfNeeded(CancellationToken token)
    {
        if (!IsFirstAttempt())
            await Frames.DelayUnscaled(GetRetryCooldown(), token);
        NextAttempt();
    }
}
