namespace Pipfall.Game.Backend;

/// <summary>A player's public profile.</summary>
public sealed class PlayerInfo
{
    public uint PlayerId { get; set; }
    public PlayerMeta.PlayerMetaType AccountPlayerMetaType { get; set; }
    public string? Name { get; set; }
    public string? AvatarUrl { get; set; }
    public string? Country { get; set; }
    public bool IsBanned { get; set; }
    public DateTime CreateDate { get; set; }
}

/// <summary>The kinds of account.</summary>
public static class PlayerMeta
{
    public enum PlayerMetaType
    {
        Standard = 0,
        Development = 1,
    }
}

/// <summary>A player's game state on the game server.</summary>
public sealed class PlayerGameState
{
    public uint LevelId { get; set; }
    public Dictionary<PlayerResources.PlayerResource, uint>? Resources { get; set; }
    public string? CAI { get; set; } = "";
    public string? Name { get; set; }
    public string? AvatarUrl { get; set; }
}

/// <summary>The kinds of resource that the game server counts.</summary>
public static class PlayerResources
{
    public enum PlayerResource
    {
        Coins = 0,
        Turns = 1,
    }
}

/// <summary>Attaches a Facebook login.</summary>
public sealed class FacebookLoginRequest
{
    public string? FacebookId { get; set; }
}

/// <summary>Confirms a Facebook login; it carries no error code.</summary>
public sealed class FacebookLoginResponse;

/// <summary>The attribution campaign, sent after login.</summary>
public sealed class PostLoginRequest
{
    public string? AppsFlyerCampaignId { get; set; }
}

/// <summary>Messages for debugging a connection.</summary>
public static class DebugMessages
{
    /// <summary>Sets the server's batch counter.</summary>
    public sealed class DebugUpdateMessageBatchIdRequestMessage
    {
        public int Id { get; set; }
    }
}

/// <summary>Messages that exercise the socket protocol.</summary>
public static class TestMessages
{
    /// <summary>A plain test message.</summary>
    public sealed class TestMessage
    {
        public string? Test { get; set; }
    }

    /// <summary>A request sent on a timer.</summary>
    public sealed class PeriodicRequestMessage
    {
        public string? Test { get; set; }
    }

    /// <summary>A response sent on a timer.</summary>
    public sealed class PeriodicResponseMessage
    {
        public string? Test { get; set; }
    }

    /// <summary>Asks the server to start its timer.</summary>
    public sealed class StartSendPeriodicResponsesRequestMessage
    {
        public string? Test { get; set; }
    }

    /// <summary>Provokes an out-of-sync envelope.</summary>
    public sealed class OutOfSyncMessage
    {
        public string? Test { get; set; }
    }

    /// <summary>Provokes a bad batch number.</summary>
    public sealed class DeformedBatchIdMessage
    {
        public string? Test { get; set; }
    }
}
