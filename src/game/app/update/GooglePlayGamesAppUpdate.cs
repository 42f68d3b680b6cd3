/*
 * Wraps the store's update operations so that a cancelled wait gives null or false instead of an
 * exception. TryUpdateAsync asks the settings which kind to start, and both kinds meet in
 * StartUpdateAsync, which first checks that the store allows it. Finishes does the waiting for the
 * operations, and Succeeds adds the test of the error code.
 */
namespace Pipfall.Game.App;

/// <summary>The calls into the store's update manager. Its operations are polled once a frame.</summary>
public static class GooglePlayGamesAppUpdate
{
    public static async Task<StoreUpdateInfo?> GetAppUpdateInfoAsync(
        this IAppUpdateManager manager,
        CancellationToken token
    )
    {
        var request = manager.GetAppUpdateInfo();
        if (!await Finishes(request, token))
            return null;
        // The request is complete by now, so this only unpacks its result or rethrows its
        // exception.
        var (error, info) = await request;
        if (error == AppUpdateErrorCode.NoError)
            return info;
        CvLogger.LogError(error);
        return null;
    }

    public static async Task<bool> TryUpdateAsync(
        this IAppUpdateManager manager,
        StoreUpdateInfo? updateInfo,
        IUpdateSettings? updateSettings,
        CancellationToken token
    )
    {
        CvLogger.LogDebug("[GPG Update] Trying to update...");
        if (updateSettings is null || updateInfo is null)
            return false;

        var info = AppUpdateInfo.From(updateInfo);
        // Immediate takes precedence, and its result is final: a refusal by the store does not
        // fall back to a flexible update.
        if (updateSettings.ShouldStartImmediateUpdate(info))
        {
            CvLogger.LogDebug("[GPG Update] Starting immediate update!");
            return await manager.StartImmediateUpdateAsync(updateInfo, token);
        }
        if (!updateSettings.ShouldStartFlexibleUpdate(info))
            return false;
        CvLogger.LogDebug("[GPG Update] Preparing flexible update");
        return await manager.PrepareFlexibleUpdateAsync(updateInfo, token);
    }

    public static Task<bool> StartImmediateUpdateAsync(
        this IAppUpdateManager manager,
        StoreUpdateInfo info,
        CancellationToken token
    ) => manager.StartUpdateAsync(info, new AppUpdateOptions(AppUpdateType.Immediate), token);

    public static Task<bool> PrepareFlexibleUpdateAsync(
        this IAppUpdateManager manager,
        StoreUpdateInfo info,
        CancellationToken token
    ) => manager.StartUpdateAsync(info, new AppUpdateOptions(AppUpdateType.Flexible), token);

    public static async Task<bool> StartUpdateAsync(
        this IAppUpdateManager manager,
        StoreUpdateInfo appUpdateInfo,
        AppUpdateOptions? appUpdateOptions,
        CancellationToken token
    )
    {
        if (appUpdateOptions is null)
            return false;
        if (!appUpdateInfo.IsUpdateTypeAllowed(appUpdateOptions))
        {
            CvLogger.LogDebug("[GPG Update] Update type is not allowed, cancelling...");
            return false;
        }
        CvLogger.LogDebug("[GPG Update] Starting update");
        // The token reaches only the waiting, not StartUpdate, so false after a cancellation does
        // not mean that the update never began.
        return await Succeeds(manager.StartUpdate(appUpdateInfo, appUpdateOptions), token);
    }

    internal static async Task<bool> Succeeds(Task<AppUpdateErrorCode> operation, CancellationToken token) =>
        await Finishes(operation, token) && await operation == AppUpdateErrorCode.NoError;

    private static async Task<bool> Finishes(Task operation, CancellationToken token)
    {
        // Suppressing the cancellation lets the operation's own state decide: true if it has
        // completed, even when the token is cancelled, and false otherwise. A faulted operation
        // counts as completed, and its exception appears when the caller awaits it.
        await Frames.Until(() => operation.IsCompleted, token).SuppressCancellation();
        return operation.IsCompleted;
    }
}
