/*
 * Carries out a single turn of the level loop. ChooseAction waits for a request and may swap a
 * purchase for its free variant; PlayTurn then checks the action against the rules, has it paid
 * for and hands it to Perform. Perform changes the board, shows the change and passes each
 * resulting notification to Account, which handles sounds, rewards, refunds and time. A turn that
 * yields no valid, paid action simply returns, and the loop starts another if the level is still
 * on.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

// One turn: a request becomes an action, which is paid for, performed, shown and rewarded.
public sealed partial class DominoGameplaySystem
{
    /// <summary>The note of a chain of matches: up the scale, down again, and so on.</summary>
    public static int GetGlissandoIndex(int chainLength)
    {
        // With 8 clips the peak is 7 and the pattern repeats every 14 matches: chain 1 gives note
        // 0, chain 8 note 7, chain 9 note 6 and chain 15 note 0 again. A chain of 0 also gives
        // note 0. At least two clips are needed, or the remainder would divide by zero.
        var peak = AudioNames.CLIP_TILE_MATCH_GLISSANDO_CHAIN.Length - 1;
        return peak - Math.Abs(peak - Math.Max(chainLength - 1, 0) % (2 * peak));
    }

    private async Task PlayTurn(Run run)
    {
        if (await ChooseAction(run) is not { } action)
            return;
        var (board, manipulator) = (run.Board, run.Manipulator);
        var type = action.actionType;
        // Checked before TryPay, so that a move the rules refuse costs nothing.
        if (!manipulator.IsValidAction(action))
        {
            Log($"Cannot perform action {type}/{action.placement} since it is not valid for current state");
            return;
        }
        // Matchable tiles are counted before Perform, which changes the board they are counted on.
        var passesOverMatches = type == ActionType.DrawFromStock || type.IsStockPurchase() || type.IsWildcardPurchase();
        if (passesOverMatches && board.GetMatchableTilesCount(manipulator) > 0)
            board.MissedMatches++;
        if (!await TryPay(run, type))
            return;

        Perform(run, action);
        if (!manipulator.IsBoardComplete())
            return;
        // This ends the loop in Play once the animations are done. If the wait throws on
        // cancellation, the level ends as Abort all the same.
        _isBoardComplete = true;
        await gameView.WaitUntilAllAnimationsComplete(board, run.Token);
    }

    private async Task<DominoGameAction?> ChooseAction(Run run)
    {
        var (action, wantsStock) = await WaitForRequest(run);
        if (wantsStock)
            return await PurchaseStock(run);
        switch (action?.actionType)
        {
            // An abort or a request to end the level woke the wait; returning null lets the loop
            // check its conditions again.
            case null:
                Log($"Input poll did not generate a game action");
                return null;
            case ActionType.DrawFromStock when run.Board.Buffers.Tiles.IsWildInWaste():
                // A wildcard matches anything, so it is not thrown away by a slip.
                gameView.UpdateMissedMatches(run.Board, action, isInstant: false, useOldWaste: false);
                return null;
            // With a token in the wallet, the purchase becomes its free variant, which TryPay then
            // charges to that token instead of coins.
            case ActionType.BuyStock when BalanceOf(ResourceType.FreeStock) >= 1:
                return DominoGameAction.GetFreeStock();
            case ActionType.BuyWildcard when BalanceOf(ResourceType.FreeWild) >= 1:
                return DominoGameAction.GetFreeWildcard();
            case ActionType.Undo when BalanceOf(ResourceType.FreeUndo) >= 1:
                return DominoGameAction.FreeUndo();
            default:
                return action;
        }
    }

    private async Task<DominoGameAction?> PurchaseStock(Run run)
    {
        if (extraStockBuyHandler is null)
            return null;
        var action = DominoGameAction.BuyStock();
        // The number of this purchase, counted from one: after two earlier purchases it is 3.
        var count = (short)(run.Manipulator.StocksBought() + 1);
        var isBought = await extraStockBuyHandler.InvokeAsync(new(count, run.Board, action), run.Token);
        // The handler may return normally although the level was cancelled meanwhile; without this
        // check the purchase would still be announced.
        run.Token.ThrowIfCancellationRequested();
        if (!isBought)
            return null;
        extraStockBoughtPublisher.OnNext(new(count, run.Board, action));
        soundHandler.Invoke(new(AudioNames.CLIP_BUY_STOCK));
        return action;
    }

    private void Perform(Run run, DominoGameAction action)
    {
        Log($"Performing action {action.actionType}/{action.placement}");
        _notifications.Clear();
        run.Manipulator.PerformAction(action, _notifications);
        // The view gets a copy, because the loop below empties the queue.
        gameView.UpdateBoardView(run.Board, [.. _notifications], action, shouldPlayAppearAnim: true, isInstant: false);
        while (_notifications.TryDequeue(out var notification))
            Account(run, notification);
        viewSystem.UpdateViewState(run.Board.CalculateState(run.Manipulator, action));
    }

    private void Account(Run run, IBoardStateNotification notification)
    {
        var board = run.Board;
        switch (notification)
        {
            case NotificationMatchTile match:
                var note = GetGlissandoIndex(board.Buffers.Chains.LastOrDefault());
                soundHandler.Invoke(new(AudioNames.CLIP_TILE_MATCH_GLISSANDO_CHAIN[note]));
                hapticFeedback.Invoke(new(HapticFeedbackData.ActionsUsingHaptic.TileTap));
                RewardMatch(run, match);
                CountTime(board);
                break;
            case NotificationStreakComplete { reward: StreakReward.Coins } streak:
                // The cast drops fractions: a factor of 1.5 on an amount of 5 adds 7 coins.
                board.CoinsWonStreakBonus += (long)(
                    Tier(board, board.MultiplierData.streakCoinRewardMultiplier) * streak.amount
                );
                break;
            case NotificationUndidBuyWildcard undone:
                RefundWildcard(
                    ResourceType.Coins,
                    WildcardCost(run.CostProgression, board, undone.wildcardProgression)
                );
                break;
            case NotificationUndidFreeWildcard:
                RefundWildcard(ResourceType.FreeWild, 1);
                break;
            case NotificationDrawStock:
                if (board.IsStockClear)
                    _onOutOfStock.OnNext(Unit.Default);
                CountTime(board);
                break;
        }
    }

    private void CountTime(BoardState board)
    {
        var now = Clock.Now;
        // Each gap is rounded to whole minutes, halves going to the even number: 90 seconds add 2
        // and 30 seconds add 0. Despite its name, _timeBetweenMoves holds the moment of the last
        // counted move.
        board.LevelTimeElapsed += (long)Math.Round((now - _timeBetweenMoves).TotalMinutes, MidpointRounding.ToEven);
        _timeBetweenMoves = now;
    }

    private static void Log(FormattableString line) =>
        EngineConsole.Log("[DominoGameplaySystem] " + FormattableString.Invariant(line));
}
