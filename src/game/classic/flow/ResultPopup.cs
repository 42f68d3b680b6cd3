using System.Globalization;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

/// <summary>The labels of one side's points in the last round and in all.</summary>
public sealed record ScoreColumn(Label Round, Label Total);

/// <summary>What the end of a round and the end of a game share: both sides' scores, and no banner ad.</summary>
public abstract class ResultPopup : Component
{
    [Inject]
    private readonly IAdsService _ads = null!;

    public required ScoreColumn You { get; init; }
    public required ScoreColumn Opponent { get; init; }

    [Inject]
    protected ILocalizationService Localization { get; private set; } = null!;

    [Inject]
    protected Sound Sound { get; private set; } = null!;

    [Inject]
    protected IPipfallAnalyticsBehavior Analytics { get; private set; } = null!;

    [Inject]
    protected IDominoesGameHandler GameHandler { get; private set; } = null!;

    protected static GameCore Table => Require.NotNull(GameCore.Instance);

    // Since the round's start, so with the points of All Fives plays.
    private static int UserPointsWon => CoreData.BottomPlayerScore - Table.PreviousUserPoints;
    private static int OpponentPointsNow => CoreData.TopPlayerScore - Table.PreviousOpponentPoints;

    protected sealed override void OnFirstFrame()
    {
        _ads.BlockShowBanner().AddTo(this);
        // The computer plays on behind a menu. The result waits underneath until the player is done there.
        Transform.SiblingIndex = 0;
        Present();
    }

    protected abstract void Present();

    protected void ReportRoundEnded(bool didWin) =>
        Analytics.ReportRoundEnded(UserPointsWon, OpponentPointsNow, didWin);

    protected void ShowRoundScores() =>
        (You.Round.Text, Opponent.Round.Text) = (
            Digits(Table.PlayersScore[Player.User]),
            Digits(Table.PlayersScore[Player.Opponent])
        );

    protected void ShowTotals(int user, int opponent) =>
        (You.Total.Text, Opponent.Total.Text) = (Digits(user), Digits(opponent));

    protected static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
