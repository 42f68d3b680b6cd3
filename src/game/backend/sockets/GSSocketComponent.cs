using System.Text.Json;
using static Pipfall.Game.Backend.ZARN_GS_ErrorCodes;

namespace Pipfall.Game.Backend;

/// <summary>Who logs in to the game server; the language is a tag such as "pt-BR".</summary>
public sealed record GSLoginInfo(PlayerDevice Device, string? FacebookId, string GameLanguageIso);

/// <summary>The game server's answer to a login; <paramref name="ServerId"/> is the player's id on the backend.</summary>
public sealed record GSLoginResult(bool IsValid, bool IsBanned, uint ServerId, string? SessionId, string? CAI)
    : ILoginResult;

/// <summary>Makes the app's own kind of game-server socket.</summary>
public delegate GSSocketComponent CreateGsSocket(
    Uri uri,
    GSLoginInfo loginInfo,
    BackendErrorHandler errorHandler,
    CancellationToken token
);

/// <summary>The connection to the game server, whose login gives the player's id.</summary>
public abstract class GSSocketComponent(
    Uri uri,
    GSLoginInfo loginInfo,
    BackendErrorHandler errorHandler,
    CancellationToken token
)
    : LoginSocketComponent<GSLoginResponseMessage, GSLoginResult>(
        uri,
        Login(loginInfo),
        errorHandler,
        BackendComponent.GS,
        token
    )
{
    protected override bool IsMessageErrorCodeFatal(uint code) =>
        code is not (Success or InvalidRequestMessage or PlayerIsBanned or PlayerIdentityAlreadyExists);

    protected override GSLoginResult ToLoginResult(GSLoginResponseMessage response) =>
        new(IsValid: true, response.IsBanned, response.PlayerId, response.SessionId, response.CAI);

    private static Tuple<string, string> Login(GSLoginInfo info) =>
        Pack(
            new GSLoginRequestMessage
            {
                LoginType = LoginType.Full,
                FacebookId = info.FacebookId,
                PlayerDevice = info.Device,
                GameLanguage = info.GameLanguageIso,
            }
        );
}

/// <summary>The game-server socket with the responses that this game knows.</summary>
public sealed class PipfallGsSocketComponent(
    Uri uri,
    GSLoginInfo loginInfo,
    BackendErrorHandler errorHandler,
    CancellationToken token
) : GSSocketComponent(uri, loginInfo, errorHandler, token)
{
    private static readonly ResponseTypes Responses = new ResponseTypes()
        .With<GSLoginResponseMessage>()
        .With<UpdateGameStateResponseMessage>()
        .With<GetGameStateResponseMessage>()
        .With<GSAddIdentityResponseMessage>();

    protected override (ZARN_SocketResponseMessage? Record, Exception? Error) InflateMessage(
        string messageType,
        string message
    ) =>
        TryRead(messageType, message) switch
        {
            null => (null, new Exception("Unhandled GS message type: " + messageType)),
            { ErrorCode: Success or PlayerIdentityAlreadyExists } record => (record, null),
            var record => (record, new Exception($"GS error code: {record.ErrorCode}, {record.ErrorText}")),
        };

    private static ZARN_SocketResponseMessage? TryRead(string messageType, string message)
    {
        try
        {
            return Responses.Read(messageType, message);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
