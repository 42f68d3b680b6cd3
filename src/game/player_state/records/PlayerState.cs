/*
 * Holds the player's saved fields as mutable properties, while the rules for writing, comparing
 * and hashing them live in the field tables of VersionedPlayerStateSerializer. Both Equals
 * overloads and GetHashCode go through one static serializer that the instances share. A property
 * added here without a field in one of those tables is neither saved nor compared.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The framework's player record as plain data. A new one is empty; <see cref="PlayerStateDefault"/> makes a new player's.</summary>
public class PlayerState : IPlayerState
{
    /// <summary>
    /// The serializer keeps no state of its own, so one instance can compare any number of records.
    /// </summary>
    private static readonly VersionedPlayerStateSerializer Comparer = new();

    public string PlayerName { get; set; } = "";
    public string UserID { get; set; } = "";
    public IReadOnlyList<string> PreviousPlayerIds { get; set; } = [];
    public string FacebookId { get; set; } = "";
    public long CreationTime { get; set; }
    public long ModifiedTime { get; set; }
    public string AppsflyerCampaignId { get; set; } = "";
    public string AppsFlyerId { get; set; } = "";
    public long TotalPlayTime { get; set; }
    public bool EnableMusic { get; set; }
    public bool EnableSfx { get; set; }
    public bool EnableHaptics { get; set; }
    public string CurrentSelectedLanguage { get; set; } = "";
    public string InviteUrl { get; set; } = "";
    public byte FriendInviteCountToday { get; set; }
    public long FriendInviteLastTime { get; set; }
    public IReadOnlyList<string> SerializedIAPTransactionsInProgress { get; set; } = [];
    public IReadOnlyList<string> SerializedIAPTransactionsConfirmed { get; set; } = [];
    public IReadOnlyList<string> SerializedIAPTransactionsConsumed { get; set; } = [];
    public IReadOnlyList<string> SerializedIAPTransactionsCancelled { get; set; } = [];
    public long RateUsNextCooldown { get; set; }
    public bool RateUsWasGameRated { get; set; }
    public long RateUsLastOpenTime { get; set; }
    public long RateUsLastClosedTime { get; set; }
    public byte StarsFromPreviousRateFlow { get; set; }
    public bool IsAdsEnabled { get; set; }
    public long LastAdRewardDate { get; set; }
    public uint AdRewardCounter { get; set; }
    public int AllTimeInterstitialAdsWatched { get; set; }
    public int AllTimeRewardedAdsWatched { get; set; }
    public string AppleID { get; set; } = "";
    public bool AppleLogged { get; set; }
    public string IosAttStatus { get; set; } = "";

    /// <summary>Compares the framework's fields only, also for a derived record.</summary>
    public bool Equals(PlayerState? other) => Comparer.Equals(this, other);

    /// <summary>
    /// An object of another type becomes null in the cast, and a null never equals this record.
    /// </summary>
    public override bool Equals(object? obj) => Equals(obj as PlayerState);

    /// <summary>
    /// The hash follows the mutable fields, so a record changed while it is a key in a hash table
    /// can no longer be found there.
    /// </summary>
    public override int GetHashCode() => Comparer.GetHashCode(this);
}
