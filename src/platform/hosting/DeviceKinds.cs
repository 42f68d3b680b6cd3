namespace Pipfall.Platform;

/// <summary>The system that the game runs on. Only the desktops have a host.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    TvOS,
}

/// <summary>How the game came to be on the machine.</summary>
public enum ApplicationInstallMode
{
    Unknown,
    Store,
    DeveloperBuild,
}

/// <summary>How the machine reaches the internet.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
