/*
 * Talks to the configuration server: after the login it fetches configuration with test groups,
 * campaigns and language texts. Each fetch sends the hashes that the caller already holds, awaits
 * the typed response through the base class and runs inside TimedResult.Of. Incoming text passes
 * through InflateMessage, which turns it into a record, an error or both, and the base class then
 * uses IsMessageErrorCodeFatal to decide whether the connection can go on.
 */
using System.Text.Json;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.Backend.ZARN_GCX_ErrorCodesConsts;

namespace Pipfall.Game.Backend;

/// <summary>Who logs in to the configuration server; the id is the one that the game server gave.</summary>
public sealed record GCXLoginInfo(PlayerDevice Device, uint ServerPlayerId);

/// <summary>The configuration server's answer to a login.</summary>
public sealed record GCXLoginResult(bool IsValid, bool IsBanned, string? SessionId, string? CAI) : ILoginResult;

/// <summary>The connection to the configuration server. Its requests never throw, and expect it to be connected.</summary>
public sealed class GCXSocketComponent(
    Uri uri,
    GCXLoginInfo loginInfo,
    BackendErrorHandler errorHandler,
    CancellationToken token
)
    : LoginSocketComponent<GCXLoginResponseMessage, GCXLoginResult>(
        uri,
        Pack(new GCXLoginRequestMessage { PlayerId = loginInfo.ServerPlayerId, PlayerDevice = loginInfo.Device }),
        errorHandler,
        BackendComponent.GCX,
        token
    )
{
    // A response type must be registered here before a request can await it; otherwise its message
    // is read as unhandled and the waiting request fails. Registering a type twice throws, because
    // With uses Dictionary.Add.
    private static readonly ResponseTypes Responses = new ResponseTypes()
        .With<GCXLoginResponseMessage>()
        .With<DCX_ResponseMessage>()
        .With<ABTestGroupsResponseMessage>()
        .With<MTX_ResponseMessage>()
        .With<AllLCX_ResponseMessage>();

    public Task<TimedResult<(DCX_Info? Dcx, ABTestGroupsInfo? AbInfo)>> GetDCX(
        DCXCacheInfo? cacheInfo,
        CancellationToken cancellation
    ) =>
        TimedResult.Of(async () =>
        {
            // Both requests share one envelope and one outcome: if either fails, neither result is
            // returned. Without a cache both hashes are null.
            var (dcx, groups) = await SendRequestPair<
                DCX_RequestMessage,
                ABTestGroupsRequestMessage,
                DCX_ResponseMessage,
                ABTestGroupsResponseMessage
            >(new() { CacheHash = cacheInfo?.Hash }, new() { CacheHash = cacheInfo?.AbInfo?.CacheHash }, cancellation);
            return (dcx.DCX_Info, groups.ABTestGroupsInfo);
        });

    public Task<TimedResult<(Dictionary<uint, MTX_CampaignInfo>? Campaigns, DateTime ServerTime)>> GetMTX(
        Dictionary<uint, string?>? existingCampaignHashes,
        CancellationToken cancellation
    ) =>
        TimedResult.Of(async () =>
        {
            var request = new MTX_RequestMessage { CacheHashes = existingCampaignHashes };
            var response = await SendRequest<MTX_RequestMessage, MTX_ResponseMessage>(request, cancellation);
            return (response.CampaignsInfo, response.ServerCurrentTime);
        });

    public Task<TimedResult<LCXAllLanguagesInfo?>> GetLCX(string hash, CancellationToken cancellation) =>
        TimedResult.Of(async () =>
        {
            var request = new AllLCX_RequestMessage { CacheHash = hash };
            return (
                await SendRequest<AllLCX_RequestMessage, AllLCX_ResponseMessage>(request, cancellation)
            ).LCXLanguageInfo;
        });

    // A code outside this list makes Receive flag the connection and drop the rest of the frame.
    // The listed ones are still queued, so a refusal fails only the request that waits for that
    // type.
    protected override bool IsMessageErrorCodeFatal(uint code) =>
        code is not (Success or InvalidRequestMessage or PlayerIsBanned);

    // IsValid can be constant because the base class throws on a refusal or an unreadable record
    // before it gets here.
    protected override GCXLoginResult ToLoginResult(GCXLoginResponseMessage response) =>
        new(IsValid: true, response.IsBanned, response.SessionId, response.CAI);

    protected override (ZARN_SocketResponseMessage? Record, Exception? Error) InflateMessage(
        string messageType,
        string message
    )
    {
        try
        {
            // The arms run in order: no record, then success, then any other code. The last
            // returns the record along with the error, since the caller needs its code to judge
            // whether it is fatal.
            return Responses.Read(messageType, message) switch
            {
                null => (null, new Exception("Unhandled GCX message type: " + messageType)),
                { ErrorCode: Success } record => (record, null),
                var record => (record, new Exception($"GCX error code: {record.ErrorCode}, {record.ErrorText}")),
            };
        }
        catch (JsonException exception)
        {
            // Returned rather than thrown, so the receiver can still queue the failure under its
            // message type and the waiting request ends with this exception.
            return (null, exception);
        }
    }
}
