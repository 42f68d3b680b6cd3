/*
 * Guards the shipped levels and the code that reads, stores and registers them. One group of tests
 * runs over the loaded catalogue, checking its order and playing each level with a thoughtful and
 * a careless player. The others parse short level texts or build levels from sketches, to check
 * covers, error messages, copying, tuning sources and container registration. The catalogue is
 * loaded once and shared, so tests must not change its levels.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public class LevelTests
{
    private static readonly LevelDataCollectionScriptable Catalogue = LevelCatalogue.Load();

    public static TheoryData<string> Names => [.. LevelCatalogue.Names];

    [Fact]
    public void TheOrderThatDecidesEachDaysLevelIsFrozen()
    {
        // The level for a day depends on this order, so inserting, removing or moving a name
        // changes which level a day gets.
        Assert.Equal(
            "pyramid sunburst diamond butterfly hourglass twin_peaks fan window pinwheel heart fir_tree "
                + "bridge snowflake crown waterfall fish wreath arrow four_winds castle spiral anchor basket tulip "
                + "chevrons staircase lantern star sailboat honeycomb columns peacock zigzag rocket islands goblet "
                + "crossroads mushroom ladder crab balance kite bell eye bow_tie vine windmill reflection",
            string.Join(' ', Catalogue.Levels.Select(level => level.Name))
        );
        // Matches the 48 names above, so no two levels have the same tiles. The comparison uses
        // each tile's text form.
        Assert.Equal(48, Catalogue.Levels.DistinctBy(level => string.Concat(level.GetLayout().tiles)).Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ALevelRewardsThoughtAndCanAlwaysBeFinished(string name)
    {
        // Single also fails when a name is missing or used twice.
        var level = Catalogue.Levels.Single(level => level.Name == name);
        var layout = level.GetLayout();
        Assert.InRange(layout.tiles.Length, 18, 32);
        // Counts the tiles with nothing on top, which are the ones playable at the start.
        Assert.InRange(layout.blockers.Count(covers => covers.Length == 0), 5, 10);
        // The baked data holds a hash of the streak rewards, so editing the rewards without baking
        // again fails here.
        Assert.Equal(LevelStreakRewardData.CalculateHash(level.GetStreakRewardData()), level.GetBakeData().streakHash);

        // A small sample, so the bounds are wide; the tuning tool gives the exact rates.
        var deals = 100 * Soak.Multiplier;
        var thoughtful = new ThoughtfulPlayer().WinRate(layout, deals);
        var careless = new CarelessPlayer();
        // The careless player gets seeds 1 to deals and up to ten stock purchases per game, so one
        // set of games answers both questions below.
        var purchases = Enumerable.Range(1, deals).Select(seed => careless.Play(layout, seed, purchases: 10)).ToList();
        Assert.InRange(thoughtful, 0.55, 0.97);
        // Since the next check requires each game to be completed, games without a purchase are
        // unaided wins. They must trail the thoughtful player by ten points: at a rate of 0.60
        // over 100 deals, at most 50.
        Assert.InRange(purchases.Count(game => game.StocksBought() == 0), 1, (thoughtful - 0.1) * deals);
        Assert.All(purchases, game => Assert.True(game.IsBoardComplete()));
    }

    [Fact]
    public void CoversFollowFromOutlinesAndLayers()
    {
        // The third tile only touches the first; the fourth is tilted clear of it, though their upright bounds overlap.
        var layout = LevelFile.Parse(
            "test",
            "stock 5 # five\r\ntile 0 0 0 0\ntile 1 1.4 0 90\ntile 1 -1 0 0\ntile 2 1.2 1.7 45\ntile 3 0.4 -1 0"
        );

        // Each entry lists the tiles lying on top, and lower layers are on top. The last tile, on
        // layer 3, therefore lies under tiles 0 and 1.
        Assert.Equal(
            [
                [],
                [0],
                [],
                [],
                [0, 1],
            ],
            layout.blockers
        );
        Assert.Equal(1.4f * LevelField.TileSize.X, layout.tiles[1].positionX);
    }

    /// <summary>
    /// Lines and tiles in the messages count from 1, while layout indexes count from 0. A guarantee
    /// equal to the stock is refused because one stock tile is dealt to the waste: a stock of 2
    /// leaves one draw.
    /// </summary>
    [Theory]
    [InlineData("stock 5", "it has no tiles")]
    [InlineData("tile 0 0 0 0", "it has no stock")]
    [InlineData("stock 2\nguaranteed 2\ntile 0 0 0 0", "it guarantees more draws than its stock holds")]
    [InlineData("stock 5\ntile 0 0 NaN 0", "line 2 cannot be read: tile 0 0 NaN 0")]
    [InlineData("stock 5\nintro rain 77", "line 2 cannot be read: intro rain 77")]
    [InlineData("stock 5\ntile 0 3.5 0 90", "tile 1 reaches outside the field")]
    [InlineData("stock 5\ntile 1 0 0 0\ntile 1 0.5 1 0", "tiles 1 and 2 overlap on layer 1")]
    public void AMalformedLevelIsRefusedByName(string text, string fault) =>
        Assert.Equal(
            $"Level \"bad\" is malformed: {fault}",
            Assert.Throws<InvalidDataException>(() => LevelFile.Parse("bad", text)).Message
        );

    [Fact]
    public void ALevelHandsOutCopiesAndSpecialLevelsCanBeDropped()
    {
        var levels = LevelCatalogue.Names.Take(3).Select(LevelCatalogue.LoadLevel).ToList();
        // Writes into a copy. If it reached the level itself, the level would count as special and
        // be dropped below along with the other two.
        levels[2].GetLayout().tiles[0] = new TileLayoutData { tileType = TileType.Big };
        levels[0].SetFromLayout(new Sketch(11).Big(12, 34).Layout);
        levels[1].SetFromLayout(new Sketch(11).Bundle(1).Layout);
        var collection = new LevelDataCollectionScriptable(levels);

        collection.RemoveAllLevelsWithSpecialTiles();

        Assert.Same(levels[2], Assert.Single(collection.Levels));
        levels[2].ClearBakeData();
        Assert.Throws<InvalidOperationException>(levels[2].GetBakeData);
    }

    [Fact]
    public void SourcesNarrowTheirValuesAndAnnounceEdits()
    {
        var streaks = new LevelStreakRewardScriptableSource
        {
            Streaks = [new(260, StreakReward.Coins, 9), new(2, StreakReward.ExtraTile, 9)],
        };
        // The streak length is kept in a byte, so 260 becomes 4. The extra value 9 survives for
        // ExtraTile but is cleared for Coins.
        Assert.Equal(
            [new(4, StreakReward.Coins, 0), new StreakRewardData(2, StreakReward.ExtraTile, 9)],
            streaks.GetStreakRewardData()?.streaks ?? []
        );

        var global = PuzzleTuning.CreateGameplayGlobal();
        var heard = new List<string>();
        global.OnDataChanged += _ => heard.Add("global");
        ((IDataCollectionSource<MultiplierType, DominoCoinProgressionData>)global).OnDataChanged += _ =>
            heard.Add("coins");
        global.NotifyEdited();
        // The coin listener subscribed last but hears first, so the order comes from the source
        // and not from the subscriptions.
        Assert.Equal(["coins", "global"], heard);
        Assert.Equal(PuzzleTuning.GlobalData, global.GetData(0));
        Assert.Equal(3, DominoCoinProgressionData.GetCappedValue(global.GetData(MultiplierType.Epic).matchReward, 70));
    }

    [Fact]
    public void RegisterersOfferTheLevelsAndTheSwitches()
    {
        using var host = TestHost.Run();
        var builder = new ContainerBuilder();
        new GameGlobalDataRegisterer { IsHapticsEnabledIos = false }.RegisterTo(builder);
        new LevelDataCollectionScriptableRegisterer { LevelCollection = Catalogue }.RegisterTo(builder);
        using var scope = builder.Build();

        // Only the iOS switch was turned off, so this also shows that the Android one starts on.
        Assert.Equal(
            new GameGlobalData { isHapticsEnabledAndroid = true },
            scope.Resolve<IDataSource<GameGlobalData>>().GetData(0)
        );
        Assert.Same(Catalogue, scope.Resolve<LevelDataCollectionScriptable>());
    }
}
