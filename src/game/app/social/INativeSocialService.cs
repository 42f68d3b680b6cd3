namespace Pipfall.Game.App;

/// <summary>Signs the player in to the games service and shows its leaderboard.</summary>
public interface INativeSocialService
{
    IObservable<Unit> OnLeaderboardShow { get; }

    /// <summary>Completes when an attempt started by <see cref="TryAuthenticate"/> has succeeded.</summary>
    Task AuthenticateResult { get; }

    void ShowLeaderboard();
    Task TryAuthenticate();
}
