namespace Pipfall.Game.Backend;

/// <summary>The pacing and limits of a server connection.</summary>
public static class SocketConstants
{
    public const float SOCKET_RETRY_TIME_BASIS = 2;
    public const int SOCKET_RETRY_TIME_MAX_EXPANSION = 6;
    public const int SOCKET_PING_FREQUENCY_MS = 3000;
    public const int SOCKET_PING_TIMEOUT_MS = 15000;
    public const float REQUEST_LOGIN_TIMEOUT = 10;
    public const float SOCKET_RESPONSE_STALE_TIMEOUT_SECONDS = 3;
    public const string WEBSOCKET_CLIENT_ABORT = "Request Aborted!";

    /// <summary>Many times the texts of all languages together, the largest thing a server sends.</summary>
    public const int SOCKET_MAX_MESSAGE_BYTES = 8 * 1024 * 1024;
}
