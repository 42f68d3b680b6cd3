namespace Pipfall.Game.Backend;

/// <summary>How thoroughly the game server identifies the player.</summary>
public enum LoginType
{
    Full = 0,
    Quick = 1,
}

/// <summary>The first message on a game-server connection.</summary>
public sealed class GSLoginRequestMessage : IWireMessage
{
    public static string TypeName => "ZARN.GS.Common.Messages.GSLoginRequestMessage";

    public string? FacebookId { get; set; }
    public string? AdId { get; set; }
    public string? AppleId { get; set; }
    public PlayerDevice? PlayerDevice { get; set; }
    public LoginType LoginType { get; set; }
    public string? CAI { get; set; }
    public string? Country { get; set; }
    public string? GameLanguage { get; set; }
}

/// <summary>The player's id on the backend, and whether they are banned.</summary>
public sealed class GSLoginResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "ZARN.GS.Common.Messages.GSLoginResponseMessage";

    public string? SessionId { get; set; }
    public uint PlayerId { get; set; }
    public string? CAI { get; set; }
    public bool IsBanned { get; set; }
    public MessageBatch? PartialStateUpdates { get; set; } = new();
}

/// <summary>What the game server keeps of a player.</summary>
public sealed class GameState
{
    public uint AllTimeWins { get; set; }
    public string? CAI { get; set; } = "";
}

/// <summary>Asks for the stored game state.</summary>
public sealed class GetGameStateRequestMessage : IWireMessage
{
    public static string TypeName => "Game.GS.Common.Messages.GameState.GetGameStateRequestMessage";
}

/// <summary>The stored game state.</summary>
public sealed class GetGameStateResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "Game.GS.Common.Messages.GameState.GetGameStateResponseMessage";

    public GameState? State { get; set; }
}

/// <summary>Replaces the stored game state.</summary>
public sealed class UpdateGameStateRequestMessage : IWireMessage
{
    public static string TypeName => "Game.GS.Common.Messages.GameState.UpdateGameStateRequestMessage";

    public GameState? State { get; set; }
}

/// <summary>Confirms a game-state update.</summary>
public sealed class UpdateGameStateResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "Game.GS.Common.Messages.GameState.UpdateGameStateResponseMessage";
}

/// <summary>Attaches one more identity to the player.</summary>
public sealed class GSAddIdentityRequestMessage : IWireMessage
{
    public static string TypeName => "Game.GS.Common.Messages.GSAddIdentityRequestMessage";

    public PlayerIdentities.Identity? Identity { get; set; }
}

/// <summary>Confirms an added identity.</summary>
public sealed class GSAddIdentityResponseMessage : ZARN_SocketResponseMessage, IWireMessage
{
    public static string TypeName => "Game.GS.Common.Messages.GSAddIdentityResponseMessage";
}

/// <summary>The game server's error codes.</summary>
public static class ZARN_GS_ErrorCodes
{
    public const uint Success = 0;
    public const uint LoginMessageNotFound = 11;
    public const uint InvalidRequestMessage = 22;
    public const uint PlayerIsBanned = 33;
    public const uint FailedCreateSession = 44;
    public const uint QuickLoginNotAvailable = 55;
    public const uint IdentityConflict = 66;
    public const uint WaitingForAccountReactivation = 77;
    public const uint PatchApplyFailed = 88;
    public const uint ServerError = 110;
    public const uint PlayerIdentityAlreadyExists = 120;
}
