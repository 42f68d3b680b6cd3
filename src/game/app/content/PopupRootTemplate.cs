/*
 * Builds the object that hosts popups, in one version for a scene and one that outlives scenes.
 * Both come from Build and differ only in name and sorting order. It makes two canvases, one left
 * empty for popups and one above it for the loading view, the rating dialog and the spinner, and
 * gives the parts to a PopupRoot component. The spinner's handlers are attached last because they
 * call that component, while the rating dialog wires itself to its own Rating.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The popup host. From the back: popups, the loading view, the rating dialog, the spinner.</summary>
public static class PopupRootTemplate
{
    /// <summary>A scene's own canvases stay below this.</summary>
    public const int SceneSortingOrder = 100;

    /// <summary>
    /// Each host uses two layers, its own order and ten more: 100 and 110 for a scene, 200 and 210
    /// for the root. The gap between the two constants must stay above 10, or a scene's covers
    /// would reach the root's popups.
    /// </summary>
    public const int RootSortingOrder = 200;

    /// <summary>
    /// Sets the number of icons and buttons alike, and with it the highest rating that can be
    /// chosen.
    /// </summary>
    private const int Stars = 5;

    public static PopupRoot ForScene() => Build("PopupRoot", SceneSortingOrder);

    /// <summary>The host that outlives the scenes, and is drawn over theirs.</summary>
    public static PopupRoot ForRoot() => Build("RootPopupRoot", RootSortingOrder);

    private static PopupRoot Build(string name, int sortingOrder)
    {
        var popups = Ui.Canvas("Popups", sortingOrder);
        var loading = LoadingView();
        var rating = RatingDialog();
        var spinner = SpinnerView(out var message, out var close);
        var root = new SceneObject(name)
        {
            popups.SceneObject,
            Ui.Canvas("Covers", sortingOrder + 10, loading, (RectTransform)rating.Transform, spinner).SceneObject,
        }.Add(
            new PopupRoot
            {
                PopupCanvas = popups,
                LoadingPopup = loading,
                RatingManager = rating,
                SpinnerPopup = spinner,
                SpinnerMessage = message,
                SpinnerCloseButton = close,
                SoundOn = Icons.SoundOn,
                SoundOff = Icons.SoundOff,
                MusicOn = Icons.MusicOn,
                MusicOff = Icons.MusicOff,
                ToggleOn = SwitchLook.KnobOn,
                ToggleOff = SwitchLook.KnobOff,
            }
        );
        close.OnClick(root.TryCloseSpinnerPopup);
        // Bubbling input asks for the same thing as the close button, and PopupRoot decides in
        // TryCloseSpinnerPopup whether the spinner goes.
        spinner.Add(new BubblingInputTerminal { OnTrigger = root.TryCloseSpinnerPopup });
        return root;
    }

    // See-through, because most loads last a frame or two and an opaque cover would flash.
    private static CanvasGroup LoadingView() =>
        Ui.Layer("LoadingView", Ui.Box(Palette.Shade).Fill(), Ui.Circle(Palette.DeepTeal, 128).Holding(Spinner()))
            .With(new BubblingInputBlocker())
            .Hidden();

    private static CanvasGroup SpinnerView(out Label message, out Button close)
    {
        close = Ui.IconButton("CloseSpinner", Icons.Close, Palette.Ivory).At(Anchor.TopRight, -10, -10);
        message = Ui.Text("", TextStyle.Strong, Palette.Ivory);
        var card = Ui.Column(24, Spinner(), message, close)
            .Pad(Insets.Symmetric(32, 48))
            .Width(400)
            .On(Palette.Teal, Ui.PanelRadius);
        // Starts hidden, with a blank message; Build passes the label and the close button on to
        // PopupRoot.
        return Ui.Layer("SpinnerView", Ui.Box(Palette.Scrim).Fill(), card).Hidden();
    }

    /// <summary>
    /// Makes a new icon per call, because the loading view and the spinner card each need one of
    /// their own.
    /// </summary>
    private static Image Spinner() => Ui.Icon(Icons.Spinner, 72, Palette.Gold).With(new Spin());

    private static Rating RatingDialog()
    {
        // ToArray is needed here: the icons are used twice, on the buttons and in StarImages. A
        // lazy sequence would create a second set when read again, and the Rating would then hold
        // icons that are not on screen.
        var stars = Enumerable.Range(0, Stars).Select(_ => Ui.Icon(Icons.StarOutline, 62, Palette.GoldEdge)).ToArray();
        var starButtons = stars
            .Select(
                (star, index) =>
                    Ui.FlatButton(FormattableString.Invariant($"Star{index + 1}"), Color.Clear, Ui.ButtonRadius, star)
                        .Size(84)
            )
            .ToArray();
        // With the close button removed, the dialog is left through Submit, NotNow or the bubbling
        // input, and the last two share one handler.
        var frame = Ui.Popup(
                "RatingDialog",
                "",
                Ui.Text("").Out(out var message),
                Ui.Row(4, starButtons).Mirrored(),
                Ui.PrimaryButton("Submit", "").Out(out var submit),
                Ui.LinkButton("NotNow", "").Out(out var notNow)
            )
            .WithoutClose()
            .Hidden();
        var rating = frame.Add(
            new Rating
            {
                Container = frame.SceneObject,
                TitleText = frame.Title,
                MessageText = message,
                SubmitText = submit.Caption(),
                NotNowText = notNow.Caption(),
                RateButton = submit,
                StarImages = stars,
                FullStar = Icons.Star,
                EmptyStar = Icons.StarOutline,
            }
        );
        // The index counts from 0 and ratings from 1, so the first star reports 1 and the fifth
        // reports 5, the same numbers as in the names Star1 to Star5.
        foreach (var (index, button) in starButtons.Index())
            button.OnClick(() => rating.ChoseStarRating(index + 1)).With(new ClickSoundButton());
        submit.OnClick(rating.ConfirmRating).With(new ClickSoundButton());
        notNow.OnClick(rating.NotNow).With(new ClickSoundButton());
        frame.Add(new BubblingInputTerminal { OnTrigger = rating.NotNow });
        return rating;
    }
}
