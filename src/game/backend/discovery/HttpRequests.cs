using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Pipfall.Game.Backend;

/// <summary>Small HTTP exchanges that never throw and never hold up a frame.</summary>
internal static class HttpRequests
{
    private const int MaxReplyBytes = 1024 * 1024;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static HttpContent JsonBody(string json) =>
        new StringContent(json, Encoding.UTF8, MediaTypeHeaderValue.Parse("application/json; charset=UTF-8"));

    /// <summary>Gives the body of a 200 reply, and disposes the request.</summary>
    public static Task<TimedResult<string>> Send(HttpRequestMessage request, CancellationToken token) =>
        Send(request, status => status == HttpStatusCode.OK, token);

    /// <summary>Gives the body of any reply but a client's or a server's error (4xx, 5xx), and disposes the request.</summary>
    public static Task<TimedResult<string>> SendUnlessFailed(HttpRequestMessage request, CancellationToken token) =>
        Send(request, status => (int)status < 400, token);

    public static Task<TimedResult<string>> SendJson<TRequest>(
        Uri uri,
        HttpMethod method,
        TRequest body,
        CancellationToken token
    ) => Send(new HttpRequestMessage(method, uri) { Content = JsonBody(body.AsJson()) }, token);

    public static Task<TimedResult<TResponse>> SendJson<TRequest, TResponse>(
        Uri uri,
        HttpMethod method,
        TRequest body,
        CancellationToken token
    ) => TimedResult.Of(async () => Parse<TResponse>((await SendJson(uri, method, body, token)).Unwrap()));

    public static T Parse<T>(string content) =>
        content.AsModel<T>() ?? throw new FormatException($"Can't parse content ({content}) to type {typeof(T)}");

    private static Task<TimedResult<string>> Send(
        HttpRequestMessage request,
        Func<HttpStatusCode, bool> accepts,
        CancellationToken token
    ) =>
        // On the pool, since finding the proxy and loading certificates are done before the first wait.
        TimedResult.Of(() => Task.Run(() => Exchange(request, accepts, token), token));

    private static async Task<string> Exchange(
        HttpRequestMessage request,
        Func<HttpStatusCode, bool> accepts,
        CancellationToken token
    )
    {
        using var handler = new SocketsHttpHandler { UseProxy = request.RequestUri is { IsLoopback: false } };
        using var client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxReplyBytes };
        using (request)
        {
            using var response = await client.SendAsync(request, token);
            return accepts(response.StatusCode)
                ? await response.Content.ReadAsStringAsync(token)
                : throw new HttpRequestException(response.ReasonPhrase, null, response.StatusCode);
        }
    }
}
