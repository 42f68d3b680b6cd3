/*
 * Paints the atlas of tile faces and wraps it, with a unit quad and the grid's measures, in one
 * shared configuration. Paint fills the cells in reading order: the pip faces from 1 to MostPips
 * first, then the bonus faces "+1" to "+5". CellOf turns a cell's number into its square. The grid
 * has 25 cells, so MostPips can be at most 20 before the bonus faces leave the canvas.
 */
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Puzzle;

/// <summary>The atlas of faces, put together from the shared pip art. A face is one unit square.</summary>
public static class TileFaces
{
    private const int Grid = 5;
    private const int Cell = 100;

    // "+1" to "+5" are stroked, so that the atlas needs no font.
    private static readonly string[] Digits =
    [
        "M57 38l11-9v42",
        "M54 39c2-14 26-13 25 1c-1 11-18 18-25 31h27",
        "M54 33c9-8 24-4 23 6c0 7-7 10-13 10c21 0 20 22 0 22q-7 0-11-4",
        "M74 71V29L52 60h31",
        "M78 29H58l-2 19c27-8 32 23 8 23q-7 0-11-4",
    ];

    /// <summary>
    /// Stays below Digits, because static initialisers run in textual order and Paint reads Digits.
    /// </summary>
    public static DominoTileFaceConfiguration Configuration { get; } =
        new(
            new Mesh(Quad.Front(Vector2.One)),
            Grid,
            atlasReferenceResolution: Grid * Cell,
            atlasGutterSize: 0,
            new Material(Sprite.Painted("tile faces", new Vector2(Grid * Cell), Paint))
        );

    private static void Paint(SKCanvas canvas)
    {
        for (var pips = 1; pips <= TileArt.MostPips; pips++)
            TileArt.Face(pips).Paint(canvas, CellOf(pips - 1));

        using var pen = new SKPaint();
        (pen.Color, pen.IsAntialias, pen.IsStroke, pen.StrokeWidth) = (Palette.Ink.ToSkia(), true, true, 9);
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        foreach (var (index, digit) in Digits.Index())
        {
            var cell = CellOf(TileArt.MostPips + index);
            using var path = SKPath.ParseSvgPathData("M17 50h24M29 38v24" + digit);
            path.Offset(cell.Left, cell.Top);
            canvas.DrawPath(path, pen);
        }
    }

    /// <summary>
    /// Counts along the row, then down: cell 7 is column 2, row 1, so its square starts at (200,
    /// 100).
    /// </summary>
    private static SKRect CellOf(int cell) => SKRect.Create(cell % Grid * Cell, cell / Grid * Cell, Cell, Cell);
}
