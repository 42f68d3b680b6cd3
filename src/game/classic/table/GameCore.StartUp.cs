/*
 * Brings a new table to the point where play can begin. OnCreate registers it as the current
 * table, or destroys it if a live one exists, and prepares the labels and previews. OnFirstFrame
 * applies the background and fits the layout to the screen, then starts StartRoundTextAni. That
 * sequence sets up the round, fills in the numbers, waits out a pause, starts the first turn and
 * only then shows the round's name.
 */
using System.Globalization;
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const string BannerPlacement = "Pipfall Ingame Bottom Banner";
    private const float DesignedRatio = 0.5625f;

    public required Label HandTitle { get; init; }
    public required Label HandCount { get; init; }
    public required Label YourPointsTitle { get; init; }
    public required Label YourOpponentTitle { get; init; }
    public required Label MenuButtonText { get; init; }

    /// <summary>Holds the label that names the round as it starts.</summary>
    public required RectTransform StartRoundText { get; init; }
    public required IReadOnlyList<RectTransform> SafeAreaBackgrounds { get; init; }
    public required RectTransform BottomBackdrop { get; init; }

    /// <summary>When set, the bottom of the table is moved to it, for a screen of another shape.</summary>
    public Transform? BottomReference { get; init; }

    protected override void OnCreate()
    {
        // Instance ignores a destroyed table, so the table of the next scene can register. A
        // second live one must return here, before it replaces the first in Newest.
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }
        Newest.Value.Value = this;
        PutBoneYardAway();
        SetUISizes();
        _localization.SetToText(HandTitle, TextIndex.Round);
        if (!IsDailyChallenge)
        {
            _localization.SetToText(YourPointsTitle, TextIndex.YourPoints);
            _localization.SetToText(YourOpponentTitle, TextIndex.OpponentPoints);
        }
        PreviewContainer.SceneObject.Active = IsAllFives;
        HidePreviews();
        TopPartAllFivePtText.SceneObject.Active = false;
    }

    protected override void OnFirstFrame()
    {
        StartRoundText.SceneObject.Active = false;
        _ads.ShowBanner(BannerPlacement).AddTo(this);
        // SaveGameUnlessLeaving stores nothing while this view is active, so it has to be hidden
        // again before play starts.
        _popupRoot.LoadingPopup.SceneObject.Active = true;
        ChangeBackgrounds(_playerState.BackgroundSelected.Value);
        _localization.SetToText(BoneYardMessage, TextIndex.NoMoves);
        // Anchors are fractions of the screen: on a screen 2000 high, a safe area from 100 to 1900
        // gives 0.05 and 0.95.
        foreach (var background in SafeAreaBackgrounds)
            (background.AnchorMin, background.AnchorMax) = (
                Screen.SafeArea.Min / Screen.Size,
                Screen.SafeArea.Max / Screen.Size
            );
        _popupRoot.RatingManager.Container.Active = false;
        if (BottomReference is not null)
            MoveBottomTo(BottomReference.Position);
        _popupRoot.LoadingPopup.SceneObject.Active = false;
        StartSequence(StartRoundTextAni());
    }

    private void MoveBottomTo(Vector3 position)
    {
        // The groups are looked up by name, so renaming either one turns the whole adjustment off
        // without an error.
        if (Transform.Find("Bottom_Group") is not { } group || Transform.Find("Hand Group") is not { } hand)
            return;
        // These are compile-time constants, so ScreenRatio must be one too. The ratio divides
        // twice: at 0.5, narrowness is 1.125 and lift 2.25.
        const float narrowness = DesignedRatio / TableMetrics.ScreenRatio;
        const float lift = narrowness / TableMetrics.ScreenRatio;
        CvLogger.LogDebug(FormattableString.Invariant($"Aspect Raito= {TableMetrics.ScreenRatio}"));
        CvLogger.LogDebug(FormattableString.Invariant($"Aspect Raito num0 = {narrowness}"));
        CvLogger.LogDebug(FormattableString.Invariant($"Aspect Raito Num1 = {lift}"));
        BottomBackdrop.Position = group.Position = position;
        BottomBackdrop.LocalPosition = BottomBackdrop.LocalPosition with { Z = 0 };
        // The lift is added after the move to the reference, and the hand is then placed from the
        // lifted height: a local Y of -6 with a lift of 2.25 becomes -3.75, and the hand's first
        // child goes to -2.75.
        group.LocalPosition = new Vector3(group.LocalPosition.X, group.LocalPosition.Y + lift, 0);
        hand.Children[0].LocalPosition = hand.Children[0].LocalPosition with { Y = group.LocalPosition.Y + 1 };
    }

    private IEnumerable<Wait> StartRoundTextAni()
    {
        // Resuming a saved round overwrites the round number and scores in CoreData, so the round
        // is set up before they are shown.
        var start = SetUpRound();
        ShowRoundAndScores();
        _localization.SetToText(BoneYardTitle, TextIndex.Boneyard);
        _localization.SetToText(MenuButtonText, TextIndex.Menu);
        // A round that starts by the opening rule does not wait for the pause to end.
        while (Pause && start != RoundStart.OpeningRule)
            yield return Wait.NextFrame;
        // The turn starts before the round's name appears, so play is already under way during the
        // waits below.
        StartFirstTurn(start);
        _popupRoot.CloseAllPopups();

        yield return Wait.Seconds(0.2);
        _sound.PlaySound(SoundNames.Boneyard);
        if (StartRoundText.GetInChildren<Label>() is { } label)
            _localization.SetToText(label, TextIndex.Round, round => $"{round} {Digits(CoreData.RoundValue)}");
        StartRoundText.SceneObject.Active = true;
        yield return Wait.Seconds(1.5);
        StartRoundText.SceneObject.Active = false;
    }

    private void ShowRoundAndScores()
    {
        if (IsDailyChallenge)
        {
            HandCount.Text = _dailyChallengeSettings.Day?.ToString(CultureInfo.InvariantCulture) ?? "";
            YourPointsCount.Text = YourOpponentCount.Text = "";
            return;
        }
        HandCount.Text = Digits(CoreData.RoundValue);
        ShowScores(CoreData.BottomPlayerScore, CoreData.TopPlayerScore);
    }

    /// <summary>
    /// NumberOn parses these digits back with the same culture, so the two must change together.
    /// </summary>
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
