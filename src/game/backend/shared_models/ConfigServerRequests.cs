namespace Pipfall.Game.Backend;

/// <summary>The older request for the player's test groups.</summary>
public sealed class TestGroupsRequestMessage;

/// <summary>Pairs of test name and group.</summary>
public sealed class TestGroupsResponseMessage : ZARN_SocketResponseMessage
{
    public List<Tuple<string, int>>? TestGroups { get; set; } = [];
}

/// <summary>Asks for the player's segments.</summary>
public sealed class SegmentationRequestMessage
{
    public string? CacheHash { get; set; }
}

/// <summary>The player's segments.</summary>
public sealed class SegmentationResponseMessage : ZARN_SocketResponseMessage
{
    public SegmentationInfo? SegmentationInfo { get; set; }
}

/// <summary>Asks for chosen campaigns by id and hash.</summary>
public sealed class MTXCampaignsById_RequestMessage
{
    public Dictionary<uint, string>? CampaignsInfo { get; set; }
    public string? Language { get; set; }
}

/// <summary>Asks for the texts of one language.</summary>
public sealed class LCXLanguage_RequestMessage
{
    public string? LanguageCode { get; set; }
    public string? CacheHash { get; set; }
}

/// <summary>The texts of one language.</summary>
public sealed class LCXLanguage_ResponseMessage : ZARN_SocketResponseMessage
{
    public LCXLanguageInfo? LCXLanguageInfo { get; set; }
}

/// <summary>Tells the server the player's language.</summary>
public sealed class ChangeLanguage_RequestMessage
{
    public string? LanguageCode { get; set; }
}

/// <summary>Asks which languages are available.</summary>
public sealed class Languages_RequestMessage;

/// <summary>The available languages.</summary>
public sealed class Languages_ResponseMessage : ZARN_SocketResponseMessage
{
    public List<LanguageData>? Languages { get; set; }

    /// <summary>One available language.</summary>
    public sealed class LanguageData
    {
        public string? DisplayName { get; set; }
        public string? LanguageCode { get; set; }
    }
}

/// <summary>Asks for parts of the configuration, as pairs of type and cached hash.</summary>
public sealed class PartialDCX_RequestMessage
{
    public List<Tuple<string, string>>? ConfigParts { get; set; }
}

/// <summary>Parts of the configuration, with a hash for each.</summary>
public sealed class PartialDCX_ResponseMessage : ZARN_SocketResponseMessage
{
    public DCX_Info? DCX_Info { get; set; }
    public Dictionary<string, string>? PartialHashes { get; set; } = [];
}

/// <summary>Asks for the client configuration.</summary>
public sealed class CCX_RequestMessage
{
    public string? CacheHash { get; set; }
}

/// <summary>The client configuration.</summary>
public sealed class CCX_ResponseMessage : ZARN_SocketResponseMessage
{
    public CCX_Info? CCX_Info { get; set; }
}

/// <summary>Client configuration values.</summary>
public sealed class CCX
{
    public Dictionary<string, string>? Data { get; set; } = [];
}

/// <summary>A client configuration with its hash.</summary>
public sealed class CCX_Info
{
    public CCX? CCX { get; set; }
    public string? CacheHash { get; set; }
}
