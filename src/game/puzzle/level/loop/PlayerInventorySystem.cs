/*
 * Holds the player's spendable resources in memory and serves balance and transaction requests for
 * them. The wallets are created once, from the default content, and each reports through the
 * shared publisher. Both Invoke overloads find their wallet with GetWallet; the transaction one
 * first checks that a spend is covered, then applies it at once or opens it as deferred.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>What the wallets hold when a level starts.</summary>
public interface IDefaultWalletContent
{
    long Coins { get; }
    long Stars { get; }
    long FreeWilds { get; }
    long FreeUndos { get; }
    long FreeStock { get; }
    long FreeEntries { get; }
}

/// <inheritdoc cref="IDefaultWalletContent"/>
public sealed class DefaultWalletContent(
    long coins = 0,
    long stars = 0,
    long freeWilds = 0,
    long freeUndos = 0,
    long freeStock = 0,
    long freeEntries = 0
) : IDefaultWalletContent
{
    public long Coins => coins;
    public long Stars => stars;
    public long FreeWilds => freeWilds;
    public long FreeUndos => freeUndos;
    public long FreeStock => freeStock;
    public long FreeEntries => freeEntries;
}

/// <summary>The level's wallets, one for each resource that can be spent.</summary>
public interface IPlayerInventorySystem : IDisposable
{
    IPlayerWallet GetWallet(ResourceType walletType);
}

/// <summary>Keeps the wallets for the life of the scene, unsaved, and answers the requests about them.</summary>
public sealed class PlayerInventorySystem(
    IPublisher<CurrencyChangedMessage> walletUpdatePublisher,
    IDefaultWalletContent defaultWalletContent
)
    : IPlayerInventorySystem,
        IRequestHandler<CurrencyBalanceRequest, CurrencyBalanceResponse>,
        IRequestHandler<CurrencyBeginTransactionRequest, CurrencyBeginTransactionResponse>
{
    private readonly Dictionary<ResourceType, IPlayerWallet> _wallets = CreateWallets(
        walletUpdatePublisher,
        defaultWalletContent
    );

    /// <summary>
    /// A resource without a wallet is a caller's mistake and throws, so a request never gets a
    /// made-up balance of zero.
    /// </summary>
    public IPlayerWallet GetWallet(ResourceType walletType) =>
        _wallets.GetValueOrDefault(walletType)
        ?? throw new ArgumentOutOfRangeException(nameof(walletType), "Unknown wallet type requested");

    public CurrencyBalanceResponse Invoke(CurrencyBalanceRequest request)
    {
        var wallet = GetWallet(request.wallet);
        return new(wallet.walletType, wallet.GetTotalAmount(), wallet.GetVisibleAmount());
    }

    public CurrencyBeginTransactionResponse Invoke(CurrencyBeginTransactionRequest request)
    {
        var (wallet, details) = (GetWallet(request.wallet), request.details);
        // Negative amounts are spends: -50 is approved only if the wallet has 50. Zero and gains
        // skip the check. A refusal is reported through approved and changes nothing.
        if (details.amount < 0 && !wallet.HasAmount(-details.amount))
            return new(approved: false, handle: null);
        // Only a deferred request gets a handle, which stands for the transaction that has been
        // begun; an immediate one is already complete.
        if (request.deferred)
            return new(approved: true, wallet.BeginTransaction(details));
        wallet.PerformTransactionImmediate(details);
        return new(approved: true, handle: null);
    }

    public void Dispose() { }

    private static Dictionary<ResourceType, IPlayerWallet> CreateWallets(
        IPublisher<CurrencyChangedMessage> publisher,
        IDefaultWalletContent content
    )
    {
        const long tokensMax = PlayerWallet.FREE_TOKENS_MAX;
        // A new spendable resource needs an entry here, or GetWallet throws for it. Coins and
        // stars have no practical limit, while the free tokens share one maximum.
        IPlayerWallet[] wallets =
        [
            new PlayerWallet(content.Coins, ResourceType.Coins, publisher, long.MaxValue),
            new PlayerWallet(content.Stars, ResourceType.Stars, publisher, long.MaxValue),
            new PlayerWallet(content.FreeWilds, ResourceType.FreeWild, publisher, tokensMax),
            new PlayerWallet(content.FreeUndos, ResourceType.FreeUndo, publisher, tokensMax),
            new PlayerWallet(content.FreeStock, ResourceType.FreeStock, publisher, tokensMax),
            new PlayerWallet(content.FreeEntries, ResourceType.FreeEntry, publisher, tokensMax),
        ];
        // Keyed by each wallet's own type; two wallets of one type would make this throw while the
        // system is being constructed.
        return wallets.ToDictionary(wallet => wallet.walletType);
    }
}
