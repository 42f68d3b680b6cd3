namespace Pipfall.Game.Puzzle;

/// <summary>One tile. Copied freely; the board's list holds the authoritative copy.</summary>
/// <param name="id">Unique within the board, from 1 upward; 0 is no tile.</param>
/// <param name="containerId">For a tear-off piece, its container's id plus the offset of its side.</param>
/// <param name="extraDataIndex">Index into the board's extra-data list for the tile's type.</param>
/// <param name="placement">Field and Disposed: the layout index. Waste and Stock: the depth, 0 being the top.</param>
/// <param name="isInPlayableArea">False only for field tiles beyond the camera of a scrollable level.</param>
public readonly record struct TileState(
    ushort id,
    ushort containerId,
    ushort extraDataIndex,
    TileType tileType,
    TileOrientation orientation,
    TileLocation location,
    TileSourceValue sourceValue,
    ushort placement,
    bool isBlocked,
    bool isFaceUp,
    bool isInPlayableArea
);

/// <summary>The faces of an ordinary domino.</summary>
public readonly record struct NormalTileState(TileFace f1, TileFace f2);

/// <summary>The four faces of a big tile.</summary>
public readonly record struct BigTileState(TileFace f1, TileFace f2, TileFace f3, TileFace f4);

/// <summary>A bundle, which turns into stock tiles once uncovered.</summary>
public readonly record struct TileBundleState(TileFaceExtraStock rewardCount);

/// <summary>A door, which shows one of its two faces and turns after every move.</summary>
public readonly record struct FlippingDoorTileState(TileFace f1, TileFace f2, bool isF1Visible);

/// <summary>Two piles of pieces, torn off from the end of each array; the indexes count those already gone.</summary>
public readonly record struct TearOffTileContainerState(
    TileFace[] rightPieces,
    TileFace[] leftPieces,
    int leftProgressionIndex = 0,
    int rightProgressionIndex = 0
);

/// <summary>Two pieces torn off together: <c>f1</c> from the left side, <c>f2</c> from the right.</summary>
public readonly record struct TearOffTilePieceStateDouble(TileFace f1, TileFace f2);

/// <summary>A frame that leaves the field once all its pieces are uncovered.</summary>
public readonly record struct PuzzleFrameTileState(
    byte id,
    TilePuzzleFrameSize frameSize,
    TilePuzzleRewardType rewardType,
    TilePuzzleColorVariantValue colorVariant,
    int filledSlots = 0
)
{
    public static int GetPuzzlePiecesCountForFrameSize(TilePuzzleFrameSize frameSize) =>
        frameSize switch
        {
            TilePuzzleFrameSize.TwoXThree => 6,
            TilePuzzleFrameSize.TwoXTwo => 4,
            _ => 2,
        };
}

/// <summary>A piece that belongs in one slot of the frame whose id is <c>parentId</c>.</summary>
public readonly record struct PuzzlePieceTileState(
    byte parentId,
    byte parentSlot,
    TilePuzzleFrameSize parentFrameSize,
    bool isInPuzzleFrame = false
);

/// <summary>Reads the two sides of a tear-off container.</summary>
public static class TearOffContainerExtenstion
{
    public static (int left, int right) GetRemainingPiecesNumbers(this TearOffTileContainerState extraData) =>
        (
            extraData.leftPieces.Length - extraData.leftProgressionIndex,
            extraData.rightPieces.Length - extraData.rightProgressionIndex
        );

    /// <summary>The array positions of the exposed pieces; below 0 when a side is used up.</summary>
    public static (int left, int right) GetProgressIndexesInReversedOrder(
        this TearOffTileContainerState containerExtraData
    )
    {
        var (left, right) = containerExtraData.GetRemainingPiecesNumbers();
        return (left - 1, right - 1);
    }

    /// <summary>The faces of the exposed pieces; Undefined when a side is used up.</summary>
    public static (TileFace left, TileFace right) GetExposedPieces(this TearOffTileContainerState container)
    {
        var (left, right) = container.GetProgressIndexesInReversedOrder();
        return (
            left < 0 ? TileFace.Undefined : container.leftPieces[left],
            right < 0 ? TileFace.Undefined : container.rightPieces[right]
        );
    }

    public static ushort GetContainerIdFromOffset(ushort id) =>
        id switch
        {
            >= MagicNumbers.TEAR_OFF_RIGHT_ID_OFFSET => (ushort)(id - MagicNumbers.TEAR_OFF_RIGHT_ID_OFFSET),
            >= MagicNumbers.TEAR_OFF_LEFT_ID_OFFSET => (ushort)(id - MagicNumbers.TEAR_OFF_LEFT_ID_OFFSET),
            _ => id,
        };
}
