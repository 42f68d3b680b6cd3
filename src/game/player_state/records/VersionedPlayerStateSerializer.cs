/*
 * Defines the framework's save format as three steps, each a table of fields that the base classes
 * walk to write, read, compare, hash and set defaults. A file starts with a byte that counts its
 * steps, followed by the fields of those steps in table order. PipfallPlayerStateSerializer's
 * versioned counterpart places the same step classes between its own, so a change to a table here
 * alters both formats. Version1 also gives a new record its user id and times.
 */
namespace Pipfall.Game.Persistence;

using Step = FieldVersionDefine<PlayerState, IReadOnlyPlayerState>;

/// <summary>The framework record's save format. The order of steps and fields is the order of bytes in players' files.</summary>
public sealed class VersionedPlayerStateSerializer : BaseVersionedBinarySerializer<PlayerState, IReadOnlyPlayerState>
{
    /// <summary>
    /// The count of this list becomes the version byte, now 3. A file that starts with 1 is read by
    /// Version1 alone, and the fields of the later steps keep what the record held before. A file
    /// that starts with 5 is read by all three steps, and its remaining bytes are left unread.
    /// </summary>
    public override IEnumerable<IVersionDefine<PlayerState, IReadOnlyPlayerState>> VersionDefines =>
        [new Version1(), new Version2(), new Version3()];

    public override string ToString() => "Base PlayerState Versioned";

    /// <summary>Identities, switches, purchases, ratings and ads.</summary>
    public sealed class Version1() : Step("Base PlayerState Version1", Fields)
    {
        /// <summary>
        /// The property's type sets the width in the file: FriendInviteCountToday takes one byte,
        /// AdRewardCounter four and CreationTime eight. Changing a type therefore shifts every
        /// field after it.
        /// </summary>
        private static readonly Field[] Fields =
        [
            Text(s => s.PlayerName, (s, v) => s.PlayerName = v, byDefault: "New Player"),
            Text(s => s.UserID, (s, v) => s.UserID = v),
            Texts(s => s.PreviousPlayerIds, (s, v) => s.PreviousPlayerIds = v),
            Text(s => s.FacebookId, (s, v) => s.FacebookId = v),
            Moment(s => s.CreationTime, (s, v) => s.CreationTime = v),
            Moment(s => s.ModifiedTime, (s, v) => s.ModifiedTime = v),
            Text(s => s.AppsflyerCampaignId, (s, v) => s.AppsflyerCampaignId = v),
            Text(s => s.AppsFlyerId, (s, v) => s.AppsFlyerId = v),
            Value(s => s.EnableMusic, (s, v) => s.EnableMusic = v, byDefault: true),
            Value(s => s.EnableSfx, (s, v) => s.EnableSfx = v, byDefault: true),
            Value(s => s.EnableHaptics, (s, v) => s.EnableHaptics = v, byDefault: true),
            Text(s => s.CurrentSelectedLanguage, (s, v) => s.CurrentSelectedLanguage = v, byDefault: "English"),
            Text(s => s.InviteUrl, (s, v) => s.InviteUrl = v),
            Value(s => s.FriendInviteCountToday, (s, v) => s.FriendInviteCountToday = v),
            Moment(s => s.FriendInviteLastTime, (s, v) => s.FriendInviteLastTime = v),
            Texts(s => s.SerializedIAPTransactionsInProgress, (s, v) => s.SerializedIAPTransactionsInProgress = v),
            Texts(s => s.SerializedIAPTransactionsConfirmed, (s, v) => s.SerializedIAPTransactionsConfirmed = v),
            Texts(s => s.SerializedIAPTransactionsConsumed, (s, v) => s.SerializedIAPTransactionsConsumed = v),
            Texts(s => s.SerializedIAPTransactionsCancelled, (s, v) => s.SerializedIAPTransactionsCancelled = v),
            Value(s => s.RateUsNextCooldown, (s, v) => s.RateUsNextCooldown = v),
            Value(s => s.RateUsWasGameRated, (s, v) => s.RateUsWasGameRated = v),
            Moment(s => s.RateUsLastOpenTime, (s, v) => s.RateUsLastOpenTime = v),
            Moment(s => s.RateUsLastClosedTime, (s, v) => s.RateUsLastClosedTime = v),
            Value(s => s.StarsFromPreviousRateFlow, (s, v) => s.StarsFromPreviousRateFlow = v),
            Value(s => s.IsAdsEnabled, (s, v) => s.IsAdsEnabled = v, byDefault: true),
            Moment(s => s.LastAdRewardDate, (s, v) => s.LastAdRewardDate = v),
            Value(s => s.AdRewardCounter, (s, v) => s.AdRewardCounter = v),
            Value(s => s.AllTimeInterstitialAdsWatched, (s, v) => s.AllTimeInterstitialAdsWatched = v),
            Text(s => s.AppleID, (s, v) => s.AppleID = v),
            Value(s => s.AppleLogged, (s, v) => s.AppleLogged = v),
            Text(s => s.IosAttStatus, (s, v) => s.IosAttStatus = v),
        ];

        /// <summary>
        /// The table's defaults go first because they set UserID to an empty text and both times to
        /// zero, which would wipe the values given here. The call through base skips the override
        /// below, which calls this method and would otherwise recurse without end.
        /// </summary>
        public void SetDefaultValues(PlayerState value, long creationTime, string userId)
        {
            base.SetDefaultValuesInternal(value);
            value.UserID = userId;
            value.CreationTime = value.ModifiedTime = creationTime;
        }

        /// <summary>
        /// The one-argument SetDefaultValues ends up here, so each call draws a new id and reads
        /// the clock again, and two default records are not expected to be equal.
        /// </summary>
        protected override void SetDefaultValuesInternal(PlayerState value) =>
            SetDefaultValues(value, PlayerStateDefault.GenerateCreationTime(), PlayerStateDefault.GenerateUserId());
    }

    /// <summary>Adds the play time.</summary>
    public sealed class Version2() : Step("Base PlayerState Version2", Fields)
    {
        /// <summary>
        /// Files with only the first step lack this field, so a record that starts empty reads them
        /// with a play time of zero.
        /// </summary>
        private static readonly Field[] Fields = [Value(s => s.TotalPlayTime, (s, v) => s.TotalPlayTime = v)];
    }

    /// <summary>Adds the count of rewarded ads.</summary>
    public sealed class Version3() : Step("Base PlayerState Version3", Fields)
    {
        private static readonly Field[] Fields =
        [
            Value(s => s.AllTimeRewardedAdsWatched, (s, v) => s.AllTimeRewardedAdsWatched = v),
        ];
    }
}
