/*
 * Supplies the audio and haptic settings that PuzzleLevel registers. The mixer has the two groups
 * that AudioSystem looks up by path, and the curve falls from 1 to 0 because AudioSystem
 * multiplies a fading voice by it. As the music list is empty, asking that system for a track only
 * logs a warning.
 */
using static Pipfall.Game.Puzzle.HapticFeedbackData;

namespace Pipfall.Game.Puzzle;

/// <summary>How the level sounds and feels.</summary>
public static class LevelFeedback
{
    /// <summary>
    /// Each id is both the key and the name given to AudioClip.Load. An id left out is logged and
    /// stays silent when played; one listed twice makes ToDictionary throw in SoundBank.
    /// </summary>
    private static readonly string[] Effects =
    [
        .. AudioNames.CLIP_TILE_MATCH_GLISSANDO_CHAIN,
        AudioNames.CLIP_BUY_STOCK,
        "domino_stock_tile_taken",
        "domino_tile_arrive_in_hand",
        "domino_tile_missed",
        "domino_wild_arrive_in_hand_a",
        "domino_wild_arrive_in_hand_b",
        "domino_wild_tile_matched",
    ];

    /// <summary>It has no music of its own: the app's plays on through the puzzle.</summary>
    public static AudioSystemConfiguration Audio() =>
        new(
            new AudioMixer(
                new AudioMixerGroup(AudioNames.MIXER_PATH_SFX, AudioNames.MIXER_PARAM_VOLUME_SFX),
                new AudioMixerGroup(AudioNames.MIXER_PATH_BGM, AudioNames.MIXER_PARAM_VOLUME_BGM)
            ),
            musicTracks: [],
            fadeOutVolumeCurve: AnimationCurve.EaseInOut(1, 0)
        );

    public static AudioClipsDictionary SoundBank() => new(Effects.ToDictionary(id => id, AudioClip.Load));

    public static HapticFeedbackScriptableSource Haptics() =>
        new()
        {
            Data =
            {
                hapticOptions =
                [
                    .. Enum.GetValues<ActionsUsingHaptic>()
                        .Select(action => new HapticOption
                        {
                            action = action,
                            vibration = VibrationOf(action),
                            customStrength = 3,
                        }),
                ],
            },
        };

    /// <summary>
    /// Haptics asks this for each value of the enum, so a new action gets Light until it has a case
    /// here.
    /// </summary>
    private static Vibrations VibrationOf(ActionsUsingHaptic action) =>
        action switch
        {
            ActionsUsingHaptic.MissedMatch or ActionsUsingHaptic.BuyStock => Vibrations.Medium,
            ActionsUsingHaptic.WinScreen or ActionsUsingHaptic.PuzzleFrameReward => Vibrations.Heavy,
            ActionsUsingHaptic.StreakRewards => Vibrations.Custom,
            _ => Vibrations.Light,
        };
}
