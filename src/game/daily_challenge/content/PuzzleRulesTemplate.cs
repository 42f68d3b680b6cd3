/*
 * Composes three pictures out of tiles, rings and icons placed by hand. Positions are centres,
 * with y growing upwards, and rings sit over single halves of tiles, so moving a tile or changing
 * its numbers means moving its ring too.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.Daily;

/// <summary>The small pictures of the board on the puzzle's three pages of rules.</summary>
public static class PuzzleRulesTemplate
{
    /// <summary>
    /// A tile is twice as long as it is wide, so each half is a square of 56 and its centre lies 28
    /// from the tile's. The rings are set about that far off.
    /// </summary>
    private const float TileWidth = 56;
    public const float PictureHeight = 300;

    /// <summary>
    /// The first ring marks the lower 3 of the third tile in the row, at x 38, and the second the
    /// upper 3 of the tile below it. The third marks the 5 of the tile after the arrow.
    /// </summary>
    public static IUiElement[] Matching() =>
        [
            Tray(),
            .. Row(72, (1, 6), (2, 4), (5, 3), (6, 2)),
            Ring().At(38, 45),
            .. Stock(),
            Upright(TileArt.Tile(3, 1)).At(38, -84),
            Ring().At(38, -55),
            Arrow().At(100, -84),
            Upright(TileArt.Tile(5, 3)).At(160, -84),
            Ring().At(160, -55),
            Hand(58, 32),
        ];

    /// <summary>
    /// The rings in the row mark its two outer tiles, the upper 1 at x -114 and the lower 4 at x
    /// 114. The drawn tile, 1 and 4, has both halves ringed, 29 to each side of its centre.
    /// </summary>
    public static IUiElement[] Drawing() =>
        [
            Tray(),
            .. Row(72, (1, 6), (2, 5), (0, 3), (6, 4)),
            Ring().At(-114, 101),
            Ring().At(114, 45),
            .. Stock(),
            Arrow().At(20, -84),
            Lying(1, 4).At(124, -84),
            Ring().At(95, -84),
            Ring().At(153, -84),
            Hand(-88, -56),
        ];

    /// <summary>
    /// Seven won marks, from -3 * 60 = -180 to 180, centred under the trophy.
    /// </summary>
    public static IUiElement[] Winning() =>
        [
            Ui.Image(Art.Trophy(Clock.Now.Month), 190, 190).At(0, 36),
            .. Enumerable
                .Range(-3, 7)
                .Select(day =>
                    Ui.Circle(Palette.Gold, 48).Holding(Ui.Icon(Icons.Check, 28, Palette.Ink)).At(day * 60, -102)
                ),
        ];

    private static Box Tray() => Ui.Box(Palette.DeepTeal, Ui.ButtonRadius).AlongBottom(134);

    /// <summary>
    /// Centres the row on x 0: four tiles stand at -114, -38, 38 and 114. Dividing by 2f keeps the
    /// half; an integer 1 in place of 1.5 would shift the row by 38.
    /// </summary>
    private static IEnumerable<Image> Row(float y, params (int Top, int Bottom)[] tiles) =>
        tiles.Select(
            (tile, index) => Upright(TileArt.Tile(tile.Top, tile.Bottom)).At(76 * (index - (tiles.Length - 1) / 2f), y)
        );

    /// <summary>
    /// Six backs, each 14 further right, from -160 to -90, so they overlap like a pile.
    /// </summary>
    private static IEnumerable<Image> Stock() =>
        Enumerable.Range(0, 6).Select(index => Upright(TileArt.Back).At(-160 + 14 * index, -84));

    private static Image Upright(Sprite tile) => Ui.Image(tile, TileWidth, 2 * TileWidth);

    private static Image Lying(int left, int right) =>
        Ui.Image(TileArt.LyingTile(left, right), 2 * TileWidth, TileWidth);

    private static Image Arrow() => Ui.Icon(Icons.Forward, 36, Palette.Gold);

    /// <summary>Marks a half whose number can be matched.</summary>
    public static Box Ring() => Ui.Box(Color.Clear, 12).Size(TileWidth + 2).Outlined(Palette.Coral, 4);

    /// <summary>
    /// The pivot is the hand's tip, so x and y say where it points, whatever the rotation.
    /// </summary>
    public static Image Hand(float x, float y) => Ui.Image(Art.Hand, 68, 88).At(x, y).Pivot(Art.HandTip).Rotated(35);
}
