/*
 * Plays out the end of a round as a timed sequence, started when ResultPopup calls Present on the
 * first frame. Present puts up the totals without the round's points and starts Reveal, which
 * reports the result, fills in the labels, turns up the opponent's tiles and only then shows the
 * panel. The counter started last feeds ShowCount, so the popup and the table get the same
 * numbers.
 */
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

/// <summary>Between two rounds: turns up the computer's tiles, counts the totals up, and saves the game.</summary>
public sealed class EndRoundPopup : ResultPopup
{
    private const float HeightWhenLost = 545;
    private const float HeightWhenWon = 610;

    /// <summary>In widths of a tile of the user's hand.</summary>
    private const float SlideDistance = 0.87f;
    private const float SlideRate = 2;
    private const double CountStepSeconds = 0.05;

    /// <summary>Hidden until the computer's tiles have been shown.</summary>
    public required SceneObject Panel { get; init; }
    public required RectTransform Body { get; init; }
    public required SceneObject MessageStrip { get; init; }

    /// <summary>The star with its rays, and the line beside it.</summary>
    public required SceneObject WinItems { get; init; }
    public required Label HeaderText { get; init; }
    public required Label MessageText { get; init; }
    public required Label RuleText { get; init; }

    public void ContinueBtn() => GameHandler.ContinueButton();

    protected override void Present()
    {
        // PlayersScore holds this round's points, which the totals in CoreData already include.
        // With 85 in all and 25 from the round, the label starts at 60.
        ShowTotals(
            CoreData.BottomPlayerScore - Table.PlayersScore[Player.User],
            CoreData.TopPlayerScore - Table.PlayersScore[Player.Opponent]
        );
        StartSequence(Reveal());
    }

    private IEnumerable<Wait> Reveal()
    {
        var didWin = Table.WinningPlayer == Player.User;
        ReportRoundEnded(didWin);
        Sound.PlaySound(SoundNames.EndRound);
        Describe(didWin);
        yield return Wait.Seconds(0.5);

        var hand = Table.Players[Player.Opponent].idsInHand;
        hand.ForEach(Table.RevealDomino);
        // With no tiles left there is nothing to slide, so a plain pause takes the animation's
        // place.
        foreach (var wait in hand.Count == 0 ? [Wait.Seconds(1)] : SlideHandDown())
            yield return wait;

        Panel.Active = true;
        // The count runs as a sequence of its own and is not waited for, so the save below does
        // not depend on it reaching its end.
        StartSequence(Table.ScoreCounter(CountStepSeconds, ShowCount));
        Table.SaveGameUnlessLeaving();
    }

    private void Describe(bool didWin)
    {
        Body.Height = didWin ? HeightWhenWon : HeightWhenLost;
        WinItems.Active = didWin;
        MessageStrip.Active = true;
        Localization.SetToText(HeaderText, didWin ? TextIndex.Congratulations : TextIndex.EndOfRound);
        Localization.SetToText(
            MessageText,
            CoreData.GameModeID == GameModes.AllFives ? TextIndex.AllFivesWinnerScores : TextIndex.WinnerScores
        );
        Localization.SetToText(
            RuleText,
            TextIndex.EndOfRoundSubtitle,
            rule => rule.Replace("{x}", Digits(Table.TargetScore), StringComparison.Ordinal)
        );
        ShowRoundScores();
    }

    private static IEnumerable<Wait> SlideHandDown()
    {
        var seat = Table.TopPlayer;
        var start = seat.AnchoredPosition;
        var travel = new Vector2(0, -SlideDistance * Table.WidthDominoBottomPlayerUI);
        // At a rate of 2, t gets from 0 to 1 in about half a second, whatever the frame rate.
        for (var t = 0f; t < 1; t += SlideRate * Time.Delta)
        {
            seat.AnchoredPosition = start + travel * Table.BloopOut.Evaluate(t);
            yield return Wait.NextFrame;
        }
        // The loop ends without showing t at 1, so the seat is put at its exact end here.
        seat.AnchoredPosition = start + travel;
    }

    private void ShowCount(int user, int opponent)
    {
        ShowTotals(user, opponent);
        Table.ShowScores(user, opponent);
    }
}
