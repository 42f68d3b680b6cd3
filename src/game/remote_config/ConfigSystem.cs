/*
 * Rebuilds the game's settings from one JSON document and an ordered list of patches. Requests and
 * patch changes only record what is wanted and raise _isRebuildNeeded. The loop that the
 * constructor starts sees the flag, copies the state, has a worker patch, parse and push it, then
 * settles the waiting request and notifies the adaptors. Only one request can wait at a time.
 * UseBuiltInConfiguration goes round the loop: it resets the adaptors at once and stops a running
 * build through _cancelRebuild.
 */
using Pipfall.Game.Backend;
using Outcome = Pipfall.Core.Result<(string Name, string Stack)>;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Patches and reads the active document on a worker, one rebuild at a time, and pushes it to the adaptors.</summary>
public sealed class ConfigSystem : IConfigSystem, IDisposable
{
    private const string BUILTIN_DCX_NAME = "BUILTIN_DCX_";
    private const string TimingCategory = "Config System";

    private readonly CancellationTokenSource _cts = new();
    private readonly ITimingService _timingService;
    private readonly List<IDcxAdaptor> _adaptors;
    private readonly ConfigData _builtinDataRaw;
    /// <summary>
    /// After construction this changes only when a rebuild succeeds or the built-in document is
    /// restored, while ActiveConfigData changes as soon as a request is accepted, so the two can
    /// differ in between.
    /// </summary>
    private string _activeConfigStack;
    private List<ConfigPatchData> _patches = [];
    private bool _isRebuildNeeded;
    /// <summary>
    /// Raised outside the worker and read inside it, hence volatile. Rebuild lowers it before each
    /// build.
    /// </summary>
    private volatile bool _cancelRebuild;
    private TaskCompletionSource<Outcome>? _rebuiltCompletionSource;
    /// <summary>
    /// True while the running rebuild is the one that answers the pending request. A request made
    /// during a rebuild that a patch caused leaves this false, so the next rebuild settles it
    /// instead.
    /// </summary>
    private bool _isRequestUnderWay;

    public ConfigSystem(
        string bakedDcx,
        IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> getDeviceInfo,
        ITimingService timingService,
        IEnumerable<IDcxAdaptor?> adaptors
    )
    {
        _timingService = timingService;
        _adaptors = [.. adaptors.OfType<IDcxAdaptor>()];
        _activeConfigStack = BUILTIN_DCX_NAME + getDeviceInfo.Invoke(new DeviceInfoRequest()).FullVersion;
        ActiveConfigData = _builtinDataRaw = new ConfigData(_activeConfigStack, bakedDcx, ConfigSource.Baked, null);
        MonitorAndRebuild(_cts.Token).SuppressCancellation().Forget(ForgetContexts.CONFIG_SYSTEM_REBUILD);
    }

    public ConfigData ActiveConfigData { get; private set; }

    public string GetCurrentConfigName() => ActiveConfigData.ConfigName;

    public string GetCurrentConfigStack() => _activeConfigStack;

    public void UseBuiltInConfiguration()
    {
        using var sample = _timingService.Trace(TimingCategory, "Apply Builtin Configuration");
        _cancelRebuild = true;
        ActiveConfigData = _builtinDataRaw;
        _activeConfigStack = _builtinDataRaw.ConfigName;
        _adaptors.ForEach(adaptor => adaptor.ResetData());
        NotifyAdaptors();
        // Drops a rebuild that has not begun. The patches stay in the list and apply again at the
        // next rebuild.
        _isRebuildNeeded = false;

        // The loop will now never pick this request up, and it would block all later ones.
        if (!_isRequestUnderWay)
            Settle(Outcome.FromException(new OperationCanceledException()));
    }

    public Task<Outcome> UseBuiltInConfigurationWithPatches() => UseConfiguration(_builtinDataRaw);

    public Task<Outcome> UseConfiguration(ConfigData configData)
    {
        if (_rebuiltCompletionSource is not null)
            return Task.FromResult(Outcome.FromException(new Exception("Rebuild already in progress")));

        ActiveConfigData = configData;
        _isRebuildNeeded = true;
        _rebuiltCompletionSource = new();
        return _rebuiltCompletionSource.Task;
    }

    /// <summary>
    /// A late adaptor receives no record until the next rebuild, because joining the list does not
    /// ask for one.
    /// </summary>
    public IDisposable RegisterAdaptor(IDcxAdaptor? adaptor) =>
        adaptor is null ? Disposable.Empty : _adaptors.DisposableAdd(adaptor);

    public void Dispose() => _cts.Cancel();

    internal void AddPatch(ConfigPatchData patchData)
    {
        var index = _patches.FindIndex(patch => patch.Id == patchData.Id);
        if (index >= 0)
            _patches[index] = patchData;
        else
            _patches.Add(patchData);
        CvLogger.LogTrace("[ConfigSystem] Add Patch " + patchData.Id);
        // The sort is stable: orders 20, 10, 20 become 10 and then the two 20s as they stood.
        // Order matters because each patch works on the text that the earlier ones produced.
        _patches = [.. _patches.OrderBy(patch => patch.Order)];
        _isRebuildNeeded = true;
    }

    internal void RemovePatch(string id)
    {
        CvLogger.LogTrace("[ConfigSystem] Remove Patch " + id);
        if (_patches.RemoveAll(patch => patch.Id == id) > 0)
            _isRebuildNeeded = true;
        else
            CvLogger.LogWarning($"[ConfigSystem] Patch {id} not found.");
    }

    private async Task MonitorAndRebuild(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Frames.Until(() => _isRebuildNeeded, token);
            // The extra frame lets changes made close together share one rebuild.
            // UseBuiltInConfiguration may lower the flag meanwhile, hence the second check.
            await Frames.Next(token);
            if (_isRebuildNeeded)
                await Rebuild(token);
        }
    }

    private async Task Rebuild(CancellationToken token)
    {
        // Lowered before the state is copied, so a change that arrives while the worker runs
        // raises it again and gets its own rebuild.
        _isRebuildNeeded = false;
        _cancelRebuild = false;
        _isRequestUnderWay = _rebuiltCompletionSource is not null;
        var (document, patches, adaptors) = (ActiveConfigData, _patches.ToArray(), _adaptors.ToArray());

        Result<string> stack;
        using (_timingService.Trace(TimingCategory, "Rebuild Configuration"))
            stack = await Workers.Run(() => Build(document, patches, adaptors));
        token.ThrowIfCancellationRequested();

        // The flag is read again because a cancel can come after the worker's last check, and the
        // built stack must then not replace the built-in name.
        var wasDataChanged = stack.IsSuccess && !_cancelRebuild;
        if (wasDataChanged && stack.value is { } built)
            _activeConfigStack = built;
        if (_isRequestUnderWay)
            Settle(
                new Outcome(stack.IsSuccess ? (GetCurrentConfigName(), _activeConfigStack) : default, stack.exception)
            );
        if (wasDataChanged)
            NotifyAdaptors();
    }

    private void Settle(Outcome outcome)
    {
        // Clear first: whoever awaits this request may make the next one before SetResult returns.
        var request = _rebuiltCompletionSource;
        _rebuiltCompletionSource = null;
        _isRequestUnderWay = false;
        request?.SetResult(outcome);
    }

    /// <summary>
    /// Walks a copy, so a handler may register or remove an adaptor without breaking the loop.
    /// </summary>
    private void NotifyAdaptors() => _adaptors.ToList().ForEach(adaptor => adaptor.InvokeOnDataChanged());

    /// <summary>The worker's share of a rebuild; gives the configuration stack.</summary>
    private Result<string> Build(ConfigData document, ConfigPatchData[] patches, IDcxAdaptor[] adaptors)
    {
        try
        {
            var (json, stack) = (document.Data, document.ConfigName);
            foreach (var patch in patches)
            {
                ThrowIfRebuildCancelled();
                // A failed patch is left out of both the text and the stack. For document A with
                // patches 1 and 2 from source S, where 1 fails, the stack reads A > S(2).
                if (TryPatch(ref json, patch))
                    stack += $" > {patch.Source}({patch.Id})";
            }
            ThrowIfRebuildCancelled();
            PushToAdaptors(json.AsModel<GameDCX>(), adaptors);
            return stack;
        }
        catch (Exception error)
        {
            CvLogger.LogError($"[ConfigSystem] Error rebuilding configuration -> {error.GetType()} - {error.Message}");
            return Result<string>.FromException(error);
        }
    }

    private static bool TryPatch(ref string json, ConfigPatchData patch)
    {
        try
        {
            // Assigned only once Patch returns, so a throw leaves the text as the earlier patches
            // made it.
            json = JsonPatcher.Patch(json, patch.PatchData);
            return true;
        }
        catch (Exception error)
        {
            CvLogger.LogError($"[ConfigSystem] Exception with patch {patch.Id} -> {error.GetType()} - {error.Message}");
            return false;
        }
    }

    private void PushToAdaptors(GameDCX? record, IDcxAdaptor[] adaptors)
    {
        foreach (var adaptor in adaptors)
        {
            // Stands outside the try, so a cancellation is not reported as an adaptor's error.
            ThrowIfRebuildCancelled();
            try
            {
                adaptor.PushData(record);
            }
            catch (Exception error)
            {
                var name = adaptor.GetType().Name;
                CvLogger.LogError(
                    $"[ConfigSystem] Error in adaptor -> {name}: {error.GetType().Name} - {error.Message}"
                );
                throw new Exception($"Adaptor Error {name} - {error.Message}", error);
            }
        }
    }

    private void ThrowIfRebuildCancelled()
    {
        if (_cancelRebuild)
            throw new OperationCanceledException();
    }
}
