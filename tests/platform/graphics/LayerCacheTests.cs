/*
 * Checks that a tile drawn through LayerCache, which merges its layers into one raster, looks the
 * same as its layers drawn singly, costs fewer operations and stays within its memory bound. Most
 * tests build tiles with Tile, run them with Stage, and Capture once with the cache and once with
 * it disabled, then compare through AssertAlike. Capture steps the host before reading the screen,
 * and the cache compares a tile with its last drawn frame, so the number and order of captures
 * matter. Rasters are kept in the shared LayerCache.Rasters, whose count and size the tests read.
 */
using SkiaSharp;

namespace Pipfall.Platform.Tests;

public sealed class LayerCacheTests
{
    private const int Width = 540;

    private static readonly Sprite Top = Plate("top", new(0x8A, 0x6E, 0x3C), new(0xF4, 0xEC, 0xD8));
    private static readonly Sprite Back = Plate("back", new(0x29, 0x7C, 0x86), new(0x29, 0x7C, 0x86));

    private static readonly Sprite Line = Painted(
        "line",
        new(100, 20),
        (canvas, paint) =>
        {
            paint.Color = new SKColor(0x50, 0x46, 0x3C);
            canvas.DrawRect(10, 8, 80, 4, paint);
        }
    );

    private static readonly Sprite Shadow = Sprite.Painted(
        "shadow",
        new(100, 200),
        canvas =>
        {
            // The blur fades out over roughly three times 6, or 18 units, past the shape's edge;
            // the bleed of 20 leaves room for it outside the sprite's 100 by 200.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            using var paint = new SKPaint { Color = SKColors.Black.WithAlpha(128), MaskFilter = blur };
            canvas.DrawRoundRect(0, 0, 100, 200, 15, 15, paint);
        },
        bleed: 20
    );

    /// <summary>
    /// The index is the number of pips, so Faces[6] has six.
    /// </summary>
    private static readonly Sprite[] Faces = [.. Enumerable.Range(0, 7).Select(Face)];

    /// <summary>Square on, raster pixels fall on the screen's, and the picture is the same.</summary>
    public static TheoryData<string, Vector3, Vector3, bool> Poses =>
        new()
        {
            { "square on, between pixels", new(0.3f, 0.13f, 0), Vector3.Zero, true },
            { "spun in the screen's plane", new(-1, 0.4f, 0), new(0, 0, 33), false },
            { "turning about y", new(0.5f, 0, 0), new(0, 50, 0), false },
            { "turning over, nearly edge-on", new(0, -0.3f, 0), new(84, 0, 0), false },
            { "tumbling", new(0.2f, 0.7f, 0), new(40, 60, 110), false },
        };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ATileDrawnFromItsCompositeLooksAsItsLayersDo(string pose, Vector3 at, Vector3 angles, bool exact)
    {
        var tile = Tile(3, 5);
        using var host = Stage(tile);
        tile.Transform.LocalPosition += at;
        tile.Transform.LocalEulerAngles = angles;

        // The cached picture has to come first, as the cache is then switched off to get the
        // layers.
        using var cached = Capture();
        tile.Get<LayerCache>()!.Enabled = false;
        using var layered = Capture();

        // Without this check, a cache that made nothing would pass by comparing layers with
        // layers.
        Assert.True(LayerCache.Rasters.Value.Count > 0, $"{pose}: no composite was made");
        AssertAlike(layered, cached, pose, exact);
    }

    // Recorded operations: a raster is drawn with a save, two placings, the draw and a restore; a layer by itself with
    // one placing; the sides are one path.
    [Theory]
    [InlineData(0, 5, 16)]
    [InlineData(50, 6, 17)]
    [InlineData(180, 4, 4)]
    public void ATurningTileIsOneImageAndItsSides(float turn, int cached, int layered)
    {
        // A lone layer takes four operations: save, one placing, draw, restore. Square on, the
        // four front layers take 16 against 5 for the raster. At 50 degrees the sides add one path
        // to both. At 180 the back is the one layer in view, so the cache has nothing to merge and
        // both take 4.
        var tile = Tile(2, 6);
        using var host = Stage(tile);
        tile.Transform.LocalEulerAngles = new(0, turn, 0);
        // What the frame costs without the tile is subtracted, so that the counts above are the
        // tile's own.
        var empty = OperationsWithout(tile);

        Assert.Equal(cached, Operations() - empty);
        tile.Get<LayerCache>()!.Enabled = false;
        Assert.Equal(layered, Operations() - empty);
    }

    [Fact]
    public void ANewFaceIsSeenAndWhatChangesInEveryFrameIsNotRasterised()
    {
        var tile = Tile(1, 1);
        using var host = Stage(tile);
        using var before = Capture();
        var rasters = LayerCache.Rasters.Value;

        // In the frame it changes in, and once it is still and drawn from a composite again.
        tile.Transform.Find("Lower")!.Get<MeshRenderer>()!.Material = new Material(Faces[6]);
        using var changed = Capture();
        using var still = Capture();
        // The old face has its one pip at this point, while six pips stand in two columns and
        // leave the middle bare, so the colour must differ.
        Assert.NotEqual(Pixel(before, LowerPip), Pixel(changed, LowerPip));
        Assert.Equal(Pixel(changed, LowerPip), Pixel(still, LowerPip));

        // A fade has a new tint in every frame, and a layer that slides over another a new place: those layers are
        // drawn one by one. Only the top and the upper face, which keep together, are made into one.
        var layers = tile.GetAllInChildren<MeshRenderer>();
        // The baseline for the fade. The tint differs in each of its five frames, so the count
        // must not move at all.
        var made = rasters.Count;
        for (var frame = 1; frame <= 5; frame++)
        {
            foreach (var layer in layers)
                layer.Color = Color.White.WithAlpha(1 - frame / 10f);
            Capture().Dispose();
        }
        Assert.Equal(made, rasters.Count);
        foreach (var layer in layers)
            layer.Color = Color.White;
        for (var frame = 1; frame <= 5; frame++)
        {
            tile.Transform.Find("Line")!.LocalPosition += new Vector3(0.01f, 0, 0);
            Capture().Dispose();
        }
        // The slide may add one raster, for the two layers drawn beneath the line, which stay
        // still relative to each other.
        Assert.InRange(rasters.Count, made, made + 1);

        // Counted afresh, since the slide may or may not have added one. The first frame without a
        // change then makes exactly one more, for the whole front, and the capture with the cache
        // disabled adds none.
        made = rasters.Count;
        using var settled = Capture();
        tile.Get<LayerCache>()!.Enabled = false;
        using var layered = Capture();
        Assert.Equal(made + 1, rasters.Count);
        AssertAlike(layered, settled, "settled", exact: true);
    }

    [Fact]
    public void TheRastersStayWithinTheirBoundAndWhatDoesNotFitIsStillDrawn()
    {
        // Big enough that a few dozen fill the bound.
        var tiles = Enumerable.Range(0, 49).Select(index => Tile(index % 7, index / 7)).ToArray();
        // The 49 tiles differ in their pair of faces, so no two look alike. At 2.5 times their
        // size and one unit apart they overlap heavily, so a tile missing or drawn in the wrong
        // order would show.
        foreach (var (index, tile) in tiles.Index())
        {
            tile.Transform.LocalPosition = new(index % 7 - 3, index / 7 - 3, 0);
            tile.Transform.LocalScale = new(2.5f);
        }
        using var host = Stage(tiles);
        Camera.Main!.OrthographicSize = 0.5f;

        var rasters = LayerCache.Rasters.Value;
        for (var frame = 0; frame < 3; frame++)
        {
            // A zoom draws layers; once still, composites.
            Camera.Main.OrthographicSize = 3 + frame;
            // The first capture after a zoom sees tiles whose size has changed; the second sees
            // them still and may use composites. Leaving out the first would compare layers with
            // layers.
            Capture(1080).Dispose();
            using var cached = Capture(1080);
            // The lower limit of 1 proves that composites are in use, the upper that the bound
            // holds.
            Assert.InRange(rasters.Bytes, 1, CompositeRasters.MOST_BYTES);
            foreach (var tile in tiles)
                tile.Get<LayerCache>()!.Enabled = false;
            using var layered = Capture(1080);
            AssertAlike(layered, cached, $"frame {frame}", exact: true);
            // Switched on again for the next round, which needs the cache at a new zoom.
            foreach (var tile in tiles)
                tile.Get<LayerCache>()!.Enabled = true;
            host.Step();
        }

        // Small, they all fit; those of tiles gone for a while are let go.
        Camera.Main.OrthographicSize = 40;
        // Two captures again, one for the change of zoom and one to make the composites.
        Capture(1080).Dispose();
        Capture(1080).Dispose();
        // At least one raster for each tile, with room for one more each, since those of an
        // earlier zoom may still be held.
        Assert.InRange(rasters.Count, tiles.Length, 2 * tiles.Length);
        foreach (var tile in tiles[1..])
            tile.Active = false;
        // One frame beyond the limit, so that the rasters of the 48 hidden tiles have expired
        // while the visible tile keeps its own.
        host.Step(CompositeRasters.STALE_FRAMES + 1);
        Capture(1080).Dispose();
        Assert.Equal(1, rasters.Count);
    }

    [Fact]
    public void NothingIsDrawnOutsideTheCachesDrawnBounds()
    {
        var tile = Tile(4, 4);
        // Drawn 1 wide from art 100 wide, the shadow's bleed of 20 reaches 0.2 beyond its size.
        // Bounds that ignored the bleed, or this child, would be too small.
        var shadow = new SceneObject("Shadow", new() { LocalPosition = new(0, -0.13f, 0.2f) })
        {
            new SpriteRenderer { Sprite = Shadow, Size = new(1, 2) },
        };
        tile.Add(shadow);
        // Moved to the front of the children, so that it is drawn beneath the tile.
        shadow.Transform.SiblingIndex = 0;
        using var host = Stage(tile);
        tile.Transform.LocalEulerAngles = new(20, 30, 0);

        using var picture = Capture();
        var bounds = tile.Get<LayerCache>()!.Bounds;
        // The camera is not turned, so the box's least and greatest corners are also the least and
        // greatest on the screen. Rows run down, so the rectangle's top comes from max.Y.
        var (min, max) = (Camera.Main!.WorldToScreen(bounds.Min), Camera.Main.WorldToScreen(bounds.Max));
        var scale = Width / (float)Screen.Width;
        var inside = SKRect.Create(
            min.X * scale,
            (Screen.Height - max.Y) * scale,
            (max.X - min.X) * scale,
            (max.Y - min.Y) * scale
        );
        var drawn = DrawnArea(picture);
        // An empty picture would lie within any bounds, so something must have been drawn.
        Assert.True(drawn.Width > 0);
        // One pixel of slack covers edges that only partly fill a pixel.
        Assert.True(SKRect.Inflate(inside, 1, 1).Contains(drawn), $"drawn {drawn}, bounds {inside}");
    }

    /// <summary>
    /// The centre of the lower face, which is one unit square and centred half a unit below the
    /// tile's middle. It holds a pip when that face has one.
    /// </summary>
    private static readonly Vector2 LowerPip = new(0, -0.5f);

    /// <summary>
    /// Builds a tile 1 by 2 and 0.2 thick about its own centre. The camera looks from negative z,
    /// so the front layers lie at -0.1 and the back at 0.1. The four front layers share that depth,
    /// so their order as children matters. Tests find "Line" and "Lower" by name. The arguments
    /// index Faces and must be from 0 to 6.
    /// </summary>
    private static SceneObject Tile(int upper, int lower)
    {
        const float Thickness = 0.2f;
        var front = -Vector3.UnitZ * Thickness / 2;
        return new SceneObject("Tile", new() { LocalPosition = new(0, 0, 0) })
        {
            new SortingGroup(),
            new LayerCache(),
            new SceneObject("Sides")
            {
                new SlabRenderer
                {
                    Size = new(1, 2, Thickness),
                    CornerRadius = 0.15f,
                    Color = new(0.54f, 0.43f, 0.24f),
                },
            },
            Layer("Top", Quad.Front(new(1, 2), front), Top),
            Layer("Upper", Quad.Front(Vector2.One, front + Vector3.UnitY / 2), Faces[upper]),
            Layer("Line", Quad.Front(new(1, 0.2f), front), Line),
            Layer("Lower", Quad.Front(Vector2.One, front - Vector3.UnitY / 2), Faces[lower]),
            Layer("Back", Quad.Back(new(1, 2), -front), Back),
        };
    }

    private static SceneObject Layer(string name, Quad quad, Sprite art) =>
        new(name)
        {
            new MeshRenderer { Mesh = new Mesh(quad), Material = new Material(art) },
        };

    private static Sprite Face(int pips) =>
        Painted(
            $"face {pips}",
            new(100, 100),
            (canvas, paint) =>
            {
                paint.Color = new SKColor(0x20, 0x2C, 0x38);
                foreach (var (x, y) in Spots(pips))
                    canvas.DrawCircle(x, y, 10, paint);
            }
        );

    /// <summary>
    /// Two columns, at 25 and 75, filled row by row from 20 to 80. Six pips have rows at 20, 50 and
    /// 80; three have two at 20 and one at 80. Two pips make a single row, where (pips - 1) / 2 is
    /// 0, so Max keeps the division from being by zero. A single pip is set apart to stand in the
    /// centre.
    /// </summary>
    private static IEnumerable<(float, float)> Spots(int pips) =>
        pips switch
        {
            0 => [],
            1 => [(50, 50)],
            _ => Enumerable
                .Range(0, pips)
                .Select(spot => (25 + 50f * (spot % 2), 20 + 60f * (spot / 2) / Math.Max(1, (pips - 1) / 2))),
        };

    /// <summary>A tile's shape, with a rim of the first colour around the second.</summary>
    private static Sprite Plate(string name, SKColor rim, SKColor fill) =>
        Painted(
            name,
            new(100, 200),
            (canvas, paint) =>
            {
                paint.Color = rim;
                canvas.DrawRoundRect(0, 0, 100, 200, 15, 15, paint);
                // Inset by 2 on all sides, which leaves the rim showing. The same pen is used
                // again with a new colour, so the rim has to be painted first.
                paint.Color = fill;
                canvas.DrawRoundRect(2, 2, 96, 196, 14, 14, paint);
            }
        );

    /// <summary>
    /// Wraps a painter with one smooth-edged pen, which is disposed when the painter returns; a
    /// painter must not keep it.
    /// </summary>
    private static Sprite Painted(string name, Vector2 size, Action<SKCanvas, SKPaint> paint) =>
        Sprite.Painted(
            name,
            size,
            canvas =>
            {
                using var pen = new SKPaint { IsAntialias = true };
                paint(canvas, pen);
            }
        );

    private static TestHost Stage(params SceneObject[] things)
    {
        var host = TestHost.Run(() =>
            new SceneObject("Camera", new() { LocalPosition = new(0, 0, -10) })
            {
                new Camera { OrthographicSize = 2, Background = new(0.07f, 0.24f, 0.27f) },
            }
        );
        foreach (var thing in things)
            thing.Spawn();
        return host;
    }

    /// <summary>A frame of its own: a tile that changed is judged against the last frame it was drawn in.</summary>
    private static SKBitmap Capture(int width = Width)
    {
        ((HeadlessHost)Engine.Current.Host).Step();
        using var image = Screen.Capture(width);
        return SKBitmap.FromImage(image);
    }

    /// <summary>
    /// Records the drawing instead of rasterising it and counts what was recorded. It does not step
    /// the host, so the scene is measured as the caller left it. The viewport is 540 wide with its
    /// height in the screen's proportion.
    /// </summary>
    private static int Operations()
    {
        var viewport = SKRectI.Create(Width, Width * Screen.Height / Screen.Width);
        using var recorder = new SKPictureRecorder();
        Engine.Current.Draw(recorder.BeginRecording(viewport), viewport);
        using var picture = recorder.EndRecording();
        return picture.ApproximateOperationCount;
    }

    private static int OperationsWithout(SceneObject thing)
    {
        thing.Active = false;
        var operations = Operations();
        // Shown again before returning, so that the caller can go on to measure the tile itself.
        thing.Active = true;
        return operations;
    }

    private static SKColor Pixel(SKBitmap bitmap, Vector2 world)
    {
        // Scaled by the bitmap's own width, so captures of different widths work. Screen y 0 is
        // the bottom row, Height - 1.
        var pixel = Camera.Main!.WorldToScreen(new(world, 0)) * (bitmap.Width / (float)Screen.Width);
        return bitmap.GetPixel((int)pixel.X, bitmap.Height - 1 - (int)pixel.Y);
    }

    /// <summary>
    /// Resampling twice moves edges by a fraction of a pixel: pixels there differ a little, a few by a third, none by
    /// much. A layer out of place by one pixel, a lost pip or a wrong tint is far over. Exact, none differs by more
    /// than rounding.
    /// </summary>
    private static void AssertAlike(SKBitmap expected, SKBitmap actual, string what, bool exact = false)
    {
        var (slight, marked, most) = (0, 0, 0);
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            var difference = Math.Max(
                Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                Math.Abs(a.Blue - b.Blue)
            );
            // The counts overlap: a difference of 40 adds to both. Exact allows up to 4 a channel;
            // otherwise 200 pixels may exceed 32, and none 80. Alpha is not compared.
            slight += difference > 4 ? 1 : 0;
            marked += difference > 32 ? 1 : 0;
            most = Math.Max(most, difference);
        }
        Assert.True(
            exact ? slight == 0 : marked <= 200 && most <= 80,
            $"{what}: {slight} pixels differ by over 4, {marked} by over 32, at most by {most}"
        );
    }

    private static SKRect DrawnArea(SKBitmap bitmap)
    {
        // The corner pixel stands for the background, so nothing may be drawn there.
        var background = bitmap.GetPixel(0, 0);
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, y) != background)
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x + 1),
                    Math.Max(bottom, y + 1)
                );
        // Right and bottom are exclusive: a lone pixel at (5, 7) gives 5, 7, 6, 8. If no pixel
        // differs, left keeps its starting maximum and the result is empty.
        return left > right ? SKRect.Empty : new SKRect(left, top, right, bottom);
    }
}
