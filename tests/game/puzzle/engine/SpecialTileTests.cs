/*
 * Checks the tiles with behaviour of their own: bundles, flipping doors, tear-off containers,
 * puzzle pieces with their frames, and scrolling levels. The tests deal a small Sketch, act
 * through TestBoard.Do and look at the notifications, piles and extra data that result. Most
 * effects here are set off by a match that uncovers something, so one action can cause a chain of
 * changes. Undo has to take back the whole chain, which snapshots confirm.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.DominoGameAction;

namespace Pipfall.Game.Tests.Puzzle;

public class SpecialTileTests
{
    [Fact]
    public void TwoBundlesFreedTogetherUncoverTheirTileAndStackTheirRewards()
    {
        // Both bundles lie under tile 0 and tile 3 lies under both bundles, so one match must
        // redeem the two before 23 is free.
        var board = new Sketch(01, 55).Normal(12).Bundle(3, 0).Bundle(2, 0).Normal(23, 1, 2).Deal();
        var before = board.Snapshot();

        var added = board.Do(Match(0)).OfType<NotificationAddTile>().Select(tile => tile.tileState.id).ToList();

        Assert.True(board.IsFree(3));
        // The first three added tiles come from the bundle of 3, the last two from the bundle of
        // 2. The later reward lies ahead of the earlier one, and both come after the 55 that was
        // already in the stock.
        Assert.Equal(
            [added[3], added[4], added[0], added[1], added[2]],
            board.Pile(TileLocation.Stock).Skip(1).Select(tile => tile.id)
        );
        // Each of the five new tiles takes 27 ranged integers and a float. A different count would
        // shift the draws that follow in a seeded game.
        Assert.Equal("fff" + string.Concat(Enumerable.Repeat(new string('I', 27) + "f", 5)), board.Random.Draws);

        board.Do(Undo());
        Assert.Equal(before, board.Snapshot());
    }

    [Fact]
    public void ABundleReachedByTwoWaysIsRedeemedOnce()
    {
        // The second bundle lies under tile 0 and under the first bundle, so the match leads to it
        // directly and again through the first one. Redeeming it on both ways would give three
        // notifications instead of two.
        var board = new Sketch(01).Normal(12).Bundle(1, 0).Bundle(1, 0, 1).Deal();

        Assert.Equal(2, board.Do(Match(0)).OfType<NotificationRedeemTileBundle>().Count());
        Assert.True(board.Rules.IsBoardComplete());
    }

    [Fact]
    public void AnUncoveredBundleCannotBeMatched()
    {
        var board = new Sketch(01).Bundle(1).Deal();

        Assert.False(board.Rules.IsValidAction(Match(0)));
        Assert.False(board.Rules.HasAvailableMatchAction());
    }

    [Fact]
    public void FreeDoorsTurnAfterMovesButNotAfterPurchases()
    {
        // Both doors start with their first side showing, and the second lies under the first. One
        // stock tile besides the waste means that a single draw empties the stock and makes the
        // purchase legal.
        var board = new Sketch(01, 55).Door(23).Door(23, 0).Deal();
        (bool, bool) After(DominoGameAction action)
        {
            board.Do(action);
            var doors = board.State.Buffers.FlippingDoorTileExtraData;
            return (doors[0].isF1Visible, doors[1].isF1Visible);
        }

        // The calls run from left to right on the same board. The draw turns the free door, the
        // purchase leaves it, and the undo passes over the purchase to the draw and turns it back.
        // The covered door stays as it was.
        Assert.Equal(
            [(false, true), (false, true), (true, true)],
            [After(DrawStock()), After(BuyStock()), After(Undo())]
        );
    }

    [Fact]
    public void AContainerIsTornOffPieceByPiece()
    {
        // Pieces come off from the end of each list. The waste 25 fits both outer pieces, 2 and 5,
        // so they leave together as a double; 4 and 1 then need a 44 and an 11 from the stock.
        var board = new Sketch(25, 44, 11).Container([1, 2], [4, 5]).Normal(13, 0).Deal();
        var before = board.Snapshot();
        (TileType, int, object?) Torn(params DominoGameAction[] actions)
        {
            board.Do(actions);
            var piece = board.Pile(TileLocation.Waste)[0];
            return (piece.tileType, piece.containerId, board.State.GetExtraData(piece));
        }

        Assert.Equal(
            (TileType.TearOffPieceDouble, 1, new TearOffTilePieceStateDouble(TileFace.Two, TileFace.Five)),
            Torn(Match(0))
        );
        Assert.Equal((TileType.TearOffPieceSingle, 20001, TileFace.Four), Torn(DrawStock(), Match(0)));
        // The container still holds the left piece 1, so it stays on the field and covers 13. It
        // is disposed of only when the last piece is gone.
        Assert.False(board.IsFree(1));
        Assert.Equal((TileType.TearOffPieceSingle, 10001, TileFace.One), Torn(DrawStock(), Match(0)));
        Assert.Equal(TileLocation.Disposed, board[0].location);
        Assert.True(board.IsFree(1));

        // Three matches and two draws were made, so five undos lead back to the start.
        board.Do(Undo(), Undo(), Undo(), Undo(), Undo());
        Assert.Equal(before, board.Snapshot());
    }

    [Fact]
    public void TwoPiecesFreedTogetherCompleteTheirFrame()
    {
        var board = FrameLevel(TilePuzzleRewardType.NormalTile).Deal();
        var before = board.Snapshot();

        // The order matters to whoever plays the notifications back: the frame is reported
        // complete before the second piece is revealed, and the reward comes last.
        Assert.Equal(
            [
                typeof(NotificationMatchTile),
                typeof(NotificationPuzzlePieceReveal),
                typeof(NotificationPuzzleFrameCompleted),
                typeof(NotificationPuzzlePieceReveal),
                typeof(NotificationAddTile),
            ],
            board.Do(Match(0)).Select(notification => notification.GetType())
        );
        Assert.Equal(3, board.Pile(TileLocation.Disposed).Count);
        Assert.True(board.IsFree(4) && board.IsFree(5));

        // Undo is not an exact mirror: the completed frame is taken back before both pieces, not
        // between them.
        Assert.Equal(
            [
                typeof(NotificationRemoveTile),
                typeof(NotificationPuzzleFrameCompletedUndo),
                typeof(NotificationPuzzlePieceRevealUndo),
                typeof(NotificationPuzzlePieceRevealUndo),
                typeof(NotificationUndoMatchTile),
            ],
            board.Do(Undo()).Select(notification => notification.GetType())
        );
        Assert.Equal(before, board.Snapshot());
    }

    [Fact]
    public void AFrameWithoutARewardFailsBeforeAnythingChanges()
    {
        var board = FrameLevel(TilePuzzleRewardType.Undefined).Deal();
        var before = board.Snapshot();

        Assert.Contains(
            "No reward selected!",
            Assert.Throws<InvalidOperationException>(() => board.Do(Match(0))).Message
        );

        Assert.Equal(before, board.Snapshot());
        Assert.Empty(board.State.Buffers.ActionTimeline);
        // The match alone would have drawn a float, so an empty record shows that the check comes
        // before any draw.
        Assert.Empty(board.Random.Draws);
    }

    [Fact]
    public void ScrollingRedeemsABundleWhenItComesIntoView()
    {
        // The bundle has nothing on top of it and is held back only by its position, left edge 15,
        // outside the playable area while the camera is at 7.
        var board = new Sketch(01)
            .Normal(12)
            .Normal(23)
            .Bundle(1)
            .Normal(33, 2)
            .Normal(34)
            .Scrolling(2, 10, 15, 15, 39)
            .Deal();
        var before = board.Snapshot();
        Assert.Equal((7, false), (board.State.CameraPosX, board[2].isInPlayableArea));

        Assert.Single(board.Do(Match(0)).OfType<NotificationRedeemTileBundle>());
        Assert.True(board.IsFree(3));
        Assert.False(board.Do(Undo()).OfType<NotificationUndoRedeemTileBundle>().Single().bundleState.isInPlayableArea);
        Assert.Equal(before, board.Snapshot());

        // Tile 34 at 39 is still on the field, so the carpet is fully unfolded before the level is
        // complete.
        board.Do(Match(0), Match(1), Match(3));
        Assert.Equal(
            (37, 1, true),
            (board.State.CameraPosX, board.State.CarpetProgressClamped, board.State.IsCarpetUnfolded)
        );
    }

    /// <summary>
    /// Placements: 0 is the tile to match, 1 and 2 the pieces under it, 3 the frame, 4 the tile
    /// under both pieces, and 5 the tile under the frame.
    /// </summary>
    private static Sketch FrameLevel(TilePuzzleRewardType reward) =>
        new Sketch(01).Normal(12).Piece(7, 0).Piece(7, 0).Frame(7, reward).Normal(55, 1, 2).Normal(66, 3);
}
