namespace Pipfall.Game.AnalyticsAds;

/// <summary>The settings record of the game's first versions, under the names that they stored.</summary>
public sealed class SaveData
{
    public int draw_dominoes_points_to_win_game { get; set; } = 100;
    public int block_dominoes_points_to_win_game { get; set; } = 100;
    public int dominoes_allfives_points_to_win_game { get; set; } = 150;
    public int interstitial_period { get; set; } = 120;
    public int daily_challenge_interstitial_period { get; set; } = 120;
    public int First_install_interstitial_Show { get; set; } = 500;
    public int games_to_play_until_first_rate_us_popup { get; set; } = 10;
    public int games_between_every_rate_us_popup { get; set; } = 500;
    public bool DailyChallengeLive { get; set; } = true;
    public bool first_time_rules_after_enter_table { get; set; } = true;
    public bool first_time_rules_before_enter_table { get; set; }
    public float start_game_probability { get; set; } = 0.3f;
    public float start_game_session_probability { get; set; }
    public float end_round_probability { get; set; } = 0.5f;
    public float end_game_probability { get; set; } = 1;
    public Dictionary<string, int>? DailyChallengeDataList { get; set; }
}

/// <summary>The text of a reminder, and in how many hours it is due.</summary>
public sealed record HoursAheadList(int HoursAhead, string Content);

/// <summary>What the backend's discovery calls its servers.</summary>
public static class NetworkNames
{
    public const string DISCOVERY_ENTRY_GAME_SERVER = "GS";
    public const string DISCOVERY_ENTRY_CONFIG = "GCX";

    public static string? DISCOVERY_API_ENDPOINT => Settings.Current.DiscoveryUrl;
}
