/*
 * Fixes the loudness levels and timings for sound as compile-time constants, with no logic or
 * state. Their values are copied into the code that uses them, so an assembly that refers to them
 * picks up a change only when it is rebuilt.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Volumes in decibels; durations and delays in seconds.</summary>
public static class AudioConstants
{
    public const float SOUND_ENABLED_VOLUME_DB = 0;
    /// <summary>
    /// A gain of -80 dB scales the amplitude by 10^(-80/20) = 0.0001, which is practically silent
    /// but still a finite number; 0 dB above is a factor of 1.
    /// </summary>
    public const float SOUND_DISABLED_VOLUME_DB = -80;
    public const float MUSIC_CROSSFADE_DURATION = 0.5f;
    public const float VOLUME_FADE_OUT_DURATION = 0.5f;
    public const float AUDIO_SOURCE_BASE_VOLUME = 1;
    public const float META_COINS_HARVEST_SOUND_DELAY = 0.8f;
    public const float META_COINS_START_COINS_DELAY = 0.8f;
    public const float META_COINS_GENERAL_SOUND_DELAY = 0.5f;
    public const float META_COINS_FROM_PURCHASE_SOUND_DELAY = 1.2f;
    public const float META_STARS_GAINED_SOUND_DELAY = 0.5f;
    public const float META_STARS_SPENT_SOUND_DELAY = 0.5f;
    public const float META_COINS_FRIEND_INVITE_SOUND_DELAY = 0.8f;
    public const float META_COINS_FROM_WHEEL_SOUND_DELAY = 0.8f;
    public const float DOMINO_CLIP_PEON_CHEST_OPEN_LOSING_DELAY = 0.1f;
    public const float DOMINO_CLIP_LEVEL_COMPLETE_COINS_SPRAY_DELAY = 1;
    public const float DOMINO_CLIP_COINS_IN_PEON_CHEST_DELAY = 2;
    public const float DOMINO_CLIP_RESOURCES_EXIT_CHEST_DELAY = 1;
    public const float DOMINO_CLIP_WILD_GOES_TO_WASTE = 0.5f;
}
