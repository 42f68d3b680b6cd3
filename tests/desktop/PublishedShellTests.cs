/*
 * Walks through the popups of the published game and compares its window with what a headless run
 * of the same game showed. ShellRehearsal plays the headless side once, recording where each
 * button and popup lies and the files of a returning player. The tests copy those files into their
 * own home, then click and press keys until the recorded sights appear. A Sight is enough to
 * recognise a popup, while TextSight compares pixel by pixel where only the wording differs.
 */
using System.Diagnostics;
using System.Numerics;
using Pipfall.Game.Persistence;
using Pipfall.Game.Scenes;
using SkiaSharp;

namespace Pipfall.Desktop.Tests;

public sealed class PublishedShellTests : IClassFixture<ShellRehearsal>, IDisposable
{
    private readonly VirtualDisplay _display = new(Sight.DisplayOptions);
    private readonly TempFolder _home = new();
    private readonly ShellRehearsal _seen;

    /// <summary>
    /// The rehearsal is shared by the tests of this class, while the home is new for each, so a
    /// setting changed in one does not reach the other.
    /// </summary>
    public PublishedShellTests(ShellRehearsal rehearsal)
    {
        _seen = rehearsal;
        rehearsal.MoveInto(_home.Path);
    }

    public void Dispose()
    {
        _display.Dispose();
        _home.Dispose();
    }

    [Fact]
    public void EachEscapeClosesOnePopupUntilTheLastOffersToQuitWhichKeepsASwitchJustFlipped()
    {
        using var game = new PublishedGame(_display, _home.Path);
        var player = new WindowPlayer(_display, game);
        player.Click(_seen.SettingsButton, until: _seen.Settings);
        // The expected picture is the same popup with the switch off, so the wait proves that the
        // click took effect before going on.
        player.Click(_seen.MusicSwitch, until: _seen.SettingsWithoutMusic);
        player.Click(_seen.AboutRow, until: _seen.About);

        // Three presses lead back from about to the settings, from there to the lobby, and from
        // the lobby to the offer to quit.
        foreach (var next in (Sight[])[_seen.SettingsWithoutMusic, _seen.SettingsButton, _seen.Exit])
            PressEscape(game, until: next);
        // Nothing is left to look for after this click, since it ends the game.
        player.ClickBlindly(_seen.QuitButton);

        Assert.Equal(0, game.WaitForExit());
        // Read from the files after the exit, so this covers the saving and not just the picture.
        Assert.False(ShellRehearsal.PlaysMusic(_home.Path));
    }

    [Fact]
    public void AChosenLanguageChangesTheOpenSettingsAtOnceAndIsThereAfterARestart()
    {
        // The block ends the first game before the next is started; two at once on the same home
        // would have the second refused.
        using (var game = new PublishedGame(_display, _home.Path))
        {
            var player = new WindowPlayer(_display, game);
            player.Click(_seen.SettingsButton, until: _seen.Settings);
            player.Click(_seen.LanguageRow, until: _seen.GermanRow);
            player.Click(_seen.GermanRow, until: _seen.SelectButton);
            player.Click(_seen.SelectButton, until: _seen.ConfirmButton);
            // This sight is recorded in the first language and looks at flat colour, so it shows
            // that the popup is back but not in which language. The German title is awaited
            // separately.
            player.Click(_seen.ConfirmButton, until: _seen.Settings);
            game.WaitUntil(() => _seen.GermanSettingsTitle.IsOn(_display), _seen.GermanSettingsTitle.Name);
            _display.AskToClose();
            Assert.Equal(0, game.WaitForExit());
        }

        using var again = new PublishedGame(_display, _home.Path);
        // The caption is in the lobby, which the new process draws from the saved choice alone.
        again.WaitUntil(() => _seen.GermanDrawCaption.IsOn(_display), _seen.GermanDrawCaption.Name);
    }

    /// <summary>Long enough for a popup that one press opened as well to have come in.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private void PressEscape(PublishedGame game, Sight until)
    {
        _display.Xdotool("key --window " + _display.Window + " Escape");
        game.WaitUntil(() => until.IsOn(_display), until.Name);
        // Seeing the sight once is not enough: if one press closed two popups, the expected one
        // could show briefly and then go. It has to stay for the whole period.
        for (var shown = Stopwatch.StartNew(); shown.Elapsed < Settling; Thread.Sleep(20))
            Assert.True(until.IsOn(_display), $"One press of Escape went past {until.Name}.");
    }
}

/// <summary>A returning player's lobby, settings, about, exit and language popups, as the headless game shows them.</summary>
public sealed class ShellRehearsal : IDisposable
{
    private readonly TempFolder _files = new();

    public ShellRehearsal()
    {
        // Starts and closes the game once, so that the later runs begin from the files of a
        // returning player and not from a first start.
        using (var host = new TestHost())
        {
            host.Start(PipfallGame.Create());
            host.Close();
            GameFiles.Replace(_files.Path, with: host.Folders.Data);
        }

        // The steps follow the path that the tests take, and each sight is recorded on the way.
        // Moving a line changes which screen is recorded.
        using (var host = StartOnCopy())
        {
            SettingsButton = Tap(host, "SettingsButton");
            Settings = Look(host, "SettingsPopup");
            MusicSwitch = Tap(host, "MusicSwitch");
            SettingsWithoutMusic = Look(host, "SettingsPopup");
            AboutRow = Tap(host, "About");
            About = Look(host, "AboutGamePopup");
            // The three presses close about, close the settings and open the offer to quit.
            host.Press(KeyCode.Escape);
            host.Press(KeyCode.Escape);
            host.Press(KeyCode.Escape);
            Exit = Look(host, "ExitPopup");
            // Looked at and not tapped, as the tap would end the game.
            QuitButton = Look(host, "Yes");
        }

        // Starts again from the saved files, because the run above has switched the music off and
        // would give other settings pictures.
        using (var host = StartOnCopy())
        {
            Tap(host, "SettingsButton");
            LanguageRow = Tap(host, "Language");
            GermanRow = Tap(host, "Deutsch");
            SelectButton = Tap(host, "Select");
            ConfirmButton = Tap(host, "Yes");
            // Read after the choice is confirmed, when the title has changed in the popup that is
            // still open.
            GermanSettingsTitle = Read(host, "Einstellungen");
            // Closes the settings, so that the lobby's caption is no longer covered.
            host.Press(KeyCode.Escape);
            GermanDrawCaption = Read(host, "Ziehen");
        }
    }

    internal Sight SettingsButton { get; }
    internal Sight Settings { get; }
    internal Sight MusicSwitch { get; }
    internal Sight SettingsWithoutMusic { get; }
    internal Sight AboutRow { get; }
    internal Sight About { get; }
    internal Sight Exit { get; }
    internal Sight QuitButton { get; }
    internal Sight LanguageRow { get; }
    internal Sight GermanRow { get; }
    internal Sight SelectButton { get; }
    internal Sight ConfirmButton { get; }
    internal TextSight GermanSettingsTitle { get; }
    internal TextSight GermanDrawCaption { get; }

    public void MoveInto(string home) => GameFiles.Replace(GameFiles.DataUnder(home), with: _files.Path);

    /// <summary>Whether music is on in the files that a run of the published game left.</summary>
    public static bool PlaysMusic(string home)
    {
        // Lets the game itself load the files and asks its player state, so the test does not
        // depend on how they are written. The files are copied, which leaves the home as it was.
        using var host = new TestHost();
        GameFiles.Replace(host.Folders.Data, with: GameFiles.DataUnder(home));
        host.Start(PipfallGame.Create());
        return SceneLoader.Root!.Get<LifetimeScope>()!.Container.Resolve<IPipfallPlayerStateSystem>().EnableMusic.Value;
    }

    public void Dispose() => _files.Dispose();

    /// <summary>
    /// The host works on its own copy, so its changes do not reach the recorded files. The caller
    /// disposes it.
    /// </summary>
    private TestHost StartOnCopy()
    {
        var host = new TestHost();
        GameFiles.Replace(host.Folders.Data, with: _files.Path);
        host.Start(PipfallGame.Create());
        return host;
    }

    private static Sight Look(TestHost host, string target)
    {
        host.StepUntil(() => host.Shows(target));
        // Takes the pointer off the target and lets time pass before recording, so that neither a
        // hover nor an unfinished movement is caught in the sight.
        host.PointerMove(Vector2.Zero);
        host.Advance(2);
        return new Sight(target, host.FindOnScreen(target).ScreenRect);
    }

    private static TextSight Read(TestHost host, string text)
    {
        // Called for its waiting and settling; the sight it returns is of no use for a text.
        Look(host, text);
        return new TextSight(text, host.FindOnScreen(text).ScreenRect);
    }

    private static Sight Tap(TestHost host, string button)
    {
        host.StepUntil(() => host.CanTap(button));
        // Recorded before the tap, which may close the button's screen or cover it.
        var sight = Look(host, button);
        host.Tap(button);
        return sight;
    }
}

/// <summary>
/// Every pixel of a text as the headless game draws it. A <see cref="Sight"/> looks only at flat colour, which two texts
/// on the same button share.
/// </summary>
internal sealed class TextSight
{
    /// <summary>
    /// Where the window's top left corner lies on the display. It must agree with the display
    /// options, or each pixel is compared with the wrong place.
    /// </summary>
    private const int WindowLeft = 30;
    private const int WindowTop = 45;

    /// <summary>Per pixel, on average. The same text differs by less than 1, another text on the same button by 20.</summary>
    private const double Tolerance = 6;

    private readonly List<(int X, int Y, SKColor Colour)> _pixels = [];

    public TextSight(string text, Rect area)
    {
        Name = $"the text \"{text}\"";
        // Captured at half the screen's width, so the coordinates below are halved to match.
        using var image = Screen.Capture(Screen.Width / 2);
        using var picture = SKBitmap.FromImage(image);
        // The area is measured upwards from the bottom and the picture downwards from the top.
        // With a screen height of 1920, an area whose Min.X is 100 and Max.Y is 1820 starts at
        // (50, 50) in the picture, and so at (80, 95) on the display.
        var (left, top) = ((int)area.Min.X / 2, (int)(Screen.Height - area.Max.Y) / 2);
        for (var y = top; y < top + (int)area.Height / 2; y++)
        for (var x = left; x < left + (int)area.Width / 2; x++)
            _pixels.Add((WindowLeft + x, WindowTop + y, picture.GetPixel(x, y)));
    }

    public string Name { get; }

    /// <summary>
    /// An average forgives small differences at the edges of letters, yet other wording moves it
    /// past the limit. The area must hold at least one pixel, as Average throws on an empty list.
    /// </summary>
    public bool IsOn(VirtualDisplay display) =>
        _pixels.Average(pixel => Difference(pixel.Colour, display.PixelAt(pixel.X, pixel.Y))) <= Tolerance;

    /// <summary>
    /// Takes the channel that differs most. For (10, 20, 30) against 0x0C1E1F, which is (12, 30,
    /// 31), the differences are 2, 10 and 1, so the result is 10.
    /// </summary>
    private static int Difference(SKColor a, int rgb) =>
        Math.Max(
            Math.Abs(a.Red - ((rgb >> 16) & 0xFF)),
            Math.Max(Math.Abs(a.Green - ((rgb >> 8) & 0xFF)), Math.Abs(a.Blue - (rgb & 0xFF)))
        );
}
