/*
 * Paints sprites into bitmaps and judges them by their pixels. One test asks that each picture
 * leaves something visible; the other counts the pips on tiles. Both go through Pixels, and
 * CountPips then finds connected patches that differ from the tile's ground.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Tests.Look;

public sealed class ArtTests
{
    [Fact]
    public void EveryNamedPictureExistsAndDrawsSomething()
    {
        // Reflection picks up a new sprite property by itself. Trophies and tile tops come from
        // methods with parameters, so they are listed separately below.
        var named = new[] { typeof(Icons), typeof(Art), typeof(TileArt) }
            .SelectMany(type => type.GetProperties())
            .Select(property => property.GetValue(null))
            .OfType<Sprite>();
        var trophies = Enumerable.Range(1, 12).SelectMany(month => new[] { Art.Trophy(month), Art.EmptyTrophy(month) });
        var tops = Enum.GetValues<ThemeDominoColors>().Select(TileArt.Top);

        Assert.All(
            named.Concat(trophies).Concat(tops),
            sprite => Assert.Contains(Pixels(sprite), pixel => pixel.Alpha > 0)
        );
    }

    [Theory]
    [InlineData(ThemeDominoColors.normal)]
    [InlineData(ThemeDominoColors.colors)]
    [InlineData(ThemeDominoColors.black)]
    public void EachHalfOfATileShowsAsManySeparatePipsAsItIsWorth(ThemeDominoColors theme)
    {
        for (var pips = 0; pips <= TileArt.MostPips; pips++)
        {
            // Pairing each count with its complement takes both halves through the whole range
            // from 0 to MostPips.
            var other = TileArt.MostPips - pips;
            var upright = TileArt.Tile(pips, other, theme);
            var lying = TileArt.LyingTile(pips, other, theme);

            Assert.Equal((pips, other), (CountPips(upright, 0, 0), CountPips(upright, 0, 100)));
            Assert.Equal((pips, other), (CountPips(lying, 0, 0), CountPips(lying, 100, 0)));
        }
    }

    private static SKColor[] Pixels(Sprite sprite)
    {
        using var bitmap = new SKBitmap((int)sprite.Size.X, (int)sprite.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        // The bitmap starts out transparent, so a pixel with alpha above 0 was painted by the
        // sprite.
        canvas.Clear();
        sprite.Paint(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap.Pixels;
    }

    /// <summary>Counts the patches that stand out from the tile, inside the half at the given corner.</summary>
    private static int CountPips(Sprite tile, int left, int top)
    {
        var pixels = Pixels(tile);
        int Green(int x, int y) => pixels[(top + y) * (int)tile.Size.X + left + x].Green;
        // Covers 11 to 88 in both directions, which keeps the edges of the half out of the count.
        var inside = Enumerable.Range(11, 78).ToList();
        // The pixel at (10, 10) serves as the ground colour. The absolute difference lets dark
        // pips on a light tile and light pips on a dark one both count.
        var marked = inside
            .SelectMany(x => inside.Select(y => (X: x, Y: y)))
            .Where(at => Math.Abs(Green(at.X, at.Y) - Green(10, 10)) > 80)
            .ToHashSet();

        // Removing a pixel also marks it as visited, which ends the recursion. Patches that touch
        // only at a corner stay separate.
        void Erase(int x, int y)
        {
            if (!marked.Remove((x, y)))
                return;
            Erase(x - 1, y);
            Erase(x + 1, y);
            Erase(x, y - 1);
            Erase(x, y + 1);
        }

        var patches = 0;
        for (; marked.Count > 0; patches++)
            Erase(marked.First().X, marked.First().Y);
        return patches;
    }
}
