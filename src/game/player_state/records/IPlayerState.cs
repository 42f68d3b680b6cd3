/*
 * Defines the framework's part of the saved record, as a read-only view and a writable form of the
 * same fields. It holds plain values only: numbers, flags, texts and lists of texts, with moments
 * and durations as long, so the live system converts between these and DateTime or TimeSpan. The
 * game's record interfaces extend both, which lets framework code handle a game's record without
 * knowing the game's fields.
 */
namespace Pipfall.Game.Persistence;

/// <summary>What every game on the framework keeps about its player. Times and durations are in ticks.</summary>
public interface IReadOnlyPlayerState
{
    string PlayerName { get; }
    string UserID { get; }
    IReadOnlyList<string> PreviousPlayerIds { get; }
    string FacebookId { get; }
    /// <summary>
    /// A moment in ticks; one second is 10,000,000 of them.
    /// </summary>
    long CreationTime { get; }
    long ModifiedTime { get; }
    string AppsflyerCampaignId { get; }
    string AppsFlyerId { get; }
    bool EnableMusic { get; }
    bool EnableSfx { get; }
    bool EnableHaptics { get; }
    string CurrentSelectedLanguage { get; }
    string InviteUrl { get; }
    /// <summary>
    /// A byte holds 0 to 255, and unchecked arithmetic wraps 255 to 0, so a caller that counts up
    /// has to mind the limit.
    /// </summary>
    byte FriendInviteCountToday { get; }
    long FriendInviteLastTime { get; }
    IReadOnlyList<string> SerializedIAPTransactionsInProgress { get; }
    IReadOnlyList<string> SerializedIAPTransactionsConfirmed { get; }
    IReadOnlyList<string> SerializedIAPTransactionsConsumed { get; }
    IReadOnlyList<string> SerializedIAPTransactionsCancelled { get; }
    /// <summary>
    /// A duration, though it stands among moments: the live member is a TimeSpan. One day is
    /// 864,000,000,000 ticks.
    /// </summary>
    long RateUsNextCooldown { get; }
    bool RateUsWasGameRated { get; }
    long RateUsLastOpenTime { get; }
    long RateUsLastClosedTime { get; }
    byte StarsFromPreviousRateFlow { get; }
    bool IsAdsEnabled { get; }
    long LastAdRewardDate { get; }
    uint AdRewardCounter { get; }
    int AllTimeInterstitialAdsWatched { get; }
    int AllTimeRewardedAdsWatched { get; }
    string AppleID { get; }
    bool AppleLogged { get; }
    string IosAttStatus { get; }
    /// <summary>
    /// Also a duration: one hour is 36,000,000,000 ticks.
    /// </summary>
    long TotalPlayTime { get; }
}

/// <summary>The same, writable. Lists are replaced whole, and no text or list is ever null.</summary>
public interface IPlayerState : IReadOnlyPlayerState
{
    new string PlayerName { get; set; }
    new string UserID { get; set; }
    /// <summary>
    /// Code that holds the earlier list keeps seeing the old entries after a replacement, so read
    /// the property again for the current ones.
    /// </summary>
    new IReadOnlyList<string> PreviousPlayerIds { get; set; }
    new string FacebookId { get; set; }
    new long CreationTime { get; set; }
    new long ModifiedTime { get; set; }
    new string AppsflyerCampaignId { get; set; }
    new string AppsFlyerId { get; set; }
    new bool EnableMusic { get; set; }
    new bool EnableSfx { get; set; }
    new bool EnableHaptics { get; set; }
    new string CurrentSelectedLanguage { get; set; }
    new string InviteUrl { get; set; }
    new byte FriendInviteCountToday { get; set; }
    new long FriendInviteLastTime { get; set; }
    new IReadOnlyList<string> SerializedIAPTransactionsInProgress { get; set; }
    new IReadOnlyList<string> SerializedIAPTransactionsConfirmed { get; set; }
    new IReadOnlyList<string> SerializedIAPTransactionsConsumed { get; set; }
    new IReadOnlyList<string> SerializedIAPTransactionsCancelled { get; set; }
    new long RateUsNextCooldown { get; set; }
    new bool RateUsWasGameRated { get; set; }
    new long RateUsLastOpenTime { get; set; }
    new long RateUsLastClosedTime { get; set; }
    new byte StarsFromPreviousRateFlow { get; set; }
    new bool IsAdsEnabled { get; set; }
    new long LastAdRewardDate { get; set; }
    new uint AdRewardCounter { get; set; }
    new int AllTimeInterstitialAdsWatched { get; set; }
    new int AllTimeRewardedAdsWatched { get; set; }
    new string AppleID { get; set; }
    new bool AppleLogged { get; set; }
    new string IosAttStatus { get; set; }
    new long TotalPlayTime { get; set; }
}
