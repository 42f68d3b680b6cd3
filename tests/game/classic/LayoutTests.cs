/*
 * Checks where ChainLayout puts tiles and whether the camera then shows them clear of the tray and
 * the bar. Short chains are compared with exact positions; random ones of growing length are
 * tested for joins and screen bounds. Positions count in half-tile widths: the two halves of a
 * tile lie 2 apart, and Footprint turns them into a rectangle of 4 by 2. Overlaps are counted and
 * printed but do not fail a test.
 */
using Pipfall.Game.Classic;
using Xunit.Abstractions;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Classic;

public class LayoutTests(ITestOutputHelper output)
{
    private static readonly TableMetrics Metrics = new(TableTemplate.BoardTop);

    /// <summary>
    /// Compares each tile with those before it, so a pair is tested once and no tile meets itself.
    /// </summary>
    public static bool Overlaps(IReadOnlyList<DominoCore> tiles) =>
        tiles.Index().Any(a => tiles.Take(a.Index).Any(b => Footprint(a.Item).Overlaps(Footprint(b))));

    [Theory]
    [InlineData("25", "(-1, 0) (1, 0)")]
    [InlineData("25 56", "(3, 0) (5, 0)")]
    [InlineData("25 56 12>25", "(-5, 0) (-3, 0)")]
    [InlineData("25 56 66", "(7, 1) (7, -1)")]
    [InlineData("25 56 66 16", "(11, 0) (9, 0)")]
    [InlineData("44", "(0, -1) (0, 1)")]
    [InlineData("44 45 46>44", "(-2, 0) (-4, 0)")]
    [InlineData("33 34 35>33 36>33", "(0, -3) (0, -5)")]
    [InlineData("33 34 35>33 36>33 03>33", "(0, 5) (0, 3)")]
    [InlineData("01 12 23 34 45 56 06", "(21, -4) (21, -2)")]
    [InlineData("01 12 23 34 45 56 06 02 24 46 16 13", "(19, -20) (17, -20)")]
    public void TheLastTileLiesAt(string laid, string halves)
    {
        // The rows that start with 33 lay a third and fourth tile on that double, which takes a
        // spinner.
        var chain = ChainOf(laid, hasSpinner: laid.StartsWith("33", StringComparison.Ordinal));
        ChainLayout.Arrange(chain, Metrics.BoardRatio);
        Assert.Equal(halves, $"{chain.Placed[^1].bottom_pos} {chain.Placed[^1].top_pos}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JoinedHalvesTouchAndTheCameraShowsThemAll(bool allFives)
    {
        // A fixed seed repeats the same chains, so a failure can be reproduced.
        var random = new Random(1);
        // Indexed by the number of tiles laid; slot 0 stays unused and is cut off when printed.
        var (rounds, overlapping) = (100 * Soak.Multiplier, new int[DominoCore.SetSize + 1]);
        for (var round = 0; round < rounds; round++)
        {
            foreach (var chain in RandomChain(random, allFives, DominoCore.SetSize))
            {
                ChainLayout.Arrange(chain, Metrics.BoardRatio);
                var (size, center) = Metrics.FitCamera(GridBounds.Around(chain.Placed), allFives);
                // The camera size is half the visible height, so this is the number of canvas
                // units to one grid unit.
                var unit = Canvas.Height / (2 * size);
                foreach (var tile in chain.Placed)
                {
                    var area = new Rect(
                        (Footprint(tile).Min - center) * unit + Canvas.Size / 2,
                        Footprint(tile).Size * unit
                    );
                    Assert.True(area.X >= 0 && area.Max.X <= Canvas.Width, "A tile leaves the screen.");
                    Assert.True(area.Y >= TableThemes.TraySize.Y, "A tile is under the tray.");
                    Assert.True(area.Max.Y <= Canvas.Height - TableTemplate.BoardTop, "A tile is under the bar.");
                    foreach (var (id, pip) in tile.DM_Connected)
                        Assert.InRange(Vector2.Distance(JoinOf(tile, pip), JoinOf(chain.Tiles[id], pip)), 2, 3);
                }
                overlapping[chain.Placed.Count] += Overlaps(chain.Placed) ? 1 : 0;
            }
        }
        output.WriteLine($"Of {rounds} chains, these overlap at each length: {string.Join(' ', overlapping[1..])}");
    }

    /// <summary>
    /// A double is measured from its centre. A neighbour at its long side is then 2 away, and one
    /// at its short end 3, as with 3|3 at (0, 0) and the half of 3|6 at (0, -3).
    /// </summary>
    private static Vector2 JoinOf(DominoCore tile, int pip) =>
        tile.IsDoubleDm() ? Footprint(tile).Center : At(pip == tile.values[0] ? tile.bottom_pos : tile.top_pos);

    private static Rect Footprint(DominoCore tile) =>
        Rect.Around(
            (At(tile.bottom_pos) + At(tile.top_pos)) / 2,
            Vector2.Abs(At(tile.top_pos - tile.bottom_pos)) + new Vector2(2)
        );

    private static Vector2 At(GridPoint point) => new(point.X, point.Y);
}
