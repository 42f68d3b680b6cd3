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

    private AudioSource[] _voices = [];
    private int _nextVoice;

    public required BGMusic BgMusic { get; init; }

    /// <summary>The clips of each name; where there are several, one is picked at random.</summary>
    public required IReadOnlyDictionary<string, AudioClip[]> Clips { get; init; }
    public int VoiceCount { get; init; } = 3;

    /// <summary>An unknown name replays what its voice played last.</summary>
    public void PlaySound(string sound, float volume = UsualVolume)
    {
        if (_voices.Length == 0 || IsDestroyed || !_playerStateSystem.EnableSfx.Value)
            return;
        var voice = _voices[_nextVoice];
        if (Clips.TryGetValue(sound, out var clips))
            voice.Clip = clips is [var only] ? only : clips[Chance.Range(0, clips.Length)];
        voice.Volume = volume;
        voice.Play();
        _nextVoice = (_nextVoice + 1) % _voices.Length;
    }

    protected override void OnFirstFrame() =>
        _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => SceneObject.Add(new AudioSource()))];
}

public static class SoundExt
{
    public static void PlayClick(this Sound sound) => sound.PlaySound(SoundNames.Click);
}
