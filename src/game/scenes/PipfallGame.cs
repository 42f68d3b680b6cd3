/*
 * Describes the game to its host: the root services, the scenes and the hooks around the first
 * scene.
 */
using Pipfall.Game.App;
using Pipfall.Game.LocalServices;

namespace Pipfall.Game.Scenes;

/// <summary>The whole game, as a host runs it.</summary>
public static class PipfallGame
{
    /// <summary>
    /// These numbers are positions in the Scenes list of Create, so reordering that list means
    /// changing them too.
    /// </summary>
    public static PipfallSceneCollectionScriptable SceneCollection { get; } =
        new(SplashScreenScene: 0, MenuScene: 1, GameScene: 2, DailyChallengeScene: 3);

    public static GameDefinition Create() =>
        new()
        {
            Root = () => RootScope.Build(),
            Scenes =
            [
                new("Splash", SplashScene.Build),
                new("Lobby", LobbyScene.Build),
                new("Table", TableScene.Build),
                new("Puzzle", PuzzleScene.Build),
            ],
            BeforeFirstScene = BeforeFirstScene,
            AfterFirstScene = AfterFirstScene,
        };

    private static void BeforeFirstScene()
    {
        DebugPanel.Initialize();
        EmbraceInit.StartEmbraceSDK(LocalCrashReports.Current);
        StartupHooks.BeforeFirstScene();
    }

    private static void AfterFirstScene()
    {
        // Runs before EndAppStartup, so the hooks' work still falls within the startup reported to
        // Embrace.
        StartupHooks.AfterFirstScene();
        EmbraceInit.EndAppStartup(LocalCrashReports.Current);
    }
}
