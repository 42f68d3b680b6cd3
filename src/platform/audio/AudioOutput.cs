using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipfall.Platform;

/// <summary>Mixes everything that is playing into the mono samples that a host's audio device pulls.</summary>
public sealed class AudioOutput
{
    public const int SampleRate = 44100;

    /// <summary>Up to this level samples pass unchanged; louder ones bend towards full scale in place of clipping.</summary>
    private const float Knee = 0.7f;

    private readonly List<Playback> _playing = [];

    /// <summary>Set by a host that calls <see cref="Fill"/>. Without one, nothing is kept for mixing.</summary>
    public bool HasDevice { get; set; }

    internal bool IsPaused { get; set; }

    internal float Volume { get; set; } = 1;

    /// <summary>May be called on any thread.</summary>
    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        if (IsPaused)
            return;

        lock (_playing)
        {
            for (var i = _playing.Count - 1; i >= 0; i--)
            {
                if (!_playing[i].MixInto(buffer, Volume))
                    _playing.RemoveAt(i);
            }
        }

        if (IsWithinKnee(buffer))
            return;
        foreach (ref var sample in buffer)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    /// <summary>Whether no sample needs bending, which is nearly always; looked at many samples at a time.</summary>
    private static bool IsWithinKnee(ReadOnlySpan<float> buffer)
    {
        var knee = new Vector<float>(Knee);
        var wholeVectors = buffer.Length - buffer.Length % Vector<float>.Count;
        foreach (var samples in MemoryMarshal.Cast<float, Vector<float>>(buffer[..wholeVectors]))
        {
            if (Vector.GreaterThanAny(Vector.Abs(samples), knee))
                return false;
        }
        foreach (var sample in buffer[wholeVectors..])
        {
            if (Math.Abs(sample) > Knee)
                return false;
        }
        return true;
    }

    internal void Start(Playback playback)
    {
        if (Engine.Current.Host is HeadlessHost headless)
            headless.Record(playback);
        if (!HasDevice)
            return;
        lock (_playing)
            _playing.Add(playback);
    }
}

/// <summary>The player's ear: what applies to all sound at once.</summary>
public static class AudioListener
{
    /// <summary>While paused, every source holds its place.</summary>
    public static bool IsPaused
    {
        get => Engine.Current.Audio.IsPaused;
        set => Engine.Current.Audio.IsPaused = value;
    }

    /// <summary>From 0 to 1.</summary>
    public static float Volume
    {
        get => Engine.Current.Audio.Volume;
        set => Engine.Current.Audio.Volume = Maths.Clamp01(value);
    }
}
