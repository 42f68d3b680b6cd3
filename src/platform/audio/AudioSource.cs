namespace Pipfall.Platform;

/// <summary>
/// A voice that plays one clip at a time, and falls silent when it is disabled. Whether it is playing follows the
/// frame clock, so the game behaves the same with and without an audio device.
/// </summary>
public sealed class AudioSource : Component
{
    private Playback? _playback;
    private float _secondsLeft;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            _playback?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _playback?.Loop = value;
        }
    }

    /// <summary>The mixer group that it is routed through, if any.</summary>
    public AudioMixerGroup? Output
    {
        get;
        set
        {
            field = value;
            _playback?.Group = value;
        }
    }

    public bool IsPlaying => _playback is not null;

    /// <summary>Plays the clip from its start. Does nothing without a clip, or on an inactive object.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !Enabled || !SceneObject.IsActiveInHierarchy)
            return;
        _secondsLeft = Clip.Length;
        _playback = new Playback(Clip)
        {
            Volume = Volume,
            Loop = Loop,
            Group = Output,
        };
        Engine.Current.Audio.Start(_playback);
    }

    public void Stop()
    {
        _playback?.IsStopped = true;
        _playback = null;
    }

    protected override void OnUpdate()
    {
        if (_playback is null || AudioListener.IsPaused)
            return;
        _secondsLeft -= Time.UnscaledDelta;
        if (_secondsLeft > 0)
            return;

        // The device runs a little behind the frames, so a finished clip is let go of, not stopped.
        if (Loop)
            _secondsLeft = _secondsLeft % _playback.Clip.Length + _playback.Clip.Length;
        else
            _playback = null;
    }

    protected override void OnDisable() => Stop();
}
