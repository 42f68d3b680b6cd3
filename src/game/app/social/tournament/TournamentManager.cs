/*
 * Fetches the all-time-wins board from the games platform and turns it into rows for display,
 * signing in first when needed. LoadScore lowers ScoresLoaded, and the platform's callback fills
 * the list and raises the flag again, so callers poll it instead of awaiting. The player's own
 * score comes in separately through OnLocalUserScoreLoaded and is merged into the rows and the
 * save.
 */
using Pipfall.Game.Persistence;
using static System.FormattableString;

namespace Pipfall.Game.App;

/// <summary>One row of the tournament list.</summary>
public sealed record TournamentListNode(string EventName, int Rank, string UserName, int UserScore);

/// <summary>The all-time-wins leaderboard as a list of rows.</summary>
public interface ITournamentManager
{
    List<TournamentListNode> TournamentList { get; set; }
    string TournamentEventName { get; set; }
    bool ScoresLoaded { get; }

    /// <summary>Signs in when needed. Each load appends its rows to the list.</summary>
    void LoadScore();
}

/// <inheritdoc cref="ITournamentManager"/>
public sealed class TournamentManager(
    IPipfallPlayerStateSystem playerStateSystem,
    IGamesPlatform games,
    List<TournamentListNode> tournamentList,
    string tournamentEventName
) : ITournamentManager
{
    private const int ListedRanks = 50;

    public List<TournamentListNode> TournamentList { get; set; } = tournamentList;
    public string TournamentEventName { get; set; } = tournamentEventName;
    public bool ScoresLoaded { get; private set; }

    public void LoadScore()
    {
        ScoresLoaded = false;
        if (games.IsAuthenticated)
            games.LoadScores(Leaderboards.AllTimeWinsId, OnScoresLoaded);
        else
            games.Authenticate(
                (success, _) =>
                {
                    // A refused sign-in leaves ScoresLoaded false, which tells a polling caller to
                    // call LoadScore again.
                    if (success)
                        LoadScore();
                }
            );
    }

    /// <summary>Puts the player's own name on their row, and takes over a count of wins that is ahead of the save's.</summary>
    public void OnLocalUserScoreLoaded(string leaderboardName, LeaderboardScore? score)
    {
        if (score is { } own)
            Merge(leaderboardName, own);
        else
            CvLogger.LogDebug("You don't have any score reported to leaderboard " + leaderboardName);
        ScoresLoaded = true;
    }

    public static void OnUserLoginFailed() => CvLogger.LogDebug("User login failed.");

    private void OnScoresLoaded(LeaderboardScore[]? scores)
    {
        if (scores is null or [])
            CvLogger.LogDebug("No score loaded.");
        else
        {
            TournamentList.AddRange(scores.Select(ToRow));
            TournamentEventName = Leaderboards.AllTimeWinsTitle;
        }
        // Raised for an empty or missing result too, so that a caller polling the flag stops
        // loading.
        ScoresLoaded = true;
    }

    private static TournamentListNode ToRow(LeaderboardScore score)
    {
        CvLogger.LogDebug(score);
        CvLogger.LogDebug(Invariant($"Score: {score.Value}; rank: {score.Rank}"));
        // The name is drawn at random for each row and does not come from the score, so another
        // load can name the same rank differently.
        var nickname = EnglishNickNames.listnick[Chance.Range(0, EnglishNickNames.listnick.Count)];
        return new(Leaderboards.AllTimeWinsTitle, score.Rank, nickname, int.CreateSaturating(score.Value));
    }

    /// <summary>
    /// A rank above 50 gets a row of its own at the end of the list. Up to 50, only the name on a
    /// row already holding that rank changes, and nothing happens if there is none.
    /// </summary>
    private void Merge(string leaderboardName, LeaderboardScore own)
    {
        CvLogger.LogDebug(Invariant($"Your score is: {own.Value}"));
        var wins = int.CreateSaturating(own.Value);
        if (own.Rank > ListedRanks)
            TournamentList.Add(new(leaderboardName, own.Rank, games.UserName, wins));
        else
            for (var i = 0; i < TournamentList.Count; i++)
                if (TournamentList[i].Rank == own.Rank)
                    TournamentList[i] = TournamentList[i] with { UserName = games.UserName };
        // The save only moves up: with 12 wins saved, a board value of 15 is stored and 9 is
        // ignored.
        if (wins > Math.Max(0, playerStateSystem.AllTimeWins.Value))
            playerStateSystem.AllTimeWins.Value = wins;
    }
}

/// <summary>Gives each scope a tournament manager; all of them share this registerer's list.</summary>
public sealed class TournamentManagerRegisterer : ScopeRegisterer
{
    public List<TournamentListNode> TournamentList { get; init; } = [];
    public string TournamentEventName { get; init; } = "";

    /// <summary>
    /// The list is handed over by reference, so rows added by one manager show in the others, while
    /// a new event name stays with the manager that set it.
    /// </summary>
    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<TournamentManager>(Lifetime.Scoped)
            .AsSelf()
            .AsImplementedInterfaces()
            .WithParameter(TournamentList)
            .WithParameter(TournamentEventName);
}
