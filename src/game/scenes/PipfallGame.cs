namespace Pipfall.Game.Scenes;

/// <summary>The whole game, as a host runs it.</summary>
public static class PipfallGame
{
    public static GameDefinition Create() =>
        GameDefinition.OfScene(() =>
            new SceneObject("Scene")
            {
                new Camera(),
                new BackdropRenderer { Sprite = Sprite.Load("backgrounds/teal") },
            }
        );
}
