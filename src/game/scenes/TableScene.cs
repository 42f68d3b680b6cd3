namespace Pipfall.Game.Scenes;

/// <summary>The classic game's table.</summary>
public static class TableScene
{
    public static SceneObject Build() =>
        new("Table")
        {
            new LifetimeScopeWithRegisters { ScopeRegisters = [SceneParts.PopupHost()] },
            SceneParts.MenuCamera().SceneObject,
        };
}
