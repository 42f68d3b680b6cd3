namespace Pipfall.Game.Backend;

/// <summary>An offer campaign and its hash; the campaign is absent when the cached one is current.</summary>
public sealed class MTX_CampaignInfo
{
    public MTX_Campaign? Campaign { get; set; }
    public string? Hash { get; set; }
}

/// <summary>A set of offer events and the time during which they run.</summary>
public sealed class MTX_Campaign
{
    public uint Id { get; set; }
    public string? Name { get; set; }
    public DateTime StartTime { get; set; }
    public DateTime EndTime { get; set; }
    public bool IsLive => IsLiveWithin(TimeSpan.Zero);
    public bool IsPermanent { get; set; }
    public List<MTX_Event>? Events { get; set; } = [];

    public bool IsLiveOrAboutToBecome(uint minutesAboutTo) => IsLiveWithin(TimeSpan.FromMinutes(minutesAboutTo + 1L));

    private bool IsLiveWithin(TimeSpan lead)
    {
        var now = Clock.UtcNow;
        return StartTime - now <= lead && (now <= EndTime || IsPermanent);
    }
}

/// <summary>One offer of a campaign.</summary>
public sealed class MTX_Event
{
    public uint Id { get; set; }
    public string? Name { get; set; }
    public string? EventType { get; set; }
    public bool LockedToInitialSegment { get; set; }
    public int Order { get; set; }
    public MTX_EventBadge? Badge { get; set; } = new();
    public List<PopupPlacement>? PopupPlacements { get; set; }
    public List<Trigger>? StartTriggers { get; set; }
    public List<Trigger>? EndTriggers { get; set; }
    public MTX_EventRecurring? Recurring { get; set; }
    public string? TemplateAssetId { get; set; }
    public List<MTX_EventComponent>? TemplateData { get; set; } = [];
    public string? SegmentData { get; set; }
    public double ActiveDuration { get; set; }

    /// <summary>Where and how often the offer pops up.</summary>
    public sealed class PopupPlacement
    {
        public int Order { get; set; }
        public string? Name { get; set; }
        public int LimitSession { get; set; }
        public int LimitLifetime { get; set; }
        public float Cooldown { get; set; }
    }

    /// <summary>A condition that starts or ends the offer.</summary>
    public sealed class Trigger
    {
        public string? Name { get; set; }
        public Dictionary<string, string>? Values { get; set; }
    }
}

/// <summary>An offer's badge.</summary>
public sealed class MTX_EventBadge
{
    public string? Position { get; set; }
    public bool ShowTimer { get; set; }
    public string? AssetId { get; set; }
    public ushort Order { get; set; }
}

/// <summary>How an offer repeats.</summary>
public sealed class MTX_EventRecurring
{
    public string? Type { get; set; }
    public Dictionary<string, string>? Values { get; set; }
}

/// <summary>One filled-in component of an offer's template.</summary>
public sealed class MTX_EventComponent
{
    public string? ComponentKey { get; set; }
    public List<MTX_EventTemplateComponentAttribute>? Attributes { get; set; }
}

/// <summary>One value of a template component.</summary>
public sealed class MTX_EventTemplateComponentAttribute
{
    public string? AttKey { get; set; }
    public string? AttValue { get; set; }
}

/// <summary>Values of <see cref="MTX_Event.EventType"/>.</summary>
public static class ZARN_GCX_EventTypesConsts
{
    public const string GenericMessage = "GenericMessage";
    public const string DirectPurchase = "DirectPurchase";
}

/// <summary>Names of start triggers.</summary>
public static class ZARN_GCX_StartTriggerTypesConsts
{
    public const string CampaignStart = "CampaignStart";
    public const string PurchaseAnySku = "PurchaseAnySku";
    public const string PurchaseMinPrice = "PurchaseMinPrice";
}

/// <summary>Names of end triggers.</summary>
public static class ZARN_GCX_EndTriggerTypesConsts
{
    public const string CampaignEnd = "CampaignEnd";
}
