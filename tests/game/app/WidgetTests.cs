/*
 * Checks small interface pieces: the hand hint, screenshots, the one-time action and the
 * behaviours attached to buttons and labels. All but the last run on a bare TestHost with a
 * minimal scene, whose clock the test moves by hand. The last needs the full game for its player
 * data, clipboard and analytics.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Tests.App;

public class WidgetTests
{
    [Fact]
    public void ANewGestureTakesTheHandOverAndCancellingHidesIt()
    {
        using var host = TestHost.Run();
        var hand = HandHintTemplates.OnCanvas();
        Ui.Canvas("Canvas", 0).SceneObject.Spawn().Add(hand.SceneObject);
        using var cancellation = new CancellationTokenSource();

        var swipe = hand.Swipe(Vector3.Zero, new Vector3(900, 900, 0));
        host.Advance(0.5);
        // Half a second brings the hand about halfway along the 900 units; the wide tolerance
        // leaves room for easing.
        Assert.Equal(450, hand.Transform.Position.X, 50f);
        var tap = hand.Tap(new Vector3(200, 300, 0), cancellation.Token);
        host.Advance(0.45);
        // Starting the tap completes the swipe's task normally, so whoever awaits the older
        // gesture isn't left hanging.
        Assert.Equal((true, false, 1f), (swipe.IsCompletedSuccessfully, tap.IsCompleted, hand.CanvasGroup.Alpha));
        Assert.Equal(200, hand.Transform.Position.X, 0.1f);

        cancellation.Cancel();
        host.Advance(0.45);
        // Cancelling also ends the task as a success and not as cancelled, and the hand fades out.
        Assert.Equal((true, 0f), (tap.IsCompletedSuccessfully, hand.CanvasGroup.Alpha));
    }

    [Fact]
    public void AHandInTheWorldShowsOnlyDuringItsGesture()
    {
        var hand = HandHintTemplates.InWorld(height: 2);
        using var host = TestHost.Run(() => hand.SceneObject);
        // Invisible from the start, before any gesture has been asked for.
        Assert.Equal(0, hand.SpriteRenderer.Color.A);

        var swipe = hand.Swipe(Vector3.Zero, Vector3.UnitX);
        Assert.Equal(1, hand.SpriteRenderer.Color.A);
        host.Await(swipe);
        host.Advance(0.5);

        // The hand stays where the swipe ended and only its alpha returns to zero.
        Assert.Equal((Vector3.UnitX, 0f), (hand.Transform.Position, hand.SpriteRenderer.Color.A));
    }

    [Fact]
    public void ScreenshotsFollowTheScreenReplaceTheirFileAndPartsCountFromTheBottomLeft()
    {
        // Assigned inside the scene factory below, and kept so that its colour can be changed
        // later.
        Box box = null!;
        using var host = TestHost.Run(() =>
            Ui.Canvas("Canvas", 0, box = Ui.Box(Palette.Gold).Size(100).At(Anchor.BottomLeft)).SceneObject
        );
        host.Step();

        var whole = new ShareRequest().AddScreenShot().Files[0];
        // Read before the next shot, which writes over the same file.
        Assert.Equal(Screen.Height, SKBitmap.DecodeBounds(whole).Height);
        // The width of 20.9 is cut to 20 pixels, not rounded to 21.
        using var part = SKBitmap.Decode(ScreenShot.SaveScreenshot(0, 0, 20.9f, 10, "ShareTemp"));

        Assert.Equal([whole], Directory.GetFiles(ScreenShot.ScreenshotsPath));
        // The gold box sits in the bottom left corner, so finding gold here shows that the origin
        // 0, 0 means that corner.
        Assert.Equal((20, Palette.Gold.ToSkia()), (part.Width, part.GetPixel(5, 5)));

        // A later picture is of the screen as it is then, not of a buffer kept from the first.
        box.Color = Palette.Teal;
        host.Step();
        using var later = SKBitmap.Decode(ScreenShot.SaveScreenshot("ShareTemp"));
        // Bitmap rows count from the top, so the box at the bottom is found near the last row.
        Assert.Equal(
            (Screen.Width, Screen.Height, Palette.Teal.ToSkia()),
            (later.Width, later.Height, later.GetPixel(5, Screen.Height - 5))
        );
    }

    [Fact]
    public void AOneTimeActionRunsOnceEvenAcrossACrash()
    {
        // Captured by the scene factory, so it counts across both starts of the host.
        var runs = 0;
        var game = GameDefinition.OfScene(() =>
            new SceneObject("Scene")
            {
                new OneTimeAction
                {
                    ActionKey = "seen",
                    Action = () => runs++,
                    TryCallActionOnStart = true,
                },
            }
        );
        using var host = TestHost.Run(game);
        host.Step();
        // Ends the run without an orderly close. The mark for the key must therefore be stored by
        // the time the action has run, or the second start would repeat it.
        host.Kill();

        host.Start(game);
        host.Step();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void ButtonsAndLabelsGainTheirBehaviours()
    {
        using var game = GameHost.InLobby();
        var label = Ui.Text("").With(new UserIdText());
        // The click handler is the Share method of a component on the label, so the button copies
        // the label's text.
        var button = Ui.PrimaryButton("Copy", "Copy")
            .With(new ClickSoundButton(), new AnalyticsButton { AnalyticsEvent = "id copied" })
            .OnClick(label.Add(new ShareTextContent()).Share);
        game.Popups.OpenPopup(() => Ui.Popup("Id", "", label, button).AsPopup());
        // Set after the popup has opened, so the label has to follow the value and not read it
        // just once.
        game.Player.UserID.Value = "player-7";
        game.Step();
        // Removes the popup's opening clicks, leaving the button's own as the single sound.
        game.Sounds.Clear();

        game.Tap("Copy");

        Assert.Equal(("player-7", "click"), (game.Clipboard, Assert.Single(game.HeardSounds)));
        Assert.Single(game.Reported("id copied"));
    }
}
