/*
 * Checks the board rules by playing short, hand-built levels and comparing what the state, the
 * notifications and the random source show afterwards. A test lays out tiles with Sketch, deals
 * them into a TestBoard and passes actions to Do, which returns the notifications of the last
 * action. Placements count from 0 in the order in which the tiles were added, and extra arguments
 * name the placements lying on top. Undo is checked by comparing snapshots of the tiles taken
 * before and after.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.DominoGameAction;
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Tests.Puzzle;

public class RulesTests
{
    [Fact]
    public void ATileIsFreedByItsLastCoverAndUndoCoversItAgain()
    {
        // The waste shows 01 and tile 34 lies under both others. Matching 12 leaves 2 open, 23
        // then leaves 3 open, and only after that second match is 34 both uncovered and playable.
        var board = new Sketch(01).Normal(12).Normal(23).Normal(34, 0, 1).Deal();
        board.Do(Match(0));
        Assert.False(board.IsFree(2));
        var before = board.Snapshot();

        var match = Assert.IsType<NotificationMatchTile>(Assert.Single(board.Do(Match(1))));
        Assert.Equal(
            (1, TileLocation.Field, (ushort)1, (byte)1),
            (match.wasteTile.id, match.fieldTile.location, match.matchStreak, match.strekStep)
        );
        // Do clears the record before each action, so this is the cost of the second match alone:
        // one plain float.
        Assert.Equal("f", board.Random.Draws);
        Assert.True(board.IsFree(2));
        Assert.Equal([1, 2], board.State.Buffers.Chains);

        Assert.IsType<NotificationUndoMatchTile>(Assert.Single(board.Do(Undo())));
        Assert.Equal(before, board.Snapshot());
        // Replaying the undone match and finishing the level shows that undo restored a playable
        // state, not just equal tiles.
        board.Do(Match(1), Match(2));
        Assert.True(board.Rules.IsBoardComplete());
    }

    /// <summary>
    /// The board makes each case fail for its own reason: 55 does not fit 01, 11 fits but is
    /// covered, placement 9 does not exist, stock can't be bought while 22 is left in it, and there
    /// is no move to undo.
    /// </summary>
    [Theory]
    [InlineData(ActionType.MatchTile, 0)]
    [InlineData(ActionType.MatchTile, 1)]
    [InlineData(ActionType.MatchTile, 9)]
    [InlineData(ActionType.BuyStock, 0)]
    [InlineData(ActionType.Undo, 0)]
    [InlineData(ActionType.Undefined, 0)]
    public void AnInvalidActionChangesNothing(ActionType type, ushort placement)
    {
        var board = new Sketch(01, 22).Normal(55).Normal(11, 0).Deal();
        var before = board.Snapshot();

        var error = Assert.Throws<InvalidOperationException>(() => board.Do(new DominoGameAction(type, placement)));

        Assert.Equal($"Action ({type}/{placement}) is invalid for the current board state", error.Message);
        Assert.Equal(before, board.Snapshot());
        // The empty record shows that a refused action takes nothing from the random source, so
        // later draws keep their values.
        Assert.Empty(board.Random.Draws);
    }

    [Fact]
    public void OnlyTheLastDrawsAreGuaranteedAndUndoDoesNotRenewThem()
    {
        // Four stock tiles leave three draws after the first goes to the waste. With a guaranteed
        // size of 2, the first draw keeps its preset face and the last two are made to fit. The
        // door 41 is the only uncovered tile, since 55 lies beneath it, so the face to expect is
        // known.
        var sketch = new Sketch(00, 00, 00, 00).Door(41).Normal(55, 0);
        sketch.Layout.guaranteedStockSize = 2;
        var board = sketch.Deal();
        NotificationDrawStock Draw() => Assert.IsType<NotificationDrawStock>(Assert.Single(board.Do(DrawStock())));

        Assert.False(Draw().needsReinitialize);
        Assert.Equal("f", board.Random.Draws);
        Assert.Equal(Sketch.Faces(41), Draw().drawnTileExtraData);
        Assert.Equal("iIIFf", board.Random.Draws);

        // Drawing again after the undo must return the stored 41 without a new initialization. The
        // next draw is then the second guaranteed one, and the count stays at 2.
        board.Do(Undo());
        var again = Draw();
        Assert.Equal((Sketch.Faces(41), false), (again.drawnTileExtraData, again.needsReinitialize));
        Assert.True(Draw().needsReinitialize);
        Assert.Equal(2, board.State.GuaranteedStock.Count);
        Assert.False(board.Rules.IsValidAction(DrawStock()));
    }

    [Fact]
    public void EachPurchaseUsesItsOwnChanceAndOnlyACopiedFaceIsTheHighest()
    {
        // The single stock tile goes to the waste, so the stock is empty and can be bought at
        // once. Both field tiles are 66, which makes a six in a bought tile the sign of a copied
        // face.
        var board = new Sketch(00).Normal(66).Normal(66).Deal();
        var chances = board.State.StockDrawProbabilities;
        (chances.First, chances.Second, chances.Third) = (0, 2, 0);
        // A tile counts once if either half is a six, so 66 adds one and not two.
        int Sixes(List<IBoardStateNotification> bought) =>
            bought
                .OfType<NotificationAddTile>()
                .Count(added =>
                    added.tileExtraData is NormalTileState { f1: TileFace.Six } or NormalTileState { f2: TileFace.Six }
                );
        // Each purchase adds five tiles, and the stock must be empty before the next, hence five
        // draws first. Do returns only what the last action, the free stock, reported.
        List<IBoardStateNotification> Rebuy() => board.Do([.. Enumerable.Repeat(DrawStock(), 5), GetFreeStock()]);

        var first = board.Do(BuyStock());
        Assert.Equal("ii" + "IIFIIFIIFIIFIIF" + "f", board.Random.Draws);
        Assert.Equal(
            [0, 1, 2, 3, 4],
            first.OfType<NotificationAddTile>().Select(added => (int)added.tileState.placement)
        );
        Assert.IsType<NotificationBuyStock>(first[^1]);
        Assert.Equal(0, Sixes(first));
        Assert.False(board.Rules.CanUndo());

        // The second purchase uses the chance of 2 and takes one more ranged float for each tile
        // than the first did. The twenty that follow use the third chance, 0, so none of their 100
        // tiles shows a six.
        Assert.Equal(2, Sixes(Rebuy()));
        Assert.Equal("ii" + "IIFFIIFFIIFFIIFFIIFF" + "f", board.Random.Draws);
        Assert.Equal(0, Enumerable.Range(0, 20).Sum(_ => Sixes(Rebuy())));
    }

    // Saved games hold only the seed and the moves, so these figures may never change.
    [Fact]
    public void ASeedGivesTheSameFacesThroughDrawsPurchasesAndCreatedTiles()
    {
        // Nothing has a preset, so the faces come from the seed. The last tile lies under the
        // first.
        var sketch = new Sketch();
        foreach (
            var under in (ushort[][])
                [
                    [],
                    [],
                    [],
                    [0],
                ]
        )
            sketch.WithoutPreset(TileType.Normal, under);
        (sketch.Layout.stockSize, sketch.Layout.guaranteedStockSize) = (4, 2);
        var board = sketch.Deal(seed: 42);
        var chances = board.State.StockDrawProbabilities;
        (chances.First, chances.Second, chances.Third) = (0.5f, 0.75f, 1);

        // Three draws empty the dealt stock of four, whose first tile is on the waste; five empty
        // each purchase. That makes 4 field, 4 stock, 15 bought and 1 created tile: the 24 pairs
        // below.
        foreach (var draws in (int[])[3, 5, 5])
            board.Do([.. Enumerable.Repeat(DrawStock(), draws), BuyStock()]);
        board.Do(CreateCardInStock(0, TileSourceValue.FromTileBundle));

        Assert.Equal(
            "02 13 15 66 11 35 13 10 20 03 05 22 12 11 02 05 35 46 13 00 14 65 55 45",
            string.Join(' ', board.State.Buffers.NormalTileExtraData.Select(faces => $"{(int)faces.f1}{(int)faces.f2}"))
        );
        // Equal faces could still hide an extra draw at the end. The next integer pins the
        // position of the random source as well.
        Assert.Equal(230497712, board.Random.NextInt());
    }

    [Fact]
    public void UndoPassesOverAPurchaseAndKeepsItsTiles()
    {
        var board = new Sketch(01).Normal(12).Normal(66).Deal();

        // One Undo call is recorded as two entries: the requested one for the purchase and an
        // implicit one that takes back the match. The summary therefore counts 2 undos, while the
        // five bought tiles stay in the stock. The implicit mark on the incoming match is not kept
        // in the timeline.
        board.Do(Match(0) with { isImplicit = true }, BuyStock(), Undo());

        Assert.True(board.IsFree(0));
        Assert.Equal(5, board.Pile(TileLocation.Stock).Count);
        Assert.Equal(
            [Match(0), BuyStock(), Undo(), Undo() with { isImplicit = true }],
            board.State.Buffers.ActionTimeline
        );
        Assert.Equal("ff", board.Random.Draws);
        Assert.Equal((2, 1), (board.Rules.GetSummary().undos, board.Rules.StocksBought()));
    }

    [Fact]
    public void UndoingAWildcardLeavesARealWasteTileAlone()
    {
        var board = new Sketch(01).Normal(12).Deal();
        var before = board.Snapshot();

        // The latest wildcard is taken back first, so the free one goes before a bought one. The
        // tile 01 on the waste must survive both undos.
        Assert.Equal(
            [new NotificationUndidFreeWildcard()],
            board.Do(BuyWildcard(), BuyWildcard(), GetFreeWildcard(), Undo())
        );
        Assert.Equal([new NotificationUndidBuyWildcard(1)], board.Do(Undo()));
        Assert.Equal(before, board.Snapshot());
    }

    [Fact]
    public void StreaksCountTiersTwiceAndADrawKeepsTheTier()
    {
        var board = new Sketch(11, 11).Normal(11).Normal(11).Normal(11).Normal(11).Deal();
        // The first tier needs three matches. The third match completes it and moves the linear
        // count from 2 to 4, because reaching a tier counts as a step of its own; the fourth match
        // gives 5.
        board.State.StreakData.streaks = [new(3, StreakReward.Coins, 0), new(5, StreakReward.ExtraTile, 2)];
        (int, int, int) After(params DominoGameAction[] actions)
        {
            board.Do(actions);
            var streak = board.Rules.GetCurrentStreak();
            return (streak.step, streak.tier, streak.linear);
        }

        Assert.Equal((0, 1, 4), After(Match(0), Match(1), Match(2)));
        Assert.Equal((1, 1, 5), After(Match(3)));
        Assert.Equal("Streak Status: [tier:1, step:1/5]", board.Rules.GetCurrentStreak().ToString());
        Assert.Equal(
            new StreakRewardData(3, StreakReward.Coins, (ulong)board.State.EntryData.streakCoinReward),
            board.Rules.GetNextStreakReward()
        );
        // A draw clears the step and the linear count but leaves tier 1. Three undos take back the
        // draw and two matches, leaving two matches and no tier.
        Assert.Equal((0, 1, 0), After(DrawStock()));
        Assert.Equal((2, 0, 2), After(Undo(), Undo(), Undo()));
    }

    [Fact]
    public void TheSummaryTellsTheGameWithoutItsUndoneMoves()
    {
        // Nothing fits the 00 on the waste until 12 is drawn. Then 13 and 24 both fit, which is
        // the single choice of size 2 in the histogram. After 13 is matched, 3 is open and fits
        // neither 24 nor 66, so the last draw is forced too.
        var board = new Sketch(00, 00, 12, 00).Normal(13).Normal(24).Normal(66).Deal();

        board.Do(DrawStock(), DrawStock(), DrawStock(), Undo(), Match(0), DrawStock());

        Assert.Equal(
            "streaks, 0\nstreakTier, 0\nundo, 1\nbought stock, 0\nremaining stock, 0\nstuck moves, 3\nfree stock gained, 0\n"
                + "opening move confidence, 0\ndouble tiles on field, 1\ntiles on field at loss, 2\nmax buy stock chain, 0\n"
                + "max draw stock chain, 3\ndilemma by size histogram:\n\t2, 1\n",
            board.Rules.GetSummary().AsString()
        );
        Assert.Equal(2, board.Rules.GetSummary().tilesDrawnBeforeMatch);
        Assert.False(board.Rules.HasAvailableCoreActions());
    }
}
