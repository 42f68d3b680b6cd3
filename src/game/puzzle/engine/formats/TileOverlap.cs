namespace Pipfall.Game.Puzzle;

/// <summary>Works out from their outlines which field tiles lie on one another.</summary>
internal static class TileOverlap
{
    // Tiles that only touch, give or take rounding, do not cover each other.
    private const float Slack = 0.03f;

    public static bool Overlaps(TileLayoutData a, TileLayoutData b)
    {
        var apart = Centre(b) - Centre(a);
        if (apart.LengthSquared() >= LevelField.TileSize.LengthSquared())
            return false;

        // Two rectangles are apart exactly when one of their four edge directions separates them.
        var (acrossA, alongA) = Axes(a);
        var (acrossB, alongB) = Axes(b);
        foreach (var axis in (ReadOnlySpan<Vector2>)[acrossA, alongA, acrossB, alongB])
        {
            if (Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector2.Dot(apart, axis)) <= Slack)
                return false;
        }
        return true;
    }

    public static bool IsInsideField(TileLayoutData tile) =>
        MathF.Abs(tile.positionX) + Reach(tile, Vector2.UnitX) <= LevelField.Size.X / 2
        && MathF.Abs(tile.positionY) + Reach(tile, Vector2.UnitY) <= LevelField.Size.Y / 2;

    /// <summary>How far the tile extends from its centre in a direction.</summary>
    private static float Reach(TileLayoutData tile, Vector2 direction)
    {
        var (across, along) = Axes(tile);
        return (
                MathF.Abs(Vector2.Dot(across, direction)) * LevelField.TileSize.X
                + MathF.Abs(Vector2.Dot(along, direction)) * LevelField.TileSize.Y
            ) / 2;
    }

    private static (Vector2 Across, Vector2 Along) Axes(TileLayoutData tile)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tile.rotation));
        return (new Vector2(cos, sin), new Vector2(-sin, cos));
    }

    private static Vector2 Centre(TileLayoutData tile) => new(tile.positionX, tile.positionY);
}
