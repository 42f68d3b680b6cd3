/*
 * Covers what a player earns and holds: wallet balances, the text form of rewards, and points for
 * matches. The wallet tests follow a transaction from its immediate effect to its visible end and
 * push balances to their limits. The reward tests parse strings into a tree of groups, which
 * Describe flattens back into text for comparison, and check the message for each malformed input.
 * The last table scores matches for a wanted face.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public class WalletTests
{
    [Fact]
    public void ATransactionCountsAtOnceAndShowsWhenItEnds()
    {
        using var host = TestHost.Run();
        using var bus = new MessageBroker<CurrencyChangedMessage>();
        var heard = new List<CurrencyChangedMessage>();
        using var listening = bus.Subscribe(heard.Add);
        var wallet = new PlayerWallet(100, ResourceType.Coins, bus, long.MaxValue);

        var handle = wallet.BeginTransaction(TransactionDetails.Spend(30, 29, "undo"));
        // The balance drops from 100 to 70 on beginning, before anything is shown, so money cannot
        // be spent twice while an animation runs.
        Assert.Equal((true, false), (wallet.HasAmount(70), wallet.HasAmount(71)));
        handle.Complete();
        // Completing a handle twice is silent and sends no second message, while ending an unknown
        // id, as below, logs a warning.
        handle.Complete();
        Assert.Empty(host.Warnings);
        wallet.EndTransaction(0);

        // The last two numbers are the real and the visible balance: 70 and 100 after the logic
        // step, 70 and 70 once the transaction has ended.
        Assert.Equal(
            [
                new(ResourceType.Coins, PlayerWalletUpdate.Logic, -30, -29, 70, 100, "undo"),
                new CurrencyChangedMessage(ResourceType.Coins, PlayerWalletUpdate.Visual, -30, -29, 70, 70, "undo"),
            ],
            heard
        );
        Assert.Contains(
            "[PlayerWallet/Coins] Trying to end transaction with invalid id!)",
            Assert.Single(host.Warnings)
        );
    }

    /// <summary>
    /// The cap stops gains only; a balance may go below zero, as 5 - 8 = -3 shows. Sums beyond the
    /// range of a long stay at its limit instead of changing sign.
    /// </summary>
    [Theory]
    [InlineData(98, 5, PlayerWallet.FREE_TOKENS_MAX, 99)]
    [InlineData(5, -8, 99, -3)]
    [InlineData(10, long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(-10, long.MinValue, 99, long.MinValue)]
    public void BalancesStopAtTheCapAndNeverWrap(long start, long change, long cap, long expected)
    {
        using var host = TestHost.Run();
        // A wallet works without a message bus, so null is accepted here.
        var wallet = new PlayerWallet(start, ResourceType.FreeUndo, null, cap);

        wallet.PerformTransactionImmediate(TransactionDetails.Gain(change, change, ""));

        Assert.Equal((expected, expected), (wallet.GetTotalAmount(), wallet.GetVisibleAmount()));
    }
}

public class RewardTests
{
    /// <summary>
    /// Names are read without regard to case, spaces are skipped and points are flattened into the
    /// enclosing group. An allowance without a name is called default, and its amounts may be
    /// decimals: 2e1 is 20.
    /// </summary>
    [Theory]
    [InlineData("COINS : -5 + free_wild:2", "Coins=-5 FreeWild=2")]
    [InlineData("points(a:1+b:2)+stars:3+trigger:Intro", "a=1 b=2 Stars=3 !intro")]
    [InlineData(
        "allowance(coins:1.5)+allowance:daily(stars:2e1+free_undo:1)",
        "default{Coins~1.5} daily{Stars~20 FreeUndo~1}"
    )]
    [InlineData(
        "chest:gold(coins:5+chest:inner(free_entry:1))+free_stock:2",
        "FreeStock=2 gold[Coins=5 inner[FreeEntry=1]]"
    )]
    public void RewardStringsBecomeTreesInAnyCulture(string text, string expected)
    {
        using var turkish = new CultureScope("tr-TR");

        Assert.Equal(expected, Describe(new ResourceStringParser().Parse(text)));
    }

    /// <summary>
    /// The full message is compared, so rewording an error means changing this table. An empty
    /// string and a trailing plus are the same fault: a definition is expected and none follows.
    /// </summary>
    [Theory]
    [InlineData("", "Unexpected end of string, expecting new resource definition.")]
    [InlineData("coins:1+", "Unexpected end of string, expecting new resource definition.")]
    [InlineData("coins", "Unexpected end of stream, expected: `Colon`")]
    [InlineData("points(a:1+", "Unexpected end of stream, expected: `ParenthesesClosed`")]
    [InlineData("coins:5)", "Unexpected token ParenthesesClosed ()) at 12, expected: `Plus`")]
    [InlineData("coins:1.5", "Unexpected token Decimal (1.5) at 12, expected: `Integer`")]
    [InlineData("gems:1", "Unexpected token String (gems) at 5, expected: `Resource | Trigger`")]
    [InlineData("chest:gold(trigger:x)", "Trigger is not supported in chests")]
    [InlineData("allowance(points(a:1))", "Unsupported token in the allowance - Resource")]
    public void AMalformedRewardStringNamesItsFault(string text, string fault) =>
        Assert.Equal(
            $"[ResourceStringParser] {fault}",
            Assert.Throws<ArgumentException>(() => new ResourceStringParser().Parse(text)).Message
        );

    /// <summary>
    /// Depth must be refused with an ordinary exception, because a stack overflow cannot be caught
    /// and would end the whole test process.
    /// </summary>
    [Fact]
    public void EndlessNestingIsRefused() =>
        Assert.Throws<ArgumentException>(() =>
            new ResourceStringParser().Parse(string.Concat(Enumerable.Repeat("chest:a(", 50_000)))
        );

    /// <summary>
    /// Shares are the wanted faces on the tile times the number of faces matched: 33 matched on two
    /// faces gives 2 x 2 = 4. A container counts the wanted faces among the matched pieces instead,
    /// and on a wildcard the second factor drops out, leaving 2. Each share is worth 5 x 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(TileType.Normal, 31, new[] { 1 }, false, 1)]
    [InlineData(TileType.Normal, 12, new[] { 1 }, false, 0)]
    [InlineData(TileType.Normal, 33, new[] { 3 }, false, 2)]
    [InlineData(TileType.Normal, 31, new[] { 3, 1 }, false, 2)]
    [InlineData(TileType.Normal, 33, new[] { 3, 3 }, false, 4)]
    [InlineData(TileType.TearOffContainer, 0, new[] { 3, 1 }, false, 2)]
    [InlineData(TileType.TearOffContainer, 0, new[] { 3, 3 }, false, 4)]
    [InlineData(TileType.TearOffContainer, 0, new[] { 3, 3 }, true, 2)]
    [InlineData(TileType.Bundle, 33, new[] { 3 }, false, 0)]
    public void AMatchScoresForTheWantedFace(TileType type, int tile, int[] matched, bool onWild, int shares) =>
        Assert.Equal(
            shares * 10,
            new GameplayAction { TileFaceID = TileFace.Three }.CalculateAmountPerMatch(
                new TileState { tileType = type },
                Sketch.Faces(tile),
                Sketch.Pile(matched),
                5,
                onWild,
                2
            )
        );

    /// <summary>
    /// Prints a group's own items before its child groups, whatever their order in the input, so
    /// free_stock comes ahead of the chest written before it. Square brackets mark chests and
    /// braces allowances. Amounts that may be decimal are formatted invariantly, because the caller
    /// runs under a Turkish culture.
    /// </summary>
    private static string Describe(IResourceGroup group)
    {
        var items = group.Items.Select(item =>
            item switch
            {
                SimpleResourceItem simple => FormattableString.Invariant($"{simple.ResourceType}={simple.Amount}"),
                AllowanceResourceItem share => FormattableString.Invariant(
                    $"{share.ResourceType}~{share.AllowanceAmount}"
                ),
                PointsResourceItem points => $"{points.Key}={points.Amount}",
                _ => $"!{((TriggerResourceItem)item).TriggerName}",
            }
        );
        var children = group.ChildGroups.Select(child =>
            child is ChestResourceGroup chest
                ? $"{chest.ChestID}[{Describe(chest)}]"
                : $"{((AllowanceResourceGroup)child).AllowanceName}{{{Describe(child)}}}"
        );
        return string.Join(' ', items.Concat(children));
    }
}
