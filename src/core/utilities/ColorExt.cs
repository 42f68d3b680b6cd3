namespace Pipfall.Core;

/// <summary>Changes opacity and leaves the colour as it is.</summary>
public static class ColorExt
{
    public static void SetAlpha(this Image image, float a) => image.Color = image.Color.WithAlpha(a);

    public static void SetAlpha(this SpriteRenderer spriteRenderer, float a) =>
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(a);
}
