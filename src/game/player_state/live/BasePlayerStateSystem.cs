/*
 * Holds the live player state as reactive properties and turns it into records on demand. The
 * constructor binds each property to its field, the derived constructor adds its own bindings, and
 * LoadFromPlayerState then copies a view into them. A value pushed through OnFlush runs
 * TakeSnapshot, which stamps the modified time, builds a fresh record and publishes it through
 * Flushed. Loading and building both rest on the shared _bindings list, so a field without a
 * binding is neither loaded nor saved.
 */
namespace Pipfall.Game.Persistence;

/// <summary>One reactive property per field of the framework record, and the flush that snapshots them.</summary>
public abstract partial class BasePlayerStateSystem<TRecord, TView> : IPlayerStateSystem<TRecord, TView>, IDisposable
    where TRecord : PlayerState, TView, new()
    where TView : class, IReadOnlyPlayerState
{
    /// <summary>
    /// Starts as the default view and changes only in TakeSnapshot. Loading another view does not
    /// touch it, so until the first flush Flushed still shows the default.
    /// </summary>
    private readonly ReactiveProperty<TView> _flushed;
    /// <summary>
    /// The writable side of ModifiedTime, set by a load and by TakeSnapshot; other classes get it
    /// read-only.
    /// </summary>
    private readonly ReactiveProperty<DateTime> _modifiedTime;

    /// <summary>The derived constructor binds its own fields and then loads <paramref name="defaultView"/>.</summary>
    protected BasePlayerStateSystem(TView defaultView)
    {
        // These calls only create properties with empty values and register their bindings.
        // Loading here would run before the derived constructor has added its bindings, and its
        // fields would stay empty.
        PlayerName = BindText(s => s.PlayerName, (s, v) => s.PlayerName = v);
        UserID = BindText(s => s.UserID, (s, v) => s.UserID = v);
        PreviousPlayerIds = BindTexts(s => s.PreviousPlayerIds, (s, v) => s.PreviousPlayerIds = v);
        FacebookId = BindText(s => s.FacebookId, (s, v) => s.FacebookId = v);
        CreationTime = BindMoment(s => s.CreationTime, (s, v) => s.CreationTime = v);
        _modifiedTime = BindMoment(s => s.ModifiedTime, (s, v) => s.ModifiedTime = v);
        AppsflyerCampaignId = BindText(s => s.AppsflyerCampaignId, (s, v) => s.AppsflyerCampaignId = v);
        AppsFlyerId = BindText(s => s.AppsFlyerId, (s, v) => s.AppsFlyerId = v);
        TotalPlayTime = BindDuration(s => s.TotalPlayTime, (s, v) => s.TotalPlayTime = v);
        EnableMusic = Bind(s => s.EnableMusic, (s, v) => s.EnableMusic = v);
        EnableSfx = Bind(s => s.EnableSfx, (s, v) => s.EnableSfx = v);
        EnableHaptics = Bind(s => s.EnableHaptics, (s, v) => s.EnableHaptics = v);
        CurrentSelectedLanguage = BindText(s => s.CurrentSelectedLanguage, (s, v) => s.CurrentSelectedLanguage = v);
        InviteUrl = BindText(s => s.InviteUrl, (s, v) => s.InviteUrl = v);
        FriendInviteCountToday = Bind(s => s.FriendInviteCountToday, (s, v) => s.FriendInviteCountToday = v);
        FriendInviteLastTime = BindMoment(s => s.FriendInviteLastTime, (s, v) => s.FriendInviteLastTime = v);
        SerializedIAPTransactionsInProgress = BindTexts(
            s => s.SerializedIAPTransactionsInProgress,
            (s, v) => s.SerializedIAPTransactionsInProgress = v
        );
        SerializedIAPTransactionsConfirmed = BindTexts(
            s => s.SerializedIAPTransactionsConfirmed,
            (s, v) => s.SerializedIAPTransactionsConfirmed = v
        );
        SerializedIAPTransactionsConsumed = BindTexts(
            s => s.SerializedIAPTransactionsConsumed,
            (s, v) => s.SerializedIAPTransactionsConsumed = v
        );
        SerializedIAPTransactionsCancelled = BindTexts(
            s => s.SerializedIAPTransactionsCancelled,
            (s, v) => s.SerializedIAPTransactionsCancelled = v
        );
        // Stored as ticks like the moments, but as a length of time: 600,000,000 ticks load as one
        // minute.
        RateUsNextCooldown = BindDuration(s => s.RateUsNextCooldown, (s, v) => s.RateUsNextCooldown = v);
        RateUsWasGameRated = Bind(s => s.RateUsWasGameRated, (s, v) => s.RateUsWasGameRated = v);
        RateUsLastOpenTime = BindMoment(s => s.RateUsLastOpenTime, (s, v) => s.RateUsLastOpenTime = v);
        RateUsLastClosedTime = BindMoment(s => s.RateUsLastClosedTime, (s, v) => s.RateUsLastClosedTime = v);
        StarsFromPreviousRateFlow = Bind(s => s.StarsFromPreviousRateFlow, (s, v) => s.StarsFromPreviousRateFlow = v);
        IsAdsEnabled = Bind(s => s.IsAdsEnabled, (s, v) => s.IsAdsEnabled = v);
        LastAdRewardDate = BindMoment(s => s.LastAdRewardDate, (s, v) => s.LastAdRewardDate = v);
        AdRewardCounter = Bind(s => s.AdRewardCounter, (s, v) => s.AdRewardCounter = v);
        AllTimeInterstitialAdsWatched = Bind(
            s => s.AllTimeInterstitialAdsWatched,
            (s, v) => s.AllTimeInterstitialAdsWatched = v
        );
        AllTimeRewardedAdsWatched = Bind(s => s.AllTimeRewardedAdsWatched, (s, v) => s.AllTimeRewardedAdsWatched = v);
        AppleID = BindText(s => s.AppleID, (s, v) => s.AppleID = v);
        AppleLogged = Bind(s => s.AppleLogged, (s, v) => s.AppleLogged = v);
        IosAttStatus = BindText(s => s.IosAttStatus, (s, v) => s.IosAttStatus = v);

        _flushed = Own(new ReactiveProperty<TView>(defaultView));
        OnFlush = Own(new CompleteOnDisposeSubject<Unit>(new Subject<Unit>()));

        // Guarded: a subscriber that throws is unsubscribed, and nothing would ever be saved again.
        Own(OnFlush.Subscribe(_ => EngineConsole.Guard(TakeSnapshot)));
    }

    public ISubject<Unit> OnFlush { get; }
    /// <summary>
    /// Each flush publishes a record of its own, so a reader can go on using one, for example to
    /// write it out, while the properties change.
    /// </summary>
    public IReadOnlyReactiveProperty<TView> Flushed => _flushed;

    public IReactiveProperty<string> PlayerName { get; }
    public IReactiveProperty<string> UserID { get; }
    public IReactiveProperty<IReadOnlyList<string>> PreviousPlayerIds { get; }
    public IReactiveProperty<string> FacebookId { get; }
    public IReactiveProperty<DateTime> CreationTime { get; }
    public IReadOnlyReactiveProperty<DateTime> ModifiedTime => _modifiedTime;
    public IReactiveProperty<string> AppsflyerCampaignId { get; }
    public IReactiveProperty<string> AppsFlyerId { get; }
    public IReactiveProperty<TimeSpan> TotalPlayTime { get; }
    public IReactiveProperty<bool> EnableMusic { get; }
    public IReactiveProperty<bool> EnableSfx { get; }
    public IReactiveProperty<bool> EnableHaptics { get; }
    public IReactiveProperty<string> CurrentSelectedLanguage { get; }
    public IReactiveProperty<string> InviteUrl { get; }
    public IReactiveProperty<byte> FriendInviteCountToday { get; }
    public IReactiveProperty<DateTime> FriendInviteLastTime { get; }
    public IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsInProgress { get; }
    public IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsConfirmed { get; }
    public IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsConsumed { get; }
    public IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsCancelled { get; }
    public IReactiveProperty<TimeSpan> RateUsNextCooldown { get; }
    public IReactiveProperty<bool> RateUsWasGameRated { get; }
    public IReactiveProperty<DateTime> RateUsLastOpenTime { get; }
    public IReactiveProperty<DateTime> RateUsLastClosedTime { get; }
    public IReactiveProperty<byte> StarsFromPreviousRateFlow { get; }
    public IReactiveProperty<bool> IsAdsEnabled { get; }
    public IReactiveProperty<DateTime> LastAdRewardDate { get; }
    public IReactiveProperty<uint> AdRewardCounter { get; }
    public IReactiveProperty<int> AllTimeInterstitialAdsWatched { get; }
    public IReactiveProperty<int> AllTimeRewardedAdsWatched { get; }
    public IReactiveProperty<string> AppleID { get; }
    public IReactiveProperty<bool> AppleLogged { get; }
    public IReactiveProperty<string> IosAttStatus { get; }

    /// <summary>
    /// Derived classes put their own properties and subscriptions here through Own, so that Dispose
    /// releases them too.
    /// </summary>
    protected CompositeDisposable Disposables { get; } = [];

    /// <summary>
    /// Runs each Store into a new record, so a field with no binding keeps the value that a new
    /// TRecord starts with. ModifiedTime is copied as it stands: a direct call returns the time of
    /// the last load or flush, not the present one.
    /// </summary>
    public TRecord BuildPlayerState()
    {
        var record = new TRecord();
        foreach (var binding in _bindings)
            binding.Store(record);
        return record;
    }

    public void LoadFromPlayerState(TView? view)
    {
        // A null view leaves the current state as it is, rather than clearing it.
        if (view is null)
            return;

        // Bindings load one after another in the order they were added, PlayerName before UserID,
        // so a subscriber told of the new name can still read the old id.
        foreach (var binding in _bindings)
            binding.Load(view);
    }

    public void Dispose()
    {
        // Must come first, while the properties and the snapshot subscription still exist; once
        // Disposables is disposed, nothing is left to take the snapshot.
        this.Flush();
        Disposables.Dispose();
    }

    private void TakeSnapshot()
    {
        // Stamped before the record is built, because the record takes its time from this
        // property. In the other order a flush at 10:05 would publish the time of the previous
        // one, say 10:00.
        _modifiedTime.Value = Clock.UtcNow;
        _flushed.Value = BuildPlayerState();
    }
}

/// <summary>The live state of a game that has no record of its own.</summary>
public sealed class PlayerStateSystem : BasePlayerStateSystem<PlayerState, IReadOnlyPlayerState>
{
    /// <summary>
    /// The base constructor has made its bindings by now and this class adds none, so the view can
    /// be loaded at once.
    /// </summary>
    public PlayerStateSystem(IReadOnlyPlayerState defaultView)
        : base(defaultView) => LoadFromPlayerState(defaultView);
}
