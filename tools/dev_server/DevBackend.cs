using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Pipfall.DevServer;

/// <summary>Discovery, the game server and the configuration server on one loopback port; port 0 takes any free one.</summary>
public sealed class DevBackend(string contentFolder, int port = 0) : IDisposable
{
    public const string DiscoveryPath = "/api/discovery/endpoints";
    public const string GamePath = "/gs";
    public const string ConfigPath = "/gcx";

    private readonly ConcurrentDictionary<Session, bool> _sessions = [];
    private readonly ConcurrentDictionary<Exchange, int> _counts = [];
    private WebApplication? _app;

    /// <summary>The path and the text of each frame received. Raised on the server's threads.</summary>
    public event Action<string, string>? FrameReceived;

    /// <summary>Fixed by the first start, so that a restart keeps the address.</summary>
    public int Port { get; private set; } = port;

    public string DiscoveryUrl => $"http://127.0.0.1:{Port}{DiscoveryPath}";
    public Faults Faults { get; } = new();
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>The most bytes in one fragment of a message.</summary>
    public int FragmentSize { get; set; } = int.MaxValue;

    public IReadOnlyList<Session> Sessions => [.. _sessions.Keys];

    internal Content Content { get; } = new(contentFolder);

    /// <summary>How many such requests have arrived. By the time one is counted, its fault has been chosen.</summary>
    public int Count(Exchange exchange) => _counts.GetValueOrDefault(exchange);

    /// <summary>Returns once the server is listening.</summary>
    public void Start()
    {
        if (_app is null)
            Block(Listen);
    }

    /// <summary>Cuts every connection and stops listening.</summary>
    public void Stop()
    {
        if (Interlocked.Exchange(ref _app, null) is not { } app)
            return;
        Block(async () =>
        {
            await app.StopAsync(new CancellationToken(canceled: true));
            await app.DisposeAsync();
        });
    }

    public void Dispose() => Stop();

    internal Fault? Begin(Exchange exchange)
    {
        var fault = Faults[exchange];
        _counts.AddOrUpdate(exchange, 1, (_, count) => count + 1);
        Log($"{exchange} {fault}".TrimEnd());
        return fault;
    }

    internal void OnFrame(string path, string frame) => FrameReceived?.Invoke(path, frame);

    // On the pool: a test's own thread runs the game's continuations, and is blocked here.
    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private async Task Listen()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, Port));
        builder.Services.AddSingleton<IHostLifetime, NoSignalHandling>();
        var app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Run(Handle);
        await app.StartAsync();
        Port = new Uri(app.Urls.Single()).Port;
        _app = app;
    }

    private Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value;
        if (path == DiscoveryPath)
            return Discover(context);
        if (path is GamePath or ConfigPath && context.WebSockets.IsWebSocketRequest)
            return Serve(context, path);
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private async Task Discover(HttpContext context)
    {
        switch (Begin(Exchange.Discovery))
        {
            case Fault.Fail(var status):
                context.Response.StatusCode = status;
                break;
            case Fault.Reply(var body) reply:
                context.Response.StatusCode = reply.Status;
                await context.Response.WriteAsync(body);
                break;
            case Fault.Stall or Fault.Silence:
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            case Fault.Drop:
                context.Abort();
                break;
            default:
                object[] endpoints = [Endpoint(1, "GS", GamePath), Endpoint(2, "GCX", ConfigPath)];
                await context.Response.WriteAsJsonAsync(endpoints, JsonSerializerOptions.Default);
                break;
        }
    }

    private object Endpoint(int id, string name, string path) =>
        new
        {
            Id = id,
            Name = name,
            Link = $"ws://127.0.0.1:{Port}{path}",
            Status = "Online",
            Type = "WebSocket",
        };

    private async Task Serve(HttpContext context, string path)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var session = new Session(socket, path, this);
        _sessions[session] = true;
        try
        {
            await session.Serve(context.RequestAborted);
        }
        catch (Exception exception)
            when (exception is WebSocketException or OperationCanceledException or JsonException)
        {
            Log(exception is JsonException ? $"{path} sent a bad frame: {exception.Message}" : $"{path} disconnected");
            context.Abort();
        }
        finally
        {
            _sessions.TryRemove(session, out _);
        }
    }

    /// <summary>Leaves Ctrl+C and its kin to the process, which may be a test runner.</summary>
    private sealed class NoSignalHandling : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
