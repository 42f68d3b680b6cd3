/*
 * Paints the flat layers of a tile (silhouette, shadow, glow, top and back) as sprites and keeps
 * them for reuse. Each factory hands Make a name, a size and a paint action, and Make runs the
 * action only when that name and size are not yet in the shared dictionary. Callers give sizes in
 * tile widths, while Plate draws in pixels, 100 to a width. Back takes the finished domino art for
 * the domino's size and builds an emblem for other sizes.
 */
using System.Collections.Concurrent;
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Puzzle;

/// <summary>The layers of a tile of any size, in the domino's style. Sizes are in tile widths.</summary>
internal static class Plates
{
    public const float CornerRadius = 0.15f;
    public static readonly Color BackEdge = Color.Hex(0x0F3940);

    private const float Pixels = 100;
    private const float Bleed = 20;

    /// <summary>
    /// The key holds no colour, blur or bleed, so a factory must put into its name whatever can
    /// change the picture. Otherwise two different pictures would share the sprite that was made
    /// first.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, Vector2), Sprite> Made = new();

    /// <summary>Painted in its colour: a tint would change the shader twice for every tile drawn.</summary>
    public static Sprite Silhouette(Vector2 size, Color color) =>
        Make($"silhouette {color}", size, plate => plate.Fill(color));

    /// <summary>
    /// A Skia blur fades out after about three sigmas, here 16.5 pixels and 18 for the glow, so a
    /// softer edge needs more Bleed.
    /// </summary>
    public static Sprite Shadow(Vector2 size) =>
        Make("shadow", size, plate => plate.Fill(Palette.Shade.WithAlpha(0.5f), blur: 5.5f), Bleed);

    public static Sprite Glow(Vector2 size) => Make("glow", size, plate => plate.Fill(Palette.Gold, blur: 6), Bleed);

    /// <summary>A blank top with a thin rim.</summary>
    public static Sprite Top(Vector2 size, Color fill, Color rim) =>
        Make(
            $"top {fill} {rim}",
            size,
            plate =>
            {
                plate.Fill(rim);
                plate.Fill(fill, inset: 1.5f);
            }
        );

    /// <summary>A top with a line around it and a symbol in the middle.</summary>
    public static Sprite Emblem(Vector2 size, Color fill, Color line, Sprite symbol, Color ink) =>
        Make(
            $"emblem {fill} {line} {symbol} {ink}",
            size,
            plate =>
            {
                plate.Fill(Color.Lerp(fill, Color.Black, 0.25f));
                plate.Fill(fill, inset: 1.5f);
                // This fill and the next, two pixels further in, leave a ring two pixels wide.
                plate.Fill(line, inset: 10);
                plate.Fill(fill, inset: 12);
                var middle = size * Pixels / 2;
                symbol.Tinted(ink).Paint(plate.Canvas, SKRect.Create(middle.X - 26, middle.Y - 26, 52, 52));
            }
        );

    public static Sprite Back(Vector2 size) =>
        size == TileRig.Domino
            ? TileArt.BackTop
            : Emblem(size, Color.Hex(0x297C86), Color.Hex(0x65A8AF), Diamond, Palette.Gold);

    /// <summary>
    /// White, so that Emblem can tint it; its 52-pixel square matches the box that Emblem paints it
    /// into.
    /// </summary>
    private static Sprite Diamond { get; } =
        Sprite.Painted(
            "diamond",
            new Vector2(52),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                using var outline = SKPath.ParseSvgPathData("M26 4.5 41 26 26 47.5 11 26Z");
                canvas.DrawPath(outline, paint);
            }
        );

    private static Sprite Make(string name, Vector2 size, Action<Plate> paint, float bleed = 0) =>
        Made.GetOrAdd(
            (name, size),
            _ => Sprite.Painted(name, size * Pixels, canvas => paint(new Plate(canvas, size * Pixels)), bleed)
        );

    private readonly record struct Plate(SKCanvas Canvas, Vector2 Size)
    {
        public void Fill(Color color, float inset = 0, float blur = 0)
        {
            using var softening = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            using var paint = new SKPaint();
            (paint.Color, paint.IsAntialias, paint.MaskFilter) = (color.ToSkia(), true, softening);
            // The radius shrinks with the inset to keep nested corners alike: 15 at the edge, 6.6
            // at inset 12. From about 21.4 it would turn negative.
            var radius = CornerRadius * Pixels - inset * 0.7f;
            Canvas.DrawRoundRect(inset, inset, Size.X - 2 * inset, Size.Y - 2 * inset, radius, radius, paint);
        }
    }
}
