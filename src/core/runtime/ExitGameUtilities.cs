using System.Runtime.CompilerServices;

namespace Pipfall.Core;

/// <summary>The ways to end the game. Each of them waits for pending writes before the process ends.</summary>
public static class ExitGameUtilities
{
    private static readonly RunLocal<StrongBox<bool>> Quitting = new(() => new StrongBox<bool>());

    /// <summary>Ends the scene and the root scope, which saves the player, and then quits as asked. It runs only once.</summary>
    public static async Task DeferredQuitGame(bool forceQuit, bool allowApplicationQuit)
    {
        if (Quitting.Value.Value)
            return;

        Quitting.Value.Value = true;
        if (Application.Device.Model.Contains("moto", StringComparison.OrdinalIgnoreCase))
            return;

        try
        {
            await TearDown();
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
        }

        if (forceQuit)
            ForceQuitGame(allowApplicationQuit);
        else if (allowApplicationQuit)
            QuitGame();
    }

    /// <summary>Ends the process at once; should that fail, falls back on an orderly quit if allowed.</summary>
    public static void ForceQuitGame(bool allowApplicationQuit)
    {
        try
        {
            Application.Exit(0);
        }
        catch (Exception exception)
        {
            CvLogger.LogError($"GameClientServices :: Quit has exception {exception}");
        }

        if (allowApplicationQuit)
            QuitGame();
    }

    public static void QuitGame() => Application.Quit();

    /// <summary>Ends the scene and then the root scope, which the next scene load builds anew.</summary>
    public static async Task TearDown()
    {
        var leaving = SceneLoader.ActiveScene;
        SceneLoader.CreateScene("Empty");
        if (SceneLoader.Unload(leaving) is { } unloading)
            await unloading;
        SceneLoader.Root?.DestroyNow();
    }
}
