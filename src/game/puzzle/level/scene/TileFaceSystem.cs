namespace Pipfall.Game.Puzzle;

/// <summary>The quad and the atlas that faces are drawn with. Sizes are in the atlas's reference pixels.</summary>
public sealed record DominoTileFaceConfiguration(
    Mesh faceMesh,
    int atlasGridSize,
    int atlasReferenceResolution,
    int atlasGutterSize,
    Material faceMaterial
);

/// <summary>Knows how each face of a tile is drawn.</summary>
public interface ITileFaceSystem
{
    /// <summary>The blank face has an empty rectangle.</summary>
    (Mesh mesh, Material material, Rect uvRect) GetVisualForFace(TileFace face);
    (Mesh mesh, Material material, Rect uvRect) GetVisualForExtraStockFace(TileFaceExtraStock face);
}

/// <summary>Finds faces in an atlas that holds one to twelve pips and then "+1" to "+5", row by row from the top.</summary>
public sealed class TileFaceSystem(DominoTileFaceConfiguration config) : ITileFaceSystem
{
    private const int PipFaces = MagicNumbers.TILE_FACE_COUNT;
    private const int Cells = PipFaces + MagicNumbers.TILE_EXTRA_STOCK_FACE_COUNT;

    private readonly Rect[] _rects = [default, .. Enumerable.Range(0, Cells).Select(cell => RectOf(cell, config))];

    public (Mesh mesh, Material material, Rect uvRect) GetVisualForFace(TileFace face) =>
        face <= TileFace.Twelve ? Visual((int)face) : throw NoSuchFace(face);

    public (Mesh mesh, Material material, Rect uvRect) GetVisualForExtraStockFace(TileFaceExtraStock face) =>
        face <= TileFaceExtraStock.PlusFive ? Visual(PipFaces + (int)face) : throw NoSuchFace(face);

    private (Mesh, Material, Rect) Visual(int entry) => (config.faceMesh, config.faceMaterial, _rects[entry]);

    private static ArgumentOutOfRangeException NoSuchFace(Enum face) =>
        new(nameof(face), $"Cannot get tile face visuals for face type {face}");

    private static Rect RectOf(int cell, DominoTileFaceConfiguration config)
    {
        var gutter = (float)config.atlasGutterSize / config.atlasReferenceResolution;
        var size = (1 - gutter) / config.atlasGridSize;
        var (row, column) = Math.DivRem(cell, config.atlasGridSize);
        return new Rect(gutter / 2 + size * column, 1 - gutter / 2 - size * row - size, size, size);
    }
}
