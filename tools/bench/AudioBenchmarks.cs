/*
 * Times the mixing of four voices into a buffer of SampleRate floats; the setup starts the host
 * and the voices once, and each call then fills the same buffer again.
 */
namespace Pipfall.Bench;

/// <summary>What the audio thread costs.</summary>
public class AudioBenchmarks
{
    private readonly float[] _second = new float[AudioOutput.SampleRate];
    private readonly HeadlessHost _host = new();

    [GlobalSetup]
    public void StartMusicAndEffects()
    {
        _host.Start();
        _host.Engine.Audio.HasDevice = true;
        // Looped, so that no clip runs out over the repeated fills and the mix keeps its four
        // voices.
        foreach (var name in (string[])["BGM_Metagame", "win", "match", "domino_1"])
            SceneObject.Create("Voice").Add(new AudioSource { Clip = AudioClip.Load(name), Loop = true }).Play();
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    [Benchmark]
    public void MixOneSecondOfFourVoices() => _host.Engine.Audio.Fill(_second);
}
