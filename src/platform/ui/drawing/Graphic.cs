using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>Something drawn in a rectangle of the UI, over its parent and its earlier siblings.</summary>
public abstract class Graphic : UiComponent
{
    private static readonly SKPaint SharedPaint = new() { IsAntialias = true };

    public Color Color
    {
        get;
        set => SetVisible(ref field, value);
    } = Color.White;

    /// <summary>Whether the raycast finds it, so that it takes the pointer from whatever lies behind.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Draws into <paramref name="area"/>. The canvas is in this rectangle's units, with y down.</summary>
    protected internal abstract void Draw(SKCanvas canvas, SKRect area, float opacity);

    /// <summary>
    /// Where drawing into <paramref name="area"/> can reach, shadows and overflowing text included. Only this part of
    /// the screen is drawn again when the graphic changes, so it must not fall short.
    /// </summary>
    protected internal virtual SKRect DrawnArea(SKRect area) => area;

    /// <summary>A plain fill, valid until the next call.</summary>
    protected static SKPaint PaintOf(Color color, float opacity)
    {
        SharedPaint.Style = SKPaintStyle.Fill;
        SharedPaint.ColorF = new SKColorF(color.R, color.G, color.B, Math.Clamp(color.A * opacity, 0, 1));
        return SharedPaint;
    }
}

/// <summary>Fades everything under it as one, and can switch off its controls or let the pointer through.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha
    {
        get;
        set => SetVisible(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Cuts drawing and raycasts of its object and everything under it to its rectangle.</summary>
public sealed class Mask : UiComponent;
