namespace Pipfall.Game.RemoteConfig;

/// <summary>The scene that the splash leads to.</summary>
public enum SessionStartFlow
{
    Lobby = 0,
    RegularGame = 1,
    OneRoundGame = 2,
    DailyChallenge = 3,
}

/// <summary>What the splash waits for; each value includes the waits of those before it.</summary>
public enum SplashScreenBehaviour
{
    Skip = 0,
    WaitForCachedConfigs = 1,
    BackendConnected = 2,
    WaitForLiveConfigs = 3,
}

/// <summary>What a request for a rewarded ad does without a network.</summary>
public enum AdNoNetworkBehaviour
{
    SkipAd = 0,
    WaitForNetwork = 1,
}
