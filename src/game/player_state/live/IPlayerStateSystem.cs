/*
 * Exposes the framework's part of the player state as reactive members, so that game code changes
 * a value and its subscribers hear of it without touching the save format. The generic interface
 * adds the way out and in: BuildPlayerState turns the live values into a record, and
 * LoadFromPlayerState puts a record's values back into the same members, so subscriptions outlive
 * a load. The extension methods at the end treat music and sound effects as one setting.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The live framework player state. A change reaches the disk with the next flush. Main thread only.</summary>
public interface IPlayerStateSystem : IFlushable
{
    IReactiveProperty<string> PlayerName { get; }
    IReactiveProperty<string> UserID { get; }
    /// <summary>
    /// The list is read-only, so an entry is added by assigning a new list; that assignment is also
    /// what notifies subscribers.
    /// </summary>
    IReactiveProperty<IReadOnlyList<string>> PreviousPlayerIds { get; }
    IReactiveProperty<string> FacebookId { get; }
    IReactiveProperty<DateTime> CreationTime { get; }
    /// <summary>
    /// Read-only here: users of this interface can watch the time but not set it.
    /// </summary>
    IReadOnlyReactiveProperty<DateTime> ModifiedTime { get; }
    IReactiveProperty<string> AppsflyerCampaignId { get; }
    IReactiveProperty<string> AppsFlyerId { get; }
    IReactiveProperty<TimeSpan> TotalPlayTime { get; }
    IReactiveProperty<bool> EnableMusic { get; }
    IReactiveProperty<bool> EnableSfx { get; }
    IReactiveProperty<bool> EnableHaptics { get; }
    IReactiveProperty<string> CurrentSelectedLanguage { get; }
    IReactiveProperty<string> InviteUrl { get; }
    IReactiveProperty<byte> FriendInviteCountToday { get; }
    IReactiveProperty<DateTime> FriendInviteLastTime { get; }
    IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsInProgress { get; }
    IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsConfirmed { get; }
    IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsConsumed { get; }
    IReactiveProperty<IReadOnlyList<string>> SerializedIAPTransactionsCancelled { get; }
    IReactiveProperty<TimeSpan> RateUsNextCooldown { get; }
    IReactiveProperty<bool> RateUsWasGameRated { get; }
    IReactiveProperty<DateTime> RateUsLastOpenTime { get; }
    IReactiveProperty<DateTime> RateUsLastClosedTime { get; }
    IReactiveProperty<byte> StarsFromPreviousRateFlow { get; }
    IReactiveProperty<bool> IsAdsEnabled { get; }
    IReactiveProperty<DateTime> LastAdRewardDate { get; }
    IReactiveProperty<uint> AdRewardCounter { get; }
    IReactiveProperty<int> AllTimeInterstitialAdsWatched { get; }
    IReactiveProperty<int> AllTimeRewardedAdsWatched { get; }
    IReactiveProperty<string> AppleID { get; }
    IReactiveProperty<bool> AppleLogged { get; }
    IReactiveProperty<string> IosAttStatus { get; }
}

/// <summary>A live player state together with the record that it is saved as.</summary>
public interface IPlayerStateSystem<TRecord, TView> : IPlayerStateSystem, IFlushable<TView>
{
    /// <summary>A new record that later changes leave alone.</summary>
    TRecord BuildPlayerState();

    /// <summary>Sets every member from the record; null changes nothing.</summary>
    void LoadFromPlayerState(TView? view);
}

/// <summary>The two sound switches as a pair.</summary>
public static class PlayerStateSystemExt
{
    /// <summary>
    /// Reads both switches at the moment of the call; the returned pair does not follow later
    /// changes.
    /// </summary>
    public static (bool Music, bool Sfx) GetVolumeSettings(this IPlayerStateSystem system) =>
        (system.EnableMusic.Value, system.EnableSfx.Value);

    /// <summary>
    /// Makes two separate changes, music first. Going from (true, true) to (false, false), a
    /// subscriber to EnableMusic that reads the pair during the first write sees (false, true).
    /// </summary>
    public static void SetVolumeSettings(this IPlayerStateSystem system, bool music, bool sfx)
    {
        system.EnableMusic.Value = music;
        system.EnableSfx.Value = sfx;
    }
}
