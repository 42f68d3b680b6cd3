namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for the store's update flow. It has no update unless given one, and notes its steps in the outbox.</summary>
public sealed class LocalAppStore : IAppStore, IAppUpdateManager
{
    public const string Service = "store";

    /// <summary>Without it, asking for the information fails.</summary>
    public StoreUpdateInfo? Update { get; init; } = new();

    public IAppUpdateManager CreateUpdateManager() => this;

    public Task<(AppUpdateErrorCode Error, StoreUpdateInfo? Info)> GetAppUpdateInfo() =>
        Task.FromResult(
            (Update is null ? AppUpdateErrorCode.ErrorApiNotAvailable : AppUpdateErrorCode.NoError, Update)
        );

    public Task<AppUpdateErrorCode> StartUpdate(StoreUpdateInfo info, AppUpdateOptions options) =>
        Note(options.Type == AppUpdateType.Immediate ? "immediate_update_started" : "flexible_update_started");

    public Task<AppUpdateErrorCode> CompleteUpdate() => Note("update_completed");

    private static Task<AppUpdateErrorCode> Note(string step)
    {
        Outbox.Current.Append(Service, step);
        return Task.FromResult(AppUpdateErrorCode.NoError);
    }
}
