using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipfall.DevServer;

/// <summary>The kinds of request that the server answers.</summary>
public enum Exchange
{
    Discovery,
    GameLogin,
    ConfigLogin,
    Configuration,
    TestGroups,
    Texts,
    Campaigns,
}

/// <summary>
/// The socket protocol, written apart from the game's own records so that a mistake on one side cannot hide behind the
/// same mistake on the other.
/// </summary>
internal static class Protocol
{
    public const int LoginMessageNotFound = 11;
    public const int InvalidRequestMessage = 22;

    private const string RequestEnding = "RequestMessage";

    private static readonly Dictionary<string, Exchange> Exchanges = new()
    {
        ["ZARN.GS.Common.Messages.GSLoginRequestMessage"] = Exchange.GameLogin,
        ["ZARN.GCX.Common.Messages.Login.GCXLoginRequestMessage"] = Exchange.ConfigLogin,
        ["ZARN.GCX.Common.Messages.DCX.DCX_RequestMessage"] = Exchange.Configuration,
        ["ZARN.GCX.Common.Messages.Segmentation.ABTestGroupsRequestMessage"] = Exchange.TestGroups,
        ["ZARN.GCX.Common.Messages.LCX.AllLCX_RequestMessage"] = Exchange.Texts,
        ["ZARN.GCX.Common.Messages.MTX.MTX_RequestMessage"] = Exchange.Campaigns,
    };

    public static Exchange? ExchangeOf(string requestType) =>
        Exchanges.TryGetValue(requestType, out var exchange) ? exchange : null;

    public static string ResponseTypeOf(string requestType) => requestType.Replace(RequestEnding, "ResponseMessage");

    public static string Error(int code, string text) =>
        JsonSerializer.Serialize(new { ErrorCode = code, ErrorText = text });

    /// <summary>The response's JSON, with the members that every successful response has.</summary>
    public static string Success(JsonObject response)
    {
        response["ErrorCode"] = 0;
        response["ErrorText"] = null;
        return response.ToJsonString();
    }

    /// <summary>One frame. Each message is a pair of its type name and its own JSON text.</summary>
    public sealed record Envelope(int Id, int Error, List<Tuple<string, string>> Messages);
}
