using System.Text.Json;

namespace Pipfall.Platform;

/// <summary>The few values that differ per installation, read from the optional settings.json.</summary>
public sealed partial record Settings
{
    public const string FileName = "settings.json";

    /// <summary>The backend's discovery address. Without it nothing leaves the machine.</summary>
    public string? DiscoveryUrl { get; init; }

    public bool DebugPanel { get; init; }

    /// <summary>Fixes the puzzle's deal; without it the clock seeds each one.</summary>
    public int? PuzzleSeed { get; init; }

    public string? StorePageUrl { get; init; }
    public string? SupportEmail { get; init; }
    public string? WebsiteUrl { get; init; }
    public string? TermsUrl { get; init; }
    public string? PrivacyUrl { get; init; }

    public string? LeaderboardId { get; init; }
    public string? AdsAppKey { get; init; }
    public string? AttributionDevKey { get; init; }
    public string? AttributionAppId { get; init; }
    public string? MixpanelToken { get; init; }
    public string? MixpanelUrl { get; init; }
    public string? SegmentWriteKey { get; init; }
    public string? SegmentUrl { get; init; }

    /// <summary>Reads the folder's file. A malformed one is reported in one line and gives the defaults.</summary>
    public static Settings Load(string folder, Action<string> reportError)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new Settings();

        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFailure(exception))
        {
            reportError($"Ignoring {path}: {exception.Message.ReplaceLineEndings(" ")}");
            return new Settings();
        }
    }

    /// <summary>Leaves the keys out, so that logging the settings cannot leak them.</summary>
    public override string ToString() => nameof(Settings);

    private static Settings Parse(string json)
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        var settings =
            JsonSerializer.Deserialize<Settings>(json, options) ?? throw new JsonException("It must hold an object.");
        if (settings.DiscoveryUrl is { } url && !IsWebAddress(url))
            throw new JsonException("discoveryUrl must be an http or https address.");

        return settings;
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
