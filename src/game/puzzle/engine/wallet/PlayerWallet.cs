namespace Pipfall.Game.Puzzle;

/// <summary>Ends what a begin request started.</summary>
public interface ICompleteHandle
{
    void Complete();
}

/// <summary>A change of balance, negative for a spend, and a text that names its cause.</summary>
public readonly record struct TransactionDetails(long amount, long amountBeforeRounding, string transactionSource)
{
    public static TransactionDetails Spend(long amount, long amountBeforeRound, string source) =>
        new(-amount, -amountBeforeRound, source);

    public static TransactionDetails Gain(long amount, long amountBeforeRound, string source) =>
        new(amount, amountBeforeRound, source);
}

/// <summary>The balance of one resource. A transaction counts as soon as it begins, and shows when it ends.</summary>
public interface IPlayerWallet
{
    ResourceType walletType { get; }

    long GetVisibleAmount();
    long GetTotalAmount();
    bool HasAmount(long amount);
    void PerformTransactionImmediate(TransactionDetails details);

    /// <summary>A spend is not refused here: check <see cref="HasAmount"/> first.</summary>
    ICompleteHandle BeginTransaction(TransactionDetails details);
    void EndTransaction(uint transactionId);
}

/// <summary>A wallet with a cap, which publishes every change.</summary>
public sealed class PlayerWallet(
    long initialAmount,
    ResourceType type,
    IPublisher<CurrencyChangedMessage>? updatePublisher,
    long maxAmount
) : IPlayerWallet
{
    public const long FREE_TOKENS_MAX = 99;

    private readonly Dictionary<uint, (TransactionHandle Handle, TransactionDetails Details)> _pendingTransactions = [];
    private long _storedAmount = initialAmount;
    private long _visibleAmount = initialAmount;
    private uint _nextTransactionId;

    public ResourceType walletType => type;

    public long GetVisibleAmount() => _visibleAmount;

    public long GetTotalAmount() => _storedAmount;

    public long GetMaxAmount() => maxAmount;

    public bool HasAmount(long amount) => _storedAmount >= amount;

    public void PerformTransactionImmediate(TransactionDetails details) => BeginTransaction(details).Complete();

    public ICompleteHandle BeginTransaction(TransactionDetails details)
    {
        var handle = new TransactionHandle(_nextTransactionId++, this);
        Log("Begin Transaction", details.amount, handle.transactionId);

        // Summed wide, so that a huge credit stops at the cap and cannot wrap round to a debt.
        var balance = (long)Int128.Clamp((Int128)_storedAmount + details.amount, long.MinValue, maxAmount);
        var applied = details with { amount = balance - _storedAmount };
        _storedAmount = balance;
        _pendingTransactions.Add(handle.transactionId, (handle, applied));
        Publish(PlayerWalletUpdate.Logic, applied);
        return handle;
    }

    public void EndTransaction(uint transactionId)
    {
        if (!_pendingTransactions.Remove(transactionId, out var pending))
        {
            DarareRidura.LogWarning($"[PlayerWallet/{type}] Trying to end transaction with invalid id!)");
            return;
        }

        _visibleAmount += pending.Details.amount;
        pending.Handle.Reset();
        Log("End Transaction", pending.Details.amount, transactionId);
        Publish(PlayerWalletUpdate.Visual, pending.Details);
    }

    private void Log(string step, long amount, uint id) =>
        DarareRidura.LogInformation(
            FormattableString.Invariant($"[PlayerWallet/{type}] {step} (amt: {amount}, id: {id})")
        );

    private void Publish(PlayerWalletUpdate phase, TransactionDetails applied) =>
        updatePublisher?.Publish(
            new CurrencyChangedMessage(
                type,
                phase,
                applied.amount,
                applied.amountBeforeRounding,
                _storedAmount,
                _visibleAmount,
                applied.transactionSource
            )
        );
}

/// <summary>Ends one pending transaction, once.</summary>
public sealed class TransactionHandle(uint transactionId, IPlayerWallet wallet) : ICompleteHandle
{
    private IPlayerWallet? _wallet = wallet;

    public uint transactionId { get; } = transactionId;

    public void Complete() => _wallet?.EndTransaction(transactionId);

    /// <summary>Lets go of the wallet without ending the transaction.</summary>
    public void Reset() => _wallet = null;
}
