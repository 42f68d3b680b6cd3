namespace Pipfall.Game.Puzzle;

/// <summary>
/// The part of the screen that the levels are drawn for, in world units under a camera of size 11. A layout's
/// positions are world units from <see cref="Centre"/>, x right and y up, and are already centred: show it with the
/// Horizontal orientation (no swap of x and y), scales of 1, no forced rotation and no normalising.
/// </summary>
public static class LevelField
{
    /// <summary>The intro style of a level that names none.</summary>
    public const string ArrangementKey = "default";

    /// <summary>An upright field tile. What covers what is worked out from this size.</summary>
    public static readonly Vector2 TileSize = new(1.4f, 2.8f);

    /// <summary>Every tile lies wholly inside this, below the HUD and above the stock and waste.</summary>
    public static readonly Vector2 Size = new(11.6f, 13.5f);

    /// <summary>From the middle of the screen.</summary>
    public static readonly Vector2 Centre = new(0, 1.3f);
}
