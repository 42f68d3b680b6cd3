using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>A cached configuration document, with the app's full version and the server's hash.</summary>
public sealed record DCXCacheInfo
{
    public string? Version { get; init; }
    public string? Name { get; init; }
    public string? Hash { get; init; }
    public ABTestGroupsInfo? AbInfo { get; init; }
    public string? Data { get; init; }
}

/// <summary>Cached texts by language and key. The default value means that none are cached.</summary>
public readonly record struct LcxCacheInfo(
    string? LcxVersion,
    string? Hash,
    IReadOnlyDictionary<string, Dictionary<string, string>>? LocalizationDictionary
);

/// <summary>Cached offer campaigns and their hashes, by id.</summary>
public sealed class MTXCacheInfo
{
    public Dictionary<uint, string?> CampaignHashes { get; init; } = [];
    public Dictionary<uint, MTX_CampaignInfo> Campaigns { get; init; } = [];

    internal static MTXCacheInfo Of(Dictionary<uint, MTX_CampaignInfo> campaigns) =>
        new()
        {
            Campaigns = new(campaigns),
            CampaignHashes = campaigns.ToDictionary(pair => pair.Key, pair => pair.Value.Hash),
        };
}
