namespace Pipfall.Game.RemoteConfig;

/// <summary>A JSON patch laid over the active configuration. Patches apply by ascending order.</summary>
public sealed class ConfigPatchData
{
    public string Id { get; init; } = "";
    public int Order { get; init; }
    public string PatchData { get; init; } = "";

    /// <summary>Where the patch came from, as the configuration stack shows it.</summary>
    public string Source { get; init; } = "";
}
