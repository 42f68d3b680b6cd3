/*
 * Runs the published program as a player would and judges it from outside, by its exit code, its
 * printed lines and the files it leaves. Each test has its own home folder, so saved data and the
 * lock on a second copy do not cross between tests. Most runs wait for the first picture before
 * acting, then close the window and expect exit code 0.
 */
namespace Pipfall.Desktop.Tests;

public sealed class PublishedGameTests : IDisposable
{
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData("+extension", "dummy", "the GL renderer is llvmpipe")]
    [InlineData("-extension", "none", "there is no GL")]
    public void StartsTakesAClickAndClosesCleanlyWithOrWithoutGlAndSound(string glx, string audioDriver, string why)
    {
        using var display = new VirtualDisplay(glx, "GLX");
        using var game = new PublishedGame(display, _home.Path, audioDriver);
        game.WaitUntil(() => display.ShowsPicture, "the first picture");

        display.Xdotool("mousemove 960 540 click 1");
        display.AskToClose();

        // Exit code 0 covers the click too: a crash while handling it would surface here or in the
        // error lines.
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Exception"));
        // Single also fails when the choice is printed twice, for example if a fallback announced
        // itself again.
        var choice = Assert.Single(game.OutputLines, line => line.StartsWith("[Graphics]", StringComparison.Ordinal));
        Assert.StartsWith("[Graphics] Drawing with the processor: " + why, choice, StringComparison.Ordinal);
    }

    [Fact]
    public void DamagedPreferencesAndSettingsAreEachNamedInALineAndTheGameStillStarts()
    {
        // Valid JSON up to the point where the value is missing, like a file whose writing stopped
        // halfway.
        const string Cut = "{\"install_date\": ";
        var data = Directory.CreateDirectory(GameFiles.DataUnder(_home.Path)).FullName;
        // Settings are looked for under the configuration home and preferences under the data
        // home, so the two damaged files lie in different trees.
        var config = Directory.CreateDirectory(Path.Combine(_home.Path, "CONFIG", "Pipfall")).FullName;
        File.WriteAllText(Path.Combine(data, Preferences.FileName), Cut);
        File.WriteAllText(Path.Combine(config, "settings.json"), "{\"debugPanel\": maybe}");

        using var display = new VirtualDisplay();
        using var game = new PublishedGame(display, _home.Path);
        game.WaitUntil(() => display.ShowsPicture, "the first picture");
        display.AskToClose();

        Assert.Equal(0, game.WaitForExit());
        // The damaged text must survive unchanged under a new name, so that starting afresh does
        // not destroy what the player had.
        Assert.Equal(Cut, File.ReadAllText(Path.Combine(data, Preferences.FileName + ".damaged-1")));
        Assert.Single(game.ErrorLines, line => line.Contains(Preferences.FileName));
        Assert.Single(game.ErrorLines, line => line.Contains("settings.json"));
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        using var game = new PublishedGame(null, _home.Path);

        Assert.Equal(1, game.WaitForExit());
        // Comparing the whole list rules out a stack trace or any further line beside the message.
        Assert.Equal(["Pipfall cannot open its window: no display was found."], game.ErrorLines);
    }

    [Fact]
    public void ASecondCopyLeavesAndTheFirstStillEndsInOrderOnASignal()
    {
        using var display = new VirtualDisplay();
        using var first = new PublishedGame(display, _home.Path);
        // The first copy must be fully up, or the second might win the race and be the one that
        // stays.
        first.WaitUntil(() => display.ShowsPicture, "the first picture");

        // Shares the home folder and the display with the first, and is refused with exit code 1.
        using var second = new PublishedGame(display, _home.Path);
        Assert.Equal(1, second.WaitForExit());
        Assert.Equal(["Pipfall is already running."], second.ErrorLines);

        VirtualDisplay.Terminate(first.Process);
        // A process that a signal kills outright does not report 0, so this shows that the game
        // caught it and closed in order.
        Assert.Equal(0, first.WaitForExit());
    }
}
