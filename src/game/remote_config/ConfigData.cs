using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Where a configuration or localization document came from.</summary>
public enum ConfigSource
{
    Baked = 0,
    Cached = 1,
    Live = 2,
}

/// <summary>One configuration document; <paramref name="Data"/> is the JSON text of a <see cref="GameDCX"/>.</summary>
public readonly record struct ConfigData(string ConfigName, string Data, ConfigSource Source, ABTestGroupsInfo? AbInfo);
