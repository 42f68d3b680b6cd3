using System.Numerics;
using SkiaSharp;

namespace Pipfall.Desktop.Tests;

/// <summary>How a part of the screen looks in the headless game, so that it can be recognised in the real window.</summary>
internal sealed class Sight
{
    /// <summary>On a display of this size the window opens in the middle, at half the size of the game's screen.</summary>
    public static readonly string[] DisplayOptions = ["-screen", "0", "600x1050x24"];

    private const int WindowLeft = 30;
    private const int WindowTop = 45;
    private const int ProbesPerSide = 20;
    private const int EdgeContrast = 12;

    /// <summary>Allows for a tile's sheen, which lies the other way when the tile has been turned round.</summary>
    private const int ChannelTolerance = 32;

    private static readonly int[] Nearby = [-3, -2, -1, 0, 1, 2, 3];

    private readonly List<(int X, int Y, SKColor Colour)> _probes = [];

    /// <summary>Looks at an area of the running headless game, given in screen pixels.</summary>
    public Sight(string name, Rect area)
    {
        Name = name;
        var (x, y) = InWindow(area.Center);
        Centre = (WindowLeft + x, WindowTop + y);

        using var image = Screen.Capture(Screen.Width / 2);
        using var picture = SKBitmap.FromImage(image);
        for (var probe = 0; probe < ProbesPerSide * ProbesPerSide; probe++)
        {
            var share = new Vector2(probe % ProbesPerSide + 0.5f, probe / ProbesPerSide + 0.5f) / ProbesPerSide;
            (x, y) = InWindow(area.Min + area.Size * share);

            // Edges are left out, since the table's camera comes to rest a pixel or two either way.
            var colour = picture.GetPixel(x, y);
            var neighbours = Nearby.SelectMany(_ => Nearby, (right, down) => (X: x + right, Y: y + down));
            if (neighbours.All(next => Difference(colour, picture.GetPixel(next.X, next.Y)) < EdgeContrast))
                _probes.Add((WindowLeft + x, WindowTop + y, colour));
        }
        Assert.True(_probes.Count > ProbesPerSide, $"Too little of {name} can be recognised");
    }

    public string Name { get; }

    /// <summary>On the display.</summary>
    public (int X, int Y) Centre { get; }

    public bool IsOn(VirtualDisplay display) =>
        _probes.All(probe => Difference(probe.Colour, (uint)display.PixelAt(probe.X, probe.Y)) <= ChannelTolerance);

    private static (int X, int Y) InWindow(Vector2 point) => ((int)point.X / 2, (int)(Screen.Height - point.Y) / 2);

    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
