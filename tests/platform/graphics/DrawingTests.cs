/*
 * Checks drawing, culling, picking and sprite painting by looking at real pixels. Scene tests
 * build objects, often with Card, and hand them to Stage, which runs a host with a camera at z -10
 * and spawns them in the order given; the test owns that host and disposes it. Results are read
 * through Screen.Capture, through CenterPixel, or from the engine and Picking directly. The sprite
 * tests need no host and draw straight into bitmaps.
 */
using SkiaSharp;

namespace Pipfall.Platform.Tests;

public sealed class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Sprite Square = Sprite.Painted(
        "Square",
        new(10),
        canvas => canvas.DrawRect(0, 0, 10, 10, new SKPaint { Color = SKColors.White })
    );

    /// <summary>
    /// Smaller z is nearer to the camera. With equal z the card spawned later, blue, wins. At -50
    /// red stands behind the camera at -10 and must still be drawn. Red's face sits 5 behind its
    /// root, so in the first case it lies at 5 against blue's 1 and wins by the root's depth alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(-50, 0, true)]
    public void TheNearerGroupIsDrawnWholeOverTheOtherAndNothingIsClipped(float redZ, float blueZ, bool redOnTop)
    {
        using var host = Stage(Card(Red, redZ), Card(Blue, blueZ));
        Assert.Equal((redOnTop ? Red : Blue).ToSkia(), CenterPixel());
    }

    [Fact]
    public void ABackFaceIsCulledAndASlabShowsEdgeOn()
    {
        var card = Card(Red, 0);
        using var host = Stage(card);

        // Half a turn shows the quad's back, which is culled, so the black background is left at
        // the centre.
        card.Transform.LocalEulerAngles = new(0, 180, 0);
        Assert.Equal(SKColors.Black, CenterPixel());

        card.Add(
            new SlabRenderer
            {
                Size = new(2, 2, 0.5f),
                CornerRadius = 0.2f,
                Color = Blue,
            }
        );
        // Edge-on, the card's face has no width, so blue at the centre can come from nothing but
        // the slab's 0.5 of thickness.
        card.Transform.LocalEulerAngles = new(0, 90, 0);
        Assert.Equal(Blue.ToSkia(), CenterPixel());
    }

    /// <summary>Sides cover what a rim sweeps through between the faces: no more, and no less but rounding at edges.</summary>
    [Theory]
    [InlineData(90, 0, 0)]
    [InlineData(30, 60, 0)]
    [InlineData(-70, 20, 45)]
    [InlineData(10, -170, 80)]
    public void ASlabsSidesFillTheSpaceBetweenItsRims(float x, float y, float z)
    {
        // The three sides differ, so that swapped axes would change the silhouette.
        var size = new Vector3(2, 3, 0.6f);
        var slab = new SceneObject("Slab", new() { LocalEulerAngles = new(x, y, z) })
        {
            new SlabRenderer
            {
                Size = size,
                CornerRadius = 0.4f,
                Color = Blue,
            },
        };
        using var host = Stage(slab);
        using var image = Screen.Capture(540);
        using var drawn = SKBitmap.FromImage(image);

        // The true slab's faces and sides, each painted.
        using var swept = new SKBitmap(drawn.Width, drawn.Height);
        using (var canvas = new SKCanvas(swept))
        using (var paint = new SKPaint { Color = SKColors.White })
        {
            // Centres of the corner arcs: (1, 1.5) less the radius 0.4 gives (0.6, 1.1), mirrored
            // into the four quadrants below.
            var inner = size.XY() / 2 - new Vector2(0.4f);
            var rim = Enumerable
                .Range(0, 4 * 32)
                .Select(index =>
                {
                    // 32 points a corner. Dividing by 31 makes both ends of a quarter arc part of
                    // it: index 31 and index 32 both stand at 90 degrees, but about different
                    // centres, and the gap between them is the slab's straight edge. Index 0 gives
                    // (1, 1.1).
                    var corner = index / 32;
                    var (sin, cos) = MathF.SinCos((corner + index % 32 / 31f) * MathF.PI / 2);
                    return inner * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1)
                        + new Vector2(cos, sin) * 0.4f;
                })
                .ToArray();
            // Each face, and each strip of the sides between them.
            SKPoint At(int index, float depth) =>
                PixelOf(slab.Transform.TransformPoint(new(rim[index % rim.Length], depth * size.Z / 2)));
            // The modulo in At closes the ring: the strip from index 127 goes to 128, which is
            // point 0 again. Depths -1 and 1 become -0.3 and 0.3.
            List<SKPoint[]> pieces =
            [
                [.. rim.Select((_, index) => At(index, -1))],
                [.. rim.Select((_, index) => At(index, 1))],
                .. rim.Select((_, index) => new[] { At(index, -1), At(index + 1, -1), At(index + 1, 1), At(index, 1) }),
            ];
            // Pieces are filled one by one, so that overlaps add up; in a single path, opposite
            // windings could cancel out.
            foreach (var piece in pieces)
            {
                using var builder = new SKPathBuilder();
                builder.MoveTo(piece[0]);
                foreach (var point in piece[1..])
                    builder.LineTo(point);
                builder.Close();
                using var outline = builder.Detach();
                canvas.DrawPath(outline, paint);
            }
        }

        var (wrong, edge) = (0, 0);
        for (var row = 1; row < drawn.Height - 1; row++)
        for (var column = 1; column < drawn.Width - 1; column++)
        {
            var inside = swept.GetPixel(column, row).Alpha > 0;
            // Counts pixels whose right neighbour is outside, about one for each row the shape
            // crosses. That is the allowance for rounding: a slab 400 rows high may have fewer
            // than 400 wrong pixels. The loops skip the border, so column + 1 stays within the
            // bitmap.
            edge += inside && swept.GetPixel(column + 1, row).Alpha == 0 ? 1 : 0;
            wrong += inside != (drawn.GetPixel(column, row).Blue > 127) ? 1 : 0;
        }
        Assert.True(edge > 0 && wrong < edge, $"{wrong} pixels are wrong, along {edge} of edge");
    }

    private static SKPoint PixelOf(Vector3 world)
    {
        // Halved because the picture is captured at 540, half the screen's width; a capture of
        // another width needs another factor. Rows run down, so y is flipped.
        var pixel = Camera.Main!.WorldToScreen(world) / 2;
        return new(pixel.X, Screen.Height / 2 - pixel.Y);
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForANewPicture()
    {
        var card = Card(Red, 0);
        using var host = Stage(card);
        using var surface = SKSurface.Create(new SKImageInfo(9, 16));
        // A first draw settles what spawning asked for; without it NeedsDraw could be true for
        // that reason.
        host.Step();
        host.Engine.Draw(surface.Canvas, SKRectI.Create(9, 16));

        // The card is already at zero, so this assignment changes nothing, and neither do three
        // idle steps. The move to One must be noticed at once, with no step between.
        card.Transform.LocalPosition = Vector3.Zero;
        host.Step(3);
        Assert.False(host.Engine.NeedsDraw);

        card.Transform.LocalPosition = Vector3.One;
        Assert.True(host.Engine.NeedsDraw);
    }

    [Fact]
    public void PickingTakesTheNearestColliderOfTheLayer()
    {
        // The card at z 0 is nearest but in the other layer, so the one at z 1 must win, though it
        // is not first in the array. The collider ends between x 0.4 and 0.6, while the card's
        // face reaches to 1.
        SceneObject[] cards = [Card(Red, 2), Card(Red, 1), Card(Red, 3), Card(Red, 0)];
        foreach (var card in cards)
            card.Add(new BoxCollider2D { Layer = card == cards[3] ? "Other" : "Tiles" });
        using var host = Stage(cards);

        Assert.Same(cards[1], Picking.At(new(0.4f, 0), "Tiles")?.SceneObject);
        Assert.Null(Picking.At(new(0.6f, 0), "Tiles"));
    }

    [Fact]
    public void ACameraLookingDownHasZUpTheScreenAndItsRaysReachTheFloor()
    {
        using var host = Stage(new SceneObject("Floor") { new FloorCollider { Size = new(100) } });
        var camera = Camera.Main!;
        camera.Transform.Position = new(0, 15, 0);
        camera.Transform.EulerAngles = new(90, 0, 0);

        // From the screen's centre (540, 960), x 1 moves 192 pixels right and z 4 moves 768 up,
        // which is 192 for each unit on both axes: (732, 1728). The camera is 15 above the floor,
        // so a ray of 20 reaches it and one of 10 falls short.
        var pixel = camera.WorldToScreen(new(1, 0, 4));
        Assert.True(Vector2.Distance(new(732, 1728), pixel) < 0.01f);
        Assert.True(Vector3.Distance(new(1, 0, 4), Picking.Cast(camera.ScreenToRay(pixel), 20)!.Point) < 0.001f);
        Assert.Null(Picking.Cast(camera.ScreenToRay(pixel), 10));
    }

    [Fact]
    public void ArtThatDrawsOtherArtKeepsItsOwnTint()
    {
        // The inner sprite is drawn with white inside the outer one's painter; that must not
        // displace the red given to the outer.
        var outer = Sprite.Painted("outer", new(8), canvas => Square.Draw(canvas, SKRect.Create(8, 8), Color.White));
        using var bitmap = new SKBitmap(20, 20);
        using var canvas = new SKCanvas(bitmap);

        outer.Draw(canvas, SKRect.Create(20, 20), Red);

        Assert.Equal(Red.ToSkia(), bitmap.GetPixel(10, 10));
    }

    /// <summary>An L, so that a turn the wrong way or a mirror shows.</summary>
    private static readonly Sprite Ell = Sprite.Painted(
        "Ell",
        new(20, 30),
        canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRect(2, 2, 5, 26, paint);
            canvas.DrawRect(2, 22, 16, 6, paint);
            canvas.DrawCircle(14, 8, 3.5f, paint);
        }
    );

    [Theory]
    [InlineData(90, false)]
    [InlineData(270, false)]
    [InlineData(90, true)]
    [InlineData(270, true)]
    public void ArtThatMayTurnLooksTurnedByQuarterTurnsAsByAnyOtherAngle(float degrees, bool mirrored)
    {
        // A tenth of a degree off takes the drawing that suits any angle; the picture moves by a tenth of a pixel.
        using var quarter = Turned(degrees, mirrored);
        using var nearly = Turned(degrees + 0.1f, mirrored);

        // The sum decides and the worst pixel is there for the message. The limit is 20 levels for
        // each of 80 columns, 1600 over 6400 pixels, or a quarter of a level on average. Blue is
        // not compared, as the art is red on black.
        var (off, worst) = (0L, 0);
        for (var y = 0; y < quarter.Height; y++)
        for (var x = 0; x < quarter.Width; x++)
        {
            var (a, b) = (quarter.GetPixel(x, y), nearly.GetPixel(x, y));
            var most = Math.Max(
                Math.Abs(a.Red - b.Red),
                Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Alpha - b.Alpha))
            );
            (off, worst) = (off + most, Math.Max(worst, most));
        }

        Assert.True(off < 20 * quarter.Width, $"{off} levels in all, {worst} at most");
    }

    private static SKBitmap Turned(float degrees, bool mirrored)
    {
        var bitmap = new SKBitmap(80, 80);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // The uneven offset and scale put the art's edges between pixels, where a wrongly rounded
        // turn would show. Skia applies the last call to the art first: it is mirrored, then
        // turned, then moved. The caller disposes the bitmap.
        canvas.Translate(40.3f, 39.6f);
        canvas.RotateDegrees(degrees);
        canvas.Scale(mirrored ? -1.7f : 1.7f, 1.7f);
        Ell.Draw(canvas, SKRect.Create(-10, -15, 20, 30), Red, mayTurn: true);
        return bitmap;
    }

    private static TestHost Stage(params SceneObject[] things)
    {
        var host = TestHost.Run(() =>
            new SceneObject("Camera", new() { LocalPosition = new(0, 0, -10) }) { new Camera() }
        );
        foreach (var thing in things)
            thing.Spawn();
        return host;
    }

    // The face lies far behind its root, which must not count inside a group.
    private static SceneObject Card(Color color, float z) =>
        new("Card", new() { LocalPosition = new(0, 0, z) })
        {
            new SortingGroup(),
            new SceneObject("Face", new() { LocalPosition = new(0, 0, color == Red ? 5 : 0) })
            {
                new MeshRenderer
                {
                    Mesh = new(Quad.Front(new(2))),
                    Material = new(Square) { Color = color },
                },
            },
        };

    private static SKColor CenterPixel()
    {
        // A tenth of the screen's size, 108 by 192, so (54, 96) is the centre.
        using var image = Screen.Capture(108);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(54, 96);
    }
}
