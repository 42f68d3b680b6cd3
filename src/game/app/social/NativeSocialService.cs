/*
 * Signs the player in to the games platform and shows its leaderboard. TryAuthenticate is done at
 * once if the player is already signed in; otherwise the first call starts Authenticate and later
 * calls get the same stored task, whether it is running, finished or failed. ShowLeaderboard
 * announces itself on OnLeaderboardShow only when the platform call has not thrown.
 */
namespace Pipfall.Game.App;

/// <summary>The game's leaderboards with the games service.</summary>
public static class Leaderboards
{
    public const string AllTimeWinsTitle = "All Time Wins";

    public static string AllTimeWinsId => Settings.Current.LeaderboardId ?? "all_time_wins";
}

/// <summary>Signs in with one attempt that all callers share. A failed attempt is not repeated in this run.</summary>
public sealed class NativeSocialService(IGamesPlatform games) : INativeSocialService
{
    private readonly Subject<Unit> _onLeaderboardShow = new();
    /// <summary>
    /// Stays pending after a failed attempt, so a caller that must learn of failure awaits
    /// TryAuthenticate.
    /// </summary>
    private readonly TaskCompletionSource _onAuthenticated = new();
    private Task? _authenticateResult;

    public IObservable<Unit> OnLeaderboardShow => _onLeaderboardShow;
    public Task AuthenticateResult => _onAuthenticated.Task;

    public Task TryAuthenticate() =>
        games.IsAuthenticated ? Task.CompletedTask : _authenticateResult ??= Authenticate();

    public void ShowLeaderboard()
    {
        if (!games.IsAuthenticated)
            CvLogger.LogWarning("Show leaderboard called before authentication");
        try
        {
            games.ShowLeaderboardUI();
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
            return;
        }
        _onLeaderboardShow.OnNext(Unit.Default);
    }

    private async Task Authenticate()
    {
        var answer = new TaskCompletionSource<(bool, string?)>();
        games.DebugLogEnabled = Application.IsDebugBuild;
        // Turns the callback into a task. TrySetResult ignores a repeated callback, where
        // SetResult would throw.
        games.Authenticate((success, error) => answer.TrySetResult((success, error)));
        var (succeeded, message) = await answer.Task;
        if (!succeeded)
            throw new InvalidOperationException(message);
        // A reported success is not enough: the platform's own state must agree before
        // AuthenticateResult completes.
        if (!games.IsAuthenticated)
            throw new InvalidOperationException(
                "Local user is still not authenticated after localUser.Authenticate completion callback"
            );
        _onAuthenticated.TrySetResult();
    }
}

/// <summary>Registers the sign-in service.</summary>
public sealed class NativeSocialServiceRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<NativeSocialService>(Lifetime.Singleton).AsImplementedInterfaces();
}
