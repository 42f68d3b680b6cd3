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
        for (var i = 0; i < buffer.Length; )
        {
            if (_position >= samples.Length)
            {
                if (!loop)
                    return false;
                _position %= samples.Length;
            }

            // Mostly the gain holds and the next sample is in the clip: a run without the checks that a ramp or a seam needs.
            if (gain == target && _position < samples.Length - 1)
            {
                i = MixSteadily(buffer, i, gain, step);
                continue;
            }

            var index = (int)_position;
            var next = index + 1 < samples.Length ? samples[index + 1] : (loop ? samples[0] : 0);
            gain += Math.Clamp(target - gain, -MaxGainStep, MaxGainStep);
            buffer[i++] += float.Lerp(samples[index], next, (float)(_position - index)) * gain / -short.MinValue;
            _position += step;
        }

        _gain = gain;
        return !isStopped || gain > 0;
    }

    /// <summary>The same sums as above, up to the clip's last sample; gives where it stopped.</summary>
    private int MixSteadily(Span<float> buffer, int start, float gain, double step)
    {
        var (samples, position, last) = (clip.Samples, _position, clip.Samples.Length - 1);
        var i = start;
        for (; i < buffer.Length && position < last; i++)
        {
            var index = (int)position;
            buffer[i] +=
                float.Lerp(samples[index], samples[index + 1], (float)(position - index)) * gain / -short.MinValue;
            position += step;
        }
        _position = position;
        return i;
    }
}
