/*
 * Registers a factory for the lobby scene, which picks its template only when the container builds
 * it. ChooseTemplate leaves the chosen version in a field, and OnFirstFrame reports that field, so
 * the scene has to be built before then or the report says 0.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.App;

/// <summary>Builds the version of the lobby that the configuration asks for, and reports which it was.</summary>
public sealed class MenuSceneRegisterer : ScopeRegisterer
{
    [Inject]
    private readonly IAnalyticsService _analyticsService = null!;

    private int _lobbyVersionLoaded;

    public required Transform Parent { get; init; }

    /// <summary>Version 1 first.</summary>
    public required IReadOnlyList<Template<MenuScene>> VersionTemplates { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterFromPrefabWithInject(ChooseTemplate, Lifetime.Singleton, _ => Parent);
        builder.AsNoneLazy<MenuScene>();
    }

    protected override void OnFirstFrame() =>
        _analyticsService.Report(
            "lobby loaded",
            new Dictionary<string, object?> { ["lobby_version"] = _lobbyVersionLoaded }
        );

    private Template<MenuScene> ChooseTemplate(IObjectResolver resolver)
    {
        // With three templates, a configured 0 gives version 1 and a 7 gives version 3. An empty
        // list makes Math.Clamp throw, as its maximum falls below 1.
        _lobbyVersionLoaded = Math.Clamp(
            resolver.Resolve<IPipfallGlobalConfigs>().LobbyLayoutVersion,
            1,
            VersionTemplates.Count
        );
        return VersionTemplates[_lobbyVersionLoaded - 1];
    }
}
