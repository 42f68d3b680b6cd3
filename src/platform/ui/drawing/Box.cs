using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>Corner radii in canvas units. A radius is capped at half the shorter side.</summary>
public readonly record struct Corners(float Top, float Bottom)
{
    /// <summary>Makes a square a circle and a bar a pill.</summary>
    public static Corners Round => float.MaxValue;

    public static implicit operator Corners(float radius) => new(radius, radius);
}

/// <summary>A soft shadow that falls <paramref name="Drop"/> units straight down.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop);

/// <summary>A line just inside a box's edge.</summary>
public readonly record struct Border(Color Color, float Width);

/// <summary>A filled rectangle with optional round corners, border and shadow. It takes the pointer.</summary>
public sealed class Box : Graphic
{
    private static readonly SKRoundRect Outline = new();
    private static readonly SKPoint[] Radii = new SKPoint[4];

    public Box() => RaycastTarget = true;

    public Corners Radius
    {
        get;
        set => SetVisible(ref field, value);
    }

    public Border? Border
    {
        get;
        set => SetVisible(ref field, value);
    }

    public Shadow? Shadow
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>A colour laid over the fill, for hover and press, which leaves the box's own colour alone.</summary>
    public Color Wash
    {
        get;
        set => SetVisible(ref field, value);
    }

    protected internal override void Draw(SKCanvas canvas, SKRect area, float opacity)
    {
        if (Shadow is { } shadow)
            DrawShadow(canvas, area, shadow, opacity * Color.A);
        if (Color.A > 0)
            DrawShape(canvas, area, 0, PaintOf(Color, opacity));
        if (Wash.A > 0)
            DrawShape(canvas, area, 0, PaintOf(Wash, opacity));
        if (Border is { } border)
        {
            var paint = PaintOf(border.Color, opacity);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = border.Width;
            DrawShape(canvas, area, border.Width / 2, paint);
        }
    }

    protected internal override SKRect DrawnArea(SKRect area)
    {
        if (Shadow is not { } shadow)
            return area;
        var reach = ShadowPatch.ReachOf(shadow);
        var fallen = SKRect.Inflate(area, reach, reach);
        fallen.Offset(0, shadow.Drop);
        return SKRect.Union(area, fallen);
    }

    private void DrawShadow(SKCanvas canvas, SKRect area, Shadow shadow, float opacity)
    {
        area.Offset(0, shadow.Drop);
        // Squared, so that the shadow does not show through a box that is fading.
        ShadowPatch.Draw(canvas, area, Radius, shadow, PaintOf(Color.White, opacity * opacity));
    }

    private void DrawShape(SKCanvas canvas, SKRect area, float inset, SKPaint paint)
    {
        var limit = Math.Min(area.Width, area.Height) / 2;
        var top = Math.Max(0, Math.Min(Radius.Top, limit) - inset);
        var bottom = Math.Max(0, Math.Min(Radius.Bottom, limit) - inset);
        Radii[0] = Radii[1] = new SKPoint(top, top);
        Radii[2] = Radii[3] = new SKPoint(bottom, bottom);
        area.Inflate(-inset, -inset);
        Outline.SetRectRadii(area, Radii);
        canvas.DrawRoundRect(Outline, paint);
    }
}
