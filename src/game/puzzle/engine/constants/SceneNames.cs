namespace Pipfall.Game.Puzzle;

/// <summary>The scene objects that hold the tiles.</summary>
public static class GoParentNames
{
    public const string TILES_ROOT_NAME = "Tiles Root";
    public const string TILES_FIELD_GROUP_NAME = "Field Group";
    public const string TILES_HAND_GROUP_NAME = "Hand Group";
}

/// <summary>The layers of scene objects.</summary>
public static class LayerNames
{
    /// <summary>The layer on which tiles are picked.</summary>
    public const string LAYER_SELECTABLE = "Selectable";
}
