using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Where Pipfall's built-in settings differ from the records' own defaults.</summary>
public static class BakedSettings
{
    public static BakedDcxData For(Settings installation)
    {
        var globals = new PipfallGlobalConfigs { EnabledLanguages = Enum.GetValues<SupportedLanguage>().ToHashSet() };
        if (installation.DiscoveryUrl is null)
        {
            // Only a remote document ends the splash's waits, so without a backend every launch would sit them out.
            globals.SplashScreenBehaviour = SplashScreenBehaviour.Skip;
            globals.FirstLaunchSplashScreenBehaviour = SplashScreenBehaviour.Skip;
        }
        else
        {
            globals.BackendConnectTimeoutSec = 3;
        }
        return new BakedDcxData { GlobalConfigsDefaults = globals };
    }
}
