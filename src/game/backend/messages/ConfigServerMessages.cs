namespace Pipfall.Game.Backend;

/// <summary>The first message on a configuration-server connection.</summary>
public sealed class GCXLoginRequestMessage : IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.Login.GCXLoginRequestMessage";

    public uint PlayerId { get; set; }
    public PlayerDevice? PlayerDevice { get; set; }
}

/// <summary>The session, and whether the player is banned.</summary>
public sealed class GCXLoginResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.Login.GCXLoginResponseMessage";

    public string? SessionId { get; set; }
    public string? CAI { get; set; }
    public bool IsBanned { get; set; }
}

/// <summary>Asks for the configuration document, unless the hash is current.</summary>
public sealed class DCX_RequestMessage : IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.DCX.DCX_RequestMessage";

    public string? CacheHash { get; set; }
}

/// <summary>The configuration document.</summary>
public sealed class DCX_ResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.DCX.DCX_ResponseMessage";

    public DCX_Info? DCX_Info { get; set; }
}

/// <summary>Asks for the player's A/B test groups.</summary>
public sealed class ABTestGroupsRequestMessage : IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.Segmentation.ABTestGroupsRequestMessage";

    public string? CacheHash { get; set; }
}

/// <summary>The player's A/B test groups.</summary>
public sealed class ABTestGroupsResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.Segmentation.ABTestGroupsResponseMessage";

    public ABTestGroupsInfo? ABTestGroupsInfo { get; set; }
}

/// <summary>Asks for the offer campaigns, naming the hashes of those already held.</summary>
public sealed class MTX_RequestMessage : IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.MTX.MTX_RequestMessage";

    public Dictionary<uint, string?>? CacheHashes { get; set; }
    public string? Language { get; set; }
}

/// <summary>The offer campaigns by id.</summary>
public sealed class MTX_ResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.MTX.MTX_ResponseMessage";

    public Dictionary<uint, MTX_CampaignInfo>? CampaignsInfo { get; set; }

    /// <summary>Written but never read back: a decoded response holds the time of its decoding.</summary>
    public DateTime ServerCurrentTime { get; } = Clock.UtcNow;
}

/// <summary>Asks for the texts of every language, unless the hash is current.</summary>
public sealed class AllLCX_RequestMessage : IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.LCX.AllLCX_RequestMessage";

    public string? CacheHash { get; set; }
}

/// <summary>The texts of every language.</summary>
public sealed class AllLCX_ResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "ZARN.GCX.Common.Messages.LCX.AllLCX_ResponseMessage";

    public LCXAllLanguagesInfo? LCXLanguageInfo { get; set; }
}

/// <summary>The configuration server's error codes.</summary>
public static class ZARN_GCX_ErrorCodesConsts
{
    public const uint Success = 0;
    public const uint LOGIN_MESSAGE_NOT_FOUND = 11;
    public const uint InvalidRequestMessage = 22;
    public const uint PlayerIsBanned = 33;
    public const uint FailedCreateSession = 44;
    public const uint PlayerIdNotFound = 55;
    public const uint WaitingForAccountReactivation = 77;
    public const uint PatchApplyFailed = 88;
    public const uint DCX_NOT_FOUND = 200;
}
