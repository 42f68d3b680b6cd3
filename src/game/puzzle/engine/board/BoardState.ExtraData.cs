/*
 * Adds, reads, changes and removes tiles together with the data particular to their type. A tile
 * carries only its type and an index into that type's list in Buffers, so the tile list and these
 * lists must change together. The typed add methods go through Add, which links the two, and
 * RemoveTile closes the gap that a removal leaves.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardState
{
    /// <summary>
    /// Increments first, so a board whose LastGeneratedId is 0 gives its first tile the id 1.
    /// </summary>
    public ushort GetNextTileId() => ++LastGeneratedId;

    public (TileState tile, NormalTileState extra) AddNormalTile(TileState tile, NormalTileState extraData) =>
        (Add(tile, TileType.Normal, Buffers.NormalTileExtraData, extraData), extraData);

    public (TileState tile, BigTileState extra) AddBigTile(TileState tile, BigTileState extraData) =>
        (Add(tile, TileType.Big, Buffers.BigTileExtraData, extraData), extraData);

    public TileState AddTileBundle(TileState tile, TileBundleState extraData) =>
        Add(tile, TileType.Bundle, Buffers.TileBundleExtraData, extraData);

    public (TileState tile, FlippingDoorTileState extra) AddFlippingDoorTile(
        TileState tile,
        FlippingDoorTileState extraData
    ) => (Add(tile, TileType.FlippingDoor, Buffers.FlippingDoorTileExtraData, extraData), extraData);

    public (TileState tile, TearOffTileContainerState extra) AddTearOffTileContainer(
        TileState tile,
        TearOffTileContainerState extraData
    ) => (Add(tile, TileType.TearOffContainer, Buffers.TearOffTileContainerExtraData, extraData), extraData);

    public (TileState tile, TileFace face) AddTearOffTilePieceSingle(TileState tile, TileFace extraData) =>
        (Add(tile, TileType.TearOffPieceSingle, Buffers.TearOffTilePieceSingleExtraData, extraData), extraData);

    public (TileState tile, TearOffTilePieceStateDouble extra) AddTearOffTilePieceDouble(
        TileState tile,
        TearOffTilePieceStateDouble extraData
    ) => (Add(tile, TileType.TearOffPieceDouble, Buffers.TearOffTilePieceDoubleExtraData, extraData), extraData);

    public TileState AddPuzzleFrame(TileState tile, PuzzleFrameTileState extraData) =>
        Add(tile, TileType.PuzzleFrame, Buffers.PuzzleFrameTileExtraData, extraData);

    public TileState AddPuzzlePiece(TileState tile, PuzzlePieceTileState extraData) =>
        Add(tile, TileType.PuzzlePiece, Buffers.PuzzlePieceTileExtraData, extraData);

    public object? GetExtraData(TileState tile) => Buffers.ExtraDataOf(tile.tileType)?[tile.extraDataIndex];

    /// <summary>
    /// Replaces the whole entry, and does nothing for a type without a list. The object must have
    /// the list's element type, or the assignment throws.
    /// </summary>
    public void UpdateExtraData(TileState tile, object extraData)
    {
        if (Buffers.ExtraDataOf(tile.tileType) is { } list)
            list[tile.extraDataIndex] = extraData;
    }

    public object? RemoveTile(TileState tile)
    {
        // The tile is found by equality, so null here means that no equal tile is on the board.
        if (!Buffers.Tiles.Remove(tile))
            return null;
        // The three named types leave their entry in its list, so no index has to move.
        if (
            tile.tileType is TileType.Bundle or TileType.PuzzleFrame or TileType.PuzzlePiece
            || Buffers.ExtraDataOf(tile.tileType) is not { } list
        )
            return null;

        var extraData = list[tile.extraDataIndex];
        list.RemoveAt(tile.extraDataIndex);
        // Entries behind the removed one moved down by one: after removing index 1 of 0, 1 and 2,
        // the tile that pointed to 2 must point to 1. Tiles held by callers keep the old index.
        foreach (ref var other in Tiles)
        {
            if (other.tileType == tile.tileType && other.extraDataIndex > tile.extraDataIndex)
                other = other with { extraDataIndex = (ushort)(other.extraDataIndex - 1) };
        }
        return extraData;
    }

    private TileState Add<T>(TileState tile, TileType type, List<T> list, T extraData)
    {
        // The count is the index that the entry gets below, so it must be read before the entry is
        // added. Only a field tile on a scrollable level can stay outside the playable area; a
        // stock tile passed with false becomes true.
        var added = tile with
        {
            id = GetNextTileId(),
            tileType = type,
            extraDataIndex = (ushort)list.Count,
            isInPlayableArea =
                tile.isInPlayableArea || !SourceLayout.isScrollableLevel || tile.location != TileLocation.Field,
        };
        list.Add(extraData);
        Buffers.Tiles.Add(added);
        return added;
    }
}
