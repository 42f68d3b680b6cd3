using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>A flat, one-sided rectangle; <paramref name="Right"/> and <paramref name="Up"/> are its whole sides.</summary>
public readonly record struct Quad(Vector3 Center, Vector3 Right, Vector3 Up)
{
    public Bounds Bounds => new(Center - Reach, Center + Reach);

    private Vector3 Reach => (Vector3.Abs(Right) + Vector3.Abs(Up)) / 2;

    /// <summary>Seen by a camera that looks along +z.</summary>
    public static Quad Front(Vector2 size, Vector3 center = default) =>
        new(center, new(size.X, 0, 0), new(0, size.Y, 0));

    /// <summary>Seen, the right way round, once its object has made half a turn about y.</summary>
    public static Quad Back(Vector2 size, Vector3 center = default) =>
        new(center, new(-size.X, 0, 0), new(0, size.Y, 0));
}

/// <summary>Quads that each show the whole of a material's art.</summary>
public sealed class Mesh(params Quad[] quads)
{
    public Bounds Bounds { get; } =
        new(
            quads.Select(quad => quad.Bounds.Min).Aggregate(Vector3.Min),
            quads.Select(quad => quad.Bounds.Max).Aggregate(Vector3.Max)
        );

    internal Quad[] Quads => quads;
}

public sealed record Material(Sprite Texture)
{
    public Color Color { get; init; } = Color.White;
    public bool IsTwoSided { get; init; }
}

/// <summary>What one renderer changes of a shared material: the part of an atlas that it shows, and a tint.</summary>
public readonly record struct MaterialProperties(Rect? UvRect = null, Color? Tint = null);

/// <summary>Draws those quads of a mesh that face the camera.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh
    {
        get;
        set => SetVisible(ref field, value);
    }

    public Material? Material
    {
        get;
        set => SetVisible(ref field, value);
    }

    public MaterialProperties Properties
    {
        get;
        set => SetVisible(ref field, value);
    }

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected internal override Bounds DrawnBounds
    {
        get
        {
            if (Mesh is null || Material?.Texture.Bleed is null or 0)
                return LocalBounds;
            var reach = LayerOf(Mesh.Quads[0]).Reach;
            for (var index = 1; index < Mesh.Quads.Length; index++)
                reach = reach.Union(LayerOf(Mesh.Quads[index]).Reach);
            return reach;
        }
    }

    internal override Layer? AsLayer() => Mesh?.Quads is [var quad] && Material is not null ? LayerOf(quad) : null;

    internal override void DrawOwn(SKCanvas canvas, in Matrix4x4 toCanvas)
    {
        if (Mesh is null || Material is null)
            return;
        foreach (var quad in Mesh.Quads)
            DrawQuad(canvas, toCanvas, LayerOf(quad));
    }

    private Layer LayerOf(Quad quad)
    {
        var sprite = Properties.UvRect is { } uv ? Material!.Texture.Region(uv) : Material!.Texture;
        var tint = Color * Material.Color * (Properties.Tint ?? Color.White);
        return new Layer(quad, sprite, tint, Material.IsTwoSided);
    }
}
