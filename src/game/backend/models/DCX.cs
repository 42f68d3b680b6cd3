using System.Text.Json;

namespace Pipfall.Game.Backend;

/// <summary>The configuration document and its hash; the document is absent when the cached one is current.</summary>
public sealed class DCX_Info
{
    public JsonElement? DCX { get; set; }
    public string? Hash { get; set; }
}

/// <summary>A named configuration document; its configuration reads as a <see cref="GameDCX"/>.</summary>
public sealed class DCX
{
    public uint Id { get; set; }
    public string? Name { get; set; }
    public string? GameClient { get; set; }
    public JsonElement? Configuration { get; set; }
}

/// <summary>The player's A/B test groups and the server's hash of the list.</summary>
public sealed class ABTestGroupsInfo
{
    public List<ABTestGroupInfo>? ABTestGroups { get; set; }
    public string? CacheHash { get; set; }
}

/// <summary>The group that the player is in for one test.</summary>
public sealed class ABTestGroupInfo
{
    public string? TestName { get; set; }
    public int TestGroupId { get; set; }
}

/// <summary>The player's segment names and the hash of the list.</summary>
public sealed class SegmentationInfo
{
    public List<string>? Segments { get; set; }
    public string? CacheHash { get; set; }
}
