/*
 * Runs the real window and host against a virtual display, and checks pixels on that display as
 * well as the state the game sees. Some tests go through Play, which starts a host, runs an
 * asynchronous script between its frames and quits; others open a GameWindow and present frames by
 * hand with Draw. In both cases the window must be opened after the display is adopted. What
 * reaches the display does so with a delay, so the tests poll for pixels up to a shared limit of
 * patience.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pipfall.Desktop.Tests;

/// <summary>Drives the host in this process, so that the test can see what the game is told.</summary>
public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// Colours are packed as red, green and blue without alpha, the form in which PixelAt results
    /// are compared.
    /// </summary>
    private const int Red = 0xFF0000;
    private const int Blue = 0x0000FF;
    private const int Bar = 0x0B262C;

    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _home = new();

    public void Dispose()
    {
        _display.Dispose();
        _home.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResizedWindowIsLetterboxedAndClicksStillLand(bool gl) =>
        Play(
            gl,
            async () =>
            {
                // The screen becomes 360 by 640, from x = 320 to 680.
                _display.Xdotool($"windowmove {_display.Window} 0 0 windowsize {_display.Window} 1000 640");
                // Checking the pixels on both sides of each edge fixes the letterbox to the exact
                // column.
                await Until(() => (_display.PixelAt(319, 0), _display.PixelAt(320, 0)) == (Bar, Red));
                await Until(() => (_display.PixelAt(679, 639), _display.PixelAt(680, 639)) == (Red, Bar));

                // The first click falls on the bar and the second uses the right button, so
                // neither may begin a touch. The last lands 90 pixels into the screen and 480
                // above its bottom; at three game units a pixel that is (270, 1440).
                _display.Xdotool("mousemove 100 100 click 1 mousemove 410 160 click 3 click 1");
                await Until(() => Input.Touch is not null);
                Assert.Equal(new Touch(TouchPhase.Began, new Vector2(270, 1440)), Input.Touch);

                Camera.Main!.Background = Color.Hex(Blue);
                await Until(() => _display.PixelAt(410, 160) == Blue);
            }
        );

    [Theory]
    [InlineData("-extension", "there is no GL")]
    [InlineData("+extension", @"the GL renderer is llvmpipe \(.+\), a software one")]
    public void WithoutAGlOfItsOwnTheWindowDrawsOnTheRasterSurfaceAndSaysWhy(string glx, string why)
    {
        using var display = new VirtualDisplay(glx, "GLX");
        display.Adopt();
        using var window = GameWindow.Open();

        Assert.False(window.UsesGl);
        Assert.Matches($"^{Regex.Escape("[Graphics] Drawing with the processor: ")}{why}$", window.Choice);
        Draw(window, Red, everywhere: true);
        // The frame was handed over already, but the display shows it in its own time, hence the
        // polling.
        Assert.True(SpinWait.SpinUntil(() => display.PixelAt(960, 540) == Red, VirtualDisplay.Patience));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASurfaceKeepsItsPictureForTheNextUntilItIsForgotten(bool gl)
    {
        _display.Adopt();
        using var window = GameWindow.Open(gl ? SurfaceChoice.Gl : SurfaceChoice.Raster);
        Assert.Equal(gl, window.UsesGl);

        // The first frame must cover everything, since the later ones paint just the middle and
        // rely on the rest being kept.
        Draw(window, Red, everywhere: true);
        for (var frame = 0; frame < 3; frame++)
            Assert.False(Draw(window, Blue, everywhere: false));
        // Blue in the middle with red beside it proves that the partial frames were laid over the
        // first picture.
        Assert.True(SpinWait.SpinUntil(() => (Middle, Aside) == (Blue, Red), VirtualDisplay.Patience));

        // Warming up draws in a corner, where nobody must see it.
        foreach (var _ in ShaderWarmUp.Steps)
            window.WarmUp();
        // Presents once more after the warm-up, so that anything it left in the corner would now
        // be visible.
        Draw(window, Blue, everywhere: false);
        var corner = _display.Xdotool($"getwindowgeometry --shell {_display.Window}").Split('\n')[1..3];
        var (x, y) = (
            int.Parse(corner[0][2..], CultureInfo.InvariantCulture),
            int.Parse(corner[1][2..], CultureInfo.InvariantCulture)
        );
        Assert.True(SpinWait.SpinUntil(() => _display.PixelAt(x + 20, y + 20) == Red, VirtualDisplay.Patience));

        // Once the surface is forgotten its old picture no longer counts, so the next frame must
        // be asked for as a whole.
        window.Forget();
        Assert.True(Draw(window, Blue, everywhere: true));
        Assert.True(SpinWait.SpinUntil(() => Aside == Blue, VirtualDisplay.Patience));
    }

    [Fact]
    public void TheRasterSurfaceShowsOnlyTheRectanglesThatChanged()
    {
        _display.Adopt();
        using var window = GameWindow.Open(SurfaceChoice.Raster);
        Draw(window, Red, everywhere: true);
        // Red has to be on the display before the next frame, or the later check of Aside could
        // not tell old from new.
        Assert.True(SpinWait.SpinUntil(() => Aside == Red, VirtualDisplay.Patience));

        // Painted all over, but said to have changed only in the middle: the rest of the window is left as it was.
        window.Present(
            (canvas, screen, _) =>
            {
                canvas.Clear(new SKColor(Blue | 0xFF000000));
                return new Damage([MiddleOf(screen)], isWhole: false);
            }
        );
        // Waiting for the blue middle shows that the second frame has arrived; only then does a
        // red Aside mean that it was left out.
        Assert.True(SpinWait.SpinUntil(() => Middle == Blue, VirtualDisplay.Patience));
        Assert.Equal(Red, Aside);
    }

    [Fact]
    public void TheWheelAndBothKeysReachTheGame() =>
        Play(
            gl: false,
            async () =>
            {
                // Button 4 is the wheel turned up. The pointer must be over the window to receive
                // it, and the window needs the focus for the keys that follow.
                _display.Xdotool($"mousemove 960 540 windowfocus --sync {_display.Window} click 4");
                await Until(() => Input.Wheel.Y > 0);
                _display.Xdotool("key a Escape F12");
                await Until(() => Input.WentDown(KeyCode.Escape));
                await Until(() => Input.WentUp(KeyCode.F12));
            }
        );

    [Fact]
    public void NoFramesRunWhileTheWindowIsMinimised() =>
        Play(
            gl: false,
            async () =>
            {
                // The window is looked up while it is still mapped, and the handler below reuses
                // the value.
                var window = _display.Window;
                List<(bool Paused, long Frame)> changes = [];
                Application.Paused += paused =>
                {
                    // Recording the frame count with each change is what lets the test prove that
                    // no frame ran in between.
                    changes.Add((paused, Time.FrameCount));
                    // The script cannot bring the window back, because it advances with the frames
                    // and these have stopped. The command therefore runs on another thread, after
                    // a pause in which a stray frame would have time to run.
                    if (paused)
                        Task.Run(() => _display.Xdotool($"sleep 0.2 windowmap {window}"));
                };

                _display.Xdotool($"windowunmap {window}");
                await Until(() => changes.Count == 2 && _display.PixelAt(960, 540) == Red);
                // Both entries are expected to carry the frame of the first, so a single frame run
                // while paused fails the test.
                Assert.Equal([(true, changes[0].Frame), (false, changes[0].Frame)], changes);
            }
        );

    [Fact]
    public void TheShowcaseTurnsItsTilesWrapsFiveScriptsAndItsPopupAnswersAtAnySize()
    {
        // Filled by the scene factory given to Play below, which runs before the script does; the
        // script may then use it freely.
        Showcase showcase = null!;
        Play(
            gl: true,
            async () =>
            {
                // The screen becomes 540 by 960, from x = 230.
                _display.Xdotool($"windowmove {_display.Window} 0 0 windowsize {_display.Window} 1000 960");
                await Until(() => _display.PixelAt(229, 0) == Bar && _display.PixelAt(230, 0) != Bar);
                Assert.All(showcase.Labels, label => Assert.False(label.Overflows || label.LacksGlyph, label.Text));
                // A label taller than twice its font size has room for wrapped lines, not just for
                // one.
                Assert.All(
                    showcase.Labels,
                    label => Assert.True(label.RectTransform.Height > 2 * label.FittedFontSize)
                );

                _display.SavePicture(Path.Combine(AppContext.BaseDirectory, "showcase.png"), 1000, 960);

                Click(showcase.Open, 1000, 960);
                // The popup grows as it opens, and Click aims by the current rectangle, so the
                // card must be almost at full size first.
                await Until(() => showcase.Popup.SceneObject.Active && showcase.Popup.Card.LocalScale.X >= 0.999f);
                Click(showcase.Count, 1000, 960);
                await Until(() => showcase.Clicks == 1);
                // Lets another frame pass after the click has been counted, before the picture is
                // saved.
                await Frames.Next();
                _display.SavePicture(Path.Combine(AppContext.BaseDirectory, "showcase-popup.png"), 1000, 960);

                // The screen becomes 360 by 640, from x = 320.
                _display.Xdotool($"windowsize {_display.Window} 1000 640");
                // Until the new letterbox is on the display, a click computed for the new size
                // could land in the old layout.
                await Until(() => _display.PixelAt(319, 0) == Bar && _display.PixelAt(320, 0) != Bar);
                Click(showcase.Count, 1000, 640);
                await Until(() => showcase.Clicks == 2 && showcase.Counted.Text == "Clicks: 2");
                Click(showcase.Popup.Close, 1000, 640);
                await Until(() => !showcase.Popup.SceneObject.Active);
            },
            () =>
            {
                (var scene, showcase) = Showcase.Build();
                return scene;
            }
        );
    }

    // The window opens in the middle of the display.
    private int Middle => _display.PixelAt(960, 540);
    /// <summary>
    /// Lies 200 pixels below the middle, well outside the square of 100 that a partial Draw paints.
    /// </summary>
    private int Aside => _display.PixelAt(960, 740);

    private static SKRectI MiddleOf(SKRectI screen) => SKRectI.Create(screen.MidX - 50, screen.MidY - 50, 100, 100);

    /// <summary>Paints the screen, or its middle, in a colour, and tells whether the window asked for all of it.</summary>
    private static bool Draw(GameWindow window, int color, bool everywhere)
    {
        // Set inside the callback, so the returned value is right only because Present calls it
        // before returning.
        var wasWhole = false;
        // The colours carry no alpha, so full opacity is added here.
        using var paint = new SKPaint { Color = new SKColor((uint)color | 0xFF000000) };
        window.Present(
            (canvas, screen, whole) =>
            {
                wasWhole = whole;
                var changed = everywhere ? screen : MiddleOf(screen);
                canvas.DrawRect(changed, paint);
                return new Damage([changed], isWhole: everywhere);
            }
        );
        return wasWhole;
    }

    /// <summary>Clicks the middle of an element, in a window of this size at the display's corner.</summary>
    private void Click(IUiElement element, int width, int height)
    {
        // Repeats the letterbox arithmetic from outside the game. For a window of 1000 by 640 and
        // a screen of 1080 by 1920 the scale is 1/3, the screen is 360 wide, and the left corner
        // is at (1000 - 360) / 2 = 320.
        var scale = Math.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        var corner = new Vector2(width - Screen.Width * scale, height - Screen.Height * scale) / 2;
        var point = element.RectTransform.ScreenRect.Center;
        // The game measures Y upwards from the bottom and the display downwards from the top,
        // hence the flip.
        var (x, y) = (corner.X + point.X * scale, corner.Y + (Screen.Height - point.Y) * scale);
        _display.Xdotool(FormattableString.Invariant($"mousemove {x:F0} {y:F0} click 1"));
    }

    private static Task Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The limit is checked inside the frame loop, in time that game time scaling leaves alone.
        // On expiry the exception carries the source text of the condition, which tells which wait
        // failed.
        var due = Time.Unscaled + VirtualDisplay.Patience.TotalSeconds;
        return Frames.Until(() => condition() || (Time.Unscaled > due ? throw new TimeoutException(what) : false));
    }

    private void Play(bool gl, Func<Task> script, Func<SceneObject>? scene = null)
    {
        // Assigned by the callback after the first scene, while Run is still on the stack; it
        // stays null if that callback is not reached.
        Task? played = null;
        var game = GameDefinition.OfScene(() =>
            scene?.Invoke() ?? new SceneObject("Scene") { new Camera { Background = Color.Hex(Red) } }
        );
        // The window opens on whichever display the process has adopted, so this must come first.
        _display.Adopt();
        using var window = GameWindow.Open(gl ? SurfaceChoice.Gl : SurfaceChoice.Raster);
        Assert.Equal(gl, window.UsesGl);

        var host = new DesktopHost(window, new HostFolders(_home.Path, _home.Path, _home.Path));
        // Run blocks until the game quits, and the script is carried forward by its frames
        // meanwhile.
        Assert.Equal(0, host.Run(game with { AfterFirstScene = () => played = PlayThenQuit() }));
        // A failed assertion in the script is held in the task, and the exit code does not show
        // it; this rethrows it as it was.
        played!.GetAwaiter().GetResult();

        async Task PlayThenQuit()
        {
            try
            {
                // Input sent before the first picture could be lost. The default scene is known by
                // its red middle, while a scene of the test's own just has to show something.
                await Until(() => scene is null ? _display.PixelAt(960, 540) == Red : _display.ShowsPicture);
                await script();
            }
            finally
            {
                // Quits even when the script fails, otherwise Run would not return and the test
                // would hang.
                Application.Quit();
            }
        }
    }
}
