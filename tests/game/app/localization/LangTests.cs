/*
 * Checks the static lookups of Lang: parsing language names, device languages and lists, and
 * mapping months and languages to text keys and images. The tests call these directly; only the
 * unknown image dictionary needs a host, because it logs an error. Several loop over the whole
 * enum, so a newly added language fails here until its name and logo exist.
 */
using System.Globalization;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using static Pipfall.Game.Localization.SupportedLanguage;

namespace Pipfall.Game.Tests.Localization;

public sealed class LangTests
{
    /// <summary>
    /// Case and surrounding white space are ignored, and some alternative spellings are accepted.
    /// Numbers and comma-separated names are listed because plain enum parsing would let them
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Brazilian", Brazilian)]
    [InlineData("Portuguese (BR)", Brazilian)]
    [InlineData(" portugese\t", Portuguese)]
    [InlineData("ARAB", Arabic)]
    [InlineData("ITALIAN", Italian)]
    [InlineData("pt-BR", null)]
    [InlineData("de", null)]
    [InlineData("3", null)]
    [InlineData("German, Spanish", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void NamesParseButCodesAndNumbersDoNot(string? name, SupportedLanguage? expected)
    {
        using var culture = new CultureScope("tr-TR");

        var parsed = Lang.TryParseToSupportedLanguage(name, out var language);

        // A failed parse leaves English in the out parameter.
        Assert.Equal((expected.HasValue, expected ?? English), (parsed, language));
    }

    [Fact]
    public void EveryLanguageButBrazilianCanBeTheDevices()
    {
        var found = Enum.GetValues<SystemLanguage>()
            .Select(system =>
                Lang.TryParseToSupportedLanguage(system, out var language) ? language : (SupportedLanguage?)null
            )
            .OfType<SupportedLanguage>();

        // Brazilian is never found from a device language, though it is a supported language in
        // its own right.
        Assert.Equal(Enum.GetValues<SupportedLanguage>().Except([Brazilian]), found.Order());
        // A culture object is accepted by its code, whereas the bare string de is refused above.
        Assert.True(Lang.TryParseToSupportedLanguage(new CultureInfo("de"), out var neutral) && neutral == German);
    }

    [Fact]
    public void AListOfLanguagesKeepsThoseThatParse()
    {
        // Empty and unknown entries are skipped, and one usable name is enough for success.
        Assert.True(Lang.TryParseToEnabledLanguages("German, thai,,Klingon", out var set));
        Assert.Equal([German, Thai], set.Order());
        Assert.False(Lang.TryParseToEnabledLanguages("Klingon", out _));
        // A missing key gives false and doesn't throw.
        Assert.False(Lang.TryCacheEnabledLanguages(new Dictionary<string, string>(), "absent", out _));
    }

    /// <summary>
    /// This is a fallback and not a wrap: month 0 would otherwise become December.
    /// </summary>
    [Theory]
    [InlineData(1, "month_january")]
    [InlineData(2, "month_february")]
    [InlineData(12, "month_december")]
    [InlineData(13, "month_january")]
    [InlineData(0, "month_january")]
    public void MonthsOutsideTheYearAreJanuary(int month, string key) =>
        Assert.Equal(key, Lang.GetKeyByIndex(Lang.GetMonthIndex(month)));

    [Fact]
    public void LookupsOutsideTheTablesNameTheirParameter()
    {
        // The expected name is that of the parameter, so renaming one of these parameters breaks
        // the test.
        Assert.Throws<ArgumentOutOfRangeException>("index", () => Lang.GetKeyByIndex(157));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => Lang.GetKeyByIndex(-1));
        Assert.Throws<ArgumentOutOfRangeException>("supportedLanguage", () => ((SupportedLanguage)17).LanguageTag());
        Assert.Throws<ArgumentOutOfRangeException>("languageName", () => Lang.GetLanguageNameIndex("Klingon"));
    }

    [Fact]
    public void EveryLanguageHasItsNameAndItsLogo()
    {
        var english = ExtendedLocalizationScriptableSource.Load().GetDictionary()["English"];
        foreach (var language in Enum.GetValues<SupportedLanguage>())
        {
            // The entry is a file name, and the sprite is loaded by the part before the first dot.
            var logo = language.GetLanguageImageDictionary()[LocalizationImagesDic.LogoKey].Split('.')[0];

            Assert.Equal(Art.Emblem.Size, Sprite.Load($"Logo/{logo}").Size);
            // English text and enum name agree for all languages but this one.
            Assert.Equal(
                language == Brazilian ? "Portuguese (Brazil)" : language.ToString(),
                english[Lang.GetKeyByIndex(language.LanguageNameIndex())]
            );
        }
    }

    [Fact]
    public void AnUnknownLanguageGetsTheEnglishImagesAndAnError()
    {
        using var host = TestHost.Run();
        host.ExpectError("Couldn't find an image dictionary for language Klingon");

        Assert.Same(LocalizationImagesDic.English_Images_Dic, Lang.GetLanguageImageDictionary("Klingon"));
    }
}
