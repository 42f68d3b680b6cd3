/*
 * Replaces the request's content with the given bytes, labelled application/octet-stream;
 * ReportSender calls it on each request just before sending.
 */
using System.Net.Http.Headers;
using System.Net.Mime;

namespace Pipfall.Core;

/// <summary>Puts a binary body on an outgoing request.</summary>
public static class HttpRequestExtension
{
    public static void SetRawPayload(this HttpRequestMessage request, byte[] payload) =>
        request.Content = new ByteArrayContent(payload)
        {
            Headers = { ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Octet) },
        };
}
