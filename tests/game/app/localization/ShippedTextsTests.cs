/*
 * Checks the text files that ship with the game against the key table, against English and against
 * the parser's rules. The parsed dictionaries are loaded once and shared by the tests, while the
 * check for duplicates reads the raw lines, because a dictionary holds a key just once. Languages
 * come from the enum, so a new member is tested without a change here.
 */
using System.Text.RegularExpressions;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Tests.Localization;

public sealed partial class ShippedTextsTests
{
    private static readonly Dictionary<string, Dictionary<string, string>> Shipped =
        ExtendedLocalizationScriptableSource.Load().GetDictionary();

    public static TheoryData<string> Languages => new(Enum.GetNames<SupportedLanguage>());

    [Fact]
    public void EnglishHasEveryKeyOfTheKeyTable()
    {
        // Indices 0 to 156 are looked up, and those that give an empty key are skipped.
        var keys = Enumerable.Range(0, 157).Select(Lang.GetKeyByIndex).Where(key => key != "");

        Assert.Empty(keys.Except(Shipped["English"].Keys));
    }

    // Some languages never fall back to English, so a key that one of them lacks would throw in the game.
    [Theory]
    [MemberData(nameof(Languages))]
    public void ALanguageHasExactlyTheEnglishKeysAndPlaceholders(string language)
    {
        var (english, texts) = (Shipped["English"], Shipped[language]);

        Assert.Empty(english.Keys.Except(texts.Keys));
        Assert.Empty(texts.Keys.Except(english.Keys));
        Assert.DoesNotContain(texts, text => text.Value == "");
        Assert.DoesNotContain(
            texts,
            text => !PlaceholdersOf(text.Value).SequenceEqual(PlaceholdersOf(english[text.Key]))
        );
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void ALanguageGivesNoKeyTwice(string language)
    {
        var keys = File.ReadLines(Assets.PathOf($"texts/{language}.txt"))
            .Where(line => line is not ("" or ['#', ..]))
            .Select(line => line.Split('=')[0].Trim());

        Assert.DoesNotContain(keys.CountBy(key => key), key => key.Value > 1);
    }

    [Fact]
    public void ATextMayHoldEqualsAndHashSignsButALineNeedsAKey()
    {
        // The first equals sign separates key from value and both are trimmed, so the value keeps
        // its later "=" and "#". Comments and blank lines give no entry.
        var texts = ExtendedLocalizationScriptableSource.Parse(["# note = 1", "", " sum =  2 + 3 = #5 "], "file");
        var error = Assert.Throws<InvalidDataException>(() =>
            ExtendedLocalizationScriptableSource.Parse(["a = b", "stray"], "Thai.txt")
        );

        Assert.Equal(new("sum", "2 + 3 = #5"), Assert.Single(texts));
        Assert.StartsWith("Thai.txt, line 2", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders but not drop or repeat one: "{x} of {y}"
    /// matches "{y}: {x}", while "{x} {x}" does not match "{x}".
    /// </summary>
    private static IEnumerable<string> PlaceholdersOf(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder();
}
