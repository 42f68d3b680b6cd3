/*
 * Takes the data folder's lock, starts the background work, then plays in a window; both handled
 * failures end in Refuse, with exit code 1.
 */
using Pipfall.Desktop;
using Pipfall.Game.Scenes;

var folders = Machine.Folders();
using var dataFolder = DataFolderLock.TryAcquire(folders.Data);
if (dataFolder is null)
    return Refuse("Pipfall is already running.");

// Comes after the lock, so a refused second start leaves the method profile alone.
HeadStart.Begin(folders);
try
{
    using var window = GameWindow.Open();
    return new DesktopHost(window, folders).Run(PipfallGame.Create());
}
catch (WindowException exception)
{
    return Refuse($"Pipfall cannot open its window: {exception.Message}");
}

static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);

    // A windowed program has no console there.
    if (OperatingSystem.IsWindows())
        GameWindow.ShowError(reason);
    return 1;
}
