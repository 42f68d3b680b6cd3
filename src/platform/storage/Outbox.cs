using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipfall.Platform;

/// <summary>What the stand-ins for outside services would have sent: one JSON line per event, one file per service.</summary>
public sealed partial class Outbox(string dataFolder, Action<string> reportError, int maxBytes = Outbox.DefaultMaxBytes)
{
    public const int DefaultMaxBytes = 512 * 1024;

    private static readonly JsonSerializerOptions LineFormat = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Lock _turn = new();

    public string PathOf(string service) => Path.Combine(dataFolder, "outbox", service + ".jsonl");

    public void Append(string service, string eventName) => Append<object>(service, eventName, []);

    /// <summary>Records one event, from any thread. A disk failure is reported and costs only that event.</summary>
    public void Append<T>(string service, string eventName, IEnumerable<KeyValuePair<string, T>> properties)
    {
        var values = new Dictionary<string, object?>();
        foreach (var (name, value) in properties)
            values[name] = value;

        var entry = new Dictionary<string, object> { ["event"] = eventName, ["properties"] = values };
        byte[] line = [.. JsonSerializer.SerializeToUtf8Bytes(entry, LineFormat), (byte)'\n'];
        var path = PathOf(service);
        try
        {
            lock (_turn)
                AppendLine(path, line);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            reportError($"Could not write to {path}: {exception.Message}");
        }
    }

    private void AppendLine(string path, byte[] line)
    {
        AtomicFile.CreateFolderOf(path);
        File.AppendAllBytes(path, line);
        if (new FileInfo(path).Length <= maxBytes)
            return;

        // Keeping only half means that the file is rewritten rarely.
        var newest = File.ReadAllBytes(path).AsSpan()[^(maxBytes / 2)..];
        AtomicFile.Write(path, newest[(newest.IndexOf((byte)'\n') + 1)..]);
    }
}
