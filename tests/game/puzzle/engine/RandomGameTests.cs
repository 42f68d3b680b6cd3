/*
 * Plays up to 60 random legal moves on each generated board and checks the bookkeeping after each
 * one. The same seeded Random first builds the level and then picks the moves, so a seed repeats a
 * whole game as long as the order of calls on it is kept. After play, the game is saved, loaded
 * and replayed, and must end in the same state. Across all seeds, each kind of action must have
 * occurred.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.DominoGameAction;
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>Random moves on random layouts that mix every tile type.</summary>
public class RandomGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TilesAreConservedUndoRestoresAndASaveReplays(bool scrolling)
    {
        var performed = new HashSet<ActionType>();
        var wins = 0;
        for (var seed = 0; seed < 1000 * Soak.Multiplier; seed++)
        {
            var whim = new Random(seed);
            var board = RandomLevel(whim, scrolling).Deal(seed);
            try
            {
                PlayAndCheck(board, whim);
                CheckReplay(board);
            }
            catch (Exception failure)
            {
                // Wraps the failure so that the message names the seed that reproduces it; the
                // cause stays as the inner exception.
                throw new InvalidOperationException($"Seed {seed}", failure);
            }
            performed.UnionWith(board.State.Buffers.ActionTimeline.Select(action => action.actionType));
            wins += board.Rules.IsBoardComplete() ? 1 : 0;
        }

        // Proves the random play reached each defined action. An action type added later fails
        // here until RandomAction can produce it.
        Assert.Equal(Enum.GetValues<ActionType>().Except([ActionType.Undefined]), performed.Order());
        // Without a floor on wins, games that got stuck early could leave the late stages of play
        // untested.
        Assert.InRange(wins, 200, int.MaxValue);
    }

    private static void PlayAndCheck(TestBoard board, Random whim)
    {
        // A ledger of ids kept from the notifications alone. Comparing it with the real tiles
        // after each move shows a missing or surplus notification.
        var expectedIds = board.State.Buffers.Tiles.Select(tile => tile.id).ToHashSet();
        var earlier = new Stack<List<(TileState, object?)>>();
        for (var move = 0; move < 60 && !board.Rules.IsBoardComplete(); move++)
        {
            var action = RandomAction(board, whim);
            // Undo skips over stock purchases, so buying takes no snapshot. After a draw and then
            // a purchase, undo must restore the state before the draw.
            if (!action.actionType.IsUndo() && !action.actionType.IsStockPurchase())
                earlier.Push(Restorable(board));

            foreach (var notification in board.Do(action))
                Account(notification, expectedIds, board.State);

            if (action.actionType.IsUndo())
                Assert.Equal(earlier.Pop(), Restorable(board));
            Assert.True(expectedIds.SetEquals(board.State.Buffers.Tiles.Select(tile => tile.id)));
            CheckPlaces(board);
        }
    }

    /// <summary>
    /// Add returns false for an id already held and Remove for one that is not, so a repeated or
    /// unfounded notification fails at once. A tear-off match does not supply the new piece's id
    /// here, so it is read from the top of the waste, placement 0.
    /// </summary>
    private static void Account(IBoardStateNotification notification, HashSet<ushort> ids, BoardState state) =>
        Assert.True(
            notification switch
            {
                NotificationAddTile added => ids.Add(added.tileState.id),
                NotificationTearOffMatch => ids.Add(
                    state.GetTileByPlacement(TileLocation.Waste, 0).GetValueOrDefault().id
                ),
                NotificationRemoveTile removed => ids.Remove(removed.tileState.id),
                NotificationTearOffUndoMatch undone => ids.Remove(undone.pieceState.id),
                _ => true,
            }
        );

    private static void CheckPlaces(TestBoard board)
    {
        var tiles = board.State.Buffers.Tiles;
        foreach (var pile in (TileLocation[])[TileLocation.Stock, TileLocation.Waste])
            Assert.True(
                board.Pile(pile).Index().All(entry => entry.Index == entry.Item.placement),
                $"The {pile} has a gap"
            );
        // No two tiles of a type may point to the same data, and the count below rules out face
        // entries left behind by removed tiles.
        Assert.Equal(tiles.Count, tiles.Select(tile => (tile.tileType, tile.extraDataIndex)).Distinct().Count());
        Assert.Equal(
            board.State.Buffers.NormalTileExtraData.Count,
            tiles.Count(tile => tile.tileType == TileType.Normal)
        );

        // A tile is blocked exactly while one of its covers is still in the way.
        foreach (
            var tile in tiles.Where(tile => tile is { location: TileLocation.Field, tileType: not TileType.Bundle })
        )
        {
            // The layout's blockers are looked up by field placement. A puzzle piece set into its
            // frame is still on the field but no longer covers anything, hence the extra
            // condition.
            var isCovered = board
                .State.SourceLayout.blockers[tile.placement]
                .Any(above =>
                    board[above].location == TileLocation.Field
                    && board.State.GetExtraData(board[above]) is not PuzzlePieceTileState { isInPuzzleFrame: true }
                );
            Assert.Equal(isCovered, tile.isBlocked);
        }
    }

    /// <summary>What undo brings back: not bought tiles, guaranteed faces, or the side a door shows.</summary>
    private static List<(TileState, object?)> Restorable(TestBoard board)
    {
        // Ids start at 1, so one above the field size belongs to a tile from outside the initial
        // field. Faces of such tiles are blanked while they are in the stock, and doors are
        // reduced to their two faces.
        var (state, fieldSize) = (board.State, board.State.SourceLayout.tiles.Length);
        return
        [
            .. state
                .Buffers.Tiles.Where(tile =>
                    tile.sourceValue != TileSourceValue.BuyStock || tile.location != TileLocation.Stock
                )
                .Select(tile =>
                    (
                        // A tile that scrolls into view under a placed piece stays down until that piece has left once.
                        tile with
                        {
                            isFaceUp = tile.isFaceUp && !state.SourceLayout.isScrollableLevel,
                        },
                        state.GetExtraData(tile) switch
                        {
                            FlippingDoorTileState door => (door.f1, door.f2),
                            NormalTileState when tile.id > fieldSize && tile.location == TileLocation.Stock => null,
                            var extraData => extraData,
                        }
                    )
                ),
        ];
    }

    private static void CheckReplay(TestBoard board)
    {
        var saved = board.State.AsBytes().AsBoardState();
        var replay = new TestBoard(saved.SourceLayout, saved.Seed.seed);
        // Implicit actions follow from the others, so the replay has to produce them itself;
        // feeding them in as well would apply them twice.
        replay.Do([.. saved.Buffers.ActionTimeline.Where(action => !action.isImplicit)]);

        // The separate lists are compared before the full bytes, so that a failure names the part
        // that differs.
        Assert.Equal(board.State.Buffers.Tiles, replay.State.Buffers.Tiles);
        Assert.Equal(board.State.Buffers.NormalTileExtraData, replay.State.Buffers.NormalTileExtraData);
        Assert.Equal(board.State.Buffers.FlippingDoorTileExtraData, replay.State.Buffers.FlippingDoorTileExtraData);
        Assert.Equal(board.State.AsBytes(), replay.State.AsBytes());
        // Equal next numbers mean that both games consumed the same number of draws. This advances
        // both generators, so it must come after the comparison of the bytes.
        Assert.Equal(board.Random.NextInt(), replay.Random.NextInt());
    }

    private static DominoGameAction RandomAction(TestBoard board, Random whim)
    {
        var matches = board.Pile(TileLocation.Field).Select(tile => Match(tile.placement));
        DominoGameAction[] others =
        [
            DrawStock(),
            BuyStock(),
            GetFreeStock(),
            Undo(),
            FreeUndo(),
            BuyWildcard(),
            GetFreeWildcard(),
        ];
        // Three times in four the choice is among matches and the first three entries of others,
        // so their order matters. Otherwise all seven are open, which keeps undo and wildcards
        // from swamping the play. If nothing is valid, the index below throws and the seed is
        // reported.
        var valid = (whim.Next(4) == 0 ? others : matches.Concat(others[..3]))
            .Where(board.Rules.IsValidAction)
            .ToList();
        return valid[whim.Next(valid.Count)];
    }

    private static Sketch RandomLevel(Random whim, bool scrolling)
    {
        var sketch = new Sketch();
        (sketch.Layout.stockSize, sketch.Layout.guaranteedStockSize) = (whim.Next(1, 8), whim.Next(4));
        // Two uncovered tiles come first, so the game has open tiles and Covers has something to
        // choose from.
        sketch.WithoutPreset(TileType.Normal).WithoutPreset(TileType.Normal);
        // The frame number rises on each pass, used or not, so no two frames share pieces. A frame
        // adds three tiles at once, so the total can pass 12.
        for (byte frame = 1; sketch.Layout.tiles.Length < 12; frame++)
        {
            _ = whim.Next(9) switch
            {
                0 => sketch.WithoutPreset(TileType.Big, Covers(0)),
                1 => sketch.WithoutPreset(TileType.FlippingDoor, Covers(0)),
                2 => sketch.WithoutPreset(TileType.TearOffContainer, Covers(0)),
                3 => sketch.Container([1, (int)TileFace.Undefined], [(int)TileFace.Undefined], Covers(0)),
                4 or 5 => sketch.Bundle(whim.Next(1, 4), Covers(1)),
                6 => sketch
                    .Piece(frame, Covers(1))
                    .Piece(frame, Covers(1))
                    .Frame(frame, (TilePuzzleRewardType)whim.Next(1, 4), Covers(0)),
                _ => sketch.WithoutPreset(TileType.Normal, Covers(0)),
            };
        }
        return scrolling ? sketch.Scrolling([.. sketch.Layout.tiles.Select((_, index) => index * 1.5f)]) : sketch;

        // Picks only from tiles already added, so covers cannot form a circle that would block the
        // board for good. The bound 3 is exclusive and duplicates are merged: a least of 1 gives
        // one or two covers.
        ushort[] Covers(int least) =>
            [
                .. Enumerable
                    .Range(0, whim.Next(least, 3))
                    .Select(_ => (ushort)whim.Next(sketch.Layout.tiles.Length))
                    .Distinct(),
            ];
    }
}
