using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>The parts of a picture that were drawn again, in the canvas's pixels; none when nothing changed.</summary>
public sealed class Damage
{
    public static readonly Damage None = new([], isWhole: false);

    public Damage(IReadOnlyList<SKRectI> rects, bool isWhole)
    {
        Rects = rects;
        IsWhole = isWhole;
    }

    /// <summary>The whole of <paramref name="viewport"/>.</summary>
    public static Damage Whole(SKRectI viewport) => new([viewport], isWhole: true);

    public IReadOnlyList<SKRectI> Rects { get; }

    /// <summary>The whole viewport was drawn: show all of it.</summary>
    public bool IsWhole { get; }

    public bool IsEmpty => Rects.Count == 0;
}
