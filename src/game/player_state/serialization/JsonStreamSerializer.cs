using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipfall.Game.Persistence;

/// <summary>Stores a value as UTF-8 JSON text. It closes the streams that it is given.</summary>
public sealed class JsonStreamSerializer<TTo, TFrom>(JsonSerializerOptions? settings = null)
    : IStreamSerializer<TTo?, TFrom>
{
    public JsonSerializerOptions? Settings { get; } = settings;

    /// <summary>The options in force: the settings, or the defaults without them.</summary>
    public JsonSerializerOptions Serializer { get; } = settings ?? new JsonSerializerOptions { IncludeFields = true };

    public void Serialize(Stream output, TFrom value)
    {
        using (output)
            JsonSerializer.Serialize<object?>(output, value, Serializer);
    }

    public TTo? Deserialize(Stream? input)
    {
        if (input is null || input.Length == 0)
            return default;

        using var text = new StreamReader(input);
        using var document = JsonDocument.Parse(text.ReadToEnd());
        try
        {
            return document.Deserialize<TTo>(Serializer);
        }
        catch (JsonException exception)
        {
            throw new InvalidCastException($"The JSON text does not hold a {typeof(TTo).Name}.", exception);
        }
    }
}

/// <summary>Parses JSON that may be malformed or of another type.</summary>
public static class JsonParseExt
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>False for malformed text, and for a property that <typeparamref name="T"/> lacks.</summary>
    public static bool TryParseJson<T>(this string text, out T? result)
    {
        try
        {
            result = JsonSerializer.Deserialize<T>(text, Strict);
            return true;
        }
        catch (JsonException)
        {
            result = default;
            return false;
        }
    }
}
