namespace Pipfall.Platform.Tests;

public sealed class AudioTests : IDisposable
{
    private const int Second = AudioOutput.SampleRate;

    /// <summary>One second at half of full scale, at half the output's rate.</summary>
    private static readonly AudioClip Hum = new("hum", [.. Enumerable.Repeat<short>(16384, Second / 2)], Second / 2);

    private readonly TestHost _host = TestHost.Run();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithoutADeviceAVoiceFinishesByUnscaledTimeAndHoldsWhileTheListenerIsPaused()
    {
        Time.Scale = 0;
        var (once, looped) = (Play(), Play());
        looped.Loop = true;

        _host.Advance(0.9);
        AudioListener.IsPaused = true;
        _host.Advance(5);
        Assert.True(once.IsPlaying);
        AudioListener.IsPaused = false;
        _host.Advance(0.2);
        Assert.Equal((false, true), (once.IsPlaying, looped.IsPlaying));
    }

    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(-20, 0.025f)]
    [InlineData(-80, 0)]
    public void AClipPlaysForItsLengthThroughItsVolumeAndGroup(float decibels, float level)
    {
        _host.Engine.Audio.HasDevice = true;
        var mixer = new AudioMixer(new AudioMixerGroup("Master/SFX", "VolumeSFX"));
        mixer.SetVolume("VolumeSFX", decibels);
        Play(0.5f, mixer.Group("Master/SFX"));

        var samples = Pull(2 * Second);
        Assert.Equal(level, samples[0], 1e-6f);
        Assert.Equal(level, samples[Second - 3], 1e-6f);
        Assert.Equal(0, samples[Second]);
        Assert.Equal(level > 0, _host.HeardSounds.Contains("hum"));
    }

    [Fact]
    public void ALoopHasNoSeamAndDestroyingItsVoiceFadesItWithoutAClick()
    {
        _host.Engine.Audio.HasDevice = true;
        var source = Play();
        source.Loop = true;
        Assert.All(Pull(2 * Second + 100), sample => Assert.Equal(0.5f, sample));

        source.SceneObject.DestroyNow();
        float[] tail = [0.5f, .. Pull(Second / 50)];
        Assert.All(tail.Zip(tail[1..]), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void VoicesThatAddUpBeyondFullScaleAreLimited()
    {
        _host.Engine.Audio.HasDevice = true;
        for (var voice = 0; voice < 3; voice++)
            Play();

        Assert.InRange(Pull(1)[0], 0.9f, 0.9999f);
    }

    [Fact]
    public void TheMixIsTheSameSampleForSampleHoweverTheDeviceSlicesItsPulls()
    {
        // Loud enough together to be limited; a ramp, loop seams and an end fall inside slices of either kind.
        var noise = new Random(17);
        var wave = new AudioClip(
            "wave",
            [.. Enumerable.Range(0, 1001).Select(_ => (short)noise.Next(-32768, 32768))],
            32000
        );
        float[] Mix(int slice)
        {
            var (looped, once) = (new Playback(wave) { Volume = 1, Loop = true }, new Playback(Hum) { Volume = 1 });
            var output = new AudioOutput { HasDevice = true };
            output.Start(looped);
            output.Start(once);
            var before = Pull(output, Second / 4, slice);
            looped.Volume = 0.3f;
            return [.. before, .. Pull(output, 5 * Second / 4, slice)];
        }

        var whole = Mix(4096);
        Assert.Contains(whole, sample => Math.Abs(sample) > 0.9f);
        Assert.Equal(whole, Mix(256));
        Assert.Equal(whole, Mix(49));
    }

    [Fact]
    public void AWavFileIsReadPastUnknownChunksAndRefusedWhenCutShort()
    {
        byte[] format = [.. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 4, 0, 0, 0, 8, 0, 0, 0, 2, 0, 16, 0];
        byte[] oddSized = [.. "LIST"u8, 1, 0, 0, 0, 9, 0];
        byte[] file = [.. "RIFF\0\0\0\0WAVE"u8, .. format, .. oddSized, .. "data"u8, 4, 0, 0, 0, 1, 0, 255, 255];

        var clip = AudioClip.FromWav("two", file);
        Assert.Equal([1, -1], clip.Samples);
        Assert.Equal(0.5f, clip.Length);
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", file.AsSpan(0, length)));
    }

    private static AudioSource Play(float volume = 1, AudioMixerGroup? group = null)
    {
        var source = SceneObject
            .Create("Voice")
            .Add(
                new AudioSource
                {
                    Clip = Hum,
                    Volume = volume,
                    Output = group,
                }
            );
        source.Play();
        return source;
    }

    private static float[] Pull(AudioOutput output, int count, int slice)
    {
        var samples = new float[count];
        for (var start = 0; start < count; start += slice)
            output.Fill(samples.AsSpan(start, Math.Min(slice, count - start)));
        return samples;
    }

    private float[] Pull(int count)
    {
        var samples = new float[count];
        _host.Engine.Audio.Fill(samples);
        return samples;
    }
}
