/*
 * Keeps the lists behind one board: tiles, action history, match chains, extra data per tile type
 * and a scratch buffer for lookups. ExtraDataOf maps a tile type to its list, and Clear and Copy
 * walk the types through it, so a new type with extra data needs its case there to be cleared and
 * copied. A tile's extraDataIndex is a position in its type's list, so the order in these lists
 * must hold as long as tiles point into them.
 */
using System.Collections;

namespace Pipfall.Game.Puzzle;

/// <summary>The preallocated lists of a board. Clear a set before handing it to another board.</summary>
public sealed class BoardStateBuffers(int initialSize, int actionInitialSize, int lookupSize)
{
    /// <summary>The history that can be undone, latest on top.</summary>
    public Stack<DominoGameAction> Actions { get; } = new(actionInitialSize);

    /// <summary>Every performed action in order; undo never shortens it.</summary>
    public List<DominoGameAction> ActionTimeline { get; } = new(actionInitialSize);

    /// <summary>The length of the match chain after each match or draw.</summary>
    public List<int> Chains { get; } = new(initialSize);

    /// <summary>Every tile in order of creation, the field first.</summary>
    public List<TileState> Tiles { get; } = new(initialSize);
    public List<NormalTileState> NormalTileExtraData { get; } = new(initialSize);
    public List<BigTileState> BigTileExtraData { get; } = new(initialSize);
    public List<TileBundleState> TileBundleExtraData { get; } = new(initialSize);
    public List<FlippingDoorTileState> FlippingDoorTileExtraData { get; } = new(initialSize);
    public List<TearOffTileContainerState> TearOffTileContainerExtraData { get; } = new(initialSize);
    public List<TileFace> TearOffTilePieceSingleExtraData { get; } = new(initialSize);
    public List<TearOffTilePieceStateDouble> TearOffTilePieceDoubleExtraData { get; } = new(initialSize);
    public List<PuzzleFrameTileState> PuzzleFrameTileExtraData { get; } = new(initialSize);
    public List<PuzzlePieceTileState> PuzzlePieceTileExtraData { get; } = new(initialSize);
    /// <summary>
    /// Scratch space for the board's lookups, overwritten by each one; Copy does not carry its
    /// content over.
    /// </summary>
    public TileStateBuffer TileLookupBuffer { get; } = new(lookupSize);

    public static BoardStateBuffers Allocate() =>
        new(
            MagicNumbers.BOARD_STATE_SHARED_BUFFER_DEFAULT_SIZE,
            MagicNumbers.BOARD_STATE_SHARED_BUFFER_ACTION_SIZE,
            MagicNumbers.BOARD_STATE_SHARED_BUFFER_LOOKUP_SIZE
        );

    public void Clear()
    {
        Actions.Clear();
        ActionTimeline.Clear();
        Chains.Clear();
        Tiles.Clear();
        TileLookupBuffer.Clear();
        foreach (var type in Enum.GetValues<TileType>())
            ExtraDataOf(type)?.Clear();
    }

    /// <summary>
    /// Returns the live list, not a copy, as the untyped IList that lets one piece of code handle
    /// the different element types. Null means that the type has no extra data.
    /// </summary>
    internal IList? ExtraDataOf(TileType type) =>
        type switch
        {
            TileType.Normal => NormalTileExtraData,
            TileType.Big => BigTileExtraData,
            TileType.Bundle => TileBundleExtraData,
            TileType.FlippingDoor => FlippingDoorTileExtraData,
            TileType.TearOffContainer => TearOffTileContainerExtraData,
            TileType.TearOffPieceSingle => TearOffTilePieceSingleExtraData,
            TileType.TearOffPieceDouble => TearOffTilePieceDoubleExtraData,
            TileType.PuzzleFrame => PuzzleFrameTileExtraData,
            TileType.PuzzlePiece => PuzzlePieceTileExtraData,
            _ => null,
        };

    internal BoardStateBuffers Copy()
    {
        var copy = Allocate();
        // A stack enumerates from the top. For A, B, C pushed in that order, Reverse yields A
        // first, so that C ends on top of the copy again.
        foreach (var action in Actions.Reverse())
            copy.Actions.Push(action);
        copy.ActionTimeline.AddRange(ActionTimeline);
        copy.Chains.AddRange(Chains);
        copy.Tiles.AddRange(Tiles);
        foreach (var type in Enum.GetValues<TileType>())
        {
            // Entries are added in their old order, so the indices in the copied tiles still fit.
            // The entries themselves are not cloned.
            foreach (var extraData in ExtraDataOf(type) ?? Array.Empty<object>())
                copy.ExtraDataOf(type)?.Add(extraData);
        }
        return copy;
    }
}
