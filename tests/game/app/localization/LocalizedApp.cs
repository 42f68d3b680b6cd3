/*
 * Builds a dependency container around the real player state and localization, with only the
 * device's reported language and the pushed configuration supplied by the test. The constructor
 * wires the container and then stores the starting language. Tests change the language, push the
 * list of enabled languages or append live texts, and resolve services from the same container
 * throughout. Disposing it ends the container and the test host.
 */
using Pipfall.Core;
using Pipfall.Game.Backend;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Tests.Localization;

/// <summary>The real player state, settings and localization, with the default set of enabled languages.</summary>
internal sealed class LocalizedApp : IDisposable
{
    private readonly PipfallGlobalConfigsAdaptor _configs;

    public LocalizedApp(string storedLanguage = "English", string deviceLanguage = "English")
    {
        _configs = new(new PipfallGlobalConfigs());
        var builder = new ContainerBuilder();
        // Both interfaces lead to the one instance kept in the field, so data pushed by Enable
        // reaches whatever resolved either of them.
        builder.RegisterInstance<IPipfallGlobalConfigs>(_configs).As<IPipfallGlobalConfigsRx>();
        builder.RegisterInstance<IRequestHandler<DeviceInfoRequest, DeviceInfoResponse>>(new Device(deviceLanguage));
        builder.Register(new PipfallPlayerStateSystemRegisterer());
        builder.Register(new PipfallZarnLocalizationRegisterer());
        Container = builder.Build();
        Player.CurrentSelectedLanguage.Value = storedLanguage;
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the host is already running when
    /// the container is built.
    /// </summary>
    public TestHost Host { get; } = TestHost.Run();
    public IObjectResolver Container { get; }
    public IPipfallPlayerStateSystem Player => Container.Resolve<IPipfallPlayerStateSystem>();
    public ILocalizationService Service => Container.Resolve<ILocalizationService>();

    public void Choose(SupportedLanguage language) => Player.CurrentSelectedSupportedLanguage.Value = language;

    public void Enable(string languages)
    {
        // The pushed value is a comma-separated list such as "English,German,Arabic", and a frame
        // is run after it before the caller goes on.
        _configs.PushData(new GameDCX { Globals = new() { ["enabled_languages"] = languages } });
        Host.Step();
    }

    /// <summary>
    /// Texts are grouped by language first. Giving the same key twice for one language throws,
    /// because ToDictionary rejects duplicates.
    /// </summary>
    public void Append(params (string Language, string Key, string Text)[] texts) =>
        Send<AppendLocalizationRequest, AppendLocalizationResponse>(
            new(
                ConfigSource.Live,
                texts
                    .GroupBy(text => text.Language)
                    .ToDictionary(group => group.Key, group => group.ToDictionary(text => text.Key, text => text.Text))
            )
        );

    public TResponse Send<TRequest, TResponse>(TRequest request) =>
        Container.Resolve<IRequestHandler<TRequest, TResponse>>().Invoke(request);

    public void Dispose()
    {
        // The container goes first, so its services are disposed while the host still exists.
        Container.Dispose();
        Host.Dispose();
    }

    private sealed class Device(string language) : IRequestHandler<DeviceInfoRequest, DeviceInfoResponse>
    {
        public DeviceInfoResponse Invoke(DeviceInfoRequest request) => new() { DeviceLanguage = language };
    }
}
