using System.Text;

namespace Pipfall.Game.Persistence;

/// <summary>A value under a key of the preferences. Only serializers that write UTF-8 text round-trip through it.</summary>
public sealed class PreferencesDataSource(string key) : IDataSource
{
    public string Key { get; } = key;

    public bool NeedsMainThread => true;

    public bool HasValue() => Preferences.Current.HasKey(Key);

    public Stream Read() => new MemoryStream(Encoding.UTF8.GetBytes(Preferences.Current.GetString(Key)));

    public void Write(Stream input)
    {
        using var text = new StreamReader(input);
        Preferences.Current.SetString(Key, text.ReadToEnd());
    }

    public async Task WriteAsync(Stream input)
    {
        await MainThread.Switch();
        Write(input);
    }

    public void MoveAside()
    {
        var number = 1;
        while (Preferences.Current.HasKey(AsideKey(number)))
            number++;

        Preferences.Current.SetString(AsideKey(number), Preferences.Current.GetString(Key));
        Reset();
    }

    public void Reset() => Preferences.Current.DeleteKey(Key);

    private string AsideKey(int number) => FormattableString.Invariant($"{Key}.damaged-{number}");
}

/// <summary>Reads the text that a preferences key held when the reader was made.</summary>
public sealed class PreferencesReader(string preferencesKey)
    : StringReader(Preferences.Current.GetString(preferencesKey))
{
    public string PreferencesKey { get; } = preferencesKey;
}

/// <summary>Collects text, and stores all of it under a preferences key at each flush.</summary>
public sealed class PreferencesWriter(string preferencesKey)
    : StringWriter(System.Globalization.CultureInfo.InvariantCulture)
{
    public string PreferencesKey { get; } = preferencesKey;

    public override void Flush() => Preferences.Current.SetString(PreferencesKey, ToString());

    public override Task FlushAsync()
    {
        Flush();
        return Task.CompletedTask;
    }
}
