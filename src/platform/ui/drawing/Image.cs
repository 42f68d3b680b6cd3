/*
 * Draws a sprite centred in its rectangle at its own proportions, cut off on the right by the fill
 * amount. Draw and DrawnArea both go through Fitted, so the area reported for redrawing matches
 * where the sprite lands.
 */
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
        area = Fitted(area, Sprite);
        var saved = canvas.Save();
        // The clip is measured on the fitted sprite, not the whole rectangle, so half is half the
        // picture.
        if (FillAmount < 1)
            canvas.ClipRect(SKRect.Create(area.Left, area.Top, area.Width * FillAmount, area.Height));
        Sprite.Draw(canvas, area, Color.WithAlpha(Color.A * opacity), mayTurn: true);
        canvas.RestoreToCount(saved);
    }

    protected internal override SKRect DrawnArea(SKRect area)
    {
        if (Sprite is null)
            return SKRect.Empty;
        area = Fitted(area, Sprite);
        var bleed = new Vector2(area.Width, area.Height) * (Sprite.Reach - Vector2.One) / 2;
        return SKRect.Inflate(area, bleed.X, bleed.Y);
    }

    private static SKRect Fitted(SKRect area, Sprite sprite)
    {
        var room = new Vector2(area.Width, area.Height);
        // A 50 by 50 sprite in 200 by 100 scales by 2 and leaves 100 spare across, 50 each side.
        var spare = room - sprite.Size * Math.Min(room.X / sprite.Size.X, room.Y / sprite.Size.Y);
        area.Inflate(-spare.X / 2, -spare.Y / 2);
        return area;
    }
}
