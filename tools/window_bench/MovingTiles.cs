using Pipfall.Desktop.Tests;
using Pipfall.Game.Look;

namespace Pipfall.WindowBench;

/// <summary>A busy scene: 60 tiles over a backdrop, all sliding and turning about all three axes.</summary>
internal static class MovingTiles
{
    private const int Columns = 10;
    private const int Rows = 6;

    /// <summary>Each tile one picture, as a tile that lies flat is drawn.</summary>
    public static SceneObject Flat() => Build(index => new SceneObject("Tile") { Picture(index) });

    /// <summary>Each tile solid, with sides and separate faces, as a tile that turns over is drawn.</summary>
    public static SceneObject Solid() => Build(index => Showcase.Tile(index % 28));

    public static async Task Measure(FrameTimer frames, Readings readings, Figure figure)
    {
        await Frames.DelayUnscaled(1);
        var first = frames.Current;
        await Frames.DelayUnscaled(3);
        readings.Add(figure, frames.Since(first));
    }

    private static SpriteRenderer Picture(int index) =>
        new() { Sprite = TileArt.Tile(index % 7, index / 7 % 7), Size = new(1, 2) };

    private static SceneObject Build(Func<int, SceneObject> tileAt)
    {
        var scene = new SceneObject("Moving tiles")
        {
            new Camera { OrthographicSize = 10 },
            new BackdropRenderer { Sprite = Sprite.Load("backgrounds/teal") },
        };
        for (var index = 0; index < Columns * Rows; index++)
        {
            var tile = tileAt(index).Transform;
            scene.Add(tile.SceneObject);
            tile.LocalPosition = new(index % Columns - 5, index / Columns * 3 - 8, 5);
            tile.LocalMoveTo(tile.LocalPosition + Vector3.One, 1).WithLoops(Tween.Forever, LoopType.Yoyo);
            tile.RotateTo(new(40, 60, 360), 2 + index / 30f).WithLoops(Tween.Forever, LoopType.Yoyo);
        }
        return scene;
    }
}
