/*
 * Holds the values in memory and writes them all as one JSON object when Save is called; setting
 * or deleting a key touches no file. The constructor loads what the file holds. A file that fails
 * to load is moved aside at once or, if that fails, by the next save that has changes, before the
 * new file takes its place.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pipfall.Platform;

/// <summary>A small store of texts and numbers by key, kept in preferences.json. Main thread only.</summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    private readonly string _path;
    private readonly Action<string> _reportError;
    /// <summary>
    /// Holds only strings and ints, which the cast in ToJson relies on.
    /// </summary>
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _changed;
    /// <summary>
    /// True while a file that failed to load may still lie at the path, where a save would replace
    /// it.
    /// </summary>
    private bool _holdsUnreadFile;

    /// <summary>Reads the folder's file. One that cannot be read is reported and kept aside, and the store starts empty.</summary>
    public Preferences(string folder, Action<string> reportError)
    {
        _path = Path.Combine(folder, FileName);
        _reportError = reportError;
        if (File.Exists(_path))
            Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A value of the other type counts as missing: after SetInt("a", 1), GetString("a") gives the
    /// fallback.
    /// </summary>
    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the changes to disk now. A failure is reported, and the next save tries again.</summary>
    public void Save()
    {
        if (!_changed)
            return;

        try
        {
            // Must come before the write. If the move throws, the write is skipped and the changes
            // stay marked for the next save.
            KeepUnreadFileAside();
            AtomicFile.Write(_path, ToJson());
            _changed = false;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            _reportError($"Could not save {_path}: {exception.Message}");
        }
    }

    private void Set(string key, object value)
    {
        // Setting an equal value marks nothing, but "5" over the number 5 is a change, as is a new
        // key.
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    private void Load()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(_path));
            foreach (var entry in document.RootElement.EnumerateObject())
                _values[entry.Name] = ToValue(entry.Value);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException
                || AtomicFile.IsDiskFailure(exception)
            )
        {
            _reportError($"Could not read {_path}, starting without it: {exception.Message}");
            // Drops the entries read before the failure: with {"a": 1, "b": true}, "a" is already
            // stored when "b" throws.
            _values.Clear();
            _holdsUnreadFile = true;
            TryKeepUnreadFileAside();
        }
    }

    private void TryKeepUnreadFileAside()
    {
        try
        {
            KeepUnreadFileAside();
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            _reportError($"Could not move {_path} aside: {exception.Message}");
        }
    }

    private void KeepUnreadFileAside()
    {
        if (_holdsUnreadFile && File.Exists(_path))
            AtomicFile.MoveAside(_path);
        // Not reached when the move throws, so the flag stays set and the next save tries again.
        _holdsUnreadFile = false;
    }

    /// <summary>
    /// GetInt32 throws for true, null, 1.5 or 3000000000, and Load then treats the whole file as
    /// unreadable.
    /// </summary>
    private static object ToValue(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString() ?? "" : element.GetInt32();

    private byte[] ToJson()
    {
        var buffer = new MemoryStream();
        var readable = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it, so the block must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer, readable))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
