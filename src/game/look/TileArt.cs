using System.Collections.Concurrent;
using Pipfall.Game.Classic;
using SkiaSharp;

namespace Pipfall.Game.Look;

/// <summary>
/// The domino, as layers and as whole tiles. A tile stands 100 wide and 200 high and each half is 100 square; shadows
/// and glows are bleed, so every layer is fitted to the tile's own rectangle.
/// </summary>
public static class TileArt
{
    public const int MostPips = 12;

    private const float Half = 100;
    private const float GlowBleed = 20;
    private const float ShadowDrop = 5;

    public static readonly Vector2 Size = new(Half, 2 * Half);

    // By pip count. Neighbouring counts, the easiest to confuse, are far apart in hue.
    private static readonly uint[] PipColors =
    [
        0x22303A,
        0x1673C4,
        0x23803F,
        0xD2382B,
        0x7B3FB0,
        0x0B7F8C,
        0xC4610A,
        0xC22F7E,
        0x4C7A12,
        0x3347A8,
        0x8A5426,
        0x9E1F35,
        0x46555F,
    ];

    private static readonly ConcurrentDictionary<(int Pips, ThemeDominoColors Theme), Sprite> Faces = new();
    private static readonly ConcurrentDictionary<(int, int, ThemeDominoColors, bool Lying), Sprite> Tiles = new();

    /// <summary>The centre line with its gold pin, 100 by 20.</summary>
    public static Sprite Line => Sprite.Load("tiles/line");

    /// <summary>A face-down tile.</summary>
    public static Sprite Back => Sprite.Load("tiles/back");

    /// <summary>A face-down tile without thickness, for one that turns.</summary>
    public static Sprite BackTop => Sprite.Load("tiles/back_top");

    /// <summary>The tile's outline filled with white, to be tinted.</summary>
    public static Sprite Silhouette => Sprite.Load("tiles/silhouette");

    /// <summary>A centred soft shadow; offset it to suit the light.</summary>
    public static Sprite Shadow => Sprite.Load("tiles/shadow", GlowBleed);

    /// <summary>A glowing gold outline, to go over a tile.</summary>
    public static Sprite Highlight => Sprite.Load("tiles/highlight", GlowBleed);

    /// <summary>A bolder outline with a dark edge, which shows on felt of any colour.</summary>
    public static Sprite Target => Sprite.Load("tiles/target", 2 * GlowBleed);

    /// <summary>A thin, pale outline that can be enlarged.</summary>
    public static Sprite Ripple => Sprite.Load("tiles/ripple", GlowBleed);

    /// <summary>A blank upright tile, its thickness showing at the bottom.</summary>
    public static Sprite Body(ThemeDominoColors theme = default) => Sprite.Load($"tiles/{Material(theme)}_upright");

    /// <summary>A blank tile without thickness, for one that turns; draw its side in <see cref="SideColor"/>.</summary>
    public static Sprite Top(ThemeDominoColors theme = default) => Sprite.Load($"tiles/{Material(theme)}_top");

    public static Color SideColor(ThemeDominoColors theme = default) =>
        theme switch
        {
            ThemeDominoColors.colors => Color.Hex(0xB4C0C7),
            ThemeDominoColors.black => Color.Hex(0x0E1418),
            _ => Palette.IvoryEdge,
        };

    /// <summary>The pips of one half of an upright tile, 0 to 12, on a clear ground.</summary>
    public static Sprite Face(int pips, ThemeDominoColors theme = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pips);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(pips, MostPips);
        return Faces.GetOrAdd((pips, theme), _ => Sprite.Load($"tiles/pips_{pips}").Tinted(PipColor(pips, theme)));
    }

    /// <summary>A whole upright tile with its shadow.</summary>
    public static Sprite Tile(int top, int bottom, ThemeDominoColors theme = default) =>
        Whole(top, bottom, theme, lying: false);

    /// <summary>A whole tile on its side, 200 by 100, with its shadow.</summary>
    public static Sprite LyingTile(int left, int right, ThemeDominoColors theme = default) =>
        Whole(left, right, theme, lying: true);

    private static Sprite Whole(int first, int second, ThemeDominoColors theme, bool lying) =>
        Tiles.GetOrAdd(
            (first, second, theme, lying),
            _ =>
            {
                var (firstFace, secondFace) = (Face(first, theme), Face(second, theme));
                var body = lying ? Sprite.Load($"tiles/{Material(theme)}_lying") : Body(theme);
                var size = lying ? new Vector2(Size.Y, Size.X) : Size;
                return Sprite.Painted(
                    $"tile {first}|{second}",
                    size,
                    canvas =>
                    {
                        PaintUpright(canvas, lying, ShadowDrop, (Shadow, 0));
                        body.Paint(canvas, SKRect.Create(size.X, size.Y));
                        // Raised a little, to the middle of the top rather than of the top and its side.
                        PaintUpright(
                            canvas,
                            lying,
                            -3,
                            (firstFace, 0),
                            (Line, Half - Line.Size.Y / 2),
                            (secondFace, Half)
                        );
                    },
                    GlowBleed + ShadowDrop
                );
            }
        );

    /// <summary>Paints layers of an upright tile, turned a quarter to the left when the tile is lying.</summary>
    private static void PaintUpright(SKCanvas canvas, bool lying, float drop, params (Sprite Art, float Top)[] layers)
    {
        canvas.Save();
        canvas.Translate(0, lying ? Half + drop : drop);
        canvas.RotateDegrees(lying ? -90 : 0);
        foreach (var (art, top) in layers)
            art.Paint(canvas, SKRect.Create(0, top, art.Size.X, art.Size.Y));
        canvas.Restore();
    }

    private static string Material(ThemeDominoColors theme) =>
        theme switch
        {
            ThemeDominoColors.colors => "white",
            ThemeDominoColors.black => "black",
            _ => "ivory",
        };

    private static Color PipColor(int pips, ThemeDominoColors theme) =>
        theme switch
        {
            ThemeDominoColors.colors => Color.Hex(PipColors[pips]),
            ThemeDominoColors.black => Palette.Ivory,
            _ => Palette.Ink,
        };
}
