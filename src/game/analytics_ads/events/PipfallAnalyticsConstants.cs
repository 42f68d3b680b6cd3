/*
 * Holds the exact strings that go over the wire, plus the default batch size. The Segment reporter
 * takes its message types, batch path and size from here, and the Mixpanel reporter takes the name
 * of its identification event. Changing a value changes what the services receive.
 */
namespace Pipfall.Game.AnalyticsAds;

/// <summary>The message types, paths and property names that the analytics services know.</summary>
public static class PipfallAnalyticsConstants
{
    /// <summary>
    /// Sent as an ordinary event next to the Mixpanel identification, with the user properties as
    /// its own properties.
    /// </summary>
    public const string EVENT_IDENTIFY_AS_EVENT = "identify_as_event";
    public const string SEGMENT_TYPE_IDENTIFY = "identify";
    public const string SEGMENT_TYPE_TRACK = "track";
    public const string SEGMENT_TYPE_ALIAS = "alias";
    /// <summary>
    /// Equal to SEGMENT_TYPE_TRACK in value, but it belongs to another service, so the two can
    /// change independently.
    /// </summary>
    public const string MIXPANEL_TYPE_TRACK = "track";
    /// <summary>
    /// Has to be a compile-time constant, because it is the default value of a constructor
    /// parameter.
    /// </summary>
    public const int DEFAULT_MAX_BATCH_SIZE = 25;

    // Paths only: the addresses that they belong to are settings.
    public const string SEGMENT_ENDPOINT_IDENTIFY = "/v1/identify";
    public const string SEGMENT_ENDPOINT_TRACK = "/v1/track";
    /// <summary>
    /// The leading slash makes the path absolute: joined to an address whose path is /eu/, it gives
    /// /v1/batch and not /eu/v1/batch.
    /// </summary>
    public const string SEGMENT_ENDPOINT_BATCH = "/v1/batch";
    public const string MIXPANEL_ENDPOINT_TRACK = "/track";
    public const string MIXPANEL_ENDPOINT_IMPORT = "/import";
    public const string MIXPANEL_ENDPOINT_ENGAGE = "/engage";

    /// <summary>
    /// PipfallAnalyticsBehavior writes several of these names as literals, among them id,
    /// ServerPlayerId and alltime_wins, so a changed value has to be changed there too.
    /// </summary>
    public const string ID = "id";
    public const string SERVER_PLAYER_ID = "ServerPlayerId";
    public const string TEST_GROUP_ID = "TestGroupId";
    public const string TEST_NAME = "TestName";
    public const string AB_TEST_GROUPS = "ABTestGroups";
    public const string CAI = "CAI";
    public const string ALLTIME_ROUNDS_PLAYED = "alltime_rounds_played";
    public const string ALLTIME_GAMES_PLAYED = "alltime_games_played";
    public const string ALLTIME_WINS = "alltime_wins";
    public const string ALLTIME_ADS_WATCHED = "alltime_ads_watched";
    public const string IS_WIFI = "is_wifi";
    public const string GAME_LANGUAGE = "game_language";
    public const string CITY = "city";
    public const string COUNTRY_CODE = "country_code";
    public const string IP = "ip";
    public const string OS = "os";
    public const string DEVICE_TYPE = "device_type";
    public const string SCREEN_HEIGHT = "screen_height";
    public const string SCREEN_WIDTH = "screen_width";
    public const string TIMEZONE = "timezone";
    public const string DEVICE_ID = "device_id";
    public const string DEVICE_MODEL = "device_model";
    public const string PUSH_NOTIFICATION_ENABLED = "push_notification_enabled";
    public const string CONTINENT = "continent";
    public const string CONTINENT_CODE = "continentCode";
    public const string REGION = "region";
    public const string ZIP = "zip";
    public const string LAT = "lat";
    public const string LON = "lon";
    public const string ISP = "isp";
    public const string DAILY_CHALLENGE_DAYS_COMPLETED = "daily_challenge_days_completed";
    public const string DAILY_CHALLENGE_MONTHS_COMPLETED = "daily_challenge_months_completed";
    public const string EXTRA_STOCK_TAKEN = "extra stock taken";
}
