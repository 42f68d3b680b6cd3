namespace Pipfall.Game.App;

/// <summary>The newest version in the store.</summary>
public interface IAppUpdateInfo
{
    int LatestVersion { get; }

    /// <summary>How long the store has known of it.</summary>
    TimeSpan ClientVersionStaleness { get; }
    int LatestVersionPriority { get; }
}

/// <inheritdoc cref="IAppUpdateInfo"/>
public readonly record struct AppUpdateInfo(
    int LatestVersion,
    TimeSpan ClientVersionStaleness,
    int LatestVersionPriority
) : IAppUpdateInfo
{
    public static AppUpdateInfo From(StoreUpdateInfo? info) =>
        info is null
            ? default
            : new(
                info.AvailableVersionCode,
                TimeSpan.FromDays(info.ClientVersionStalenessDays ?? 0),
                info.UpdatePriority
            );
}

/// <summary>Chooses the kind of update.</summary>
public interface IUpdateSettings
{
    bool ShouldStartFlexibleUpdate(IAppUpdateInfo info);
    bool ShouldStartImmediateUpdate(IAppUpdateInfo info);
}

/// <summary>The steps of an update. One that is refused, fails or is cancelled answers false.</summary>
public interface IAppUpdateHandler
{
    bool Enabled { get; }

    Task<IAppUpdateInfo?> GetUpdateInfo(CancellationToken cancellationToken);
    Task<bool> TryPrepareUpdate(IUpdateSettings updateSettings, CancellationToken cancellationToken);
    Task<bool> CompleteUpdate(CancellationToken cancellationToken);
}
