/*
 * Collects identify and track messages in a batch and posts it as JSON to the Segment batch path.
 * IdentifyMode must be set before Identify, which stores the id that later messages carry. Batch
 * sends by itself once maxBatchSize is reached; otherwise the messages wait for Flush. Each
 * message takes its ids and time when it is queued, so a later change of identity does not touch
 * those already waiting.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pipfall.Game.Backend;
using static Pipfall.Game.AnalyticsAds.PipfallAnalyticsConstants;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Which kind of id a reporter is given.</summary>
public enum IdentifyMode
{
    /// <summary>
    /// Being zero, this is the mode of a new reporter until someone sets another.
    /// </summary>
    Unidentified = 0,
    Anonymous = 1,
    Verified = 2,
}

/// <summary>Posts events in batches to a Segment API at <paramref name="address"/>, once each and without waiting.</summary>
public sealed class SegmentAnalyticsReporter(Uri address, string writeKey, int maxBatchSize = DEFAULT_MAX_BATCH_SIZE)
    : IAnalyticsReporter
{
    /// <summary>
    /// Camel case applies to record members, so AnonymousId is written as anonymousId, but
    /// dictionary keys such as ABTestGroups keep their spelling. Null members are left out, while
    /// null values inside a dictionary are still written.
    /// </summary>
    private static readonly JsonSerializerOptions BodyFormat = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
    };

    private static readonly Dictionary<string, object> SHARED_INTEGRATIONS = new() { ["All"] = true };
    /// <summary>
    /// The same instance goes into each batch, so it must not be changed after creation.
    /// </summary>
    private static readonly Dictionary<string, object> SHARED_CONTEXT = new()
    {
        ["direct"] = true,
        ["library"] = new { Name = AnalyticsConstants.LIBRARY_NAME, Application.Version },
    };

    /// <summary>
    /// Basic authentication expects user:password in Base64; the key is the user and the password
    /// is empty. A key of abc gives YWJjOg==.
    /// </summary>
    private readonly string _authKey = Convert.ToBase64String(Encoding.UTF8.GetBytes(writeKey + ":"));
    private string? _anonymousIdentity;
    private string? _userIdentity;
    private BatchMessage? _currentBatch;

    /// <summary>Nothing is sent until this says what kind of id <see cref="Identify"/> receives.</summary>
    public IdentifyMode IdentifyMode { get; set; }

    private static string Timestamp => Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture);

    public void Identify(string id, IReadOnlyDictionary<string, object?> userProperties)
    {
        // An anonymous id clears the user id, but a verified one leaves the anonymous id in place.
        // After anonymous a1 and then verified u7, messages carry both, which links the two.
        if (IdentifyMode == IdentifyMode.Anonymous)
            (_anonymousIdentity, _userIdentity) = (id, null);
        else
            _userIdentity = id;

        if (IdentifyMode != IdentifyMode.Unidentified)
            Batch(
                new IdentifyMessage(
                    _anonymousIdentity,
                    _userIdentity,
                    SEGMENT_TYPE_IDENTIFY,
                    Timestamp,
                    userProperties.ToDictionary()
                )
            );
    }

    public void Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties,
        IReadOnlyDictionary<string, object?>? superProperties
    )
    {
        // Without a mode there is no telling what kind of id a message would carry, so the event
        // is refused and not queued.
        if (IdentifyMode == IdentifyMode.Unidentified)
            throw new InvalidOperationException("Trying to send events to segment before identifying");

        var properties = EventProperties.Merge(eventProperties, superProperties);
        Batch(
            new TrackMessage(_anonymousIdentity, _userIdentity, SEGMENT_TYPE_TRACK, Timestamp, eventName, properties)
        );
    }

    public void Flush()
    {
        if (_currentBatch is not { } batch)
            return;
        // Detaching the batch first means that messages arriving from now on start a new one and
        // the same batch is not posted twice.
        _currentBatch = null;
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, SEGMENT_ENDPOINT_BATCH))
        {
            Headers = { Authorization = new AuthenticationHeaderValue("Basic", _authKey) },
            Content = HttpRequests.JsonBody(JsonSerializer.Serialize(batch, BodyFormat)),
        };
        // The task is discarded, so a batch that fails to arrive is not put back in the queue.
        _ = HttpRequests.Send(request, CancellationToken.None);
    }

    private void Batch(object message)
    {
        // The list holds object so that the serializer writes each message by its runtime type,
        // which lets both kinds share one batch.
        _currentBatch ??= new BatchMessage([], SHARED_INTEGRATIONS, SHARED_CONTEXT);
        _currentBatch.Batch.Add(message);
        // With the default of 25, the 25th message triggers the request; a limit of 1 or less
        // sends each message alone.
        if (_currentBatch.Batch.Count >= maxBatchSize)
            Flush();
    }

    /// <summary>Names the player, with their properties as traits.</summary>
    public sealed record IdentifyMessage(
        string? AnonymousId,
        string? UserId,
        string Type,
        string Timestamp,
        Dictionary<string, object?> Traits
    );

    /// <summary>One event.</summary>
    public sealed record TrackMessage(
        string? AnonymousId,
        string? UserId,
        string Type,
        string Timestamp,
        string Event,
        Dictionary<string, object?> Properties
    );

    /// <summary>Joins two ids of one player.</summary>
    public sealed record AliasMessage(
        string? UserId,
        string? AnonymousId,
        string? PreviousId,
        string Type,
        string Timestamp
    );

    /// <summary>The body of one request.</summary>
    public sealed record BatchMessage(
        List<object> Batch,
        Dictionary<string, object> Integrations,
        Dictionary<string, object> Context
    );
}
