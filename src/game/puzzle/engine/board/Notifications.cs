namespace Pipfall.Game.Puzzle;

/// <summary>One change that the rules made to a board, queued in the order of the changes.</summary>
public interface IBoardStateNotification;

/// <summary>A tile was redeemed on being uncovered.</summary>
public interface IBoardStateRedeemNotification : IBoardStateNotification
{
    TileState tileState { get; set; }

    /// <summary>The field placements that the redeemed tile was covering.</summary>
    ushort[] blockedPositions { get; set; }
}

/// <summary>The flag on which uncovered tiles wait for the animation of the tile redeemed above them.</summary>
public sealed class TileRedeemContext
{
    public bool hasStartedRedeemAnimation { get; set; }
}

/// <summary>A tile was added to the stock.</summary>
public sealed record NotificationAddTile(TileState tileState, object tileExtraData) : IBoardStateNotification;

/// <summary>Follows the tiles of one stock purchase.</summary>
public sealed record NotificationBuyStock : IBoardStateNotification;

/// <summary>The stock top went to the waste; <c>needsReinitialize</c> when the draw gave it new faces.</summary>
public sealed record NotificationDrawStock(TileState drawnTileState, object drawnTileExtraData, bool needsReinitialize)
    : IBoardStateNotification;

/// <summary>The waste top went back onto the stock.</summary>
public sealed record NotificationUndoDrawStock(TileState undidDrawnTileState) : IBoardStateNotification;

/// <summary>A match, with the tiles and the streak as they were before it.</summary>
public sealed record NotificationMatchTile(
    TileState wasteTile,
    TileState fieldTile,
    object? fieldExtraData,
    ushort matchStreak,
    bool isDoubleMatch,
    bool shouldRewardDoubleMatch,
    byte strekStep
) : IBoardStateNotification;

/// <summary>A matched tile is back on the field.</summary>
public sealed record NotificationUndoMatchTile(TileState tileState) : IBoardStateNotification;

/// <summary>An undo took a wildcard or a created stock tile off the board.</summary>
public sealed record NotificationRemoveTile(TileState tileState, object? extraData) : IBoardStateNotification;

/// <summary>A bought wildcard was undone; <c>wildcardProgression</c> counts those left in the history.</summary>
public sealed record NotificationUndidBuyWildcard(byte wildcardProgression) : IBoardStateNotification;

/// <summary>A free wildcard was undone.</summary>
public sealed record NotificationUndidFreeWildcard : IBoardStateNotification;

/// <summary>What the notifications of redeemed tiles share.</summary>
public abstract record RedeemNotification(TileState tileState, ushort[] blockedPositions)
    : IBoardStateRedeemNotification
{
    public TileState tileState { get; set; } = tileState;
    public ushort[] blockedPositions { get; set; } = blockedPositions;
}

/// <summary>A bundle left the field; its stock tiles follow.</summary>
public sealed record NotificationRedeemTileBundle(TileState tileState, ushort[] blockedPositions)
    : RedeemNotification(tileState, blockedPositions);

/// <summary>A redeemed bundle is back on the field.</summary>
public sealed record NotificationUndoRedeemTileBundle(TileState bundleState) : IBoardStateNotification
{
    public TileState bundleState { get; set; } = bundleState;
}

/// <summary>A piece was torn off a container, given as it is afterwards.</summary>
public sealed record NotificationTearOffMatch(
    TileState tearOffContainerState,
    object containerExtraData,
    BoardStateManipulator.MatchStatus matchStatus
) : IBoardStateNotification;

/// <summary>A torn-off piece left the waste for its container.</summary>
public sealed record NotificationTearOffUndoMatch(TileState pieceState) : IBoardStateNotification;

/// <summary>A puzzle piece went into its frame, which is given as it was before.</summary>
public sealed record NotificationPuzzlePieceReveal(
    int parentSlot,
    TilePuzzleFrameSize parentFrameSize,
    TileState parentPuzzleFrameTile,
    TileState tileState,
    ushort[] blockedPositions
) : RedeemNotification(tileState, blockedPositions);

/// <summary>A puzzle piece left its frame again.</summary>
public sealed record NotificationPuzzlePieceRevealUndo(
    TileState puzzlePieceTile,
    int parentSlot,
    TileState puzzleFrameTile,
    TilePuzzleFrameSize parentFrameSize
) : IBoardStateNotification;

/// <summary>The last slot of a frame was filled, and the frame left the field.</summary>
public sealed record NotificationPuzzleFrameCompleted(
    byte puzzleFrameId,
    TilePuzzleRewardType puzzleReward,
    TilePuzzleFrameSize puzzleFrameSize,
    TileState tileState,
    ushort[] blockedPositions
) : RedeemNotification(tileState, blockedPositions);

/// <summary>A completed frame is back on the field.</summary>
public sealed record NotificationPuzzleFrameCompletedUndo(
    TileState puzzleFrameState,
    byte puzzleFrameId,
    TilePuzzleFrameSize puzzleFrameSize,
    TilePuzzleRewardType puzzleReward
) : IBoardStateNotification;

/// <summary>A streak tier was reached. The level pays it out, but no rule queues it at present.</summary>
public sealed record NotificationStreakComplete(byte tier, StreakReward reward, ulong amount) : IBoardStateNotification;
