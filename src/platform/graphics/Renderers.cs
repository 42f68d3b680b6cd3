using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>Something that the camera draws: by sorting order, then far to near, then in the tree's order.</summary>
public abstract class Renderer : Component
{
    public int SortingOrder
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>Multiplies the art.</summary>
    public Color Color
    {
        get;
        set => SetVisible(ref field, value);
    } = Color.White;

    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected abstract Bounds LocalBounds { get; }

    /// <summary>
    /// Where its drawing can reach, in local units: <see cref="LocalBounds"/> and any bleed (shadows, glows). Only
    /// this part of the screen is drawn again when the renderer changes, so it must not fall short.
    /// </summary>
    protected internal virtual Bounds DrawnBounds => LocalBounds;

    /// <summary>Where on the canvas (screen pixels, y down) its drawing can reach, drawn with that matrix.</summary>
    internal virtual SKRect ReachOnCanvas(in Matrix4x4 toCanvas)
    {
        var bounds = DrawnBounds;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var point = Vector3.Transform(local, toCanvas).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The matrix leads from local space to the canvas, which has y down.</summary>
    internal void Draw(SKCanvas canvas, in Matrix4x4 toCanvas)
    {
        if (!LayerCache.DrawsFor(this))
            DrawOwn(canvas, toCanvas);
    }

    internal abstract void DrawOwn(SKCanvas canvas, in Matrix4x4 toCanvas);

    /// <summary>Whether it would draw nothing with that matrix.</summary>
    internal virtual bool IsHidden(in Matrix4x4 toCanvas) => false;

    /// <summary>What it shows, when that is one picture on one quad.</summary>
    internal virtual Layer? AsLayer() => null;

    private protected static void DrawQuad(SKCanvas canvas, in Matrix4x4 toCanvas, in Layer layer)
    {
        if (!layer.Faces(toCanvas))
            return;
        var across = Vector3.TransformNormal(layer.Quad.Right, toCanvas);
        var down = Vector3.TransformNormal(-layer.Quad.Up, toCanvas);
        var center = Vector3.Transform(layer.Quad.Center, toCanvas);
        canvas.Save();
        canvas.Concat(new SKMatrix(across.X, down.X, center.X, across.Y, down.Y, center.Y, 0, 0, 1));
        layer.Sprite.Draw(canvas, SKRect.Create(-0.5f, -0.5f, 1, 1), layer.Tint);
        canvas.Restore();
    }
}

/// <summary>A picture fitted to a quad, multiplied by a tint.</summary>
internal readonly record struct Layer(Quad Quad, Sprite Sprite, Color Tint, bool BothSides)
{
    /// <summary>Where the art reaches, its bleed included, in the quad's space.</summary>
    public Bounds Reach => (Quad with { Right = Quad.Right * Grown.X, Up = Quad.Up * Grown.Y }).Bounds;

    /// <summary>The art's size with its bleed, as a share of its size without.</summary>
    public Vector2 Grown => Sprite.Bleed == 0 ? Vector2.One : Vector2.One + 2 * new Vector2(Sprite.Bleed) / Sprite.Size;

    /// <summary>Whether it is seen, and not edge-on.</summary>
    public bool Faces(in Matrix4x4 toCanvas)
    {
        var across = Vector3.TransformNormal(Quad.Right, toCanvas);
        var down = Vector3.TransformNormal(-Quad.Up, toCanvas);
        var area = across.X * down.Y - across.Y * down.X;
        return (BothSides ? Math.Abs(area) : area) > 0.01f;
    }
}

/// <summary>Makes everything below it sort as one thing, at this object's depth; inside, depth does not count.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder
    {
        get;
        set => SetVisible(ref field, value);
    }
}

/// <summary>A sprite centred in its object's xy plane, seen from both sides.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>In local units.</summary>
    public Vector2 Size
    {
        get;
        set => SetVisible(ref field, value);
    } = Vector2.One;

    protected override Bounds LocalBounds => Quad.Front(Size).Bounds;

    protected internal override Bounds DrawnBounds => AsLayer()?.Reach ?? LocalBounds;

    internal override Layer? AsLayer() =>
        Sprite is null ? null : new Layer(Quad.Front(Size), Sprite, Color, BothSides: true);

    internal override void DrawOwn(SKCanvas canvas, in Matrix4x4 toCanvas)
    {
        if (AsLayer() is { } layer)
            DrawQuad(canvas, toCanvas, layer);
    }
}

/// <summary>Fills the screen behind everything else that the camera draws, wherever the camera is.</summary>
public sealed class BackdropRenderer : Renderer
{
    public BackdropRenderer() => SortingOrder = int.MinValue;

    public Sprite? Sprite
    {
        get;
        set => SetVisible(ref field, value);
    }

    protected override Bounds LocalBounds => default;

    internal override SKRect ReachOnCanvas(in Matrix4x4 toCanvas) => SKRect.Create(Screen.Width, Screen.Height);

    internal override void DrawOwn(SKCanvas canvas, in Matrix4x4 toCanvas) =>
        Sprite?.Draw(canvas, SKRect.Create(Screen.Width, Screen.Height), Color);
}
