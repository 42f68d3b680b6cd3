namespace Pipfall.Game.Puzzle;

/// <summary>Asks for the balance of a wallet.</summary>
public readonly record struct CurrencyBalanceRequest(ResourceType wallet);

/// <summary>The stored balance, and the one on screen.</summary>
public readonly record struct CurrencyBalanceResponse(ResourceType wallet, long balance, long visibleBalance);

/// <summary>Asks for a transaction; a deferred one shows only when its handle is completed.</summary>
public readonly record struct CurrencyBeginTransactionRequest(
    ResourceType wallet,
    TransactionDetails details,
    bool deferred = false
);

/// <summary>Whether the transaction began, and the handle that ends it.</summary>
public readonly record struct CurrencyBeginTransactionResponse(bool approved, ICompleteHandle? handle);

/// <summary>The two moments of a transaction: when it counts, and when it shows.</summary>
public enum PlayerWalletUpdate
{
    Logic = 0,
    Visual = 1,
}

/// <summary>A transaction began or ended; <c>delta</c> is the change that was really applied.</summary>
public readonly record struct CurrencyChangedMessage(
    ResourceType wallet,
    PlayerWalletUpdate updatePhase,
    long delta,
    long deltaBeforeRounding,
    long finalBalance,
    long visibleBalance,
    string source
);
