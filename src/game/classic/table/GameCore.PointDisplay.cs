/*
 * Brings the score labels up to CoreData's scores and plays the animation of an All Fives play.
 * The points are already credited when the animation starts: Play calls CalculateAllFivesPoints,
 * then starts DisplayAllFivePoints. That pulses the chain's ends, flies the point text to the
 * scorer's label and starts ScoreCounter. The turn stays with the scorer until the animation hands
 * over to NextTurn or StartEndOfGame.
 */
using System.Globalization;
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const int LongCount = 20;
    private const double CountStepSeconds = 0.1;

    private static readonly Vector2 PointTextPosition = new(0, -220);

    private bool _allFivesAnimation;
    private bool _scoreCounter;

    /// <summary>The score labels are read back, so they hold ASCII digits in every language.</summary>
    public required Label YourPointsCount { get; init; }
    public required Label YourOpponentCount { get; init; }

    /// <summary>Holds the label with the points of an All Fives play.</summary>
    public required CanvasGroup TopPartAllFivePtText { get; init; }
    public required RectTransform TopUI { get; init; }
    public required Template<SpriteRenderer> DmShadow { get; init; }
    public required AnimationCurve SmoothOut { get; init; }
    public required AnimationCurve SmoothInSmoothOut { get; init; }

    private IEnumerable<Transform> AllFivesEndsToAnimate => _chain.Ends.Select(end => TableTiles[end.ID_DM].Transform);

    /// <summary>Counts the score labels up to the game scores; for <see cref="Component.StartSequence"/>.</summary>
    public IEnumerable<Wait> ScoreCounter() => ScoreCounter(CountStepSeconds, ShowScores);

    /// <summary>Waits for a count that is under way. The last numbers shown are always the game scores.</summary>
    public IEnumerable<Wait> ScoreCounter(double stepSeconds, Action<int, int> show)
    {
        // Two counts at once would overwrite each other's labels, so a later one waits here and
        // reads its starting numbers only after the earlier one is done.
        while (_scoreCounter)
            yield return Wait.NextFrame;
        _scoreCounter = true;
        var (user, opponent) = (NumberOn(YourPointsCount), NumberOn(YourOpponentCount));
        // The larger gap sets the step for both labels. From 35 to 60 the gap is 25, so the step
        // is 2 and Math.Min cuts the thirteenth step from 61 to 60; a gap of exactly 20 still
        // counts by ones.
        var step = Math.Max(CoreData.BottomPlayerScore - user, CoreData.TopPlayerScore - opponent) > LongCount ? 2 : 1;
        while (user < CoreData.BottomPlayerScore || opponent < CoreData.TopPlayerScore)
        {
            user = Math.Min(user + step, CoreData.BottomPlayerScore);
            opponent = Math.Min(opponent + step, CoreData.TopPlayerScore);
            show(user, opponent);
            _sound.PlaySound(SoundNames.PointsUp);
            yield return Wait.Seconds(stepSeconds);
        }
        show(CoreData.BottomPlayerScore, CoreData.TopPlayerScore);
        _scoreCounter = false;
    }

    public void ShowScores(int user, int opponent) =>
        (YourPointsCount.Text, YourOpponentCount.Text) = (Digits(user), Digits(opponent));

    /// <summary>
    /// Text that is no number, such as the blank labels of a daily challenge, counts as 0.
    /// </summary>
    private static int NumberOn(Label label) =>
        int.TryParse(label.Text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private IEnumerable<Wait> DisplayAllFivePoints(int points)
    {
        _allFivesAnimation = true;
        if (IsUsersTurn)
            MarkUserHand(static _ => false);
        yield return Wait.Seconds(0.5);

        _sound.PlaySound(SoundNames.Match);
        var message = _localization.GetLocalized(
            IsUsersTurn ? TextIndex.YouScoredFives : TextIndex.OpponentScoredFives
        );
        _infoPanel.ShowInfo(message.Replace("{x}", Digits(points)));
        ShowPointText(points);
        // Both sequences are lazy, so the flight reads its starting position only after the pulse
        // has finished.
        foreach (var wait in PulseEnds().Concat(FlyPointTextTo(IsUsersTurn ? YourPointsCount : YourOpponentCount)))
            yield return wait;

        // Not awaited: the labels count on while the turn passes.
        StartSequence(ScoreCounter());
        TopPartAllFivePtText.SceneObject.Active = _allFivesAnimation = false;
        // The play's points may have reached the target in mid-round. NextTurn does nothing once
        // the game is over, so the end has to be started from here.
        if (GameEnded)
            StartEndOfGame();
        else
            NextTurn(true);
    }

    private void ShowPointText(int points)
    {
        var text = TopPartAllFivePtText.RectTransform;
        text.GetInChildren<Label>()?.Text = $"+{Digits(points)}";
        // The last flight left the text shrunken under a score label, so parent, position and
        // scale are all set anew.
        text.SetParent(TopUI);
        (text.AnchoredPosition, text.LocalScale) = (PointTextPosition, Vector3.One);
        text.SceneObject.Active = true;
    }

    private IEnumerable<Wait> PulseEnds()
    {
        List<SpriteRenderer> shadows = [.. AllFivesEndsToAnimate.Select(end => DmShadow.Instantiate(end))];
        for (var t = 0f; t < 1; t += 1.2f * Time.Delta)
        {
            foreach (var shadow in shadows)
            {
                shadow.Transform.LocalScale = new Vector3(SmoothOut.Evaluate(5 * t) + 1);
                shadow.Color = Color.White.WithAlpha(1 - t);
            }
            TopPartAllFivePtText.Alpha = t;
            yield return Wait.NextFrame;
        }
        // The loop ends without applying a t of 1, so the alpha is completed here.
        TopPartAllFivePtText.Alpha = 1;
        shadows.ForEach(shadow => shadow.SceneObject.Destroy());
        yield return Wait.Seconds(0.3);
    }

    private IEnumerable<Wait> FlyPointTextTo(Label score)
    {
        var text = TopPartAllFivePtText.RectTransform;
        // Keeping the world placement avoids a jump and makes the anchored position an offset from
        // the score label. Shrinking that offset to zero lands the text there: halfway, an offset
        // of -400 is -200 and the scale 0.6.
        text.SetParent(score.Transform, keepWorldPlacement: true);
        var start = text.AnchoredPosition;
        for (var t = 0f; t < 1; t += 4 * Time.Delta)
        {
            var flown = SmoothInSmoothOut.Evaluate(t);
            (text.AnchoredPosition, text.LocalScale) = ((1 - flown) * start, new Vector3(1 - 0.8f * flown));
            yield return Wait.NextFrame;
        }
    }
}
