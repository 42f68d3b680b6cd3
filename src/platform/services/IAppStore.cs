namespace Pipfall.Platform;

/// <summary>The store that the game came from.</summary>
public interface IAppStore
{
    /// <summary>Throws where the store offers no updates from inside the game.</summary>
    IAppUpdateManager CreateUpdateManager();
}

/// <summary>The store's update flow. Every dialog in it is the store's own.</summary>
public interface IAppUpdateManager
{
    Task<(AppUpdateErrorCode Error, StoreUpdateInfo? Info)> GetAppUpdateInfo();
    Task<AppUpdateErrorCode> StartUpdate(StoreUpdateInfo info, AppUpdateOptions options);
    Task<AppUpdateErrorCode> CompleteUpdate();
}

/// <summary>How a step of the update flow ended.</summary>
public enum AppUpdateErrorCode
{
    NoError,
    ErrorApiNotAvailable,
    ErrorUserCanceled,
    ErrorUpdateFailed,
}

/// <summary>A flexible update downloads during play; an immediate one takes over the screen.</summary>
public enum AppUpdateType
{
    Flexible,
    Immediate,
}

/// <summary>How an update is to be made.</summary>
public sealed record AppUpdateOptions(AppUpdateType Type, bool AllowAssetPackDeletion = false);

/// <summary>What the store knows of the newest version. Without an update it allows no type.</summary>
public sealed record StoreUpdateInfo
{
    public int AvailableVersionCode { get; init; }
    public int? ClientVersionStalenessDays { get; init; }
    public int UpdatePriority { get; init; }
    public IReadOnlyList<AppUpdateType> AllowedTypes { get; init; } = [];

    public bool IsUpdateTypeAllowed(AppUpdateOptions options) => AllowedTypes.Contains(options.Type);
}
