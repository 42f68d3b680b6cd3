/*
 * Drives the Showcase scene through a TestHost by tapping, advancing time and inspecting what is
 * on screen. The test class is created anew for each test, so Clicks starts empty and the popup
 * closed.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.Tests.Look;

public sealed class WidgetTests : IDisposable
{
    private readonly Showcase _showcase = new();
    private readonly TestHost _host;

    public WidgetTests() => _host = TestHost.Run(_showcase.Build);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APopupCoversTheScreenUntilItIsClosed()
    {
        // The position is taken before the popup opens. The second tap there must leave the popup
        // open, since Play is tapped next.
        var opener = _host.FindOnScreen("Open").ScreenRect.Center;
        _host.Tap(opener);
        _host.Tap(opener);
        _host.Tap("Play");
        Assert.False(_host.CanTap("Draw"));

        _host.Tap(_host.FindOnScreen("Title").ScreenRect.Center);
        Assert.True(_host.Shows("Popup"));

        _host.Tap("Backdrop");
        _host.Tap("Draw");
        _host.Tap("Sounds");
        // Tapped by position, and missing from the expected list because the button is disabled.
        _host.Tap(_host.FindOnScreen("Locked").ScreenRect.Center);
        Assert.Equal(["Play", "Draw", "Sound False"], _showcase.Clicks);
    }

    [Fact]
    public void EveryScriptWrapsAndFits()
    {
        _host.Tap("Open");
        _host.Advance(0.5);

        Assert.Empty(_host.TextFaults);
        // The range is 48 to 96: the lower bound catches a sample that did not wrap.
        Assert.All(Showcase.Samples, sample => Assert.InRange(_host.FindOnScreen(sample).Height, 2 * 24, 4 * 24));
    }

    [Fact]
    public void AScreenAtRestNeitherRedrawsNorAllocates()
    {
        _host.Tap("Open");
        // The turning tiles change with time, so the scene would never come to rest with them
        // active.
        foreach (var tile in _host.FindOnScreen("Canvas").Parent!.GetAllInChildren<SlabRenderer>())
            tile.SceneObject.Active = false;
        _host.PointerMove(_host.FindOnScreen("Close").ScreenRect.Center);
        _host.Advance(1);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(54, 96));
        // Drawing once before the measurement takes care of the redraw that is still due.
        _host.Engine.Draw(surface.Canvas, surface.Canvas.DeviceClipBounds);
        _host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            _host.Engine.Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(_host.Engine.NeedsDraw);
    }
}
