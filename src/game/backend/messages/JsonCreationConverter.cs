using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pipfall.Game.Backend;

/// <summary>Reads records that a factory must create before their members are filled in.</summary>
public abstract class JsonCreationConverter<T> : JsonConverter<T>
    where T : class
{
    public override bool CanConvert(Type typeToConvert) => typeof(T).IsAssignableFrom(typeToConvert);

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var jsonObject = JsonElement.ParseValue(ref reader);
        var instance = Create(typeToConvert, jsonObject);
        var contract = PlainContract(instance, options);
        contract.CreateObject = () => instance;
        return (T?)jsonObject.Deserialize(contract);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, PlainContract(value, options));

    protected abstract T Create(Type objectType, JsonElement jsonObject);

    // Without this converter, or the serializer would hand the same object back to it for ever.
    private JsonTypeInfo PlainContract(T instance, JsonSerializerOptions options)
    {
        var plain = new JsonSerializerOptions(options);
        plain.Converters.Remove(this);
        return new DefaultJsonTypeInfoResolver().GetTypeInfo(instance.GetType(), plain);
    }
}
