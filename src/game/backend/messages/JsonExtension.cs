using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipfall.Game.Backend;

/// <summary>JSON as the backend speaks it, on the wire and in the cache files.</summary>
public static class JsonExtension
{
    // The relaxed encoder writes \" where the default one writes \u0022. None of this text is ever put into HTML.
    internal static readonly JsonSerializerOptions Compact = new()
    {
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    /// <summary>Reads a record; blank text, like the literal null, is no record.</summary>
    public static T? AsModel<T>(this string json, params JsonConverter[] converters) =>
        string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, With(Compact, converters));

    public static string AsJson<T>(this T value, params JsonConverter[] converters) =>
        JsonSerializer.Serialize(value, With(Compact, converters));

    public static string AsPrettyJson<T>(this T value, params JsonConverter[] converters) =>
        JsonSerializer.Serialize(value, With(Indented, converters));

    private static JsonSerializerOptions With(JsonSerializerOptions options, JsonConverter[] converters)
    {
        if (converters.Length == 0)
            return options;
        var extended = new JsonSerializerOptions(options);
        foreach (var converter in converters)
            extended.Converters.Add(converter);
        return extended;
    }
}
