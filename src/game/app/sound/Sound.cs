/*
 * Plays short effects by name through a fixed set of audio sources used in turn. The sources are
 * created on the first frame, and PlaySound drops requests made before that, after destruction or
 * while effects are switched off. Otherwise it looks up the clip, plays it on the current voice
 * and moves the index on, so that as many effects can overlap as there are voices.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>The names that <see cref="Sound.PlaySound"/> knows.</summary>
public static class SoundNames
{
    public const string Win = "win";
    public const string Boneyard = "Boneyard";
    public const string ScreenTransition = "ScreenTransition";
    public const string PickingBoneyard = "PickingBoneyard";
    public const string PointsUp = "PointsUp";
    public const string Pop = "pop";
    public const string Click = "click";
    public const string Match = "match";
    public const string Domino = "domino";
    public const string Cash = "cash";
    public const string Locked = "locked";
    public const string EndRound = "endround";
}

/// <summary>Plays named effects on a small ring of voices; a voice still playing is cut off when its turn comes.</summary>
public sealed class Sound : Component
{
    public const float UsualVolume = 0.95f;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    private AudioSource[] _sourceAudio = [];
    private int _indexAS;

    public required BGMusic BgMusic { get; init; }

    /// <summary>The knocks of a tile, of which one is picked at random.</summary>
    public required IReadOnlyList<AudioClip> DominoTouch { get; init; }
    public required AudioClip Click { get; init; }
    public required AudioClip Win { get; init; }
    public required AudioClip Cash { get; init; }
    public required AudioClip Match { get; init; }
    public required AudioClip Locked { get; init; }
    public required AudioClip BoneYard { get; init; }
    public required AudioClip EndRound { get; init; }
    public required AudioClip Pop { get; init; }
    public required AudioClip PointsUp { get; init; }
    public required AudioClip ScreenTransition { get; init; }
    public required AudioClip PickingBoneyard { get; init; }

    /// <summary>The number of voices.</summary>
    public int AScount { get; init; } = 3;

    /// <summary>
    /// An AScount of 0 also leaves this false, which keeps the modulo in PlaySound from dividing by
    /// zero.
    /// </summary>
    private bool Ready => _sourceAudio.Length > 0 && !IsDestroyed;

    /// <summary>An unknown name replays what its voice played last.</summary>
    public void PlaySound(string sound, float volume = UsualVolume)
    {
        // The setting is read at each call, so switching effects off silences later sounds but
        // does not stop one already playing.
        if (!Ready || !_playerStateSystem.EnableSfx.Value)
            return;
        var voice = _sourceAudio[_indexAS];
        voice.Clip = ClipOf(sound) ?? voice.Clip;
        voice.Volume = volume;
        voice.Play();
        // With three voices the index runs 0, 1, 2, 0, so the fourth sound takes over the voice of
        // the first.
        _indexAS = (_indexAS + 1) % _sourceAudio.Length;
    }

    protected override void OnFirstFrame() =>
        _sourceAudio = [.. Enumerable.Range(0, AScount).Select(_ => SceneObject.Add(new AudioSource()))];

    /// <summary>
    /// Matching is case-sensitive. A name added to SoundNames needs an arm here too; without one
    /// the result is null and PlaySound keeps the voice's old clip. DominoTouch must hold at least
    /// one clip, since a knock is picked by index.
    /// </summary>
    private AudioClip? ClipOf(string sound) =>
        sound switch
        {
            SoundNames.Domino => DominoTouch[Chance.Range(0, DominoTouch.Count)],
            SoundNames.Click => Click,
            SoundNames.Win => Win,
            SoundNames.Cash => Cash,
            SoundNames.Match => Match,
            SoundNames.Locked => Locked,
            SoundNames.Boneyard => BoneYard,
            SoundNames.EndRound => EndRound,
            SoundNames.Pop => Pop,
            SoundNames.PointsUp => PointsUp,
            SoundNames.ScreenTransition => ScreenTransition,
            SoundNames.PickingBoneyard => PickingBoneyard,
            _ => null,
        };
}

public static class SoundExt
{
    public static void PlayClick(this Sound sound) => sound.PlaySound(SoundNames.Click);
}
