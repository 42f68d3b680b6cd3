namespace Pipfall.Core;

/// <summary>Which deployment of the backend the game talks to.</summary>
public enum BackendEnvironment
{
    Dev = 0,
    QA = 1,
    Prod = 2,
    Local = 3,
}

/// <summary>Whether the game may talk to its backend, which one, and which remote documents it may apply.</summary>
public interface IZarnSettings
{
    bool EnableRemoteData { get; }
    bool EnableMtx { get; }
    bool EnableRemoteLocalization { get; }

    /// <summary>The master switch: no backend connection and no remote documents, cached ones included.</summary>
    bool DisableAllRemoteConnections { get; }

    string GetDiscoveryEndPoint();
    string GetDiscoveryEndPoint(BackendEnvironment environment);
    BackendEnvironment GetBuildTargetEnvironment();
    BackendEnvironment GetRuntimeEnvironment();
}

/// <summary>The framework's settings as authored data.</summary>
public sealed record ZarnSettings : IZarnSettings
{
    public string DiscoveryLocalEndPoint { get; init; } = "http://localhost:7000/api/discovery/endpoints";
    public string DiscoveryDevEndPoint { get; init; } = "";
    public string DiscoveryQaEndPoint { get; init; } = "";
    public string DiscoveryProdEndPoint { get; init; } = "";
    public bool EnableRemoteData { get; init; } = true;
    public bool EnableMtx { get; init; } = true;
    public bool EnableRemoteLocalization { get; init; } = true;

    /// <summary>Picks Dev for a development build and Prod for any other, in place of <see cref="Environment"/>.</summary>
    public bool AutoSelectNonEditorEnvironment { get; init; } = true;
    public BackendEnvironment Environment { get; init; } = BackendEnvironment.Prod;
    public bool DisableAllRemoteConnections { get; init; }

    /// <summary>Uses the installation's discovery address in any kind of build; without one, the game stays offline.</summary>
    public static ZarnSettings From(Settings settings) =>
        new()
        {
            DiscoveryDevEndPoint = settings.DiscoveryUrl ?? "",
            DiscoveryProdEndPoint = settings.DiscoveryUrl ?? "",
            DisableAllRemoteConnections = settings.DiscoveryUrl is null,
        };

    public BackendEnvironment GetRuntimeEnvironment() =>
        !AutoSelectNonEditorEnvironment ? Environment
        : Application.IsDebugBuild ? BackendEnvironment.Dev
        : BackendEnvironment.Prod;

    /// <summary>The game always runs as what it was built for.</summary>
    public BackendEnvironment GetBuildTargetEnvironment() => GetRuntimeEnvironment();

    public string GetDiscoveryEndPoint() => GetDiscoveryEndPoint(GetRuntimeEnvironment());

    public string GetDiscoveryEndPoint(BackendEnvironment environment) =>
        environment switch
        {
            BackendEnvironment.Dev => DiscoveryDevEndPoint,
            BackendEnvironment.QA => DiscoveryQaEndPoint,
            BackendEnvironment.Prod => DiscoveryProdEndPoint,
            BackendEnvironment.Local => DiscoveryLocalEndPoint,
            _ => throw new ArgumentOutOfRangeException(nameof(environment), environment, null),
        };
}

/// <summary>Registers the framework's settings.</summary>
public sealed class ScriptableZarnSettingsRegisterer : ScopeRegisterer
{
    public required IZarnSettings ZarnSettings { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(ZarnSettings);
}
