namespace Pipfall.Platform;

/// <summary>One playing of a clip. The main thread sets its properties and the audio thread mixes it.</summary>
internal sealed class Playback(AudioClip clip)
{
    // A change of volume, or a stop, is spread over 10 ms: a step would be heard as a click.
    private const float MaxGainStep = 100f / AudioOutput.SampleRate;

    private double _position;
    private float? _gain;

    public AudioClip Clip => clip;

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public AudioMixerGroup? Group { get; set; }

    public bool IsStopped { get; set; }

    public float Gain => IsStopped ? 0 : Volume * (Group?.Gain ?? 1);

    /// <summary>Adds the next samples to the buffer; false when there will be no more.</summary>
    public bool MixInto(Span<float> buffer, float masterGain)
    {
        var samples = clip.Samples;
        var step = (double)clip.SampleRate / AudioOutput.SampleRate;
        var (isStopped, loop, target) = (IsStopped, Loop, Gain * masterGain);
        var gain = _gain ?? target;
        foreach (ref var output in buffer)
        {
            if (_position >= samples.Length)
            {
                if (!loop)
                    return false;
                _position %= samples.Length;
            }

            var index = (int)_position;
            var next = index + 1 < samples.Length ? samples[index + 1] : (loop ? samples[0] : 0);
            gain += Math.Clamp(target - gain, -MaxGainStep, MaxGainStep);
            output += float.Lerp(samples[index], next, (float)(_position - index)) * gain / -short.MinValue;
            _position += step;
        }

        _gain = gain;
        return !isStopped || gain > 0;
    }
}
