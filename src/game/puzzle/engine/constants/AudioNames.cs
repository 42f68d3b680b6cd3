/*
 * Gives calling code one place to take audio ids from, so that a misspelt constant fails to
 * compile where a misspelt string would only fail at run time. Single ids are constants, copied
 * into the callers at compile time. Runs of numbered or lettered variants are arrays that Series
 * builds once, when the static fields are initialised, and the ids that depend on a multiplier sit
 * in dictionaries keyed by its integer value. Nothing here loads or plays a sound, or checks that
 * an id exists.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The ids of the mixer, sound banks, tracks and clips. They must match the sound banks letter for letter.</summary>
public static class AudioNames
{
    /// <summary>
    /// The two mixer paths are slash-separated, parent first, so renaming the Master level means
    /// changing both of them.
    /// </summary>
    public const string MIXER_PATH_SFX = "Master/SFX";
    public const string MIXER_PATH_BGM = "Master/BGM";
    /// <summary>
    /// Parameter names are separate strings from the paths above: neither is derived from the
    /// other, so a new mixer channel needs an entry of each kind.
    /// </summary>
    public const string MIXER_PARAM_VOLUME_SFX = "VolumeSFX";
    public const string MIXER_PARAM_VOLUME_BGM = "VolumeBGM";
    public const string SOUNDBANK_COMMON = "soundbank_common";
    public const string SOUNDBANK_DOMINO = "soundbank_domino";
    public const string SOUNDBANK_WHEEL = "soundbank_wheel";
    public const string SOUNDBANK_MTX_CHALLENGES = "soundbank_mtx_challenges";
    /// <summary>
    /// Track ids keep their capitals, unlike the lower-case clip ids below, and an ordinary string
    /// comparison is case-sensitive.
    /// </summary>
    public const string TRACK_BGM_METAGAME = "BGM_Metagame";
    public const string TRACK_BGM_DOMINO = "BGM_Domino";

    /// <summary>
    /// The id cannot always be worked out from the constant's name: here UI_CLICK stands for
    /// ui_button_tap. Search the sound banks for the value, not for the name.
    /// </summary>
    public const string CLIP_UI_CLICK = "ui_button_tap";
    public const string CLIP_TILE_ARRIVE_IN_HAND = "domino_tile_arrive_in_hand";
    public const string CLIP_BUY_STOCK = "domino_buy_stock";
    public const string CLIP_UNDO = "domino_undo";
    public const string CLIP_WILD_TILE_MATCHED = "domino_wild_tile_matched";
    /// <summary>
    /// The A and B variants are separate constants, not an array like the series further down, so a
    /// caller has to name the one it wants.
    /// </summary>
    public const string CLIP_WILD_ARRIVE_IN_HAND_A = "domino_wild_arrive_in_hand_a";
    public const string CLIP_WILD_ARRIVE_IN_HAND_B = "domino_wild_arrive_in_hand_b";
    public const string CLIP_STOCK_TILE_TAKEN = "domino_stock_tile_taken";
    public const string CLIP_TILE_MISSED = "domino_tile_missed";
    public const string CLIP_WILD_NOTICE_ME = "domino_wild_notice_me";
    public const string CLIP_GENERIC_REWARD_SCREEN_APPEAR_SOUND = "general_reward_overlay_appear";
    public const string CLIP_GENERIC_REWARD_TAP_TO_COLLECT_SCREEN_SOUND = "general_reward_tap_to_collect";
    public const string CLIP_GENERIC_REWARD_STAR_FLY_SOUND = "general_star_fly";
    public const string CLIP_GENERIC_REWARD_STAR_LAND_SOUND = "general_star_land";
    public const string CLIP_GENERIC_REWARD_RESOURCES_FLY_SOUND = "general_resources_fly";
    public const string CLIP_GENERIC_REWARD_RESOURCES_LAND_SOUND = "general_resources_land";
    public const string CLIP_POPUP_OPEN = "general_popup_open";
    public const string CLIP_POPUP_CLOSE = "general_popup_close";
    public const string CLIP_COIN_APPEAR = "general_coin_appear";
    public const string CLIP_COIN_LAND = "general_coin_land";
    public const string CLIP_MISSIONS_SCREEN_STAR_LAND = "missions_screen_star_land";
    public const string CLIP_MISSIONS_SCREEN_CHECKMARK_APPEARS = "missions_screen_checkmark_appears";
    public const string CLIP_MISSIONS_SCREEN_MISSION_DISMISSED = "missions_screen_mission_dismissed";
    public const string CLIP_MISSIONS_SCREEN_NEW_MISSION_APPEAR = "missions_screen_new_mission_appear";
    public const string CLIP_MISSIONS_SCREEN_PROGRESS_BAR_FILL = "missions_screen_progress_bar_fill";
    public const string CLIP_META_FREE_COINS_COLLECTED_APPEAR = "meta_free_coins_collected_appear";
    public const string CLIP_META_FREE_COINS_COLLECTED_COMBINED = "meta_free_coins_collected_combined";
    public const string CLIP_META_FREE_COINS_COLLECTED_FLY = "meta_free_coins_collected_fly";
    public const string CLIP_STREAK_COMPLETED = "streak_completed";
    public const string CLIP_STREAK_REWARD_EXTRA_TILE = "streak_reward_extra_tile";
    public const string CLIP_STREAK_REWARD_WILD = "streak_reward_wild";
    public const string CLIP_LEVEL_COMPLETE_STINGER = "level_complete_stinger";
    public const string CLIP_LEVEL_COMPLETE_COINS_SPRAY = "level_complete_coins_spray";
    public const string CLIP_STORE_SCREEN_APPEAR = "store_screen_appear";
    public const string CLIP_STORE_SCREEN_DISAPPEAR = "store_screen_disappear";
    /// <summary>
    /// Shares the stem peon_chest_open_ with the losing clip on the next line, but the two are
    /// distinct ids and only the ending tells them apart.
    /// </summary>
    public const string CLIP_PEON_OPEN_CHEST_FOR_COINS_FROM_STREAK = "peon_chest_open_rewards";
    public const string CLIP_PEON_CHEST_OPEN_LOSING = "peon_chest_open_loosing";
    public const string CLIP_PEON_CHEST_CLOSE = "peon_chest_close";
    public const string CLIP_COINS_IN_PEON_CHEST = "coins_arrive_in_peon_chest";
    public const string CLIP_TUTORIAL_BUBBLE_APPEAR = "tutorial_bubble_appear";
    public const string CLIP_TUTORIAL_BUBBLE_DISAPPEAR = "tutorial_bubble_disappear";
    public const string CLIP_TUTORIAL_POINTING_FINGER = "tutorial_pointing_finger";
    public const string CLIP_TUTORIAL_PEON_APPEAR = "tutorial_peon_appear";
    public const string CLIP_TUTORIAL_PEON_DISAPPEAR = "tutorial_peon_disappear";
    public const string CLIP_END_SCREEN_APPEAR = "end_screen_appear";
    public const string CLIP_RESOURCES_EXIT_CHEST = "resources_exit_chest";
    public const string CLIP_LEVEL_START_SEQUENCE_TILES_FLY = "level_start_sequence_tiles_fly";
    public const string CLIP_LEVEL_START_SEQUENCE_TILES_FLIP = "level_start_sequence_tiles_flip";
    public const string CLIP_TILE_BUNDLE_ON_MATCH = "tile_bundle_on_match";
    public const string CLIP_TILE_FLAPPY_FLAP_BACK = "tile_flappy_flap_back";
    public const string CLIP_TILE_FLAPPY_FLAP_FORTH = "tile_flappy_flap_forth";
    public const string CLIP_TILE_FLAPPY_ON_MATCH = "tile_flappy_on_match";
    /// <summary>
    /// These ids end in a two-digit number, 01 and 02. Series appends a single character, so it
    /// would produce this pair only if the zero were made part of the stem.
    /// </summary>
    public const string CLIP_TILE_BREAKABLE_ON_MATCH_1 = "tile_breakable_on_match_01";
    public const string CLIP_TILE_BREAKABLE_ON_MATCH_2 = "tile_breakable_on_match_02";
    public const string CLIP_TILE_BREAKABLE_ON_REVEAL = "tile_breakable_on_reveal";
    public const string CLIP_PEON_SAD_ON_LOSS = "level_loss_sad_peon";
    public const string CLIP_TILES_FALLING_ON_LOSS = "level_loss_tiles_drop_down";
    public const string CLIP_REWARD_COINS_FROM_STREAK = "reward_coins_fly";
    /// <summary>
    /// The three streak reward ids share no common stem, so none of them can be built from another;
    /// each must be changed by itself.
    /// </summary>
    public const string CLIP_REWARD_TILES_FROM_STREAK = "tile_arrive_in_stock";
    public const string CLIP_REWARD_WILD_TILE_FROM_STREAK = "wild_tile_arrive_in_stock";
    public const string CLIP_ROLLING_CARPET_UNDO = "level_rolling_carpet_undo";
    public const string CLIP_MTX_COLLECTABLE_FLY_TO_STREAK = "mtx_challenge_collectable_fly_to_streak";
    public const string CLIP_MTX_COLLECTABLE_LAND_TO_STREAK = "mtx_challenge_collectable_land_in_streak";
    public const string CLIP_MTX_COLLECTABLE_FLY_TO_CHEST = "mtx_challenge_collectable_fly_to_chest";
    public const string CLIP_MTX_COLLECTABLE_LAND_IN_CHEST = "mtx_challenge_collectable_land_in_chest";
    public const string CLIP_MTX_CHALLENGE_COLLECTABLE_FLY_TO_BADGE = "mtx_challenge_badge_collectable_fly_to_badge";
    public const string CLIP_MTX_CHALLENGE_BADGE_COMPLETE = "mtx_challenge_badge_complete";
    public const string CLIP_MTX_CHALLENGE_BADGE_PROGRESS_FILL = "mtx_challenge_badge_progress_fill";
    public const string CLIP_MTX_CHALLENGE_REWARD = "mtx_challenge_reward";
    public const string CLIP_TILE_PUZZLE_ON_COMPLETION = "tile_puzzle_on_completion";
    public const string CLIP_TILE_PUZZLE_ON_REVEAL = "tile_puzzle_on_reveal_twist";
    public const string CLIP_TILE_PUZZLE_ON_REVEAL_LAND = "tile_puzzle_on_reveal_land";
    public const string CLIP_TILE_PUZZLE_FLY = "tile_puzzle_on_match_fly";
    public const string CLIP_TILE_PUZZLE_LAND = "tile_puzzle_on_match_land";
    public const string CLIP_OPEN_MULTIPLIER_INFO_SCREEN = "multiplier_info_screen";
    public const string CLIP_END_SCREEN_NUMBERS_MULTIPLIED = "multiplier_level_end_screen_numbers_multiplied";
    public const string CLIP_END_SCREEN_RESOURCES_FLY = "multiplier_level_end_screen_resources_fly";
    public const string CLIP_END_SCREEN_STAMPS_APPEAR = "multiplier_level_end_screen_stamps_appear";

    /// <summary>
    /// The wheel ids carry no CLIP_ prefix in their constant names, so a search for CLIP_ passes
    /// over this whole group.
    /// </summary>
    public const string LUCKY_WHEEL_IN_MAIN_SCREEN_UPDATES = "lucky_wheel_in_main_screen_updates";
    public const string LUCKY_WHEEL_APPEAR = "lucky_wheel_appear";
    public const string LUCKY_WHEEL_BACKGROUND_APPEAR = "lucky_wheel_background_appear";
    public const string LUCKY_WHEEL_SPIN_BUTTON_TAP = "lucky_wheel_spin_button_tap";
    public const string LUCKY_WHEEL_BEFORE_SPIN_IDLE = "lucky_wheel_before_spin_idle";
    public const string LUCKY_WHEEL_SPINNING_IDLE = "lucky_wheel_spinning_idle";
    public const string LUCKY_WHEEL_STOPS = "lucky_wheel_stops";
    public const string LUCKY_WHEEL_REWARD_APPEAR_IN_CENTER = "lucky_wheel_reward_appear_in_center";
    public const string LUCKY_WHEEL_REWARD_SELECTED_IDLE = "lucky_wheel_reward_selected_idle";
    public const string LUCKY_WHEEL_JACKPOT_REWARD_SELECTED_IDLE = "lucky_wheel_jackpot_wedge_reward_selcted_idle";
    public const string LUCKY_WHEEL_REWARD_COLLECTED = "lucky_wheel_reward_collected";
    public const string LUCKY_WHEEL_TRANSFORMATION = "lucky_wheel_transformation";
    public const string LUCKY_WHEEL_JACKPOT_WEDGE_REVEAL = "lucky_wheel_jackpot_wedge_reveal";

    /// <summary>
    /// Sixteen ids, from domino_tile_match_glissando_a to domino_tile_match_glissando_p, at indexes
    /// 0 to 15. A longer chain has to be clamped or wrapped by the caller, since index 16 throws.
    /// The field is read-only but the elements are not: writing to one would change it for every
    /// user.
    /// </summary>
    public static readonly string[] CLIP_TILE_MATCH_GLISSANDO_CHAIN = Series("domino_tile_match_glissando_", 'a', 'p');
    /// <summary>
    /// The 01 belongs to the stem and only the letter varies, giving five ids from
    /// lucky_wheel_needle_spin_01a to lucky_wheel_needle_spin_01e.
    /// </summary>
    public static readonly string[] LUCKY_WHEEL_NEEDLE_SPIN = Series("lucky_wheel_needle_spin_01", 'a', 'e');
    /// <summary>
    /// Seven ids whose suffixes start at 1 while the array starts at 0, so the id ending in 7 is at
    /// index 6.
    /// </summary>
    public static readonly string[] CLIP_STOCK_TO_COINS_GLISSANDO = Series(
        "remaining_stock_coin_appear_glissando_",
        '1',
        '7'
    );
    /// <summary>
    /// Two ids: index 0 holds the one ending in 1, and index 1 the one ending in 2.
    /// </summary>
    public static readonly string[] CLIP_ROLLING_CARPET_PROGRESS = Series("level_rolling_carpet_progress_", '1', '2');

    /// <summary>
    /// Keyed by the multiplier cast to int. Only Mega and Epic have an entry, and the indexer
    /// throws KeyNotFoundException for any other key, so use TryGetValue where another multiplier
    /// can occur.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> CLIP_END_SCREEN_HEADING = new Dictionary<int, string>
    {
        [(int)MultiplierType.Mega] = "multiplier_level_end_screen_mega_heading",
        [(int)MultiplierType.Epic] = "multiplier_level_end_screen_epic_heading",
    };

    /// <summary>
    /// The key is the multiplier being switched to: Mega gives the standard-to-mega clip and Epic
    /// the mega-to-epic one. There is no entry for a switch back down to standard.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> CLIP_START_SCREEN_SWITCH_MULTIPLIER = new Dictionary<
        int,
        string
    >
    {
        [(int)MultiplierType.Mega] = "multiplier_standard_to_mega_transition",
        [(int)MultiplierType.Epic] = "multiplier_mega_to_epic_transition",
    };

    /// <summary>
    /// Builds one id for each character from first to last, both included. Range counts in
    /// character codes: 'a' to 'e' is 97 to 101, so the count is 101 - 97 + 1 = 5. The cast back to
    /// char matters, because appending the int would give a stem ending in 97 instead of a. A
    /// suffix is one character, so a numbered series cannot run past 9. If last lies more than one
    /// below first, the count is negative and Range throws, which makes the initialisation of the
    /// class fail.
    /// </summary>
    private static string[] Series(string stem, char first, char last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(suffix => stem + (char)suffix)];
}
