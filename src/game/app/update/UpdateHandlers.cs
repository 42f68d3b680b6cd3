/*
 * Chooses how the game is updated and carries out the steps against the store. UpdateHandler
 * builds its inner handler on first access: the store-backed one, or a disabled one if building
 * that throws. The store-backed handler fetches the update info, passes it to TryUpdateAsync and
 * completes the update in a separate call, with the fetched info shared between its steps.
 */
namespace Pipfall.Game.App;

/// <summary>Finds out at first use whether the store can update the game, and forwards to the handler that fits.</summary>
public sealed class UpdateHandler(IAppStore store) : IAppUpdateHandler
{
    public bool Enabled => InternalImplementation.Enabled;

    /// <summary>
    /// Even reading Enabled creates the handler. The choice is kept for this object's lifetime, so
    /// a failed creation is not tried again.
    /// </summary>
    private IAppUpdateHandler InternalImplementation => field ??= CreateAppUpdateHandler();

    public Task<IAppUpdateInfo?> GetUpdateInfo(CancellationToken cancellationToken) =>
        InternalImplementation.GetUpdateInfo(cancellationToken);

    public Task<bool> TryPrepareUpdate(IUpdateSettings updateSettings, CancellationToken cancellationToken) =>
        InternalImplementation.TryPrepareUpdate(updateSettings, cancellationToken);

    public Task<bool> CompleteUpdate(CancellationToken cancellationToken) =>
        InternalImplementation.CompleteUpdate(cancellationToken);

    private IAppUpdateHandler CreateAppUpdateHandler()
    {
        try
        {
            // The constructor calls CreateUpdateManager in a field initializer, so an exception
            // from it is caught here.
            return new AndroidUpdateHandler(store);
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
            return new DisabledUpdateHandler();
        }
    }
}

/// <summary>Updates through the store's update manager.</summary>
public sealed class AndroidUpdateHandler(IAppStore store) : IAppUpdateHandler
{
    private readonly IAppUpdateManager _appUpdateManager = store.CreateUpdateManager();
    private StoreUpdateInfo? _updateInfo;

    public bool Enabled => true;

    /// <summary>
    /// Answers null when nothing was fetched, rather than the zeroed value that From gives for
    /// null.
    /// </summary>
    public async Task<IAppUpdateInfo?> GetUpdateInfo(CancellationToken cancellationToken) =>
        await FetchOnce(cancellationToken) is { } info ? AppUpdateInfo.From(info) : null;

    public async Task<bool> TryPrepareUpdate(IUpdateSettings updateSettings, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return false;
        CvLogger.LogDebug("[Android Updater] Checking for update...");
        return await FetchOnce(cancellationToken) is { } info
            && await _appUpdateManager.TryUpdateAsync(info, updateSettings, cancellationToken);
    }

    public async Task<bool> CompleteUpdate(CancellationToken cancellationToken) =>
        !cancellationToken.IsCancellationRequested
        && await GooglePlayGamesAppUpdate.Succeeds(_appUpdateManager.CompleteUpdate(), cancellationToken);

    /// <summary>
    /// Only a real result is kept: after a failure or cancellation the field stays null and the
    /// next call asks the store again. A second call made while the first still waits also asks.
    /// </summary>
    private async Task<StoreUpdateInfo?> FetchOnce(CancellationToken token) =>
        _updateInfo ??= await _appUpdateManager.GetAppUpdateInfoAsync(token);
}

/// <summary>For where there is no update manager.</summary>
public sealed class DisabledUpdateHandler : IAppUpdateHandler
{
    /// <summary>
    /// AutoAppUpdate stops on this before it calls the steps below.
    /// </summary>
    public bool Enabled => false;

    public Task<IAppUpdateInfo?> GetUpdateInfo(CancellationToken cancellationToken) =>
        Task.FromResult<IAppUpdateInfo?>(null);

    public Task<bool> TryPrepareUpdate(IUpdateSettings updateSettings, CancellationToken cancellationToken) =>
        Task.FromResult(false);

    public Task<bool> CompleteUpdate(CancellationToken cancellationToken) => Task.FromResult(false);
}
