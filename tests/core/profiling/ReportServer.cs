/*
 * Listens on a free local port and serves requests one at a time on a background task started by
 * the constructor. Each body is read to its end, answered with status 500 and only then queued, so
 * a test that sees an entry in Reports knows the exchange is over. Reports copies the queue, which
 * lets tests poll it from another thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Pipfall.Core.Tests;

/// <summary>A profiling server on the loopback interface that keeps what it receives and answers with an error status.</summary>
internal sealed class ReportServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<Report> _reports = [];

    public ReportServer()
    {
        _listener.Prefixes.Add(Url);
        _listener.Start();
        Task.Run(ServeAsync);
    }

    /// <summary>
    /// Initialised before the constructor body runs, which needs it as the listener's prefix.
    /// </summary>
    public string Url { get; } = UnusedUrl();
    public Report[] Reports => [.. _reports];

    public static string UnusedUrl()
    {
        // Port 0 makes the system choose a free port, known once the probe has started; disposing
        // the probe on return frees it for the caller.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            var (request, body) = (context.Request, new MemoryStream());
            await request.InputStream.CopyToAsync(body);
            context.Response.StatusCode = (int)HttpStatusCode.InternalServerError;
            context.Response.Close();
            _reports.Enqueue(
                new Report($"{request.HttpMethod} {request.RawUrl} {request.ContentType}", body.ToArray())
            );
        }
    }

    public sealed record Report(string Request, byte[] Body);
}
