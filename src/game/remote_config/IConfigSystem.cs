namespace Pipfall.Game.RemoteConfig;

/// <summary>Owns the active configuration document and turns it into the settings that the game reads.</summary>
public interface IConfigSystem
{
    ConfigData ActiveConfigData { get; }

    string GetCurrentConfigName();

    /// <summary>The name of the document last built, followed by the patches that were applied to it.</summary>
    string GetCurrentConfigStack();

    /// <summary>Switches at once. Settings keep whatever an earlier document gave them.</summary>
    void UseBuiltInConfiguration();

    /// <summary>Never throws; completes on the main thread, with the new settings in place.</summary>
    Task<Result<(string Name, string Stack)>> UseBuiltInConfigurationWithPatches();

    /// <inheritdoc cref="UseBuiltInConfigurationWithPatches"/>
    Task<Result<(string Name, string Stack)>> UseConfiguration(ConfigData configData);
}
