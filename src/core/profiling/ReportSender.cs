using System.Text;

namespace Pipfall.Core;

/// <summary>Puts binary reports to one address of the profiling server, one at a time so that they arrive in order.</summary>
internal sealed class ReportSender(string address)
{
    private static readonly HttpClient Remote = new() { Timeout = TimeSpan.FromSeconds(10) };
    private static readonly HttpClient Local = new(new SocketsHttpHandler { UseProxy = false })
    {
        Timeout = Remote.Timeout,
    };

    private readonly Uri _sendEndpoint = new(address);
    private Task _latest = Task.CompletedTask;

    /// <summary>Completes at the server's answer, whatever its status, and fails when there is none.</summary>
    public Task SendAsync(Action<BinaryWriter> writeReport, CancellationToken cancellation = default)
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body, Encoding.UTF8);
        writer.Write(BitConverter.IsLittleEndian);
        writeReport(writer);
        return _latest = PutAsync(_latest, body.ToArray(), cancellation);
    }

    /// <summary>Sends a report whose loss nobody needs to hear of.</summary>
    public void Send(Action<BinaryWriter> writeReport) => SendAsync(writeReport).Catch().Forget();

    public static void WriteDevice(BinaryWriter writer, DeviceInfoResponse device)
    {
        writer.Write(device.Version.GetFullVersion());
        writer.Write(device.EngineVersion);
        writer.Write(device.IsDebugBuild);
        writer.Write(device.DeviceName);
        writer.Write(device.DeviceModel);
        writer.Write(device.OperatingSystem);
    }

    private async Task PutAsync(Task previous, byte[] body, CancellationToken cancellation)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        using var request = new HttpRequestMessage(HttpMethod.Put, _sendEndpoint);
        request.SetRawPayload(body);
        var client = _sendEndpoint.IsLoopback ? Local : Remote;
        using var answer = await client.SendAsync(request, cancellation).ConfigureAwait(false);
    }
}
