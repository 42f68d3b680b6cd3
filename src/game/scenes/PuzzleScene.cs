namespace Pipfall.Game.Scenes;

/// <summary>The daily challenge's puzzle.</summary>
public static class PuzzleScene
{
    public static SceneObject Build() =>
        new("Puzzle")
        {
            new LifetimeScopeWithRegisters { ScopeRegisters = [SceneParts.PopupHost()] },
            SceneParts.MenuCamera().SceneObject,
        };
}
