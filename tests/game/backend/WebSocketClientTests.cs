using System.Net.WebSockets;
using Pipfall.DevServer;
using Pipfall.Game.Backend;

namespace Pipfall.Game.Tests.Backend;

public sealed class WebSocketClientTests
{
    // Pings follow the machine's clock, so this one test takes real time: the idle limit, cut down from 15 s.
    [Fact]
    public async Task SilenceClosesASocketWhilePongsKeepAnIdleOneOpen()
    {
        using var content = new TempFolder();
        using var server = new DevBackend(content.Path);
        server.Start();
        server.Faults[Exchange.GameLogin] = new Fault.Silence();
        var (idle, _) = await Open(server);
        var (silenced, lost) = await Open(server);

        silenced.Send(new MessageBatch { Messages = [new(GSLoginRequestMessage.TypeName, "{}")] }.AsJson());

        Assert.Contains("Pong", await lost.WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Equal(WebSocketState.Open, idle.State);
        idle.Close();
    }

    private static async Task<(WebSocketClient, Task<string>)> Open(DevBackend server)
    {
        var error = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var address = new Uri($"ws://127.0.0.1:{server.Port}{DevBackend.GamePath}");
        var socket = new WebSocketClient(address, TimeSpan.FromSeconds(0.2), TimeSpan.FromSeconds(5))
        {
            OnMessage = _ => { },
            OnError = error.SetResult,
        };
        socket.Open();
        await socket;
        return (socket, error.Task);
    }
}
