namespace Pipfall.Game.Puzzle;

/// <summary>The level's sound effects and music.</summary>
public interface IAudioSystem
{
    /// <summary>Fades in the tracks of that name and fades out the others.</summary>
    void PlayMusicTrack(string id);
    void StopMusicTrack();

    /// <summary>Ends after the clip's length. Cancelling ends the wait, not the sound.</summary>
    Task PlayEffect(string id, CancellationToken token = default);
    void BindToChannel(AudioChannel channel, IEnumerable<AudioSource?> sources);

    /// <summary>Switches a channel, and stores the choice in the player's settings.</summary>
    void ToggleChannel(AudioChannel channel, bool value);
    bool GetChannelActive(AudioChannel channel);
    void Pause();
    void Resume();
}

/// <summary>A table of clips by id.</summary>
public sealed record AudioClipsDictionary(IReadOnlyDictionary<string, AudioClip> Clips);

/// <summary>The mixer, the music, and the factor by which a loop fades in each frame of its fade-out.</summary>
public sealed record AudioSystemConfiguration(
    AudioMixer mixer,
    IReadOnlyList<AudioClip?> musicTracks,
    AnimationCurve fadeOutVolumeCurve
);

/// <summary>Registers the audio system with the clips of all its tables, whose ids must differ.</summary>
public sealed class AudioSystemRegisterer : ScopeRegisterer
{
    public required AudioSystemConfiguration AudioSystemConfiguration { get; init; }
    public required IReadOnlyList<AudioClipsDictionary> Clips { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<AudioSystem>(Lifetime.Singleton)
            .AsImplementedInterfaces()
            .WithParameter(AudioSystemConfiguration)
            .WithParameter<IReadOnlyDictionary<string, AudioClip>>(
                Clips.SelectMany(table => table.Clips).ToDictionary()
            );
}
