/*
 * Pins down the sums behind a level: sound steps, coin progression, match chains, payouts and
 * wallets. Most cases call one function with plain values and need no level. The wallet test runs
 * under a test host and works on an inventory of its own.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.DominoGameAction;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class LevelArithmeticTests
{
    /// <summary>
    /// Matches 1 to 16 climb from index 0 to 15, and 17 to 31 come down to 0, so the pattern
    /// repeats after 30. Zero matches also give 0.
    /// </summary>
    [Fact]
    public void TheScaleRisesForSixteenMatchesFallsAgainAndRepeats() =>
        Assert.Equal(
            [0, 0, 15, 14, 1, 0, 1],
            new[] { 0, 1, 16, 17, 30, 31, 32 }.Select(DominoGameplaySystem.GetGlissandoIndex)
        );

    /// <summary>
    /// Step -3 uses the first factor and step 7 the last. Step 1 gives 10 * 1.5 * 0.5 = 7.5, cut to
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(-3, 1, 10)]
    [InlineData(1, 0.5f, 7)]
    [InlineData(7, 1, 20)]
    public void AProgressionIsClampedAtBothEndsAndCutToWholeCoins(int step, float multiplier, long coins) =>
        Assert.Equal(coins, DominoGameplaySystem.GetProgressionAdjustedCoinValue(10, step, [1, 1.5f, 2], multiplier));

    /// <summary>
    /// A history without matches gives a single chain of 0. In "MMiU" the undo reaches past the
    /// implicit action and leaves 2 - 1 = 1. In "MDUM" undoing the draw does not join the two
    /// chains again.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("DD", 0)]
    [InlineData("MMDM", 2, 1)]
    [InlineData("MMiU", 1)]
    [InlineData("MDUM", 1, 1)]
    public void ChainsRunBetweenDrawsLessTheMatchesUndone(string history, params int[] chains)
    {
        var actions = history.Select(letter =>
            letter switch
            {
                'M' => Match(0),
                'D' => DrawStock(),
                'U' => Undo(),
                _ => RedeemTileBundle(0) with { isImplicit = true },
            }
        );
        Assert.Equal(chains, actions.GetLongestChains());
    }

    [Fact]
    public void APayoutWithoutItsMultiplierDividesByWholePartsAndDropsTheFrames()
    {
        var payout = new DominoGameplayPayoutData(
            200,
            50,
            30,
            7,
            [new(10, 1, TileType.Normal), new(20, 1, TileType.Normal)]
        );
        var multipliers = new MultiplierData
        {
            completionRewardMultiplier = new(1, 2.9f, 1),
            matchRewardMultiplier = new(1, 0.5f, 1),
            streakCoinRewardMultiplier = new(1, 3, 1),
            remainingStockRewardMultiplier = new(1, 4, 1),
        };
        // The full sum is 200 + 50 + 30 + 7 + (10 + 20) = 317. Without the multiplier, 2.9 counts
        // as 2 and gives 100, 0.5 counts as 0 and gives 0 instead of a failed division, and 30 / 3
        // gives 10.
        Assert.Equal(
            (317, 100 + 0 + 10 + 7),
            (payout.SumTotal(), payout.SumTotalWithoutMultiplier(multipliers, MultiplierType.Mega))
        );
    }

    [Fact]
    public void WalletsRefuseAnOverdraftCapTokensAndShowADeferredGainLate()
    {
        using var host = TestHost.Run();
        var inventory = new PlayerInventorySystem(
            new MessageBroker<CurrencyChangedMessage>(),
            new DefaultWalletContent(coins: 5, freeUndos: 97)
        );

        Assert.False(Transact(ResourceType.Coins, -6).approved);
        // Spending down to exactly zero is allowed; one coin more was refused.
        Assert.True(Transact(ResourceType.Coins, -5).approved);
        // 97 + 5 is capped at 99. The balance counts it at once, while the visible amount stays at
        // 97 until the handle is completed.
        var gain = Transact(ResourceType.FreeUndo, 5, deferred: true);
        Assert.Equal(
            new(ResourceType.FreeUndo, 99, 97),
            inventory.Invoke(new CurrencyBalanceRequest(ResourceType.FreeUndo))
        );
        gain.handle!.Complete();
        Assert.Equal(99, inventory.GetWallet(ResourceType.FreeUndo).GetVisibleAmount());
        Assert.Throws<ArgumentOutOfRangeException>(() => inventory.GetWallet(ResourceType.Points));

        CurrencyBeginTransactionResponse Transact(ResourceType wallet, long amount, bool deferred = false) =>
            inventory.Invoke(new CurrencyBeginTransactionRequest(wallet, new(amount, amount, "test"), deferred));
    }
}
