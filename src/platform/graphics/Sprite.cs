using System.Collections.Concurrent;
using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>A piece of vector art. It is rasterised when first drawn at a size, and the raster is kept.</summary>
public sealed partial class Sprite
{
    private static readonly ConcurrentDictionary<(string Name, float Bleed), Sprite> Loaded = new();

    private readonly Lazy<(Vector2 Size, Action<SKCanvas> Paint)> _art;
    private readonly Dictionary<Rect, Sprite> _regions = [];

    private Sprite(string name, float bleed, Func<(Vector2, Action<SKCanvas>)> art)
    {
        Name = name;
        Bleed = bleed;
        _art = new(art);
    }

    public string Name { get; }

    /// <summary>In the art's own units, without the bleed.</summary>
    public Vector2 Size => _art.Value.Size;

    /// <summary>How far the art (a shadow, a glow) reaches beyond the rectangle that it is fitted to, in its own units.</summary>
    public float Bleed { get; }

    /// <summary>How much larger than the rectangle that it is fitted to the art reaches, with its bleed.</summary>
    internal Vector2 Reach => Size is { X: > 0, Y: > 0 } ? Vector2.One + new Vector2(2 * Bleed) / Size : Vector2.One;

    /// <summary>The file assets/art/<paramref name="name"/>.svg, read when it is first needed.</summary>
    public static Sprite Load(string name, float bleed = 0) =>
        Loaded.GetOrAdd(
            (name, bleed),
            static key => new Sprite(key.Name, key.Bleed, () => ReadSvg(key.Name, key.Bleed))
        );

    /// <summary>Art drawn by code, from (0, 0) to <paramref name="size"/> with y down. Make it once and keep it.</summary>
    public static Sprite Painted(string name, Vector2 size, Action<SKCanvas> paint, float bleed = 0) =>
        new(name, bleed, () => (size, paint));

    /// <summary>The same art multiplied by a colour, for use as a layer. Make it once and keep it.</summary>
    public Sprite Tinted(Color tint) =>
        new(
            $"{Name} {tint.ToSkia()}",
            Bleed,
            () =>
                (
                    Size,
                    canvas =>
                    {
                        using var paint = new SKPaint();
                        paint.ColorFilter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
                        canvas.SaveLayer(SKRect.Inflate(SKRect.Create(Size.X, Size.Y), Bleed, Bleed), paint);
                        _art.Value.Paint(canvas);
                        canvas.Restore();
                    }
                )
        );

    /// <summary>A part of an atlas, in texture coordinates: 0 to 1 from the bottom left.</summary>
    public Sprite Region(Rect uv)
    {
        if (!_regions.TryGetValue(uv, out var region))
            _regions[uv] = region = Cut(uv);
        return region;
    }

    /// <summary>Paints the vectors themselves, for use in other art.</summary>
    public void Paint(SKCanvas canvas, SKRect place)
    {
        var saved = canvas.Save();
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / Size.X, place.Height / Size.Y);
        _art.Value.Paint(canvas);
        canvas.RestoreToCount(saved);
    }

    public override string ToString() => Name;

    private Sprite Cut(Rect uv) =>
        Painted(
            $"{Name} {uv}",
            Size * uv.Size,
            canvas =>
            {
                canvas.ClipRect(SKRect.Create(Size.X * uv.Width, Size.Y * uv.Height));
                Paint(canvas, SKRect.Create(-uv.X * Size.X, (uv.Max.Y - 1) * Size.Y, Size.X, Size.Y));
            }
        );

    private static (Vector2, Action<SKCanvas>) ReadSvg(string name, float bleed)
    {
        var picture = SvgFiles.Read(name);
        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height) - new Vector2(2 * bleed);
        return (size, canvas => canvas.DrawPicture(picture, -bleed, -bleed));
    }
}
