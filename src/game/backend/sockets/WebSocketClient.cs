using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;
using System.Threading.Channels;

namespace Pipfall.Game.Backend;

/// <summary>
/// One WebSocket connection, run wholly on the thread pool, where its callbacks are made too. Pings and the idle limit
/// follow the machine's clock, not the frames, and a pong counts as a sign of life.
/// </summary>
public sealed class WebSocketClient(Uri uri, TimeSpan pingInterval, TimeSpan idleLimit)
{
    private static readonly TimeSpan GoodbyeLimit = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(15);

    private readonly Channel<string> _outgoing = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource _abort = new();
    private readonly TaskCompletionSource _opening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile WebSocketState _state = WebSocketState.Connecting;
    private volatile bool _closedByUs;
    private long _unansweredSince;

    public required Action<string> OnMessage { get; init; }

    /// <summary>Called at most once, with why the connection failed or was lost; never for <see cref="Close"/>.</summary>
    public required Action<string> OnError { get; init; }

    /// <summary>Connecting, then open, then closed.</summary>
    public WebSocketState State => _closedByUs ? WebSocketState.Closed : _state;

    /// <summary>Milliseconds from a message to the next one from the server, as last measured.</summary>
    public int Latency { get; private set; }

    internal Task Opening => _opening.Task;

    public void Open() => _ = Task.Run(Run);

    /// <summary>Queues one text frame and returns at once.</summary>
    public void Send(string text)
    {
        if (State != WebSocketState.Open || !_outgoing.Writer.TryWrite(text))
            throw new InvalidOperationException("The socket is not open");
    }

    /// <summary>Returns at once. The server gets a moment to hear the goodbye before the line is cut.</summary>
    public void Close()
    {
        _closedByUs = true;
        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(_state == WebSocketState.Open ? GoodbyeLimit : TimeSpan.Zero);
    }

    private async Task Run()
    {
        using var socket = new ClientWebSocket();
        try
        {
            await Connect(socket);
            _state = WebSocketState.Open;
            _opening.SetResult();
            await await Task.WhenAny(ReceiveAll(socket), SendAll(socket));
        }
        catch (Exception error)
        {
            if (!_closedByUs)
                OnError(error.GetBaseException().Message);
        }
        finally
        {
            _state = WebSocketState.Closed;
            _opening.TrySetResult();
            await _abort.CancelAsync();
        }
    }

    private async Task Connect(ClientWebSocket socket)
    {
        // A ping goes out after one quiet interval, so the pong gets what is left of the idle limit.
        socket.Options.KeepAliveInterval = pingInterval;
        socket.Options.KeepAliveTimeout = idleLimit - pingInterval;
        if (uri.IsLoopback)
            socket.Options.Proxy = null;

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        limit.CancelAfter(HandshakeLimit);
        await socket.ConnectAsync(uri, limit.Token);
    }

    private async Task SendAll(ClientWebSocket socket)
    {
        await foreach (var text in _outgoing.Reader.ReadAllAsync(_abort.Token))
        {
            Interlocked.CompareExchange(ref _unansweredSince, Stopwatch.GetTimestamp(), 0);
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, _abort.Token);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
    }

    private async Task ReceiveAll(ClientWebSocket socket)
    {
        while (await Receive(socket) is { } text && !_closedByUs)
        {
            if (Interlocked.Exchange(ref _unansweredSince, 0) is > 0 and var sent)
                Latency = (int)Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
            OnMessage(text);
        }
    }

    /// <summary>The next message, joined from its fragments; null once the server has closed.</summary>
    private async Task<string?> Receive(ClientWebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var fragment = await socket.ReceiveAsync(message.GetMemory(4096), _abort.Token);
            if (fragment.MessageType == WebSocketMessageType.Close)
                return null;
            message.Advance(fragment.Count);
            if (message.WrittenCount > SocketConstants.SOCKET_MAX_MESSAGE_BYTES)
                throw new InvalidDataException("The message is too large");
            if (fragment.EndOfMessage)
                return Encoding.UTF8.GetString(message.WrittenSpan);
        }
    }
}

/// <summary>Lets a socket be awaited.</summary>
public static class SocketExt
{
    /// <summary>Completes once the socket is no longer connecting, whether it opened or not.</summary>
    public static TaskAwaiter GetAwaiter(this WebSocketClient socket) => socket.Opening.GetAwaiter();
}
