/*
 * Works out which faces the waste tile leaves open to match against. GetWasteStatusForTile pairs
 * the tile type with its boxed extra data, then lets the orientation choose the faces, and OneOpen
 * or TwoOpen wraps the outcome. GetWasteStatus does the same for a tile on the board, while
 * GetWasteStatusForContainerTile predicts the outcome of a match before any tile is moved.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    /// <summary>The faces that the waste top leaves open; <c>left</c> is Undefined unless it lies crosswise.</summary>
    public readonly record struct WasteValue(bool isDouble, TileType wasteType, TileFace right, TileFace left);

    /// <summary>
    /// The type and the class of the extra data must agree, or the last arm throws; only Wild
    /// accepts anything, null included. Big tiles leave two faces open in each orientation. A
    /// double piece swaps its faces for any orientation but North and East.
    /// </summary>
    public static WasteValue GetWasteStatusForTile(
        TileType tileType,
        TileOrientation orientation,
        object? tileExtraData
    ) =>
        (tileType, tileExtraData) switch
        {
            (TileType.Normal, NormalTileState tile) => OpenEnds(tileType, orientation, tile.f1, tile.f2),
            (TileType.FlippingDoor, FlippingDoorTileState door) => OpenEnds(tileType, orientation, door.f1, door.f2),
            (TileType.Big, BigTileState big) => orientation switch
            {
                TileOrientation.North => TwoOpen(tileType, big.f3, big.f1),
                TileOrientation.East => TwoOpen(tileType, big.f1, big.f2),
                TileOrientation.South => TwoOpen(tileType, big.f2, big.f4),
                TileOrientation.West => TwoOpen(tileType, big.f4, big.f3),
                _ => throw UnhandledWaste(),
            },
            (TileType.Wild, _) => OneOpen(tileType, TileFace.Undefined),
            (TileType.TearOffPieceSingle, TileFace face) => OneOpen(tileType, face),
            (TileType.TearOffPieceDouble, TearOffTilePieceStateDouble pair) => orientation
                is TileOrientation.North
                    or TileOrientation.East
                ? TwoOpen(tileType, pair.f1, pair.f2)
                : TwoOpen(tileType, pair.f2, pair.f1),
            _ => throw UnhandledWaste(),
        };

    /// <summary>What the waste will leave open once a container has been matched.</summary>
    public static WasteValue GetWasteStatusForContainerTile(
        MatchStatus matchStatus,
        TearOffTileContainerState containerExtraData
    )
    {
        // The left piece becomes f1 of the double, so a North or East match reports it as the
        // right face, and a South or West match reports it as the left.
        var (left, right) = containerExtraData.GetExposedPieces();
        return matchStatus.isDoubleMatch
            ? GetWasteStatusForTile(
                TileType.TearOffPieceDouble,
                matchStatus.orientation,
                new TearOffTilePieceStateDouble(left, right)
            )
            : OneOpen(TileType.TearOffPieceSingle, TearsFromRight(matchStatus, containerExtraData) ? right : left);
    }

    // Normal tiles skip the boxed lookup, so that asking for legal moves allocates nothing.
    private WasteValue GetWasteStatus(TileState waste) =>
        waste.tileType == TileType.Normal
            ? OpenEnds(waste.tileType, waste.orientation, FacesOf(waste).f1, FacesOf(waste).f2)
            : GetWasteStatusForTile(waste.tileType, waste.orientation, _state.GetExtraData(waste));

    /// <summary>
    /// With f1 = A and f2 = B, North leaves A, South leaves B, East gives right A and left B, and
    /// West gives right B and left A.
    /// </summary>
    private static WasteValue OpenEnds(TileType type, TileOrientation orientation, TileFace f1, TileFace f2) =>
        orientation switch
        {
            TileOrientation.North => OneOpen(type, f1),
            TileOrientation.East => TwoOpen(type, f1, f2),
            TileOrientation.South => OneOpen(type, f2),
            TileOrientation.West => TwoOpen(type, f2, f1),
            _ => throw UnhandledWaste(),
        };

    private static WasteValue OneOpen(TileType type, TileFace face) =>
        new(isDouble: false, type, face, TileFace.Undefined);

    /// <summary>
    /// Here isDouble means two open faces; it does not say that the faces are equal.
    /// </summary>
    private static WasteValue TwoOpen(TileType type, TileFace right, TileFace left) =>
        new(isDouble: true, type, right, left);

    private static InvalidOperationException UnhandledWaste() =>
        new("GetWasteStatusForTile failed to resolve tile case and defaulted to unhandled state");
}
