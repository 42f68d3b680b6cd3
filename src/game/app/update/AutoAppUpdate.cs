/*
 * Runs one update attempt when the scope starts: it logs what the store offers, prepares the
 * update, and completes it only if preparing succeeded. UpdateHandler does the store work, while
 * AutoAppUpdate supplies the order and the settings. StartAsync hands back the same task without
 * its result, so a refused update ends quietly.
 */
namespace Pipfall.Game.App;

/// <summary>Asks the store for a newer version at launch, and starts its update flow when there is one.</summary>
public sealed class AutoAppUpdate(IBuildInfo buildInfo, IAppStore store) : IAsyncStartable
{
    private readonly UpdateHandler _updateHandler = new(store);

    public Task StartAsync(CancellationToken cancellation) => StartUpdate(cancellation);

    private async Task<bool> StartUpdate(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested || !_updateHandler.Enabled)
            return false;
        // A successful query here also fills the handler's stored info, which TryPrepareUpdate
        // then uses without asking again.
        await LogUpdateInfo();
        return await _updateHandler.TryPrepareUpdate(new UpdateSettings(), cancellationToken)
            && await _updateHandler.CompleteUpdate(cancellationToken);
    }

    private async Task LogUpdateInfo()
    {
        if (await _updateHandler.GetUpdateInfo(CancellationToken.None) is not { } info)
            return;
        CvLogger.LogDebug(
            FormattableString.Invariant(
                $"[Auto Updater] Current Version: {buildInfo.BundleNumber}, Update Version: {info.LatestVersion}, Priority: {info.LatestVersionPriority}, Staleness days: {info.ClientVersionStaleness}"
            )
        );
    }

    private sealed class UpdateSettings : IUpdateSettings
    {
        public bool ShouldStartFlexibleUpdate(IAppUpdateInfo info) => true;

        /// <summary>
        /// Asked before the flexible choice: priority 0 leads to a flexible update, 1 or more to an
        /// immediate one.
        /// </summary>
        public bool ShouldStartImmediateUpdate(IAppUpdateInfo info) => info.LatestVersionPriority > 0;
    }
}

/// <summary>Has the scope check for an update once it is built.</summary>
public sealed class AppUpdateRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        // AsSelf adds the concrete type, which the next call names.
        builder.RegisterEntryPoint<AutoAppUpdate>().AsSelf();
        builder.AsNoneLazy<AutoAppUpdate>();
    }
}
