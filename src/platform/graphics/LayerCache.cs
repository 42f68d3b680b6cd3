using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>
/// Beside a sorting group, draws the group's renderers itself. Pictures that lie over one another in one plane (a
/// tile's top and the faces on it) are drawn as one raster of them all, made in that plane at the scale drawn and kept
/// while they show the same; so a moving or turning tile is an image and its sides, not a draw for each layer.
/// </summary>
public sealed class LayerCache : Renderer
{
    /// <summary>Transparent pixels around a raster, so that its edges stay smooth when it is turned.</summary>
    private const int MARGIN = 1;
    private const int LONGEST_RASTER_SIDE = 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<Member> _members = [];
    private readonly List<Placed> _run = [];
    private readonly CompositeKey _key = new();
    private Dictionary<Renderer, (int Look, int Link)> _states = [];
    private Dictionary<Renderer, (int Look, int Link)> _lastStates = [];
    private long _drawnIn = -1;
    private bool _isSettling;

    private static readonly List<Member> BoundsMembers = [];

    internal static RunLocal<CompositeRasters> Rasters { get; } = new(() => new());

    protected override Bounds LocalBounds => DrawnBounds;

    protected internal override Bounds DrawnBounds
    {
        get
        {
            // Asked for each tile in every frame that is drawn, so without a list or a query of its own.
            var members = BoundsMembers;
            Collect(Transform, Matrix4x4.Identity, members);
            Bounds? all = null;
            foreach (var member in members)
            {
                var bounds = member.Renderer.DrawnBounds.Transformed(member.ToRoot);
                all = all is { } before ? before.Union(bounds) : bounds;
            }
            members.Clear();
            return all ?? default;
        }
    }

    /// <summary>Whether a cache draws this renderer, which then draws nothing of its own.</summary>
    internal static bool DrawsFor(Renderer renderer) =>
        renderer is not LayerCache && GroupRootOf(renderer.Transform)?.Get<LayerCache>() is { IsRunning: true };

    internal override void DrawOwn(SKCanvas canvas, in Matrix4x4 toCanvas)
    {
        if (GroupRootOf(Transform) != Transform)
            return;
        Collect(Transform, Matrix4x4.Identity, _members);
        if (!IsInOrder(_members))
            _members.Sort(
                static (a, b) => (a.Renderer.SortingOrder, a.Index).CompareTo((b.Renderer.SortingOrder, b.Index))
            );
        // What was changing is judged against the last frame in which the tile was drawn, so that drawing it twice in
        // a frame (a part of the screen, then a screenshot) draws it alike.
        if (Time.FrameCount != _drawnIn)
        {
            (_states, _lastStates) = (_lastStates, _states);
            _drawnIn = Time.FrameCount;
        }
        _states.Clear();
        var view = new View(toCanvas, canvas.TotalMatrix);
        try
        {
            DrawMembers(canvas, view);
            Flush(canvas, view);
        }
        finally
        {
            _members.Clear();
            _run.Clear();
        }
        // Layers drawn one by one while they changed are drawn as one again in the next frame, where a whole redraw
        // would draw them so: the two differ a little along the edges of a turned tile.
        if (_isSettling)
        {
            _isSettling = false;
            MarkLookChanged();
        }
    }

    private static bool IsInOrder(List<Member> members)
    {
        for (var index = 1; index < members.Count; index++)
            if (members[index].Renderer.SortingOrder < members[index - 1].Renderer.SortingOrder)
                return false;
        return true;
    }

    private void DrawMembers(SKCanvas canvas, in View view)
    {
        Placed? previous = null;
        foreach (var member in _members)
        {
            var toCanvas = member.ToRoot * view.ToCanvas;
            if (member.Layer is not { } layer)
            {
                if (member.Renderer.IsHidden(toCanvas))
                    continue;
                Flush(canvas, view);
                member.Renderer.DrawOwn(canvas, toCanvas);
                previous = null;
                continue;
            }
            // A layer that draws nothing neither joins a run nor ends one.
            if (layer.Tint.A <= 0 || !layer.Faces(toCanvas))
                continue;
            var placed = new Placed(member, Plane.Of(layer.Quad, member.ToRoot));
            var beside =
                previous is { } before && before.Plane.Holds(placed.Plane) && before.Layer.BothSides == layer.BothSides;
            var look = HashCode.Combine(layer.Sprite, layer.Tint, view.ScaleOf(placed.Plane));
            var state = (Look: look, Link: beside ? previous!.Value.LinkTo(placed) : 0);
            _states[member.Renderer] = state;
            previous = placed;

            // What changes from frame to frame (a fade, a zoom, a layer that slides over another) is drawn as it is.
            var had = _lastStates.TryGetValue(member.Renderer, out var earlier);
            var changing = had && earlier.Look != state.Look;
            var moved = had && earlier.Link != state.Link;
            _isSettling |= changing || moved;
            if (!beside || changing || moved)
                Flush(canvas, view);
            _run.Add(placed);
            if (changing)
                Flush(canvas, view);
        }
    }

    /// <summary>Draws the run of layers gathered so far, from one raster if there are several.</summary>
    private void Flush(SKCanvas canvas, in View view)
    {
        if (_run.Count == 0)
            return;
        if (_run.Count == 1 || !DrawComposite(canvas, view))
            foreach (var placed in _run)
                placed.Member.Renderer.DrawOwn(canvas, placed.Member.ToRoot * view.ToCanvas);
        _run.Clear();
    }

    private bool DrawComposite(SKCanvas canvas, in View view)
    {
        var frame = _run[0].Plane;
        // The first layer is usually the widest: a tile's top, or the rim under it.
        var longest = 1.5f * frame.Reach;
        var scale = Math.Clamp(view.ScaleOf(frame), 16 / longest, LONGEST_RASTER_SIDE / longest);

        _key.Clear(scale);
        foreach (var placed in _run)
            _key.Parts.Add(placed.InFrame(frame, scale));
        var rasters = Rasters.Value;
        var raster = rasters.Find(_key) ?? Rasterise(rasters, frame, scale, view.Aligned(frame, Extent(frame)));
        if (raster is null)
            return false;

        var across = Vector3.TransformNormal(frame.Across, view.ToCanvas).XY();
        var up = Vector3.TransformNormal(frame.Up, view.ToCanvas).XY();
        var origin = Vector3.Transform(frame.Origin, view.ToCanvas).XY();
        canvas.Save();
        canvas.Concat(new SKMatrix(across.X, up.X, origin.X, across.Y, up.Y, origin.Y, 0, 0, 1));
        var pixel = 1 / scale;
        canvas.Concat(
            new SKMatrix(pixel, 0, raster.Min.X - MARGIN * pixel, 0, -pixel, raster.Max.Y + MARGIN * pixel, 0, 0, 1)
        );
        canvas.DrawImage(raster.Image, 0, 0, Smooth);
        canvas.Restore();
        return true;
    }

    private CompositeRasters.Raster? Rasterise(
        CompositeRasters rasters,
        Plane frame,
        float scale,
        (Vector2 Min, Vector2 Max) place
    )
    {
        var (min, max) = place;
        var pixels = new SKImageInfo(
            (int)MathF.Ceiling((max.X - min.X) * scale) + 2 * MARGIN,
            (int)MathF.Ceiling((max.Y - min.Y) * scale) + 2 * MARGIN
        );
        if (Math.Max(pixels.Width, pixels.Height) > LONGEST_RASTER_SIDE || !rasters.MakeRoom(pixels.BytesSize64))
            return null;
        using var surface = SKSurface.Create(pixels);
        var toRaster = new SKMatrix(scale, 0, MARGIN - min.X * scale, 0, -scale, MARGIN + max.Y * scale, 0, 0, 1);
        foreach (var placed in _run)
        {
            var (center, across, up) = placed.Plane.In(frame);
            surface.Canvas.SetMatrix(toRaster);
            surface.Canvas.Concat(new SKMatrix(across.X, -up.X, center.X, across.Y, -up.Y, center.Y, 0, 0, 1));
            placed.Layer.Sprite.Draw(surface.Canvas, SKRect.Create(-0.5f, -0.5f, 1, 1), placed.Layer.Tint);
        }
        return rasters.Add(_key, surface.Snapshot(), min, max);
    }

    /// <summary>The rectangle of the frame's plane that the run's art covers, bleed included.</summary>
    private (Vector2 Min, Vector2 Max) Extent(Plane frame)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var placed in _run)
        {
            var (center, across, up) = placed.Plane.In(frame);
            var grown = placed.Layer.Grown;
            var reach = (Vector2.Abs(across) * grown.X + Vector2.Abs(up) * grown.Y) / 2;
            (min, max) = (Vector2.Min(min, center - reach), Vector2.Max(max, center + reach));
        }
        return (min, max);
    }

    /// <summary>The group's renderers in the tree's order, as the painter finds them.</summary>
    private static void Collect(Transform node, in Matrix4x4 toRoot, List<Member> members)
    {
        if (!node.SceneObject.IsActiveInHierarchy)
            return;
        foreach (var component in node.SceneObject.ComponentList)
            if (component is Renderer { IsRunning: true } renderer and not LayerCache)
                members.Add(new(renderer, toRoot, renderer.AsLayer(), members.Count));
        foreach (var child in node.ChildList)
            Collect(child, ToRootOf(child, toRoot), members);
    }

    // From the object's own parts, as its world matrix is made, so that a still layer gives the same floats each frame;
    // a layer only moved is most of a tile.
    private static Matrix4x4 ToRootOf(Transform node, in Matrix4x4 parentToRoot)
    {
        if (node.LocalRotation.IsIdentity && node.LocalScale == Vector3.One)
        {
            var moved = parentToRoot;
            moved.Translation = Vector3.Transform(node.LocalPosition, parentToRoot);
            return moved;
        }
        return node.LocalMatrix * parentToRoot;
    }

    /// <summary>The outermost object with a sorting group, which the painter sorts as one.</summary>
    private static Transform? GroupRootOf(Transform node)
    {
        Transform? root = null;
        for (Transform? at = node; at is not null; at = at.Parent)
            if (at.Get<SortingGroup>() is { IsRunning: true })
                root = at;
        return root;
    }

    /// <summary>From the group's space to the canvas, and on to the device's pixels.</summary>
    private readonly struct View(in Matrix4x4 toCanvas, SKMatrix canvasToDevice)
    {
        public Matrix4x4 ToCanvas { get; } = toCanvas;

        private Matrix4x4 ToDevice { get; } =
            toCanvas
            * new Matrix4x4(
                canvasToDevice.ScaleX,
                canvasToDevice.SkewY,
                0,
                0,
                canvasToDevice.SkewX,
                canvasToDevice.ScaleY,
                0,
                0,
                0,
                0,
                1,
                0,
                canvasToDevice.TransX,
                canvasToDevice.TransY,
                0,
                1
            );

        /// <summary>
        /// Device pixels to a unit of the plane, the most in any direction: a turn leaves it as it is. In 64ths, so
        /// that float noise does not make a new raster.
        /// </summary>
        public float ScaleOf(Plane plane)
        {
            var (across, up) = Axes(plane);
            var sum = across.LengthSquared() + up.LengthSquared();
            var area = across.X * up.Y - across.Y * up.X;
            var most = MathF.Sqrt((sum + MathF.Sqrt(Math.Max(0, sum * sum - 4 * area * area))) / 2);
            return MathF.Round(most * 64) / 64;
        }

        /// <summary>
        /// The rectangle moved by under a pixel so that, on a plane square to the screen, raster pixels fall on device
        /// pixels: a still tile then looks as its layers would.
        /// </summary>
        public (Vector2 Min, Vector2 Max) Aligned(Plane frame, (Vector2 Min, Vector2 Max) place)
        {
            var (min, max) = place;
            var (across, up) = Axes(frame);
            if (Math.Abs(across.Y) > 1e-3f || Math.Abs(up.X) > 1e-3f || across.X <= 0 || up.Y >= 0)
                return (min, max);
            var corner = Vector3.Transform(frame.Origin, ToDevice).XY() + across * min.X + up * max.Y;
            var shift = corner - new Vector2(MathF.Floor(corner.X), MathF.Floor(corner.Y));
            return (min - new Vector2(shift.X / across.X, 0), max + new Vector2(0, shift.Y / -up.Y));
        }

        private (Vector2 Across, Vector2 Up) Axes(Plane plane) =>
            (Vector3.TransformNormal(plane.Across, ToDevice).XY(), Vector3.TransformNormal(plane.Up, ToDevice).XY());
    }

    private readonly record struct Member(Renderer Renderer, Matrix4x4 ToRoot, Layer? Layer, int Index);

    /// <summary>A drawn layer with its quad in the group's space.</summary>
    private readonly record struct Placed(Member Member, Plane Plane)
    {
        public Layer Layer => Member.Layer!.Value;

        /// <summary>Where the other lies beside this one, which stays the same while the two move as one.</summary>
        public int LinkTo(Placed other)
        {
            var (center, across, up) = other.Plane.In(Plane);
            return HashCode.Combine(Member.Renderer, Round(center), Round(across), Round(up));

            static (int, int) Round(Vector2 value) =>
                ((int)MathF.Round(value.X * 4096), (int)MathF.Round(value.Y * 4096));
        }

        /// <summary>What the raster shows of this layer, placed to a sixteenth of a pixel.</summary>
        public CompositeKey.Part InFrame(Plane frame, float scale)
        {
            var (center, across, up) = Plane.In(frame);
            var step = scale * 16;
            return new(
                Layer.Sprite,
                Layer.Tint,
                (int)MathF.Round(center.X * step),
                (int)MathF.Round(center.Y * step),
                (int)MathF.Round(across.X * step),
                (int)MathF.Round(across.Y * step),
                (int)MathF.Round(up.X * step),
                (int)MathF.Round(up.Y * step)
            );
        }
    }

    /// <summary>A quad in the group's space; its unit axes give a frame for the plane that it lies in.</summary>
    private readonly record struct Plane(Vector3 Origin, Vector3 Right, Vector3 UpSide)
    {
        public Vector3 Across { get; } = Vector3.Normalize(Right);
        public Vector3 Up { get; } = Vector3.Normalize(UpSide);
        private Vector3 Normal { get; } = Vector3.Normalize(Vector3.Cross(Right, UpSide));

        /// <summary>Its longer side.</summary>
        public float Reach => Math.Max(Right.Length(), UpSide.Length());

        public static Plane Of(Quad quad, in Matrix4x4 toRoot) =>
            new(
                Vector3.Transform(quad.Center, toRoot),
                Vector3.TransformNormal(quad.Right, toRoot),
                Vector3.TransformNormal(quad.Up, toRoot)
            );

        /// <summary>Whether the other quad lies in this plane and faces the same way.</summary>
        public bool Holds(Plane other) =>
            Vector3.Dot(Normal, other.Normal) > 0.9999f
            && Math.Abs(Vector3.Dot(other.Origin - Origin, Normal)) < 1e-4f * Reach;

        /// <summary>This quad in the frame of another in its plane: its centre and its whole sides.</summary>
        public (Vector2 Center, Vector2 Across, Vector2 Up) In(Plane frame) =>
            (frame.Coordinates(Origin - frame.Origin), frame.Coordinates(Right), frame.Coordinates(UpSide));

        private Vector2 Coordinates(Vector3 inPlane)
        {
            var (across, up) = (Across, Up);
            var skew = Vector3.Dot(across, up);
            var (x, y) = (Vector3.Dot(inPlane, across), Vector3.Dot(inPlane, up));
            return new Vector2(x - skew * y, y - skew * x) / (1 - skew * skew);
        }
    }
}
