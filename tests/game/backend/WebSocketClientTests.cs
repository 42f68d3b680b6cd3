/*
 * Checks how WebSocketClient keeps a connection alive: it gives up when its pings go unanswered
 * and goes on pinging while pongs come back. Open starts a loopback listener and points the client
 * at it, then Accept takes the connection and completes the handshake. From there a test either
 * stays silent or reads ping frames and writes pongs itself. The error callback feeds a task that
 * a test can await, and one shared token ends any wait that hangs.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Pipfall.Game.Backend;

namespace Pipfall.Game.Tests.Backend;

/// <summary>
/// Pings follow the machine's clock. So that no outcome depends on speed, the idle limit is either beyond reach or
/// bound to pass, and the server is played by hand.
/// </summary>
public sealed class WebSocketClientTests : IDisposable
{
    /// <summary>
    /// The final-frame bit 0x80 together with opcode 9; a pong has opcode 10.
    /// </summary>
    private const byte Ping = 0x89;
    private const byte Pong = 0x8A;
    private static readonly TimeSpan PingInterval = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Continuations run asynchronously, so the test does not resume inside the client's error
    /// callback.
    /// </summary>
    private readonly TaskCompletionSource<string> _error = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _hang = new(TimeSpan.FromMinutes(1));

    public void Dispose()
    {
        _listener.Dispose();
        _hang.Dispose();
    }

    [Fact]
    public async Task AServerThatNeverAnswersAPingLosesItsConnection()
    {
        // The limit is 8 ms and no pong is ever written, so it is bound to pass.
        var socket = Open(idleLimit: PingInterval * 2);
        using var server = await Accept();

        Assert.Contains("Pong", await _error.Task.WaitAsync(_hang.Token));
        socket.Close();
    }

    [Fact]
    public async Task AnIdleSocketGoesOnPingingWhileItIsAnswered()
    {
        var socket = Open(idleLimit: TimeSpan.FromHours(1));
        using var server = await Accept();

        for (var round = 0; round < 3; round++)
        {
            var (kind, payload) = await ReadControlFrame(server);
            Assert.Equal(Ping, kind);
            // A pong has to carry the ping's payload back. Frames from a server are not masked, so
            // the second byte is the bare length.
            await server.WriteAsync((byte[])[Pong, (byte)payload.Length, .. payload], _hang.Token);
        }

        await socket;
        Assert.Equal(WebSocketState.Open, socket.State);
        socket.Close();
    }

    private WebSocketClient Open(TimeSpan idleLimit)
    {
        // Listening starts before the client dials, so its connection can queue until Accept takes
        // it.
        _listener.Start();
        var socket = new WebSocketClient(new Uri($"ws://{_listener.LocalEndpoint}/"), PingInterval, idleLimit)
        {
            OnMessage = _ => { },
            OnError = _error.SetResult,
        };
        socket.Open();
        return socket;
    }

    /// <summary>The server's half of the opening handshake (RFC 6455, 4.2.2).</summary>
    private async Task<NetworkStream> Accept()
    {
        var stream = new NetworkStream(await _listener.AcceptSocketAsync(_hang.Token), ownsSocket: true);
        // The reader may buffer past the headers, but a client sends no frames before it has the
        // reply, so none is lost. Leaving the stream open keeps the socket alive for the test.
        using var request = new StreamReader(stream, leaveOpen: true);
        var key = "";
        while (await request.ReadLineAsync(_hang.Token) is { Length: > 0 } line)
        {
            if (line.Split(": ") is ["Sec-WebSocket-Key", var value])
                key = value;
        }

        var proof = SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"));
        var reply =
            "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + $"Sec-WebSocket-Accept: {Convert.ToBase64String(proof)}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), _hang.Token);
        return stream;
    }

    private async Task<(byte Kind, byte[] Payload)> ReadControlFrame(NetworkStream stream)
    {
        // The kind, the length under the mask bit, and the four bytes of the mask.
        var header = new byte[6];
        await stream.ReadExactlyAsync(header, _hang.Token);
        // A control frame carries at most 125 bytes, so these seven bits hold the whole length.
        // Payload byte 5 is then unmasked with mask byte 1, which is header[3].
        var masked = new byte[header[1] & 0x7F];
        await stream.ReadExactlyAsync(masked, _hang.Token);
        return (header[0], [.. masked.Select((value, index) => (byte)(value ^ header[2 + index % 4]))]);
    }
}
