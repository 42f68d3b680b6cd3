namespace Pipfall.Game.Localization;

/// <summary>The texts that ship with the game, by language name.</summary>
public sealed class ExtendedLocalizationScriptableSource
{
    private List<LanguageEntry> _dictionary = [];

    /// <summary>The columns of a translators' sheet that hold no language.</summary>
    public IReadOnlySet<string> IgnoreColumns { get; init; } = new HashSet<string>();

    /// <summary>The files in assets/texts/, each named for its language.</summary>
    public static ExtendedLocalizationScriptableSource Load()
    {
        var source = new ExtendedLocalizationScriptableSource();
        foreach (var language in Enum.GetNames<SupportedLanguage>())
        {
            var path = Assets.PathOf($"texts/{language}.txt");
            source._dictionary.Add(new(language, Parse(File.ReadAllLines(path), path)));
        }
        return source;
    }

    /// <summary>A copy, which the caller may change.</summary>
    public Dictionary<string, Dictionary<string, string>> GetDictionary()
    {
        Dictionary<string, Dictionary<string, string>> copy = [];
        foreach (var entry in _dictionary)
            copy.Add(entry.Language, new(entry.Dictionary));
        return copy;
    }

    public void SetDictionary(IReadOnlyDictionary<string, Dictionary<string, string>> dictionary) =>
        _dictionary = [.. dictionary.Select(entry => new LanguageEntry(entry.Key, new(entry.Value)))];

    public void SortAlphabetically() => _dictionary.Sort((a, b) => string.CompareOrdinal(a.Language, b.Language));

    /// <summary>Reads "key = text" lines; blank lines and those that begin with # are skipped.</summary>
    internal static Dictionary<string, string> Parse(string[] lines, string fileName)
    {
        Dictionary<string, string> texts = new(lines.Length);
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index].AsSpan().Trim();
            if (line.IsEmpty || line[0] == '#')
                continue;
            var equals = line.IndexOf('=');
            if (equals < 1)
                throw new InvalidDataException($"{fileName}, line {index + 1}: expected \"key = text\".");
            texts[line[..equals].TrimEnd().ToString()] = line[(equals + 1)..].TrimStart().ToString();
        }
        return texts;
    }

    private readonly record struct LanguageEntry(string Language, Dictionary<string, string> Dictionary);
}
