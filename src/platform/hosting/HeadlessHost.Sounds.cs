namespace Pipfall.Platform;

/// <summary>A clip that was started, and how loud: its source's volume through its mixer group, from 0 to 1.</summary>
public readonly record struct PlayedSound(string Name, float Volume);

public partial class HeadlessHost
{
    /// <summary>Every clip started, in order, muted or not. A test may clear it.</summary>
    public List<PlayedSound> Sounds { get; } = [];

    /// <summary>The names of those in <see cref="Sounds"/> that a player would have heard begin.</summary>
    public IReadOnlyList<string> HeardSounds =>
        [.. Sounds.Where(sound => sound.Volume > 0).Select(sound => sound.Name)];

    internal void Record(Playback playback) =>
        Sounds.Add(new PlayedSound(playback.Clip.Name, playback.Gain * AudioListener.Volume));
}
