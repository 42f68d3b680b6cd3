namespace Pipfall.Platform;

/// <summary>An axis-aligned rectangle; (X, Y) is its lowest corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => Min + Size;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public bool Overlaps(Rect other) => X < other.Max.X && other.X < Max.X && Y < other.Max.Y && other.Y < Max.Y;
}

/// <summary>An axis-aligned box in the world.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>The smallest box that holds both.</summary>
    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest box that holds this one once it is transformed.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var half = Size / 2;
        var reach =
            Vector3.Abs(matrix.X.AsVector3() * half.X)
            + Vector3.Abs(matrix.Y.AsVector3() * half.Y)
            + Vector3.Abs(matrix.Z.AsVector3() * half.Z);
        var center = Vector3.Transform(Center, matrix);
        return new(center - reach, center + reach);
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
