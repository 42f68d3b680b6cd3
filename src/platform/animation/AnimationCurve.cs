namespace Pipfall.Platform;

/// <summary>A point of a curve, with the slopes (value per unit of time) at which it is reached and left.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>Cubic segments through keys; it holds its end values outside them, and is 0 when it has none.</summary>
public sealed class AnimationCurve(params CurveKey[] keys)
{
    private const int SegmentsPerEase = 24;

    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static AnimationCurve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static AnimationCurve Linear(float from = 0, float to = 1) => Lines((0, from), (1, to));

    /// <summary>Starts and ends at rest, over the times 0 to 1.</summary>
    public static AnimationCurve EaseInOut(float from = 0, float to = 1) =>
        new(new CurveKey(0, from), new CurveKey(1, to));

    /// <summary>The shape of an ease over the times 0 to 1.</summary>
    public static AnimationCurve Eased(Ease ease, float from = 0, float to = 1) =>
        Smooth([
            .. Enumerable
                .Range(0, SegmentsPerEase + 1)
                .Select(step => (float)step / SegmentsPerEase)
                .Select(time => (time, float.Lerp(from, to, ease.Apply(time)))),
        ]);

    /// <summary>Straight lines between points given in time order.</summary>
    public static AnimationCurve Lines(params (float Time, float Value)[] points) =>
        new([.. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1), Slope(points, i)))]);

    /// <summary>A smooth line through points given in time order, which never overshoots them.</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (point, i) =>
                {
                    var (before, after) = (Slope(points, i - 1), Slope(points, i));
                    var tangent = before * after > 0 ? 2 * before * after / (before + after) : 0;
                    return new CurveKey(point.Time, point.Value, tangent, tangent);
                }
            ),
        ]);

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Between(CurveKey a, CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var bend = span * t * (1 - t) * ((1 - t) * a.OutTangent - t * b.InTangent);
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + bend;
    }

    /// <summary>The slope of a segment; the first and last carry on beyond the ends.</summary>
    private static float Slope((float Time, float Value)[] points, int segment)
    {
        if (points.Length < 2)
            return 0;
        var first = Math.Clamp(segment, 0, points.Length - 2);
        var (a, b) = (points[first], points[first + 1]);
        return b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0;
    }
}
