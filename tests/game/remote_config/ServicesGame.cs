using Pipfall.Game.Scenes;

namespace Pipfall.Game.Tests.RemoteConfig;

/// <summary>The game's real root scope over an empty scene, for tests that need no screen.</summary>
public static class ServicesGame
{
    public static GameDefinition Create() =>
        PipfallGame.Create() with
        {
            Scenes = [new("Empty", () => new SceneObject("Empty"))],
        };

    public static T Service<T>() => LifetimeScope.Root!.Container.Resolve<T>();
}
