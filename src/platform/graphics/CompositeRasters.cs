using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>What a composite raster shows: its layers, each placed in raster pixels, and the scale.</summary>
internal sealed class CompositeKey : IEquatable<CompositeKey>
{
    public float Scale { get; private set; }
    public List<Part> Parts { get; } = [];

    public void Clear(float scale)
    {
        Scale = scale;
        Parts.Clear();
    }

    public CompositeKey Copy()
    {
        var copy = new CompositeKey { Scale = Scale };
        copy.Parts.AddRange(Parts);
        return copy;
    }

    public bool Equals(CompositeKey? other) =>
        other is not null
        && other.Scale == Scale
        && CollectionsMarshal.AsSpan(Parts).SequenceEqual(CollectionsMarshal.AsSpan(other.Parts));

    public override bool Equals(object? obj) => Equals(obj as CompositeKey);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Scale);
        foreach (var part in Parts)
            hash.Add(part);
        return hash.ToHashCode();
    }

    /// <summary>A layer's art and tint, and its centre and sides in sixteenths of a raster pixel.</summary>
    public readonly record struct Part(
        Sprite Sprite,
        Color Tint,
        int X,
        int Y,
        int AcrossX,
        int AcrossY,
        int UpX,
        int UpY
    );
}

/// <summary>
/// The composite rasters of one run, least recently drawn dropped first, within a bound in bytes. Those drawn in the
/// current frame are kept: when they alone fill it, more layers are drawn one by one rather than rasterised anew.
/// Those not drawn for a while (the tiles of a scene left) are dropped.
/// </summary>
internal sealed class CompositeRasters : IDisposable
{
    public const long MOST_BYTES = 8 << 20;
    public const int STALE_FRAMES = 600;

    private readonly Dictionary<CompositeKey, LinkedListNode<Raster>> _byKey = [];
    private readonly LinkedList<Raster> _byUse = [];

    public long Bytes { get; private set; }
    public int Count => _byKey.Count;

    public Raster? Find(CompositeKey key)
    {
        while (_byUse.Last is { } oldest && oldest.Value.DrawnIn < Time.FrameCount - STALE_FRAMES)
            Drop(oldest);
        if (!_byKey.TryGetValue(key, out var node))
            return null;
        _byUse.Remove(node);
        _byUse.AddFirst(node);
        node.Value.DrawnIn = Time.FrameCount;
        return node.Value;
    }

    /// <summary>Makes room for that many bytes, if it can.</summary>
    public bool MakeRoom(long bytes)
    {
        while (Bytes + bytes > MOST_BYTES && _byUse.Last is { } oldest && oldest.Value.DrawnIn != Time.FrameCount)
            Drop(oldest);
        return Bytes + bytes <= MOST_BYTES;
    }

    public Raster Add(CompositeKey key, SKImage image, Vector2 min, Vector2 max)
    {
        var raster = new Raster(key.Copy(), image, min, max) { DrawnIn = Time.FrameCount };
        _byKey[raster.Key] = _byUse.AddFirst(raster);
        Bytes += raster.Bytes;
        return raster;
    }

    public void Dispose()
    {
        while (_byUse.Last is { } oldest)
            Drop(oldest);
    }

    private void Drop(LinkedListNode<Raster> node)
    {
        _byUse.Remove(node);
        _byKey.Remove(node.Value.Key);
        Bytes -= node.Value.Bytes;
        node.Value.Image.Dispose();
    }

    /// <summary>The image, and the rectangle of the run's plane that it covers inside its margin.</summary>
    public sealed record Raster(CompositeKey Key, SKImage Image, Vector2 Min, Vector2 Max)
    {
        public long Bytes => Image.Info.BytesSize64;
        public long DrawnIn { get; set; }
    }
}
