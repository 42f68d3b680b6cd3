/*
 * Works out what an action costs, takes the payment and tallies what matches earn. A price is a
 * base value times one factor of a progression and the factor of the selected multiplier, cut to
 * whole coins. TryPay spends a token where the action has one, and otherwise checks the coin
 * balance before spending. Payments and wildcard refunds go to the transaction handler at once,
 * while match rewards only add to totals on the board, which the payout of a won level reads.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

// Prices, payments and rewards.
public sealed partial class DominoGameplaySystem
{
    /// <param name="withRounding">Has no effect: the value is always cut to whole coins.</param>
    public static long GetProgressionAdjustedCoinValue(
        long baseValue,
        int step,
        IReadOnlyList<float>? progression,
        float multiplierValue,
        bool withRounding = false
    )
    {
        if (progression is null or [])
            throw new InvalidOperationException(
                "Cannot get progression adjusted cost because progression is undefined"
            );
        // The step is held within the table, so steps past its end keep the last factor: with
        // factors 1, 1.5 and 2, a base of 100 and a multiplier of 2, step 7 reads factor 2 and
        // gives 400. The cast drops any fraction.
        return (long)(progression[Math.Clamp(step, 0, progression.Count - 1)] * baseValue * multiplierValue);
    }

    /// <summary>
    /// A wildcard's step is its count in the stack, an undo's its count in the timeline. Actions
    /// with neither a price nor a token, such as a plain draw, cost 0.
    /// </summary>
    private long GetCostForAction(DominoCoinProgressionData costProgression, BoardState state, ActionType action) =>
        action switch
        {
            ActionType.BuyWildcard => WildcardCost(costProgression, state, state.GetActionCountInStack(action)),
            ActionType.Undo => GetProgressionAdjustedCoinValue(
                state.EntryData.undoCost,
                state.GetActionCountInTimeline(action),
                costProgression.undoCost,
                Tier(state, state.MultiplierData.undoCostMultiplier)
            ),
            _ => TokenFor(action) is { } token ? BalanceOf(token) : 0,
        };

    private async Task<bool> TryPay(Run run, ActionType type)
    {
        var cost = GetCostForAction(run.CostProgression, run.Board, type);
        var source = TransactionSourceOf(type);
        if (TokenFor(type) is { } token && TryExecuteTransactionForResourceType(token, 1, source))
            return true;
        if (cost < 1)
            return true;

        var balance = BalanceOf(ResourceType.Coins);
        if (balance < cost)
        {
            // The payment is not tried again after the handler has been awaited; false ends the
            // turn with the board untouched.
            if (_onOutOfCoins is not null)
                await _onOutOfCoins(type.GetOutOfCoinsReasonByAction());
            Log($"Insufficient funds for action {type}, cost={cost}, available={balance}");
            return false;
        }
        if (!Spend(ResourceType.Coins, cost, source))
            throw new InvalidOperationException(
                $"Transaction for {cost}/{ResourceType.Coins} failed even though balance is valid ({balance})"
            );
        return true;
    }

    /// <summary>
    /// False means only that the wallet is empty. A refusal despite a positive balance throws,
    /// because balance and transaction then disagree.
    /// </summary>
    private bool TryExecuteTransactionForResourceType(ResourceType resourceType, int spend, string source)
    {
        var balance = BalanceOf(resourceType);
        if (balance <= 0)
            return false;
        if (!Spend(resourceType, spend, source))
            throw new InvalidOperationException(
                $"Transaction for {resourceType} failed even though balance is valid ({balance})"
            );
        return true;
    }

    private static void RewardMatch(Run run, NotificationMatchTile match)
    {
        var board = run.Board;
        var coins = GetProgressionAdjustedCoinValue(
            board.EntryData.matchReward,
            match.matchStreak,
            run.CostProgression.matchReward,
            Tier(board, board.MultiplierData.matchRewardMultiplier)
        );
        if (match.shouldRewardDoubleMatch)
        {
            board.NumberOfDoubleMatches++;
            // The bonus multiplies coins that are already cut to a whole number, so a fraction
            // lost above stays lost.
            coins *= MagicNumbers.DOUBLE_MATCH_REWARD_MULTIPLIER;
        }
        board.CoinsWonMatchTiles += coins;
    }

    private void RefundWildcard(ResourceType wallet, long amount) =>
        transactionHandler.Invoke(new(wallet, TransactionDetails.Gain(amount, amount, "wild undone")));

    private bool Spend(ResourceType wallet, long amount, string source) =>
        transactionHandler.Invoke(new(wallet, TransactionDetails.Spend(amount, amount, source))).approved;

    private long BalanceOf(ResourceType wallet) => balanceHandler.Invoke(new(wallet)).balance;

    /// <summary>
    /// Both the price and the refund of an undone wildcard come from here, so they agree as long as
    /// both pass the same step.
    /// </summary>
    private static long WildcardCost(DominoCoinProgressionData costProgression, BoardState board, int step) =>
        GetProgressionAdjustedCoinValue(
            board.EntryData.wildCost,
            step,
            costProgression.wildCost,
            Tier(board, board.MultiplierData.wildCostMultiplier)
        );

    private static float Tier(BoardState board, Multiplier<float> multiplier) =>
        multiplier.GetValueForMultiplier(board.SelectedMultiplier);

    private static ResourceType? TokenFor(ActionType type) =>
        type switch
        {
            ActionType.FreeStock => ResourceType.FreeStock,
            ActionType.FreeUndo => ResourceType.FreeUndo,
            ActionType.FreeWildcard => ResourceType.FreeWild,
            _ => null,
        };

    /// <summary>
    /// Paid and free variants share a label; the wallet named in the transaction tells them apart.
    /// </summary>
    private static string TransactionSourceOf(ActionType type) =>
        type switch
        {
            ActionType.BuyStock or ActionType.FreeStock => "extra tiles",
            ActionType.BuyWildcard or ActionType.FreeWildcard => "wild",
            ActionType.Undo or ActionType.FreeUndo => "undo",
            _ => "generic domino action",
        };
}
