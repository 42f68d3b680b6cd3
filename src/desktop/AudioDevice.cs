namespace Pipfall.Desktop;

/// <summary>The system's default speakers, which pull the game's sound on a thread of their own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioOutput> _output;

    /// <summary>Where there is no device, tells <paramref name="output"/> so and stays silent.</summary>
    public AudioDevice(AudioOutput output)
    {
        _output = new GCHandle<AudioOutput>(output);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec
            {
                format = SDL_AUDIO_F32,
                channels = 1,
                freq = AudioOutput.SampleRate,
            };
            var handle = GCHandle<AudioOutput>.ToIntPtr(_output);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, handle);
        }

        output.HasDevice = _stream != null;
        if (!output.HasDevice)
            EngineConsole.Log($"[Audio] Playing without sound: {SDL_GetError()}");
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (_stream != null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _output.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Supply(nint output, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        // Each pull of the mixer and each hand-over to the device costs, so a request is met in as few as fit.
        const int batch = 4096;
        var samples = stackalloc float[batch];
        for (var needed = (bytesNeeded + sizeof(float) - 1) / sizeof(float); needed > 0; needed -= batch)
        {
            var count = Math.Min(needed, batch);
            GCHandle<AudioOutput>.FromIntPtr(output).Target.Fill(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
