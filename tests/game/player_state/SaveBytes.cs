/*
 * Encodes a complete player save by hand, so that the serializers can be checked against bytes
 * they did not produce. The step table is flattened into one ordered field list, a field may be
 * swapped for another value, and the result is encoded behind a leading step count. Reading goes
 * the other way through the real serializer, after which properties are looked up by name and
 * compared in encoded form. The order of the table is therefore the order of the file, and each
 * name in it must match a property of the record.
 */
using System.Text;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

/// <summary>Builds save files by hand, knowing nothing of the serializers.</summary>
internal static class SaveBytes
{
    /// <summary>The seven steps in file order. No two numbers, times or texts are alike; the flags are all false.</summary>
    public static (string Name, object Value)[][] Steps =>
        [
            [
                ("PlayerName", "Zoë İ"),
                ("UserID", "user-2"),
                ("PreviousPlayerIds", new[] { "old-3", "" }),
                ("FacebookId", "social-4"),
                ("CreationTime", 638_000_000_000_000_005L),
                ("ModifiedTime", 638_000_000_000_000_006L),
                ("AppsflyerCampaignId", "campaign-7"),
                ("AppsFlyerId", "device-8"),
                ("EnableMusic", false),
                ("EnableSfx", false),
                ("EnableHaptics", false),
                ("CurrentSelectedLanguage", "Italian"),
                ("InviteUrl", new string('u', 130)),
                ("FriendInviteCountToday", (byte)214),
                ("FriendInviteLastTime", 638_000_000_000_000_015L),
                ("SerializedIAPTransactionsInProgress", new[] { "purchase-16" }),
                ("SerializedIAPTransactionsConfirmed", new[] { "purchase-17" }),
                ("SerializedIAPTransactionsConsumed", new[] { "purchase-18" }),
                ("SerializedIAPTransactionsCancelled", new[] { "purchase-19" }),
                ("RateUsNextCooldown", 20_000_000_000L),
                ("RateUsWasGameRated", false),
                ("RateUsLastOpenTime", 638_000_000_000_000_022L),
                ("RateUsLastClosedTime", 638_000_000_000_000_023L),
                ("StarsFromPreviousRateFlow", (byte)24),
                ("IsAdsEnabled", false),
                ("LastAdRewardDate", 638_000_000_000_000_026L),
                ("AdRewardCounter", 4_000_000_027u),
                ("AllTimeInterstitialAdsWatched", 28),
                ("AppleID", "sign-in-29"),
                ("AppleLogged", false),
                ("IosAttStatus", "status-31"),
            ],
            [
                ("PlayerLevel", 101),
                ("PlayerTrophy", 102),
                ("PlayerGold", -103),
                ("LifetimePlayerGold", 104),
                ("PlayerTotalTrophy", 105),
                ("PlayerStars", 106),
                ("PlayerTotalStars", 107),
                ("AllTimeWins", 108),
                ("ServerPlayerID", "server-109"),
                ("AllTimeRoundsCompleted", 110),
                ("AllTimeGamesCompleted", 111),
                ("BackgroundSelected", 112),
                ("DominoesSelected", 113),
            ],
            [
                ("DailyChallengeWins", 201),
                ("DailyChallengeMonthsCompleted", 202),
                ("DailyChallengeGames", 203),
                ("DailyChallengeMonthWins", Pairs(("2024,March", 204), ("2023,May", 1))),
                ("DailyChallengeDayWon", Pairs(("2024,March,5", true), ("2024,March,1", false))),
                ("DailyChallengeDayTimesPlayed", Pairs(("2024,March,5", 206))),
            ],
            [("TotalPlayTime", 36_000_000_000L)],
            [("LastNewDailyPopupTime", 638_000_000_000_000_301L)],
            [("AllTimeRewardedAdsWatched", 401)],
            [("DailyChallengesCompleted", 501)],
        ];

    /// <summary>
    /// Steps builds new arrays at each access, so one test cannot disturb the values of another.
    /// Flattening keeps the file order, which lets callers split the list by position: the first
    /// step has 31 fields, so PlayerLevel is at index 31.
    /// </summary>
    public static (string Name, object Value)[] Fields => [.. Steps.SelectMany(step => step)];

    public static byte[] Whole => Versioned(Fields);

    /// <summary>
    /// Replaces the value in place, so its neighbours keep their positions. The new value may have
    /// another type: an int in place of a list writes just four count bytes, and a reader then
    /// takes the following fields for entries. A name that matches nothing leaves the fields as
    /// they were.
    /// </summary>
    public static (string Name, object Value)[] With(string name, object value) =>
        [.. Fields.Select(field => field.Name == name ? (name, value) : field)];

    /// <summary>
    /// The count byte is not checked against the fields, so a caller can claim nine steps while
    /// supplying seven.
    /// </summary>
    public static byte[] Versioned(IEnumerable<(string Name, object Value)> fields, byte steps = 7) =>
        [steps, .. Encode([.. fields.Select(field => field.Value)])];

    public static byte[] Encode(params object[] values) => [.. values.SelectMany(EncodeOne)];

    public static PipfallPlayerState Read(byte[] bytes) =>
        new VersionedPipfallPlayerStateSerializer().AsStreamSerializer().Deserialize(new MemoryStream(bytes));

    public static void AssertHolds(IEnumerable<(string Name, object Value)> expected, object record) =>
        Assert.All(expected, field => AssertSame(field.Value, Member(record, field.Name)));

    /// <summary>
    /// The name must match a public property exactly; a missing one ends in a
    /// NullReferenceException, since the ! operator checks nothing at run time.
    /// </summary>
    public static object Member(object owner, string name) => owner.GetType().GetProperty(name)!.GetValue(owner)!;

    /// <summary>Compares as encoded, which also compares widths and the order of entries.</summary>
    public static void AssertSame(object expected, object actual) =>
        Assert.Equal(EncodeOne(expected), EncodeOne(actual));

    /// <summary>
    /// An array of pairs keeps the order given. The sample can thus put day 5 before day 1 and
    /// expose code that sorts the entries.
    /// </summary>
    private static KeyValuePair<string, T>[] Pairs<T>(params (string Key, T Value)[] pairs) =>
        [.. pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value))];

    /// <summary>
    /// The runtime type picks the layout. Dates and durations shrink to their ticks, so a long in
    /// the table equals a DateTime with the same ticks in the record. A raw byte array goes in
    /// without a length, which lets a caller plant a malformed prefix.
    /// </summary>
    private static byte[] EncodeOne(object value) =>
        value switch
        {
            bool flag => [flag ? (byte)1 : (byte)0],
            byte number => [number],
            int number => BitConverter.GetBytes(number),
            uint number => BitConverter.GetBytes(number),
            long number => BitConverter.GetBytes(number),
            DateTime moment => EncodeOne(moment.Ticks),
            TimeSpan duration => EncodeOne(duration.Ticks),
            string text => Text(Encoding.UTF8.GetBytes(text)),
            byte[] raw => raw,
            IEnumerable<string> texts => Encode([texts.Count(), .. texts]),
            IEnumerable<KeyValuePair<string, int>> pairs => Map(pairs),
            IEnumerable<KeyValuePair<string, bool>> pairs => Map(pairs),
            _ => throw new NotSupportedException(value.GetType().Name),
        };

    /// <summary>
    /// The prefix counts UTF-8 bytes, seven bits at a time with the low bits first, and the high
    /// bit says that another byte follows. The 130 letters of InviteUrl give 0x82 0x01. Two prefix
    /// bytes reach as far as 16,383.
    /// </summary>
    private static byte[] Text(byte[] utf8) =>
        utf8.Length < 128
            ? [(byte)utf8.Length, .. utf8]
            : [(byte)(utf8.Length | 128), (byte)(utf8.Length >> 7), .. utf8];

    /// <summary>
    /// Writes a four-byte count and then each key with its value. The single entry "2024,March,5"
    /// with 206 takes 4 + 13 + 4 = 21 bytes.
    /// </summary>
    private static byte[] Map<T>(IEnumerable<KeyValuePair<string, T>> pairs)
        where T : notnull => [.. EncodeOne(pairs.Count()), .. pairs.SelectMany(pair => Encode(pair.Key, pair.Value))];
}

/// <summary>Cultures whose numbers, casing and calendar differ from English.</summary>
public sealed class Cultures : TheoryData<string>
{
    /// <summary>
    /// German writes a decimal comma, Turkish uppercases i to a dotted İ, and Saudi Arabic defaults
    /// to a Hijri calendar.
    /// </summary>
    public Cultures() => AddRange("en-US", "de-DE", "tr-TR", "ar-SA");
}
