/*
 * Sets up localization in the container: its settings, the language behaviour, and the service
 * with its dictionary and message streams. Once the service is resolved, ResolveCallback combines
 * the player's selected language with the set of enabled ones, and makes the outcome of
 * LanguageToSet active. Either input can therefore change the active language while the game runs.
 */
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Localization;

/// <summary>Registers the localization service, and keeps it in the player's language as far as that is enabled.</summary>
public sealed class PipfallZarnLocalizationRegisterer : ScopeRegisterer
{
    /// <summary>
    /// Loads the source on first read and then keeps it. A source given at initialization prevents
    /// the load, and RegisterTo reads the property, so loading happens during registration at the
    /// latest.
    /// </summary>
    public ExtendedLocalizationScriptableSource ExtendedLocalization
    {
        get => field ??= ExtendedLocalizationScriptableSource.Load();
        init;
    }
    public bool ProcessInput { get; init; } = true;
    public bool ForceRightToLeft { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance<ILocalizationServiceSettings>(
            new LocalizationServiceSettings(ForceRightToLeft, ProcessInput)
        );
        builder.Register<ILocalizationServiceBehaviour, SupportedLanguageLocalizationServiceBehaviour>(
            Lifetime.Singleton
        );
        builder
            .Register<LocalizationService>(Lifetime.Singleton, ResolveCallback)
            .AsImplementedInterfaces()
            .WithParameter<IReadOnlyDictionary<string, Dictionary<string, string>>>(
                ExtendedLocalization.GetDictionary()
            )
            .WithParameter(builder.RegisterObservable<LanguageChangedMessage>())
            .WithParameter(builder.RegisterObservable<LocalizationDictionaryUpdatedMessage>());
    }

    // The stored choice is left alone, so that it comes into effect if its language is enabled later.
    private static void ResolveCallback(LocalizationService service, IObjectResolver resolver) =>
        resolver
            .Resolve<IPipfallPlayerStateSystem>()
            .CurrentSelectedSupportedLanguage.CombineLatest(
                resolver.Resolve<IPipfallGlobalConfigsRx>().EnabledLanguages,
                (selected, enabled) => LanguageToSet(service, selected, enabled)
            )
            .Subscribe(service.SetActiveLanguage);

    /// <summary>
    /// Runs again whenever the selection or the enabled set changes. A fallback is only made active
    /// and never written back to the player's state.
    /// </summary>
    private static ILanguage LanguageToSet(
        ILocalizationService service,
        SupportedLanguage selected,
        IReadOnlySet<SupportedLanguage>? enabled
    ) =>
        enabled.Allows(selected)
            ? service.ToLocalizationServiceLanguage(selected)
            : service.GetFallbackLanguage(selected);
}
