/*
 * Fetches the server addresses from one discovery URL and turns them into ZarnEndpoints.
 * GetRemoteEndpoints loops over Request, which throws on a failed exchange, an unreadable body or
 * a missing socket address. Each such error is reported and logged, and the last one is returned
 * as a failed result once the tries run out.
 */
namespace Pipfall.Game.Backend;

/// <summary>Finds out where the servers are today.</summary>
public interface IZarnDiscovery
{
    Uri GetDiscoveryEndpoint();

    /// <summary>Throws only when cancelled.</summary>
    Task<Result<ZarnEndpoints>> GetRemoteEndpoints(CancellationToken token);
}

/// <summary>Asks the discovery service over HTTP, up to five times.</summary>
public sealed class ZarnDiscovery(string discoveryEndpoint, BackendErrorHandler errorHandler) : IZarnDiscovery
{
    private const int MaxTries = 5;

    /// <summary>
    /// A malformed address throws here, at construction, and not as a failed try.
    /// </summary>
    private readonly Uri _uri = new(discoveryEndpoint);

    public Uri GetDiscoveryEndpoint() => _uri;

    public async Task<Result<ZarnEndpoints>> GetRemoteEndpoints(CancellationToken token)
    {
        var backout = new ExponentialBackout();
        while (true)
        {
            // Outside the try, so that cancellation leaves the method; the catch below takes every
            // exception, a cancelled wait included.
            token.ThrowIfCancellationRequested();
            try
            {
                await backout.WaitUntilCooldownIfNeeded(token);
                return await Request(token);
            }
            catch (Exception error)
            {
                errorHandler(BackendComponent.Discovery, error);
                CvLogger.LogInformation(
                    $"[ZarnDiscovery] Exception encountered while fetching endpoints, retrying...\n{error.GetType().Name}: {error.Message}"
                );
                // After cancellation the loop turns once more, so the check at its top throws
                // instead of a failure being returned.
                if (backout.GetCurrentAttempt() >= MaxTries && !token.IsCancellationRequested)
                    return Result<ZarnEndpoints>.FromException(error);
            }
        }
    }

    private async Task<ZarnEndpoints> Request(CancellationToken token)
    {
        CvLogger.LogInformation($"[DiscoveryComponent] Requesting remote endpoints from - {_uri}");
        // Only what a client counts as a failure fails the try on its status; otherwise the body decides.
        var reply = await HttpRequests.SendUnlessFailed(new HttpRequestMessage(HttpMethod.Get, _uri), token);
        token.ThrowIfCancellationRequested();
        var entries = HttpRequests.Parse<List<DiscoveryEntry?>>(reply.Unwrap());
        // The first exact, case-sensitive match wins. A missing name gives null, which fails the
        // try for GS or GCX but only leaves IAPEndpoint null.
        string? LinkOf(string name) => entries.Find(entry => entry?.Name == name)?.Link;

        var found = ZarnEndpoints.FromLinks(LinkOf("GS"), LinkOf("GCX"), LinkOf("IAP"));
        CvLogger.LogInformation(
            "[DiscoveryComponent] Located remote endpoints:"
                + $"\nGS = {found.GameServerEndpoint}\nGCX = {found.ConfigEndpoint}\nIAP = {found.IAPEndpoint}"
        );
        return found;
    }
}
