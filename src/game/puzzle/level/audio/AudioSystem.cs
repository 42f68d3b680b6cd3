/*
 * Plays the puzzle's effects and music through two mixer groups. Requests and direct calls end in
 * the same few methods: an effect, whether single, delayed or looped, gets its voice from
 * StartVoice, while music sources run from the start and are only faded up or down. Muting writes
 * a volume to the mixer, and that volume is also the record here of whether a channel is on.
 * Dispose cancels first and destroys the voices after, so an effect that comes due late is
 * refused.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Puzzle;

/// <summary>A pool of effect voices and one voice for each piece of music, muted as the player's settings say.</summary>
public sealed class AudioSystem
    : IAudioSystem,
        IDisposable,
        IRequestHandler<PlaySoundRequest, PlaySoundResponse>,
        IRequestHandler<PlayLoopedSoundRequest, PlayLoopedSoundResponse>,
        IRequestHandler<PlayMusicRequest, PlayMusicResponse>,
        IRequestHandler<BindAudioSourceRequest, BindAudioSourceResponse>
{
    private const float FadeOutSeconds = 0.5f;

    private readonly IPlayerStateSystem _playerStateSystem;
    private readonly IReadOnlyDictionary<string, AudioClip> _clips;
    private readonly AudioSystemConfiguration _configuration;
    /// <summary>
    /// Grows only when all its voices are busy and never shrinks, so it gets as long as the largest
    /// number of effects that sounded at once.
    /// </summary>
    private readonly List<AudioSource> _sfxSources = [];
    private readonly List<AudioMusicTrack> _bgmTracks = [];
    private readonly SceneObject _rootNode = SceneObject.Create("AudioSystem");
    private readonly AudioMixerGroup _mixerSFX;
    private readonly AudioMixerGroup _mixerBGM;
    private readonly CancellationTokenSource _systemCts = new();
    private readonly CompositeDisposable _disposables = [];

    public AudioSystem(
        AudioSystemConfiguration configuration,
        IPlayerStateSystem playerStateSystem,
        IReadOnlyDictionary<string, AudioClip> clips
    )
    {
        (_configuration, _playerStateSystem, _clips) = (configuration, playerStateSystem, clips);
        _mixerSFX = configuration.mixer.Group(AudioNames.MIXER_PATH_SFX);
        _mixerBGM = configuration.mixer.Group(AudioNames.MIXER_PATH_BGM);
        foreach (var clip in configuration.musicTracks)
            CreateMusicTrack(clip);
        _systemCts.AddCancelTo(_disposables);
        // Both subscriptions call the internal toggle, which touches only the mixer. Through
        // ToggleChannel, a change of the settings would be written back to the settings.
        playerStateSystem
            .EnableMusic.Subscribe(isOn => ToggleChannelInternal(AudioChannel.Music, isOn))
            .AddTo(_disposables);
        playerStateSystem.EnableSfx.Subscribe(isOn => ToggleChannelInternal(AudioChannel.Fx, isOn)).AddTo(_disposables);
    }

    public void PlayMusicTrack(string id)
    {
        // An unknown id still fades out all the music; only the warning tells it from
        // StopMusicTrack.
        foreach (var track in _bgmTracks)
        {
            if (track.id == id)
                track.FadeIn();
            else
                track.FadeOut();
        }
        if (!_bgmTracks.Exists(track => track.id == id))
            DarareRidura.LogWarning("[AudioSystem] Could not play music track because track was not found - " + id);
    }

    public void StopMusicTrack() => _bgmTracks.ForEach(track => track.FadeOut());

    public Task PlayEffect(string id, CancellationToken token = default) =>
        StartVoice(id) is { Clip: { } clip }
            ? Frames.Delay(clip.Length, token).SuppressCancellation()
            : Task.CompletedTask;

    public void BindToChannel(AudioChannel channel, IEnumerable<AudioSource?> sources)
    {
        foreach (var source in sources)
            source?.Output = channel == AudioChannel.Music ? _mixerBGM : _mixerSFX;
    }

    public void ToggleChannel(AudioChannel channel, bool value)
    {
        // The mixer comes first because the next line reads both channels back from it; in the
        // other order the old choice would be stored. Switching Fx off while music is on stores
        // (true, false).
        ToggleChannelInternal(channel, value);
        _playerStateSystem.SetVolumeSettings(GetChannelActive(AudioChannel.Music), GetChannelActive(AudioChannel.Fx));
    }

    /// <summary>
    /// An exact test is enough, as ToggleChannelInternal writes either 0 or SilenceDb. A volume set
    /// anywhere between would read as off.
    /// </summary>
    public bool GetChannelActive(AudioChannel channel) =>
        _configuration.mixer.GetVolume(VolumeParameterOf(channel)) == 0;

    public void Pause() => (AudioListener.IsPaused, AudioListener.Volume) = (true, 0);

    public void Resume() => (AudioListener.IsPaused, AudioListener.Volume) = (false, 1);

    /// <summary>Makes the effect voices let go of a clip.</summary>
    public void StripClipFromSources(AudioClip clip)
    {
        foreach (var voice in _sfxSources.Where(voice => voice.Clip == clip))
            voice.Clip = null;
    }

    public PlaySoundResponse Invoke(PlaySoundRequest request) =>
        new(
            request.delay > 0
                ? PlayEffectWithDelay(request.id, request.delay, request.cancellationToken)
                : PlayEffect(request.id, request.cancellationToken)
        );

    public PlayLoopedSoundResponse Invoke(PlayLoopedSoundRequest request) =>
        new(PlayEffectLooped(request.ids, request.completionSource, request.cancellationToken));

    public PlayMusicResponse Invoke(PlayMusicRequest request)
    {
        PlayMusicTrack(request.id);
        return default;
    }

    public BindAudioSourceResponse Invoke(BindAudioSourceRequest request)
    {
        BindToChannel(request.channel, request.sources);
        return default;
    }

    public void Dispose()
    {
        _disposables.Dispose();
        _rootNode.Destroy();
    }

    private static string VolumeParameterOf(AudioChannel channel) =>
        channel == AudioChannel.Music ? AudioNames.MIXER_PARAM_VOLUME_BGM : AudioNames.MIXER_PARAM_VOLUME_SFX;

    private void ToggleChannelInternal(AudioChannel channel, bool isOn) =>
        _configuration.mixer.SetVolume(VolumeParameterOf(channel), isOn ? 0 : AudioMixerGroup.SilenceDb);

    private async Task PlayEffectWithDelay(string id, float delay, CancellationToken token)
    {
        // A cancelled wait comes back as true, so a sound cancelled before it is due does not
        // start.
        if (!await Frames.Delay(delay, token).SuppressCancellation())
            await PlayEffect(id, token);
    }

    /// <summary>
    /// Plays clips picked at random from ids, one after another, until completionSource completes,
    /// the token is cancelled or a clip is unknown. Only completion fades the voice out: a cancel
    /// before it just ends the loop, and the current clip plays on to its end.
    /// </summary>
    private async Task PlayEffectLooped(string[] ids, TaskCompletionSource completionSource, CancellationToken token)
    {
        while (!token.IsCancellationRequested && ids.Length > 0)
        {
            if (StartVoice(ids[Chance.Range(0, ids.Length)]) is not { Clip: { } clip } voice)
                return;
            // WhenAny does not throw for a cancelled delay but hands it back as the finished task;
            // the continue then leads to the token test above.
            if (await Task.WhenAny(Frames.Delay(clip.Length, token), completionSource.Task) != completionSource.Task)
                continue;
            await FadeOutVolumeTask(voice, token);
            // A voice that ran out during the fade may already be playing something else.
            if (voice.Clip == clip)
                voice.Stop();
            // Idle voices are reused and StartVoice sets no volume, so without this the next sound
            // on the voice would be too faint.
            voice.Volume = 1;
            return;
        }
    }

    private async Task FadeOutVolumeTask(AudioSource source, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < FadeOutSeconds && source.IsPlaying; elapsed += Time.Delta)
        {
            // The factor works on a volume already reduced, so the fade runs ahead of the curve:
            // factors of 0.9 and then 0.8 leave 0.72, not 0.8. The curve is read from 0 to just
            // under 1, as the loop ends once elapsed reaches FadeOutSeconds.
            source.Volume *= _configuration.fadeOutVolumeCurve.Evaluate(elapsed / FadeOutSeconds);
            if (await Frames.Next(token).SuppressCancellation())
                return;
        }
    }

    /// <summary>Null for an unknown clip, and for a sound that comes due after the scene has ended.</summary>
    private AudioSource? StartVoice(string id)
    {
        if (_systemCts.IsCancellationRequested)
            return null;
        if (!_clips.TryGetValue(id, out var clip))
        {
            DarareRidura.LogWarning("[AudioSystem] Could not play effect because clip was not found - " + id);
            return null;
        }
        var voice = GetOrCreateSFXAudioSource();
        voice.Clip = clip;
        voice.Play();
        return voice;
    }

    private AudioSource GetOrCreateSFXAudioSource()
    {
        if (_sfxSources.Find(voice => !voice.IsPlaying) is { } idle)
            return idle;
        var created = SceneObject
            .Create($"Voice{_sfxSources.Count + 1}", _rootNode.Transform)
            .Add(new AudioSource { Output = _mixerSFX });
        _sfxSources.Add(created);
        return created;
    }

    private void CreateMusicTrack(AudioClip? clip)
    {
        if (clip is null)
        {
            DarareRidura.LogWarning("[AudioSystem] Trying to create a BGM track form an empty clip!");
            return;
        }
        var voice = SceneObject.Create("BGM_" + clip.Name, _rootNode.Transform);
        var track = voice.Add(new AudioMusicTrack(voice.Add(new AudioSource { Clip = clip })));
        // The clip runs from here on at volume 0, so a later FadeIn brings the music in wherever
        // its loop has got to.
        track.Initialize(_mixerBGM);
        _bgmTracks.Add(track);
    }
}
