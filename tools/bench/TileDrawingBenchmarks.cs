using Pipfall.Desktop.Tests;
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Bench;

/// <summary>
/// A frame of 60 solid tiles turning about all three axes, as the window benchmark shows them: recorded (as a GL
/// surface takes it) and drawn on a raster surface. The count is of recorded drawing operations per tile.
/// </summary>
public class TileDrawingBenchmarks
{
    private const int Tiles = 60;

    private HeadlessHost _host = null!;
    private SKSurface _surface = null!;
    private SceneObject? _scene;
    private readonly SKRectI _viewport = SKRectI.Create(540, 960);

    /// <summary>Off, every layer draws itself, as before the cache.</summary>
    [Params(true, false)]
    public bool Cached { get; set; }

    [GlobalSetup]
    public void Start()
    {
        _host = new HeadlessHost();
        _host.Start(GameDefinition.OfScene(Scene));
        _surface = SKSurface.Create(new SKImageInfo(540, 960));
        _host.Step(30);
        foreach (var cache in _scene!.GetAllInChildren<LayerCache>())
            cache.Enabled = Cached;
        using var picture = Record();
        Console.WriteLine($"// {picture.ApproximateOperationCount / (float)Tiles:0.0} operations per tile");
    }

    /// <summary>What the two below spend on moving the tiles.</summary>
    [Benchmark(Baseline = true)]
    public void StepOnly() => _host.Step();

    [Benchmark]
    public int RecordFrame()
    {
        _host.Step();
        using var picture = Record();
        return picture.ApproximateOperationCount;
    }

    [Benchmark]
    public void DrawFrame()
    {
        _host.Step();
        _host.Engine.Draw(_surface.Canvas, _viewport);
        _surface.Flush();
    }

    [GlobalCleanup]
    public void Stop()
    {
        _host.Dispose();
        _surface.Dispose();
    }

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        _host.Engine.Draw(recorder.BeginRecording(_viewport), _viewport);
        return recorder.EndRecording();
    }

    // No backdrop, so that the count is the tiles' alone.
    private SceneObject Scene()
    {
        var scene = _scene = new SceneObject("Tiles")
        {
            new Camera { OrthographicSize = 10, Background = Palette.DeepTeal },
        };
        for (var index = 0; index < Tiles; index++)
        {
            var tile = Showcase.Tile(index % 28).Transform;
            scene.Add(tile.SceneObject);
            tile.LocalPosition = new(index % 10 - 5, index / 10 * 3 - 8, 5);
            tile.LocalMoveTo(tile.LocalPosition + Vector3.One, 1).WithLoops(Tween.Forever, LoopType.Yoyo);
            tile.RotateTo(new(40, 60, 360), 2 + index / 30f).WithLoops(Tween.Forever, LoopType.Yoyo);
        }
        return scene;
    }
}
