using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipfall.Game.Backend;

/// <summary>The game's remote configuration. An absent member stays empty; an explicit null removes it.</summary>
public sealed class GameDCX
{
    [JsonConverter(typeof(TextMapConverter))]
    public Dictionary<string, string>? Globals { get; set; } = [];

    public List<Interstitial>? InterstitialVideos { get; set; } = [];

    [JsonConverter(typeof(TextMapConverter))]
    public Dictionary<string, string>? Ads { get; set; } = [];

    /// <summary>The chance, from 0 to 1, of an interstitial ad at one placement.</summary>
    public sealed class Interstitial
    {
        public string? Placement { get; set; }
        public float Probability { get; set; }
    }

    /// <summary>A notification to show some hours from now.</summary>
    public sealed class LocalNotificationSchedule
    {
        public int HoursAhead { get; set; }
        public string? Content { get; set; }
    }

    /// <summary>Reads bare numbers and booleans as their text, since people write these maps by hand.</summary>
    private sealed class TextMapConverter : JsonConverter<Dictionary<string, string>>
    {
        public override Dictionary<string, string> Read(
            ref Utf8JsonReader reader,
            Type type,
            JsonSerializerOptions options
        )
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(ref reader, options) ?? [];
            return values
                .Where(pair => pair.Value.ValueKind != JsonValueKind.Null)
                .ToDictionary(pair => pair.Key, pair => AsText(pair.Key, pair.Value));
        }

        public override void Write(
            Utf8JsonWriter writer,
            Dictionary<string, string> map,
            JsonSerializerOptions options
        ) => JsonSerializer.Serialize(writer, map, options);

        private static string AsText(string key, JsonElement value) =>
            value.ValueKind switch
            {
                JsonValueKind.String => value.ToString(),
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
                _ => throw new JsonException($"The value of \"{key}\" is not a text, a number or a boolean."),
            };
    }
}
