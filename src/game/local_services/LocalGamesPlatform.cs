/*
 * Plays the part of an online games service for one local player, with the saved all-time win
 * count as the only score. Requests to sign in or report a score are noted in the outbox at once,
 * while their answers, and those to score queries, are queued in the shared LaterCalls that
 * Dispose disposes of. The leaderboard popup reads the same win count.
 */
using Pipfall.Game.App;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for the games service: it signs in a local player, who is alone on the leaderboard.</summary>
public sealed class LocalGamesPlatform(IPipfallPlayerStateSystem playerState, PopupRoot popupRoot)
    : IGamesPlatform,
        IDisposable
{
    public const string Service = "games";

    private readonly LaterCalls _later = new();
    private Popup? _leaderboard;

    public bool IsAuthenticated { get; private set; }
    public string UserName => IsAuthenticated ? "Player" : "";
    public bool DebugLogEnabled { get; set; }

    /// <summary>When set, signing in fails with this message.</summary>
    public string? SignInError { get; set; }

    private int Wins => playerState.AllTimeWins.Value;

    public void Authenticate(Action<bool, string?> callback)
    {
        Outbox.Current.Append(Service, "sign_in_requested");
        // SignInError is read when the queued call runs, not when Authenticate is called. Null
        // gives callback(true, null); "offline" gives callback(false, "offline").
        _later.Add(() =>
        {
            IsAuthenticated = SignInError is null;
            DebugLog(IsAuthenticated ? "signed in as Player" : "sign-in refused: " + SignInError);
            callback(IsAuthenticated, SignInError);
        });
    }

    public void ShowLeaderboardUI()
    {
        // Keeps a second request from stacking another popup while the first still exists.
        if (!_leaderboard.Exists())
            _leaderboard = popupRoot.OpenPopup(() => LeaderboardTemplate.Build(Wins));
    }

    /// <summary>
    /// With no wins the answer is an empty array, not null; leaderboardId makes no difference.
    /// </summary>
    public void LoadScores(string leaderboardId, Action<LeaderboardScore[]?> callback) =>
        _later.Add(() => callback(Wins > 0 ? [new LeaderboardScore(Wins, Rank: 1)] : []));

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        var properties = new Dictionary<string, object> { ["leaderboard"] = leaderboardId, ["score"] = score };
        Outbox.Current.Append(Service, "score_reported", properties);
        // Success means signed in by then; the reported score does not alter what LoadScores
        // returns.
        _later.Add(() => callback(IsAuthenticated));
    }

    public void Dispose() => _later.Dispose();

    private void DebugLog(string line)
    {
        if (DebugLogEnabled)
            EngineConsole.Log("[LocalGamesPlatform] " + line);
    }
}
