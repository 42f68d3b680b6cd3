namespace Pipfall.Game.Puzzle;

/// <summary>A piece of music that loops all the time, and is heard only while it is faded in.</summary>
public sealed class AudioMusicTrack(AudioSource audioSource) : Component
{
    private const float VolumeChangeRate = 2;

    private bool _isFadeIn;

    public string? id => audioSource.Clip?.Name;

    public void Initialize(AudioMixerGroup mixerGroup)
    {
        (audioSource.Loop, audioSource.Volume, audioSource.Output) = (true, 0, mixerGroup);
        audioSource.Play();
        Enabled = false;
    }

    public void FadeIn() => (_isFadeIn, Enabled) = (true, true);

    public void FadeOut() => (_isFadeIn, Enabled) = (false, true);

    protected override void OnUpdate()
    {
        audioSource.Volume += (_isFadeIn ? VolumeChangeRate : -VolumeChangeRate) * Time.UnscaledDelta;
        Enabled = _isFadeIn ? audioSource.Volume < 1 : audioSource.Volume > 0;
    }
}
