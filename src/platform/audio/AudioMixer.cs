namespace Pipfall.Platform;

/// <summary>A channel that sources are routed to, such as "Master/SFX", and the name that its volume is set by.</summary>
public sealed class AudioMixerGroup(string path, string volumeParameter)
{
    /// <summary>At this volume and below, a group is silent.</summary>
    public const float SilenceDb = -80;

    public string Path => path;

    public string VolumeParameter => volumeParameter;

    public float VolumeDb { get; set; }

    internal float Gain => VolumeDb <= SilenceDb ? 0 : MathF.Pow(10, VolumeDb / 20);
}

/// <summary>A set of groups, found by path, whose volumes are set and read by name, in decibels.</summary>
public sealed class AudioMixer(params AudioMixerGroup[] groups)
{
    public AudioMixerGroup Group(string path) =>
        Array.Find(groups, group => group.Path == path)
        ?? throw new ArgumentException($"The mixer has no group \"{path}\".", nameof(path));

    public void SetVolume(string parameter, float decibels) => Exposing(parameter)?.VolumeDb = decibels;

    /// <summary>Null when no group has that parameter.</summary>
    public float? GetVolume(string parameter) => Exposing(parameter)?.VolumeDb;

    private AudioMixerGroup? Exposing(string parameter) =>
        Array.Find(groups, group => group.VolumeParameter == parameter);
}
