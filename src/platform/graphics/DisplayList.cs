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
    private readonly SKRegion _region = new();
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
        (Count, _clip, Viewport) = (0, -1, viewport);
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

    /// <summary>Draws the parts that cross the damage, cut to it.</summary>
    public void Paint(SKCanvas canvas, Damage damage)
    {
        var saved = canvas.Save();
        canvas.ClipRect(Viewport);
        if (!damage.IsWhole)
        {
            _region.SetEmpty();
            foreach (var rect in damage.Rects)
                _region.Op(rect, SKRegionOperation.Union);
            canvas.ClipRegion(_region);
        }
        EnterScreen(canvas, Viewport);
        var screen = canvas.TotalMatrix;
        var clipped = canvas.Save();
        var clip = -1;
        for (var i = 0; i < Count; i++)
        {
            ref var item = ref _items[i];
            if (!damage.IsWhole && !Crosses(item.Bounds, damage.Rects))
                continue;
            switch (item.Source)
            {
                case Renderer renderer:
                    renderer.Draw(canvas, item.Place);
                    break;
                case Graphic graphic:
                    if (item.Clip != clip)
                    {
                        canvas.RestoreToCount(clipped);
                        clipped = canvas.Save();
                        ApplyClip(canvas, clip = item.Clip);
                    }
                    canvas.SetMatrix(item.Matrix);
                    graphic.Draw(canvas, item.Area, item.Opacity);
                    canvas.SetMatrix(screen);
                    break;
                default:
                    canvas.Clear(item.Color);
                    break;
            }
        }
        canvas.RestoreToCount(saved);
    }

    private static void EnterScreen(SKCanvas canvas, SKRectI viewport)
    {
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale((float)viewport.Width / Platform.Screen.Width, (float)viewport.Height / Platform.Screen.Height);
    }

    private void ApplyClip(SKCanvas canvas, int index)
    {
        if (index < 0)
            return;
        var clip = _clips[index];
        ApplyClip(canvas, clip.Parent);
        canvas.SetMatrix(clip.Matrix);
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
