namespace Pipfall.Platform;

/// <summary>A rectangle in its object's xy plane that can be picked by a camera looking along +z.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public string Layer { get; set; } = "";

    internal bool Contains(Vector2 world)
    {
        var m = Transform.LocalToWorld;
        return Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var toLocal)
            && Rect.Around(Offset, Size).Contains(Vector2.Transform(world, toLocal));
    }
}

/// <summary>A level rectangle in the xz plane, centred on its object, that a ray can hit.</summary>
public sealed class FloorCollider : Component
{
    /// <summary>Along x and z, in world units.</summary>
    public required Vector2 Size { get; init; }

    internal RayHit? Cast(Ray ray, float length)
    {
        var center = Transform.Position;
        var distance = (center.Y - ray.Origin.Y) / ray.Direction.Y;
        var point = ray.Origin + ray.Direction * distance;
        var isInside = Rect.Around(new(center.X, center.Z), Size).Contains(new(point.X, point.Z));
        return distance >= 0 && distance <= length && isInside ? new RayHit(SceneObject, point, distance) : null;
    }
}

public sealed record RayHit(SceneObject Target, Vector3 Point, float Distance);

/// <summary>Finds what lies under a point of the world.</summary>
public static class Picking
{
    /// <summary>The nearest collider of the layer; of equally near ones, the one drawn last.</summary>
    public static BoxCollider2D? At(Vector2 world, string layer) =>
        SceneLoader
            .FindAll<BoxCollider2D>()
            .Where(collider => collider.IsRunning && collider.Layer == layer && collider.Contains(world))
            .Reverse()
            .MinBy(collider => collider.Transform.Position.Z);

    public static RayHit? Cast(Ray ray, float length) =>
        SceneLoader
            .FindAll<FloorCollider>()
            .Where(floor => floor.IsRunning)
            .Select(floor => floor.Cast(ray, length))
            .OfType<RayHit>()
            .MinBy(hit => hit.Distance);
}
