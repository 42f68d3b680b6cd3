namespace Pipfall.Core;

public readonly record struct SessionIdRequest;

/// <summary>An id that is new for every run of the game.</summary>
public readonly record struct SessionIdResponse(string id);

public readonly record struct GenerateIdStringRequest;

/// <summary>A user id that is new for every request.</summary>
public readonly record struct GenerateIdStringResponse(string id);

public readonly record struct DeviceInfoRequest;

/// <summary>The build and the machine, as reports describe them.</summary>
public readonly record struct DeviceInfoResponse(
    AppVersion Version,
    string EngineVersion,
    bool IsDebugBuild,
    string DeviceName,
    string DeviceModel,
    string OperatingSystem,
    string DeviceLanguage,
    string FullVersion,
    string InstallerName,
    ApplicationInstallMode InstallMode
);
