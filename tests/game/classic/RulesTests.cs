/*
 * Tests the rules apart from any table: where a tile may join, what the open ends add up to, who
 * opens and what a finished round is worth. Chains and hands come from the texts that Positions
 * reads. The preview test replays random chains tile by tile to tie OpenEndSumAfter to OpenEndSum.
 */
using Pipfall.Game.Classic;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Classic;

public class RulesTests
{
    /// <summary>
    /// With a spinner, 3|3 takes a third and fourth tile but no fifth. In the last row 1|1 is the
    /// second double, so it has two sides, and both are taken.
    /// </summary>
    [Theory]
    [InlineData("35 56", false, "36", "35 56")]
    [InlineData("35 56", false, "15", "")]
    [InlineData("33 13 23>33", false, "34", "")]
    [InlineData("33 13 23>33", true, "34", "33")]
    [InlineData("33 13 23>33 34>33 35>33", true, "36", "")]
    [InlineData("33 13 11 12", true, "14", "")]
    public void ATileMayJoinOnlyAnOpenSide(string laid, bool hasSpinner, string tile, string targets) =>
        Assert.Equal(Ids(targets), ChainOf(laid, hasSpinner).TargetsOf(Id(tile)));

    /// <summary>
    /// In the fourth row 5|5 has one tile and counts 10, and 3|5 ends in 5, which makes 15. In the
    /// fifth, 5|5 lies between two tiles, which leaves 4 + 6.
    /// </summary>
    [Theory]
    [InlineData("55", 10)]
    [InlineData("23", 5)]
    [InlineData("55 05", 10)]
    [InlineData("55 25 23 35", 15)]
    [InlineData("55 45 56>55", 10)]
    [InlineData("55 45 56>55 15>55", 11)]
    public void OpenEndsCountADoubleTwiceAndAnEnclosedSpinnerNotAtAll(string laid, int sum) =>
        Assert.Equal(sum, ChainOf(laid, hasSpinner: true).OpenEndSum());

    [Fact]
    public void ThePreviewIsTheSumThatTheMoveThenMakes()
    {
        var random = new Random(1);
        for (var round = 0; round < 50; round++)
        {
            var played = RandomChain(random, hasSpinner: true, tiles: 28).Last();
            var replay = new Chain { HasSpinner = true };
            replay.Place(played.Placed[0].ID_DM, Chain.EmptyTable);
            // The first tile is already laid and has no target, so the replay starts at the
            // second.
            foreach (var tile in played.Placed.Skip(1))
            {
                // Asked before the tile is placed, since the preview is about a tile not yet on
                // the table.
                var preview = replay.OpenEndSumAfter(tile.ID_DM, tile.ID_First_Connected);
                replay.Place(tile.ID_DM, tile.ID_First_Connected);
                Assert.Equal(replay.OpenEndSum(), preview);
            }
        }
    }

    /// <summary>
    /// Without a double the heavier tile opens: 4|5 beats 2|6, while 3|5 ties with it and the user
    /// opens.
    /// </summary>
    [Theory]
    [InlineData("01 66", "55 56", 0)]
    [InlineData("56 46", "01 00", 1)]
    [InlineData("01 26", "35 02", 0)]
    [InlineData("01 26", "45 02", 1)]
    public void TheHighestDoubleOpensAndElseTheHeaviestTile(string user, string opponent, int opener) =>
        Assert.Equal(opener, RoundRules.Opener(Hands(user, opponent)));

    /// <summary>
    /// With 8 pips each, 0|1 beats 4|4 because it is the lighter single tile. In the last row both
    /// sums are 0, and the empty hand wins.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw, "", "66 01", 0, 13)]
    [InlineData(GameModes.AllFives, "", "66 01", 0, 15)]
    [InlineData(GameModes.AllFives, "", "66", 0, 10)]
    [InlineData(GameModes.DailyChallenge, "", "66", 0, 0)]
    [InlineData(GameModes.Block, "44", "01 34", 1, 8)]
    [InlineData(GameModes.Block, "26", "35", 0, 8)]
    [InlineData(GameModes.Draw, "00", "", 1, 0)]
    public void ARoundGoesToTheLighterHand(int mode, string user, string opponent, int winner, int points) =>
        Assert.Equal(new RoundResult(winner, points), RoundRules.Result(Hands(user, opponent), mode));
}
