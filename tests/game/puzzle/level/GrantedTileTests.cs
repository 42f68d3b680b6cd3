/*
 * Places a wildcard or streak tiles on a staged board and checks that the views follow. The board
 * state is changed first, then the presenter is told through notifications, in the order the rules
 * would otherwise keep. The intro is awaited before each test, so its motion does not mix with the
 * motion under test.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>The rules grant neither wildcards nor streak tiles, so these put them on the board by hand.</summary>
public sealed class GrantedTileTests : IDisposable
{
    private readonly StagedBoard _stage = new(SpecialBoards.For(TileType.Normal));

    public GrantedTileTests() => _stage.Await(_stage.Intro);

    private BoardState Board => _stage.Board;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    [InlineData(2)]
    public void AWildcardCoversTheWasteAndItsUndoBringsTheCoveredTileBack(double secondsBeforeUndo)
    {
        var wild = new TileState
        {
            id = Board.GetNextTileId(),
            tileType = TileType.Wild,
            location = TileLocation.Waste,
            sourceValue = TileSourceValue.BuyWildcard,
            isFaceUp = true,
        };
        // The purchase is performed as an action so that the later undo has something to take
        // back.
        _stage.Rules.PerformAction(DominoGameAction.BuyWildcard());
        // Has to come before the tile is added: the wildcard keeps the default placement 0, the
        // top of the waste.
        Board.Pull(TileLocation.Waste, 1);
        Board.Buffers.Tiles.Add(wild);
        _stage.Presenter.UpdateBoardView(
            Board,
            [new NotificationAddTile(wild, new object())],
            DominoGameAction.BuyWildcard(),
            shouldPlayAppearAnim: true,
            isInstant: false
        );
        _stage.Advance(secondsBeforeUndo);
        // At 0.05 and 0.3 seconds the undo may interrupt the flight, so the resting place is
        // checked beforehand just in the 2 second case.
        if (secondsBeforeUndo > 1)
            _stage.AssertEveryViewRestsWhereTheRulesSay();

        _stage.Perform(DominoGameAction.Undo());

        Assert.DoesNotContain(Board.Buffers.Tiles, tile => tile.tileType == TileType.Wild);
        _stage.AssertEveryViewRestsWhereTheRulesSay();
    }

    [Fact]
    public void StreakTilesFlyIntoTheStockAndTheOthersMakeRoom()
    {
        // Frees placements 0 and 1 for the two tiles granted next.
        Board.Pull(TileLocation.Stock, 2);
        IBoardStateNotification[] added = [Grant(0), Grant(1)];

        _stage.Presenter.UpdateBoardView(Board, added, null, shouldPlayAppearAnim: false, isInstant: false);

        _stage.AssertEveryViewRestsWhereTheRulesSay();
    }

    /// <summary>
    /// The notification carries the tile and faces that the board hands back, not the ones passed
    /// in.
    /// </summary>
    private NotificationAddTile Grant(ushort placement)
    {
        var (tile, faces) = Board.AddNormalTile(
            new TileState
            {
                location = TileLocation.Stock,
                placement = placement,
                sourceValue = TileSourceValue.StreakReward,
            },
            new NormalTileState(TileFace.One, TileFace.Two)
        );
        return new(tile, faces);
    }
}
