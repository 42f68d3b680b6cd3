using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>
/// One picture as a list of what is drawn, back to front: where each part lands on the canvas and what decides its
/// pixels. Two lists, the last picture's and this one's, tell which parts of the screen must be drawn again.
/// </summary>
internal sealed class DisplayList
{
    /// <summary>Antialiasing and filtering reach a little past an exact outline, in device pixels.</summary>
    private const int Fringe = 2;

    /// <summary>More rectangles cost more draws of everything that crosses them than the pixels between them.</summary>
    private const int MostRects = 12;

    /// <summary>Beyond this part of the viewport, drawing all of it costs no more.</summary>
    private const float MostDamage = 0.6f;

    private static readonly object Background = new();

    private readonly Dictionary<object, int> _indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<Clip> _clips = [];
    private readonly Outlines _outlines = new();
    private SKNoDrawCanvas? _ui;
    private Item[] _items = new Item[256];
    private bool[] _matched = new bool[256];
    private int _clip = -1;

    public int Count { get; private set; }

    public SKRectI Viewport { get; private set; }

    /// <summary>From screen pixels (y down) to the canvas's device pixels.</summary>
    public SKMatrix Screen { get; private set; }

    /// <summary>Where the UI's matrices are worked out, exactly as a canvas that draws would work them out.</summary>
    public SKCanvas Ui => _ui!;

    public void Collect(World world, IOverlay? overlay, SKMatrix deviceMatrix, SKRectI viewport)
    {
        Forget();
        (_clip, Viewport) = (-1, viewport);
        _clips.Clear();
        _indexOf.Clear();
        if (_ui is null || _ui.DeviceClipBounds.Right < viewport.Right || _ui.DeviceClipBounds.Bottom < viewport.Bottom)
        {
            _ui?.Dispose();
            _ui = new SKNoDrawCanvas(Math.Max(viewport.Right, 1), Math.Max(viewport.Bottom, 1));
        }
        _ui.RestoreToCount(1);
        _ui.Save();
        _ui.SetMatrix(deviceMatrix);
        EnterScreen(_ui, viewport);
        Screen = _ui.TotalMatrix;
        WorldPainter.Collect(world, this);
        overlay?.Collect(this);
        _ui.RestoreToCount(1);
    }

    public void AddBackground(Color color) => Add(new() { Source = Background, Color = color.ToSkia() }, Viewport);

    public void AddRenderer(Renderer renderer, in Matrix4x4 toCanvas) =>
        Add(
            new()
            {
                Source = renderer,
                Version = renderer.LookVersion,
                Place = toCanvas,
            },
            Screen.MapRect(renderer.ReachOnCanvas(toCanvas))
        );

    /// <summary>A graphic drawn into <paramref name="area"/> under the UI canvas's present matrix.</summary>
    public void AddGraphic(Graphic graphic, SKRect area, float opacity)
    {
        var matrix = Ui.TotalMatrix;
        var clip = _clip < 0 ? (SKRect)Viewport : _clips[_clip].OnDevice;
        var reach = matrix.MapRect(graphic.DrawnArea(area));
        Add(
            new()
            {
                Source = graphic,
                Version = graphic.LookVersion,
                Matrix = matrix,
                Area = area,
                Opacity = opacity,
                Clip = _clip,
                ClipOnDevice = clip,
            },
            SKRect.Intersect(reach, clip)
        );
    }

    /// <summary>Cuts what follows to <paramref name="area"/> under the UI canvas's present matrix, until the pop.</summary>
    public void PushClip(SKRect area)
    {
        var matrix = Ui.TotalMatrix;
        var outer = _clip < 0 ? (SKRect)Viewport : _clips[_clip].OnDevice;
        _clips.Add(new(_clip, matrix, area, SKRect.Intersect(outer, matrix.MapRect(area))));
        _clip = _clips.Count - 1;
    }

    public void PopClip() => _clip = _clips[_clip].Parent;

    /// <summary>Where this picture differs from <paramref name="last"/>, in few rectangles; none when it does not.</summary>
    public Damage DamageSince(DisplayList last, List<SKRectI> rects)
    {
        rects.Clear();
        if (_matched.Length < last.Count)
            _matched = new bool[last._items.Length];
        Array.Clear(_matched, 0, last.Count);
        var latest = -1;
        for (var i = 0; i < Count; i++)
        {
            ref var item = ref _items[i];
            if (!last._indexOf.TryGetValue(item.Source, out var j))
            {
                AddDamage(rects, item.Bounds);
                continue;
            }
            _matched[j] = true;
            ref var before = ref last._items[j];
            // Of two parts that swapped places in the order, the later one is drawn again, and with it the other
            // wherever the two meet.
            if (j < latest || !item.LooksLike(before))
            {
                AddDamage(rects, before.Bounds);
                AddDamage(rects, item.Bounds);
            }
            latest = Math.Max(latest, j);
        }
        for (var j = 0; j < last.Count; j++)
            if (!_matched[j])
                AddDamage(rects, last._items[j].Bounds);
        if (rects.Count == 0)
            return Damage.None;
        long area = 0;
        foreach (var rect in rects)
            area += (long)rect.Width * rect.Height;
        return area > MostDamage * Viewport.Width * Viewport.Height
            ? Damage.Whole(Viewport)
            : new Damage(rects.ToArray(), isWhole: false);
    }

    /// <summary>Lets go of what it lists, so that nothing of a scene that has ended is held.</summary>
    public void Forget()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        _indexOf.Clear();
    }

    /// <summary>Draws the parts that cross the damage, cut to it.</summary>
    public void Paint(SKCanvas canvas, Damage damage)
    {
        var device = canvas.TotalMatrix;
        _outlines.BeginPaint();
        if (damage.IsWhole)
            PaintWithin(canvas, device, Viewport, isPart: false);
        else
            foreach (var rect in damage.Rects)
                PaintWithin(canvas, device, rect, isPart: true);
        _outlines.EndPaint();
    }

    /// <summary>
    /// One rectangle at a time, since Skia rasterises a shape inside a clip of several rectangles differently from the
    /// same shape inside one.
    /// </summary>
    private void PaintWithin(SKCanvas canvas, SKMatrix device, SKRectI area, bool isPart)
    {
        var saved = canvas.Save();
        canvas.ClipRect(Viewport);
        if (isPart)
            canvas.ClipRect(area);
        EnterScreen(canvas, Viewport);
        var screen = canvas.TotalMatrix;
        var clipped = canvas.Save();
        var clip = -1;
        for (var i = 0; i < Count; i++)
        {
            ref var item = ref _items[i];
            if (isPart && !item.Bounds.IntersectsWith(area))
                continue;
            // A mask cuts only what is in it.
            if (item.Source is Graphic && item.Clip != clip)
            {
                canvas.RestoreToCount(clipped);
                clipped = canvas.Save();
                ApplyClip(canvas, clip = item.Clip, SKMatrix.Identity);
            }
            if (isPart && item.Source is Box or SlabRenderer && !area.Contains(item.Bounds))
            {
                canvas.SetMatrix(SKMatrix.Identity);
                var image = _outlines.ImageOf(this, item, device);
                canvas.DrawImage(image, item.Bounds.Left, item.Bounds.Top, SKSamplingOptions.Default);
                canvas.SetMatrix(screen);
            }
            else
                Draw(canvas, item, screen, SKMatrix.Identity);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>One part, under <paramref name="offset"/> (device pixels) and with its mask already applied.</summary>
    private static void Draw(SKCanvas canvas, in Item item, SKMatrix screen, SKMatrix offset)
    {
        switch (item.Source)
        {
            case Renderer renderer:
                renderer.Draw(canvas, item.Place);
                break;
            case Graphic graphic:
                canvas.SetMatrix(SKMatrix.Concat(offset, item.Matrix));
                graphic.Draw(canvas, item.Area, item.Opacity);
                canvas.SetMatrix(screen);
                break;
            default:
                canvas.Clear(item.Color);
                break;
        }
    }

    /// <summary>The part drawn whole into a picture of its own, with the cuts that a whole redraw gives it.</summary>
    private SKImage DrawAlone(in Item item, SKMatrix device)
    {
        var bounds = item.Bounds;
        using var surface = SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var offset = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top);
        canvas.SetMatrix(SKMatrix.Concat(offset, device));
        canvas.ClipRect(Viewport);
        EnterScreen(canvas, Viewport);
        var screen = canvas.TotalMatrix;
        if (item.Source is Graphic)
            ApplyClip(canvas, item.Clip, offset);
        canvas.SetMatrix(screen);
        Draw(canvas, item, screen, offset);
        return surface.Snapshot();
    }

    private static void EnterScreen(SKCanvas canvas, SKRectI viewport)
    {
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale((float)viewport.Width / Platform.Screen.Width, (float)viewport.Height / Platform.Screen.Height);
    }

    private void ApplyClip(SKCanvas canvas, int index, SKMatrix offset)
    {
        if (index < 0)
            return;
        var clip = _clips[index];
        ApplyClip(canvas, clip.Parent, offset);
        canvas.SetMatrix(SKMatrix.Concat(offset, clip.Matrix));
        canvas.ClipRect(clip.Area);
    }

    private static bool Crosses(SKRectI bounds, IReadOnlyList<SKRectI> rects)
    {
        foreach (var rect in rects)
            if (rect.IntersectsWith(bounds))
                return true;
        return false;
    }

    private void Add(Item item, SKRect reach)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, 2 * Count);
        item.Bounds = reach.IsEmpty || float.IsNaN(reach.Left) ? SKRectI.Empty : Padded(reach, Viewport);
        _indexOf[item.Source] = Count;
        _items[Count++] = item;
    }

    private static SKRectI Padded(SKRect reach, SKRectI viewport)
    {
        var rect = SKRectI.Inflate(SKRectI.Ceiling(reach, outwards: true), Fringe, Fringe);
        return SKRectI.Intersect(rect, viewport);
    }

    /// <summary>Joins a rectangle to those that it nears, and keeps their number small.</summary>
    private void AddDamage(List<SKRectI> rects, SKRectI rect)
    {
        if (rect.IsEmpty)
            return;
        for (var i = 0; i < rects.Count; i++)
        {
            var near = SKRectI.Inflate(rects[i], Fringe, Fringe);
            if (!near.IntersectsWith(rect))
                continue;
            rect = SKRectI.Union(rect, rects[i]);
            rects.RemoveAt(i);
            i = -1;
        }
        rects.Add(rect);
        while (rects.Count > MostRects)
            JoinCheapestPair(rects);
    }

    private static void JoinCheapestPair(List<SKRectI> rects)
    {
        var (best, first, second) = (long.MaxValue, 0, 1);
        for (var i = 0; i < rects.Count; i++)
        for (var j = i + 1; j < rects.Count; j++)
        {
            var cost = AreaOf(SKRectI.Union(rects[i], rects[j])) - AreaOf(rects[i]) - AreaOf(rects[j]);
            if (cost < best)
                (best, first, second) = (cost, i, j);
        }
        var joined = SKRectI.Union(rects[first], rects[second]);
        rects.RemoveAt(second);
        rects.RemoveAt(first);
        rects.Add(joined);
    }

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    private readonly record struct Clip(int Parent, SKMatrix Matrix, SKRect Area, SKRect OnDevice);

    /// <summary>
    /// Outlines (boxes, the sides of tiles) that the damage cuts through, each drawn whole. Skia antialiases a cut
    /// shape differently from a whole one, by up to a hundred levels along all its edges, and the difference would stay
    /// on screen; drawn whole and laid on, it differs from a whole redraw by a level at most. Kept while they look the
    /// same, as a still panel under a moving hand is cut in every frame.
    /// </summary>
    private sealed class Outlines
    {
        private readonly Dictionary<object, (Item Item, SKImage Image, bool IsUsed)> _kept = new(
            ReferenceEqualityComparer.Instance
        );
        private readonly List<object> _unused = [];

        public void BeginPaint()
        {
            foreach (var source in _kept.Keys)
                _kept[source] = _kept[source] with { IsUsed = false };
        }

        public SKImage ImageOf(DisplayList list, in Item item, SKMatrix device)
        {
            if (_kept.TryGetValue(item.Source, out var kept) && kept.Item.LooksLike(item))
            {
                _kept[item.Source] = kept with { IsUsed = true };
                return kept.Image;
            }
            kept.Image?.Dispose();
            var image = list.DrawAlone(item, device);
            _kept[item.Source] = (item, image, true);
            return image;
        }

        public void EndPaint()
        {
            foreach (var (source, kept) in _kept)
                if (!kept.IsUsed)
                    _unused.Add(source);
            foreach (var source in _unused)
            {
                _kept[source].Image.Dispose();
                _kept.Remove(source);
            }
            _unused.Clear();
        }
    }

    private struct Item
    {
        public object Source;
        public int Version;
        public Matrix4x4 Place;
        public SKMatrix Matrix;
        public SKRect Area;
        public float Opacity;
        public int Clip;
        public SKRect ClipOnDevice;
        public SKColor Color;
        public SKRectI Bounds;

        /// <summary>Whether it draws the same pixels in the same place.</summary>
        public readonly bool LooksLike(in Item other) =>
            Version == other.Version
            && Place == other.Place
            && Matrix.Equals(other.Matrix)
            && Area == other.Area
            && Opacity.Equals(other.Opacity)
            && ClipOnDevice == other.ClipOnDevice
            && Color == other.Color
            && Bounds == other.Bounds;
    }
}
