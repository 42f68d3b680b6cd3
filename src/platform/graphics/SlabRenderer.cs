using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>The sides of a rounded slab, in one colour: drawn before a tile's faces, it keeps the tile solid edge-on.</summary>
public sealed class SlabRenderer : Renderer
{
    private const int STEPS = 4;

    private static readonly SKPaint Paint = new() { IsAntialias = true };

    /// <summary>Round each corner in turn, from the top right: the directions from its centre to the rim.</summary>
    private static readonly Vector2[] Turns =
    [
        .. Enumerable
            .Range(0, 4 * (STEPS + 1))
            .Select(index => MathF.SinCos((index / (STEPS + 1) + (float)(index % (STEPS + 1)) / STEPS) * MathF.PI / 2))
            .Select(turn => new Vector2(turn.Cos, turn.Sin)),
    ];

    /// <summary>Width, height and thickness in local units, centred on the object.</summary>
    public required Vector3 Size { get; init; }
    public float CornerRadius { get; init; }

    protected override Bounds LocalBounds => new(-Size / 2, Size / 2);

    // Seen square on, the faces hide the sides.
    internal override bool IsHidden(in Matrix4x4 toCanvas) =>
        Vector3.TransformNormal(new(0, 0, Size.Z), toCanvas).XY().Length() < 0.5f;

    internal override void DrawOwn(SKCanvas canvas, in Matrix4x4 toCanvas)
    {
        if (IsHidden(toCanvas))
            return;
        Span<Vector2> rim = stackalloc Vector2[Turns.Length];
        var inner = Size.XY() / 2 - new Vector2(CornerRadius);
        for (var index = 0; index < rim.Length; index++)
        {
            var corner = index / (STEPS + 1);
            var center = inner * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var point = center + Turns[index] * CornerRadius;
            rim[index] = Vector3.Transform(new(point, -Size.Z / 2), toCanvas).XY();
        }
        using var outline = Swept(rim, Vector3.TransformNormal(new(0, 0, Size.Z), toCanvas).XY());
        Paint.Color = Color.ToSkia();
        canvas.DrawPath(outline, Paint);
    }

    /// <summary>
    /// The outline that a convex rim covers as it moves by <paramref name="sweep"/>: the hull of the slab's two rims,
    /// found without sorting, as each edge of the rim lies on the near or the far rim by which way it faces.
    /// </summary>
    private static SKPath Swept(ReadOnlySpan<Vector2> rim, Vector2 sweep)
    {
        var area = 0f;
        for (var index = 0; index < rim.Length; index++)
            area += Vector2.Cross(rim[index], rim[(index + 1) % rim.Length]);
        var outward = area < 0 ? -1 : 1;
        Span<SKPoint> outline = stackalloc SKPoint[2 * rim.Length + 1];
        var count = 0;
        var offset = OffsetOf(rim, sweep, outward, 0);
        outline[count++] = ToSkia(rim[0] + offset);
        for (var index = 0; index < rim.Length; index++)
        {
            var end = rim[(index + 1) % rim.Length];
            outline[count++] = ToSkia(end + offset);
            var next = OffsetOf(rim, sweep, outward, (index + 1) % rim.Length);
            if (next != offset)
                outline[count++] = ToSkia(end + next);
            offset = next;
        }
        // One call across to Skia, not one a point.
        using var path = new SKPathBuilder();
        path.AddPoly(outline[..count], close: true);
        return path.Detach();
    }

    private static Vector2 OffsetOf(ReadOnlySpan<Vector2> rim, Vector2 sweep, int outward, int edge)
    {
        var along = rim[(edge + 1) % rim.Length] - rim[edge];
        return outward * (along.Y * sweep.X - along.X * sweep.Y) > 0 ? sweep : Vector2.Zero;
    }

    private static SKPoint ToSkia(Vector2 point) => new(point.X, point.Y);
}
