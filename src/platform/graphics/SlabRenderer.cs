using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>The sides of a rounded slab, in one colour: drawn before a tile's faces, it keeps the tile solid edge-on.</summary>
public sealed class SlabRenderer : Renderer
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };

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
        const int STEPS = 4;
        Span<Vector2> points = stackalloc Vector2[4 * (STEPS + 1) * 2];
        var count = 0;
        var inner = Size.XY() / 2 - new Vector2(CornerRadius);
        for (var corner = 0; corner < 4; corner++)
        {
            var center = inner * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            for (var step = 0; step <= STEPS; step++)
            {
                var (sin, cos) = MathF.SinCos((corner + (float)step / STEPS) * MathF.PI / 2);
                var rim = center + new Vector2(cos, sin) * CornerRadius;
                points[count++] = Vector3.Transform(new(rim, -Size.Z / 2), toCanvas).XY();
                points[count++] = Vector3.Transform(new(rim, Size.Z / 2), toCanvas).XY();
            }
        }
        using var outline = Hull(points);
        Paint.Color = Color.ToSkia();
        canvas.DrawPath(outline, Paint);
    }

    /// <summary>The convex hull, by the monotone chain.</summary>
    private static SKPath Hull(Span<Vector2> points)
    {
        points.Sort(static (a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));
        Span<Vector2> hull = stackalloc Vector2[points.Length * 2];
        var count = 0;
        for (var half = 0; half < 2; half++)
        {
            var start = count;
            foreach (var point in points)
            {
                while (
                    count >= start + 2 && Vector2.Cross(hull[count - 1] - hull[count - 2], point - hull[count - 2]) <= 0
                )
                    count--;
                hull[count++] = point;
            }
            count--;
            points.Reverse();
        }
        using var path = new SKPathBuilder();
        path.MoveTo(hull[0].X, hull[0].Y);
        foreach (var point in hull[1..count])
            path.LineTo(point.X, point.Y);
        path.Close();
        return path.Detach();
    }
}
