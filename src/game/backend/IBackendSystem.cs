using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Backend;

/// <summary>Keeps the game connected to its backend. Requests wait for the connection, time out in seconds, and never throw.</summary>
public interface IBackendSystem
{
    event Action? OnDispose;

    /// <summary>Starts the connection loop and returns at once. Call it once.</summary>
    void Start(GSLoginInfo loginInfo, CancellationToken token);

    void Stop();

    /// <summary>Starts over from discovery, as soon as the connection is up.</summary>
    void Reset();

    /// <summary>Drops one server's connection, which then reconnects by itself.</summary>
    void CloseSocket(BackendComponent component);

    ConnectivityReport GetConnectivityReport(bool includeDebugInformation);

    Task<TimedResult<(DCX_Info? Dcx, ABTestGroupsInfo? AbInfo)>> GetDCX(
        DCXCacheInfo? cacheInfo,
        float timeout,
        CancellationToken token
    );

    Task<TimedResult<(Dictionary<uint, MTX_CampaignInfo>? Campaigns, DateTime ServerTime)>> GetMTX(
        Dictionary<uint, string?>? existingCampaignHashes,
        float timeout,
        CancellationToken token
    );

    Task<TimedResult<LCXAllLanguagesInfo?>> GetLCX(string hash, float timeout, CancellationToken token);
}
