/*
 * Ties each JSON name of the legacy save to one field of the record, once for both directions: Get
 * takes the value out for writing, and Read converts and sets it. The reading and writing methods
 * of the class walk whichever of the two tables they are given. Value, Moment and Texts build the
 * entries and hold the rules for missing or unfit JSON, so a damaged field gets a substitute and
 * does not end the load.
 */
using System.Globalization;
using System.Text.Json;

namespace Pipfall.Game.Persistence;

public static partial class LegacyPlayerStateSerializer
{
    /// <summary>
    /// Names are looked up with exact case, so the mix of forms such as Player_gold and
    /// Player_Stars must stay, or existing saves would lose those fields to the defaults.
    /// </summary>
    private static readonly Key[] OldestKeys =
    [
        Value("Player_gold", s => s.PlayerGold, (s, v) => s.PlayerGold = v),
        Value("Player_level", s => s.PlayerLevel, (s, v) => s.PlayerLevel = v),
        Value("Player_Stars", s => s.PlayerStars, (s, v) => s.PlayerStars = v),
        Value("Player_Total_Stars", s => s.PlayerTotalStars, (s, v) => s.PlayerTotalStars = v),
        Value("alltimewins", s => s.AllTimeWins, (s, v) => s.AllTimeWins = v),
        Value("Apple_Logged", s => s.AppleLogged, (s, v) => s.AppleLogged = v),
        Value("Apple_ID", s => s.AppleID, (s, v) => s.AppleID = v),
        Value("User_ID", s => s.UserID, (s, v) => s.UserID = v),
        Value("Server_Player_Id", s => s.ServerPlayerID, (s, v) => s.ServerPlayerID = v),
        Value("Player_Trophy", s => s.PlayerTrophy, (s, v) => s.PlayerTrophy = v),
        Value("Player_Total_Trophy", s => s.PlayerTotalTrophy, (s, v) => s.PlayerTotalTrophy = v),
        Value("Player_name", s => s.PlayerName, (s, v) => s.PlayerName = v),
        Value("alltimeadswatched", s => s.AllTimeInterstitialAdsWatched, (s, v) => s.AllTimeInterstitialAdsWatched = v),
        Value("alltimeroundsplayed", s => s.AllTimeRoundsCompleted, (s, v) => s.AllTimeRoundsCompleted = v),
        Value("alltimegamesplayed", s => s.AllTimeGamesCompleted, (s, v) => s.AllTimeGamesCompleted = v),
        Value("Background_Selected", s => s.BackgroundSelected, (s, v) => s.BackgroundSelected = v),
        Value("Dominoes_Selected", s => s.DominoesSelected, (s, v) => s.DominoesSelected = v),
        Value("gamelanguage", s => s.CurrentSelectedLanguage, (s, v) => s.CurrentSelectedLanguage = v),
        Value("iosattstatus", s => s.IosAttStatus, (s, v) => s.IosAttStatus = v),
    ];

    /// <summary>
    /// Must stay below OldestKeys, since static fields are set in textual order and the spread
    /// would otherwise meet null. Names must be unique, because Write fails on a repeated one. A
    /// field with no entry, such as TotalPlayTime, is neither written nor touched when reading.
    /// </summary>
    private static readonly Key[] AllKeys =
    [
        .. OldestKeys,
        Value("LifetimePlayerGold", s => s.LifetimePlayerGold, (s, v) => s.LifetimePlayerGold = v),
        Texts("PreviousPlayerIds", s => s.PreviousPlayerIds, (s, v) => s.PreviousPlayerIds = v),
        Value("FacebookId", s => s.FacebookId, (s, v) => s.FacebookId = v),
        Moment("CreationTime", s => s.CreationTime, (s, v) => s.CreationTime = v),
        Moment("ModifiedTime", s => s.ModifiedTime, (s, v) => s.ModifiedTime = v),
        Value("AppsflyerCampaignId", s => s.AppsflyerCampaignId, (s, v) => s.AppsflyerCampaignId = v),
        Value("AppsFlyerId", s => s.AppsFlyerId, (s, v) => s.AppsFlyerId = v),
        Value("EnableMusic", s => s.EnableMusic, (s, v) => s.EnableMusic = v),
        Value("EnableSfx", s => s.EnableSfx, (s, v) => s.EnableSfx = v),
        Value("EnableHaptics", s => s.EnableHaptics, (s, v) => s.EnableHaptics = v),
        Value("InviteUrl", s => s.InviteUrl, (s, v) => s.InviteUrl = v),
        Value("FriendInviteCountToday", s => s.FriendInviteCountToday, (s, v) => s.FriendInviteCountToday = v),
        Moment("FriendInviteLastTime", s => s.FriendInviteLastTime, (s, v) => s.FriendInviteLastTime = v),
        Texts(
            "SerializedIAPTransactionsInProgress",
            s => s.SerializedIAPTransactionsInProgress,
            (s, v) => s.SerializedIAPTransactionsInProgress = v
        ),
        Texts(
            "SerializedIAPTransactionsConfirmed",
            s => s.SerializedIAPTransactionsConfirmed,
            (s, v) => s.SerializedIAPTransactionsConfirmed = v
        ),
        Texts(
            "SerializedIAPTransactionsConsumed",
            s => s.SerializedIAPTransactionsConsumed,
            (s, v) => s.SerializedIAPTransactionsConsumed = v
        ),
        Texts(
            "SerializedIAPTransactionsCancelled",
            s => s.SerializedIAPTransactionsCancelled,
            (s, v) => s.SerializedIAPTransactionsCancelled = v
        ),
        Value("RateUsNextCooldown", s => s.RateUsNextCooldown, (s, v) => s.RateUsNextCooldown = v),
        Value("RateUsWasGameRated", s => s.RateUsWasGameRated, (s, v) => s.RateUsWasGameRated = v),
        Moment("RateUsLastOpenTime", s => s.RateUsLastOpenTime, (s, v) => s.RateUsLastOpenTime = v),
        Moment("RateUsLastClosedTime", s => s.RateUsLastClosedTime, (s, v) => s.RateUsLastClosedTime = v),
        Value("StarsFromPreviousRateFlow", s => s.StarsFromPreviousRateFlow, (s, v) => s.StarsFromPreviousRateFlow = v),
        Value("IsAdsEnabled", s => s.IsAdsEnabled, (s, v) => s.IsAdsEnabled = v),
        Moment("LastAdRewardDate", s => s.LastAdRewardDate, (s, v) => s.LastAdRewardDate = v),
        Value("AdRewardCounter", s => s.AdRewardCounter, (s, v) => s.AdRewardCounter = v),
    ];

    /// <summary>Sets a field from its JSON value, or from the defaults when that is missing or does not convert.</summary>
    private delegate void KeyReader(PipfallPlayerState record, JsonElement json, IReadOnlyPipfallPlayerState defaults);

    /// <summary>
    /// Get returns object so that fields of different types fit in one table; the JSON writer goes
    /// by the runtime type, so an int still becomes a number.
    /// </summary>
    private sealed record Key(string Name, Func<IReadOnlyPipfallPlayerState, object> Get, KeyReader Read);

    /// <summary>
    /// For an int field both 250 and "250" give 250, while "abc" or a missing key gives the
    /// default. A bool field accepts true but not 1. Without isValid the check yields null, which
    /// differs from false, so the parsed value stands. The field is set in either case, replacing
    /// what the record held.
    /// </summary>
    private static Key Value<T>(
        string name,
        Func<IReadOnlyPipfallPlayerState, T> get,
        Action<PipfallPlayerState, T> set,
        Func<T, bool>? isValid = null
    )
        where T : IParsable<T> =>
        new(
            name,
            record => get(record),
            (record, json, defaults) =>
                set(
                    record,
                    T.TryParse(TextOf(json), CultureInfo.InvariantCulture, out var value)
                    && isValid?.Invoke(value) != false
                        ? value
                        : get(defaults)
                )
        );

    /// <summary>
    /// Ticks that parse but fail StoredTicks.IsDate are replaced by the default player's value,
    /// just like text that does not parse.
    /// </summary>
    private static Key Moment(
        string name,
        Func<IReadOnlyPipfallPlayerState, long> get,
        Action<PipfallPlayerState, long> set
    ) => Value(name, get, set, StoredTicks.IsDate);

    /// <summary>
    /// Ignores the defaults: a missing or malformed list becomes empty.
    /// </summary>
    private static Key Texts(
        string name,
        Func<IReadOnlyPipfallPlayerState, IReadOnlyList<string>> get,
        Action<PipfallPlayerState, IReadOnlyList<string>> set
    ) => new(name, get, (record, json, _) => set(record, TextsOf(json)));

    /// <summary>
    /// A key absent from the JSON arrives as a default element of kind Undefined and so gives null,
    /// as do null, objects and arrays; TryParse then fails and the default is used.
    /// </summary>
    private static string? TextOf(JsonElement json) =>
        json.ValueKind switch
        {
            JsonValueKind.String => json.GetString(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
            _ => null,
        };

    /// <summary>
    /// The list is taken whole or not at all: ["a", 1] gives an empty list, not one with "a". The
    /// kind is tested first, as EnumerateArray throws on anything but an array.
    /// </summary>
    private static string[] TextsOf(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array
        && json.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String)
            ? [.. json.EnumerateArray().Select(item => item.ToString())]
            : [];
}
