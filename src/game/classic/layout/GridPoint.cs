namespace Pipfall.Game.Classic;

/// <summary>A point or a step on the table's grid, where half a tile is 2 units across and y runs up the screen.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    /// <summary>Rounded half to even.</summary>
    public GridPoint Half => new((int)MathF.Round(X * 0.5f), (int)MathF.Round(Y * 0.5f));

    public Vector3 OnTable => new(X, 0, Y);

    public static GridPoint Middle(GridPoint a, GridPoint b) => (a + b).Half;

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPoint operator -(GridPoint a, GridPoint b) => a + -b;

    public static GridPoint operator -(GridPoint a) => -1 * a;

    public static GridPoint operator *(int factor, GridPoint a) => new(factor * a.X, factor * a.Y);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}

/// <summary>The smallest box around some grid points and the origin.</summary>
public readonly record struct GridBounds(GridPoint DotMin, GridPoint DotMax)
{
    public GridPoint Span => DotMax - DotMin;

    public static GridBounds Around(IEnumerable<DominoCore> tiles) =>
        tiles.Aggregate(default(GridBounds), (bounds, tile) => bounds.With(tile.bottom_pos).With(tile.top_pos));

    public GridBounds With(GridPoint point) =>
        new(
            new(Math.Min(DotMin.X, point.X), Math.Min(DotMin.Y, point.Y)),
            new(Math.Max(DotMax.X, point.X), Math.Max(DotMax.Y, point.Y))
        );
}
