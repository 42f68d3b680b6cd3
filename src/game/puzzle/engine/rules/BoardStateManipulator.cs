/*
 * Checks and applies the actions of one puzzle board, and can take them back. PerformAction
 * validates the player's action, then drains a queue in which steps may place implicit follow-ups,
 * running an analysis after each one. Actions that are done go onto the history stack in Buffers,
 * from which an undo pops them, while the timeline also records the undos. Board, history and
 * random source advance together, so the order of steps and the number of random draws are part of
 * the result.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

/// <summary>The rules of one puzzle board. The same seed and the same actions always lead to the same board.</summary>
public sealed partial class BoardStateManipulator
{
    private readonly BoardState _state;
    private readonly IRandomSource _randomSource;
    /// <summary>
    /// Holds the work of the current PerformAction call, first in, first out: the player's action,
    /// then whatever its steps enqueue.
    /// </summary>
    private readonly Queue<DominoGameAction> _actionQueue = new();
    /// <summary>
    /// Replaced on each PerformAction call. It stays null in a trial run, which enters at
    /// PerformWithFollowUps on a separate manipulator, so the trial reports nothing to the caller.
    /// </summary>
    private Queue<IBoardStateNotification>? _notifications;

    /// <summary>
    /// A given analysisBuffer is used as it is, so the caller and this object share one stack.
    /// </summary>
    public BoardStateManipulator(
        BoardState state,
        IRandomSource randomSource,
        Stack<GameplayDataPoint>? analysisBuffer = null
    )
    {
        _state = state;
        _randomSource = randomSource;
        _dataPoints = analysisBuffer ?? [];
        if (IsScrollable)
            InitializeForScrollingLevel();
        PerformInitialAnalysis();
    }

    private BoardStateBuffers Buffers => _state.Buffers;
    private LevelLayoutData Layout => _state.SourceLayout;
    /// <summary>
    /// Placement 0 is the top of the waste; the result is null when the waste is empty.
    /// </summary>
    private TileState? WasteTop => _state.GetTileByPlacement(TileLocation.Waste, 0);

    public bool IsBoardComplete() => _state.IsFieldClear;

    public bool CanUndo() => HasActionsToUndo();

    public bool CanBuyStock() => _state.IsStockClear;

    public bool HasAvailableMatchAction() => CountAvailableMatches() > 0;

    /// <summary>
    /// Purchases do not count here: with an empty stock and no match this is false, even though
    /// CanBuyStock is true.
    /// </summary>
    public bool HasAvailableCoreActions() => !_state.IsStockClear || HasAvailableMatchAction();

    /// <summary>
    /// A match needs both a field tile at the placement and a waste top, so either one missing
    /// gives false. A wildcard is refused only on top of another wild tile; an empty waste passes
    /// the test. Undefined is merely invalid, whereas a type with no arm throws.
    /// </summary>
    public bool IsValidAction(DominoGameAction action) =>
        action.actionType switch
        {
            ActionType.MatchTile => FieldTile(action.placement) is { } tile
                && WasteTop is { } waste
                && CanMatch(tile, waste).isMatch,
            ActionType.DrawFromStock => !_state.IsStockClear,
            ActionType.BuyStock or ActionType.FreeStock => CanBuyStock(),
            ActionType.BuyWildcard or ActionType.FreeWildcard => WasteTop is not { tileType: TileType.Wild },
            ActionType.CreateNormalInStock or ActionType.RedeemTileBundle or ActionType.UnlockPuzzlePiece => true,
            ActionType.Undo or ActionType.FreeUndo => HasActionsToUndo(),
            ActionType.Undefined => false,
            _ => throw new ArgumentOutOfRangeException(
                nameof(action),
                $"IsValidAction :: action type {action.actionType} is unhandled"
            ),
        };

    /// <summary>Performs an action and its follow-ups, appending each change to <paramref name="notifications"/>.</summary>
    public void PerformAction(DominoGameAction action, Queue<IBoardStateNotification>? notifications = null)
    {
        // Rejecting here comes before the queue, history, timeline and random source are touched,
        // so a refused action leaves no trace in them.
        if (!IsValidAction(action))
            throw new InvalidOperationException(
                $"Action ({action.actionType}/{action.placement}) is invalid for the current board state"
            );

        // Completing a frame that has no reward fails deep among the follow-ups. A trial run fails before any change.
        if (Buffers.PuzzleFrameTileExtraData.Exists(frame => frame.rewardType == TilePuzzleRewardType.Undefined))
            new BoardStateManipulator(_state.CopyForTrial(), new SystemRandomSource(0)).PerformWithFollowUps(action);

        _notifications = notifications;
        PerformWithFollowUps(action);
    }

    private void PerformWithFollowUps(DominoGameAction action)
    {
        // An earlier call that threw partway may have left actions waiting, and these must not run
        // as part of this one.
        _actionQueue.Clear();
        // The player's action is forced to be explicit because an undo stops at the first explicit
        // entry. Marked implicit, it would be taken back together with the move before it.
        _actionQueue.Enqueue(action with { isImplicit = false });
        while (_actionQueue.TryDequeue(out var next))
        {
            PerformActionInternal(next);
            if (next.actionType.IsUndo())
                PerformPostUndoAnalysis();
            else
                PerformPostMoveAnalysis(next, hasPendingAction: _actionQueue.Count > 0);
        }

        // Tests the player's action rather than the follow-ups, and runs after the queue is empty,
        // so doors flip at most once per call however many follow-ups there were.
        if (!action.actionType.IsStockPurchase() && !action.actionType.IsWildcardPurchase())
            _state.DoDoorFlips();
    }

    private void PerformActionInternal(DominoGameAction action)
    {
        if (action.actionType.IsUndo())
        {
            UndoAction();
        }
        else
        {
            DoAction(action);
            // Pushed only after DoAction returns, so an action that throws never enters the
            // history. Undos are not pushed either; otherwise a later undo would pop them.
            Buffers.Actions.Push(action);
        }
        Buffers.ActionTimeline.Add(action);

        // Saved games replay draw for draw, so this discarded one has to stay.
        _randomSource.NextFloat();
    }

    private void DoAction(DominoGameAction action)
    {
        switch (action.actionType)
        {
            case ActionType.MatchTile:
                DoMatchTile(action.placement);
                RefreshScrolling();
                break;
            case ActionType.DrawFromStock:
                DoDrawFromStock();
                break;
            case ActionType.BuyStock or ActionType.FreeStock:
                DoBuyStock();
                break;
            case ActionType.CreateNormalInStock:
                DoCreateNormalInStock(action.placement, action.source);
                break;
            case ActionType.RedeemTileBundle:
                DoRedeemTileBundle(action.placement);
                RefreshScrolling();
                break;
            case ActionType.UnlockPuzzlePiece:
                DoUnlockPuzzlePiece(action.placement);
                RefreshScrolling();
                break;
            case ActionType.BuyWildcard or ActionType.FreeWildcard:
                // Only recorded: a board has no way to make a wild tile.
                break;
            default:
                throw new InvalidOperationException($"Trying to do unsupported action type - {action.actionType}");
        }
    }

    /// <summary>
    /// A history of nothing but stock purchases counts as empty, since undoing a purchase changes
    /// nothing by itself and only passes the undo on.
    /// </summary>
    private bool HasActionsToUndo()
    {
        foreach (var action in Buffers.Actions)
        {
            if (!action.actionType.IsStockPurchase())
                return true;
        }
        return false;
    }

    /// <summary>Takes back the player's last action with all its follow-ups, latest first.</summary>
    private void UndoAction()
    {
        if (!HasActionsToUndo())
            throw new InvalidOperationException("Cannot undo action because history is empty");

        // Suppose the history holds a match and then two implicit follow-ups. The loop takes back
        // the second follow-up, the first, and then the match, where it stops because that entry
        // is explicit.
        while (Buffers.Actions.TryPop(out var action))
        {
            UndoAction(action);
            if (!action.isImplicit)
                break;
        }

        if (IsScrollable)
            TryToAlterUndoBundleNotifications();
    }

    private void UndoAction(DominoGameAction action)
    {
        switch (action.actionType)
        {
            case ActionType.MatchTile:
                UndoMatchTile(action.placement);
                RefreshScrolling();
                break;
            case ActionType.DrawFromStock:
                UndoDrawFromStock();
                break;
            // For a match followed by a purchase, the purchase is popped first and the queued undo
            // then reaches the match in the next round of PerformWithFollowUps. The check matters
            // because that undo would throw on a history with nothing left to take back.
            case ActionType.BuyStock or ActionType.FreeStock:
                // The player keeps what was bought; the undo passes on to the move before it.
                if (HasActionsToUndo())
                    EnqueueImplicitAction(DominoGameAction.Undo());
                break;
            case ActionType.BuyWildcard:
                RemoveWildcard("Trying to undo buy wildcard, but waste is empty!");
                PushNotification(
                    new NotificationUndidBuyWildcard((byte)_state.GetActionCountInStack(ActionType.BuyWildcard))
                );
                break;
            case ActionType.FreeWildcard:
                RemoveWildcard("Trying to undo free wildcard, but waste is empty!");
                PushNotification(new NotificationUndidFreeWildcard());
                break;
            case ActionType.CreateNormalInStock:
                UndoCreateNormalInStock(action.placement);
                break;
            case ActionType.RedeemTileBundle:
                UndoRedeemTileBundle(action.placement);
                break;
            case ActionType.UnlockPuzzlePiece:
                UndoPuzzlePiece(action.placement);
                break;
            default:
                throw new InvalidOperationException($"Trying to undo unsupported action type - {action.actionType}");
        }
    }

    /// <summary>
    /// An empty waste throws, but a top that is not wild is left in place without a removal
    /// notification. The caller still announces the undone wildcard.
    /// </summary>
    private void RemoveWildcard(string emptyWasteMessage)
    {
        var top = WasteTop ?? throw new NullReferenceException(emptyWasteMessage);
        if (top.tileType != TileType.Wild)
            return;

        var extraData = _state.RemoveTile(top);
        _state.Pull(TileLocation.Waste, -1);
        PushNotification(new NotificationRemoveTile(top, extraData));
    }

    private void EnqueueImplicitAction(DominoGameAction action) =>
        _actionQueue.Enqueue(action with { isImplicit = true });

    /// <summary>
    /// Sees only waiting actions: the one being carried out has already left the queue.
    /// </summary>
    private bool IsActionScheduledAtPlacement(ushort placement, ActionType actionType)
    {
        foreach (var action in _actionQueue)
        {
            if (action.placement == placement && action.actionType == actionType)
                return true;
        }
        return false;
    }

    private void PushNotification(IBoardStateNotification notification) => _notifications?.Enqueue(notification);

    private TileState? FieldTile(ushort placement) => _state.GetTileByPlacement(TileLocation.Field, placement);

    /// <summary>
    /// The tile is located by its id, so a changed copy must keep the id of the tile it replaces.
    /// </summary>
    private TileState Store(TileState tile)
    {
        _state.Set(_state.IndexOfById(tile.id), tile);
        return tile;
    }
}
