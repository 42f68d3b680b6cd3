namespace Pipfall.Game.Backend;

/// <summary>The base of data that differs per player segment.</summary>
public class SegmentData
{
    public uint SegmentId { get; set; }
    public string? SegmentKey { get; set; }
    public uint BO_VisualOrder { get; set; }
}

/// <summary>A segment's configuration change, as patch text.</summary>
public sealed class MTX_ConfigChange : SegmentData
{
    public string? Patch { get; set; }
}

/// <summary>A segment's template data.</summary>
public sealed class MTX_EventTemplateSegmentData : SegmentData
{
    public List<MTX_EventComponent>? Components { get; set; } = [];
}

/// <summary>A segment's tournament settings.</summary>
public class ZARNTournamentsConfigurationSegmentData : SegmentData
{
    public Dictionary<string, string>? Globals { get; set; }
}

/// <summary>The game's own tournament settings.</summary>
[GCXModel("TournamentsConfiguration", GCXModelAttribute.ContainerType.Dictionary)]
public sealed class GameTournamentsConfigurationSegmentData : ZARNTournamentsConfigurationSegmentData
{
    public List<LeagueLevelsCycleData>? LeagueLevelsCycle { get; set; }
    public List<RewardsData>? Rewards { get; set; }

    /// <summary>One level of the league cycle.</summary>
    public sealed class LeagueLevelsCycleData
    {
        public string? LevelKey { get; set; }
        public string? LevelCost { get; set; }
    }

    /// <summary>The reward for a final position.</summary>
    public sealed class RewardsData
    {
        public ushort Position { get; set; }
        public string? RewardSyntax { get; set; }
    }
}

/// <summary>A segment's trigger value.</summary>
public sealed class MTX_SegmentData
{
    public string? TriggerValue { get; set; }
    public string? SegmentKey { get; set; }
}
