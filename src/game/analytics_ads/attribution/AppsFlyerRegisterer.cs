namespace Pipfall.Game.AnalyticsAds;

/// <summary>The game's account with the attribution service.</summary>
public interface IAppsFlyerConfigs
{
    /// <summary>Needed on iOS only.</summary>
    string AppId { get; }
    string DevKey { get; }
    bool DebugEnabledInDevBuild { get; }
}

/// <inheritdoc cref="IAppsFlyerConfigs"/>
public readonly record struct AppsFlyerConfigs(string AppId, string DevKey, bool DebugEnabledInDevBuild)
    : IAppsFlyerConfigs
{
    /// <summary>Leaves the key out, so that logging the record cannot leak it.</summary>
    public override string ToString() => nameof(AppsFlyerConfigs);
}

/// <summary>Registers the attribution service, its callback receiver and a stream for each of their messages.</summary>
public sealed class AppsFlyerRegisterer : ScopeRegisterer
{
    public string AppId { get; init; } = "";
    public string DevKey { get; init; } = "";
    public bool EnableDebugInDevBuilds { get; init; } = true;

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance<IAppsFlyerConfigs>(new AppsFlyerConfigs(AppId, DevKey, EnableDebugInDevBuilds));
        builder
            .Register<AppsFlyerTrackerProxy>(Lifetime.Singleton)
            .WithParameter(builder.RegisterObservable<AttributionDataMessage>())
            .WithParameter(builder.RegisterObservable<ConversionDataMessage>());
        builder
            .RegisterEntryPoint<AppsFlyerService>()
            .WithParameter(builder.RegisterObservable<AppsFlyerRequestResponseMessage>())
            .WithParameter(builder.RegisterObservable<AppsFlyerInAppResponseMessage>())
            .WithParameter(builder.RegisterObservable<AppsFlyerDeepLinkMessage>());
        builder.AsNoneLazy<IAppsFlyerService>();
    }
}
