/*
 * Answers questions about the board by scanning its tiles or history on each call; nothing is
 * cached. Single-tile lookups and counts change nothing, while the methods that return several
 * tiles fill the one TileLookupBuffer through Lookup. A caller must finish with such a result
 * before asking for the next.
 */
using System.Runtime.InteropServices;

namespace Pipfall.Game.Puzzle;

public sealed partial class BoardState
{
    public bool IsFieldClear => GetLocationSize(TileLocation.Field) == 0;
    public bool IsStockClear => GetLocationSize(TileLocation.Stock) == 0;
    public bool IsWasteClear => GetLocationSize(TileLocation.Waste) == 0;

    /// <summary>The tiles in place, without the shared lookup buffer. Adding or removing a tile invalidates it.</summary>
    internal Span<TileState> Tiles => CollectionsMarshal.AsSpan(Buffers.Tiles);

    /// <summary>
    /// The index fits Set, but only until a tile is removed, since later tiles then move down. -1
    /// means that no tile has the id.
    /// </summary>
    public int IndexOfById(ushort id)
    {
        var tiles = Tiles;
        for (var i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].id == id)
                return i;
        }
        return -1;
    }

    public TileState? GetTileById(ushort id) => IndexOfById(id) is >= 0 and var index ? Tiles[index] : null;

    public TileState? GetTileByPlacement(TileLocation location, ushort placement)
    {
        foreach (ref readonly var tile in Tiles)
        {
            if (tile.placement == placement && tile.location == location)
                return tile;
        }
        return null;
    }

    /// <summary>
    /// Placements are compared across all locations, so if a field tile and a stock tile both have
    /// placement 2, the one earlier in the list is returned.
    /// </summary>
    public TileState? GetTileByPlacement(ushort placement)
    {
        foreach (ref readonly var tile in Tiles)
        {
            if (tile.placement == placement)
                return tile;
        }
        return null;
    }

    public int GetLocationSize(TileLocation location)
    {
        var count = 0;
        foreach (ref readonly var tile in Tiles)
        {
            if (tile.location == location)
                count++;
        }
        return count;
    }

    public TileStateBuffer GetTilesByLocation(TileLocation location) => Lookup(location, onlyFree: false);

    public TileStateBuffer GetUnblockedTilesOnField() => Lookup(TileLocation.Field, onlyFree: true);

    /// <summary>
    /// Counts only what is still on the undo stack, so it can be lower than the timeline's count
    /// for the same type.
    /// </summary>
    public int GetActionCountInStack(DominoGameAction.Type type)
    {
        var count = 0;
        foreach (var action in Buffers.Actions)
        {
            if (action.actionType == type)
                count++;
        }
        return count;
    }

    public int GetActionCountInTimeline(DominoGameAction.Type type)
    {
        var count = 0;
        foreach (var action in Buffers.ActionTimeline)
        {
            if (action.actionType == type)
                count++;
        }
        return count;
    }

    private TileStateBuffer Lookup(TileLocation location, bool onlyFree)
    {
        var found = Buffers.TileLookupBuffer;
        found.Clear();
        foreach (ref readonly var tile in Tiles)
        {
            // A free tile is both unblocked and face up; a face-down tile is left out even when
            // nothing blocks it.
            if (tile.location == location && (!onlyFree || tile is { isBlocked: false, isFaceUp: true }))
                found.Add(tile);
        }
        return found;
    }
}
