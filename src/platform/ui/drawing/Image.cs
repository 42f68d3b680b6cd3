using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>A sprite as large as fits its rectangle at its own proportions, times its colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>The part that is shown, from the left: 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetVisible(ref field, Maths.Clamp01(value));
    } = 1;

    protected internal override void Draw(SKCanvas canvas, SKRect area, float opacity)
    {
        if (Sprite is null)
            return;
        var room = new Vector2(area.Width, area.Height);
        var spare = room - Sprite.Size * Math.Min(room.X / Sprite.Size.X, room.Y / Sprite.Size.Y);
        area.Inflate(-spare.X / 2, -spare.Y / 2);
        var saved = canvas.Save();
        if (FillAmount < 1)
            canvas.ClipRect(SKRect.Create(area.Left, area.Top, area.Width * FillAmount, area.Height));
        Sprite.Draw(canvas, area, Color.WithAlpha(Color.A * opacity));
        canvas.RestoreToCount(saved);
    }
}
