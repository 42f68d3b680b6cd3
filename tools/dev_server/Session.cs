/*
 * Serve is the life of a connection: it reads one whole message at a time, has Respond answer each
 * request in it, and sends the answers back together. Respond takes a planned fault from the
 * server first, then insists on a login, and only then builds an answer. The login flag belongs to
 * the connection, so a new socket starts logged out. Send can also be called from outside the
 * loop, and a semaphore keeps the messages whole.
 */
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipfall.DevServer;

/// <summary>One client's connection to the game server or the configuration server.</summary>
public sealed class Session
{
    private readonly WebSocket _socket;
    private readonly DevBackend _server;
    /// <summary>
    /// Held for a whole message, not for a fragment: otherwise the fragments of two senders could
    /// mix, and a WebSocket allows only one send at a time.
    /// </summary>
    private readonly SemaphoreSlim _sending = new(1, 1);
    private bool _isLoggedIn;

    internal Session(WebSocket socket, string path, DevBackend server) =>
        (_socket, Path, _server) = (socket, path, server);

    /// <summary><see cref="DevBackend.GamePath"/> or <see cref="DevBackend.ConfigPath"/>.</summary>
    public string Path { get; }

    /// <summary>Sends any text as one message, in fragments of the server's size.</summary>
    public async Task Send(string text)
    {
        var rest = Encoding.UTF8.GetBytes(text).AsMemory();
        await _sending.WaitAsync().ConfigureAwait(false);
        try
        {
            // The test comes last so that an empty text still goes out as one empty, final
            // fragment. Ten bytes at a fragment size of 4 leave as 4, 4 and 2, with only the last
            // marked as the end. The size must be above zero, or the rest would never shrink.
            do
            {
                // The cut is made in bytes, so a character of several bytes can be split between
                // fragments, and the other side must join them before decoding.
                var fragment = rest[..Math.Min(rest.Length, _server.FragmentSize)];
                rest = rest[fragment.Length..];
                await _socket
                    .SendAsync(fragment, WebSocketMessageType.Text, rest.IsEmpty, default)
                    .ConfigureAwait(false);
            } while (!rest.IsEmpty);
        }
        finally
        {
            _sending.Release();
        }
    }

    public void Drop() => _socket.Abort();

    /// <summary>
    /// Returns after the client's close frame, which it answers. A cancelled token or a Drop fault
    /// leaves by an exception instead, and then no close frame is sent.
    /// </summary>
    internal async Task Serve(CancellationToken token)
    {
        while (await Receive(token) is { } frame)
        {
            _server.OnFrame(Path, frame);
            var requests = JsonSerializer.Deserialize<Protocol.Envelope>(frame);
            var responses = new List<Tuple<string, string>>();
            // Requests are answered in order, one after the other, so a login counts for those
            // behind it in the same frame.
            foreach (var (type, json) in requests?.Messages ?? [])
            {
                if (await Respond(type, json, token) is { } response)
                    responses.Add(new(Protocol.ResponseTypeOf(type), response));
            }
            // The copy keeps the request's Id and Error and replaces only the messages. When every
            // answer was withheld, nothing is sent at all.
            if (requests is not null && responses.Count > 0)
                await Send(JsonSerializer.Serialize(requests with { Messages = responses }));
        }
        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, token);
    }

    private async Task<string?> Receive(CancellationToken token)
    {
        using var message = new MemoryStream();
        var buffer = new byte[4096];
        // A close frame is the one result with a CloseStatus. It ends the loop, and whatever had
        // arrived of an unfinished message is discarded.
        while (await _socket.ReceiveAsync(buffer, token) is { CloseStatus: null } fragment)
        {
            message.Write(buffer, 0, fragment.Count);
            if (fragment.EndOfMessage)
                return Encoding.UTF8.GetString(message.ToArray());
        }
        return null;
    }

    /// <summary>
    /// Gives the response's JSON, or null when the request is to go unanswered.
    /// </summary>
    private async Task<string?> Respond(string type, string json, CancellationToken token)
    {
        if (Protocol.ExchangeOf(type) is not { } exchange)
            return Protocol.Error(Protocol.InvalidRequestMessage, "Unknown message " + type);

        // Asked for before the login check, so a planned failure or reply reaches even a client
        // that has not logged in. Unknown message types never get this far and use up no fault.
        var fault = _server.Begin(exchange);
        switch (fault)
        {
            case Fault.Fail(var code):
                return Protocol.Error(code, "Failed on purpose");
            case Fault.Reply(var reply):
                return reply;
            case Fault.Stall:
                return null;
            case Fault.Silence:
                // Pings are answered only while a receive is under way.
                await Task.Delay(Timeout.Infinite, token);
                return null;
            case Fault.Drop:
                // The exception passes through Serve, so the answers already gathered for this
                // frame are lost too.
                throw new OperationCanceledException();
        }

        // Once set it stays set, and a login on either kind of path is enough.
        _isLoggedIn |= exchange is Exchange.GameLogin or Exchange.ConfigLogin;
        if (!_isLoggedIn)
            return Protocol.Error(Protocol.LoginMessageNotFound, "Log in first");
        try
        {
            // A ban does not refuse the login: it only sets IsBanned in a login's answer, and has
            // no effect on other exchanges.
            return Protocol.Success(Answer(exchange, JsonNode.Parse(json), isBanned: fault is Fault.Ban));
        }
        catch (JsonException exception)
        {
            _server.Log($"{exchange} failed: {exception.Message}");
            return Protocol.Error(Protocol.InvalidRequestMessage, exception.Message);
        }
    }

    private JsonObject Answer(Exchange exchange, JsonNode? request, bool isBanned) =>
        exchange switch
        {
            Exchange.GameLogin or Exchange.ConfigLogin => new()
            {
                ["SessionId"] = Guid.NewGuid().ToString(),
                ["PlayerId"] = PlayerIdOf((string?)request?["PlayerDevice"]?["GeneratedId"] ?? ""),
                ["CAI"] = "",
                ["IsBanned"] = isBanned,
            },
            Exchange.Configuration => _server.Content.Configuration((string?)request?["CacheHash"]),
            Exchange.TestGroups => _server.Content.TestGroups(),
            Exchange.Texts => _server.Content.Texts((string?)request?["CacheHash"]),
            _ => new() { ["CampaignsInfo"] = new JsonObject(), ["ServerCurrentTime"] = DateTime.UtcNow },
        };

    // Derived, so that a player keeps their id although the server stores nothing.
    private static uint PlayerIdOf(string userId) =>
        BitConverter.ToUInt32(MD5.HashData(Encoding.UTF8.GetBytes(userId)));
}
