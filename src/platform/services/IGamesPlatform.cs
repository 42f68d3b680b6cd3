namespace Pipfall.Platform;

/// <summary>One entry of a leaderboard; the best has rank 1.</summary>
public readonly record struct LeaderboardScore(long Value, int Rank);

/// <summary>The outside games service: sign-in and leaderboards. Callbacks arrive on the main thread.</summary>
public interface IGamesPlatform
{
    bool IsAuthenticated { get; }
    string UserName { get; }
    bool DebugLogEnabled { get; set; }

    /// <summary>Calls back with whether it succeeded, and why not.</summary>
    void Authenticate(Action<bool, string?> callback);
    void ShowLeaderboardUI();
    void LoadScores(string leaderboardId, Action<LeaderboardScore[]?> callback);
    void ReportScore(long score, string leaderboardId, Action<bool> callback);
}
