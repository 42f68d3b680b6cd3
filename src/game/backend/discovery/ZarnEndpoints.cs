namespace Pipfall.Game.Backend;

/// <summary>The addresses of the game, configuration and purchase servers. Its text form is kept on the device.</summary>
public readonly record struct ZarnEndpoints(Uri GameServerEndpoint, Uri ConfigEndpoint, Uri? IAPEndpoint)
{
    public static ZarnEndpoints Parse(string text) =>
        text.Split('|') is [var gs, var gcx, var iap, ..]
            ? FromLinks(gs, gcx, iap)
            : throw new FormatException("Stored endpoints need three parts: " + text);

    /// <summary>Throws without both socket addresses: a socket given a useless one would retry it for ever.</summary>
    internal static ZarnEndpoints FromLinks(string? gs, string? gcx, string? iap) =>
        new(SocketAddress("GS", gs), SocketAddress("GCX", gcx), string.IsNullOrEmpty(iap) ? null : new Uri(iap));

    public override string ToString() =>
        $"{GameServerEndpoint.AbsoluteUri}|{ConfigEndpoint.AbsoluteUri}|{IAPEndpoint?.AbsoluteUri}";

    private static Uri SocketAddress(string name, string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "ws" or "wss"
            ? uri
            : throw new UriFormatException($"No WebSocket address for {name}: \"{link}\"");
}
