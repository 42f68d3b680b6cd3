using Pipfall.Desktop;
using Pipfall.Desktop.Tests;

namespace Pipfall.WindowBench;

/// <summary>A way for the game to draw, on a display that allows it.</summary>
internal sealed record Surface(string Name, SurfaceChoice Choice, string[] DisplayOptions)
{
    public const string Launch = "launch";

    public static readonly Surface Gl = new("GL", SurfaceChoice.Gl, []);

    /// <summary>Without GLX there is no GL at all, so the game itself can only choose this one.</summary>
    public static readonly Surface Raster = new("raster", SurfaceChoice.Raster, ["-extension", "GLX"]);

    /// <summary>Whichever the published game picks where GL is there, watched only from outside.</summary>
    public static readonly Surface Chosen = new("chosen with GLX", SurfaceChoice.ByMachine, []);

    public static readonly Surface[] All = [Gl, Raster, Chosen];

    /// <summary>
    /// The published game, unless it must draw with GL: then the same program in the bench's clothes, since the game
    /// has no setting for its surface.
    /// </summary>
    public PublishedGame Start(VirtualDisplay display, string home) =>
        Choice != SurfaceChoice.Gl
            ? new PublishedGame(display, home, audioDriver: "dummy")
            : new PublishedGame(
                display,
                home,
                "dummy",
                Path.Combine(AppContext.BaseDirectory, "Pipfall.WindowBench"),
                Launch,
                Choice.ToString()
            );

    /// <summary>Opens the game's window on <paramref name="choice"/>, and refuses to measure any other.</summary>
    public static GameWindow Open(SurfaceChoice choice)
    {
        var window = GameWindow.Open(choice);
        if (window.UsesGl != (choice == SurfaceChoice.Gl))
        {
            window.Dispose();
            throw new InvalidOperationException($"The window could not draw with {choice}.");
        }
        return window;
    }

    /// <summary>What the game's own program does, on the surface given.</summary>
    public static int PlayGame(SurfaceChoice choice)
    {
        var folders = Machine.Folders();
        using var dataFolder = DataFolderLock.TryAcquire(folders.Data);
        if (dataFolder is null)
            return 1;
        HeadStart.Begin(folders);
        using var window = Open(choice);
        return new DesktopHost(window, folders).Run(Game.Scenes.PipfallGame.Create());
    }
}
