/*
 * Checks the localization service through LocalizedApp, which holds a service started with a
 * stored or device language. Tests enable languages, choose one or append texts, then read the
 * outcome from direct lookups, from streams or from request messages. Two rules run through them:
 * a language that is not enabled gives way to a fallback, and a key missing in one language may be
 * looked up in another.
 */
using System.Reactive.Subjects;
using Pipfall.Game.Localization;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.Localization.SupportedLanguage;

namespace Pipfall.Game.Tests.Localization;

public sealed class LocalizationServiceTests
{
    private const string Continue = "gamescreen_continue_btn";

    /// <summary>
    /// A null list keeps the default set of enabled languages. Ukrainian falls back to Russian when
    /// that is enabled, but Russian doesn't fall back to German. English is the last resort even
    /// when the enabled list leaves it out, as in the Turkish row.
    /// </summary>
    [Theory]
    [InlineData("German", null, German)]
    [InlineData("Brazilian", null, Portuguese)]
    [InlineData("Thai", null, English)]
    [InlineData("", null, English)]
    [InlineData("Russian", "German", English)]
    [InlineData("Ukrainian", "Russian", Russian)]
    [InlineData("Turkish", "Russian", English)]
    [InlineData("Portuguese", "German,French,Dutch", English)]
    public void TheStoredLanguageIsShownOrElseItsEnabledFallback(
        string stored,
        string? enabled,
        SupportedLanguage shown
    )
    {
        using var app = new LocalizedApp(stored);
        if (enabled is not null)
            app.Enable(enabled);

        Assert.Equal(shown.ToString(), app.Service.Behaviour.InitialLanguage.LanguageName);
        // The initial and the active language must agree from the start.
        Assert.Equal(shown, app.Service.ToSupportedLanguage(app.Service.ActiveLanguage.Value));
    }

    [Fact]
    public void ADisabledChoiceIsKeptAndTakesEffectOnceEnabled()
    {
        using var app = new LocalizedApp("Brazilian");
        List<string> announced = [];
        app.Container.Resolve<IObservable<LanguageChangedMessage>>()
            .Subscribe(message => announced.Add(message.Language));
        Assert.Equal("Definições", app.Service.GetLocalized(TextIndex.Settings).Value);

        // The stored choice was Brazilian all along, so enabling it is enough; nobody has to
        // choose it again.
        app.Enable("Brazilian");

        Assert.Equal("Configurações", app.Service.GetLocalized(TextIndex.Settings).Value);
        // Subscribers are told of the fallback as well as of the language that replaces it.
        Assert.Equal(["Portuguese", "Brazilian"], announced);
    }

    /// <summary>
    /// The chain depends on the language: Turkish goes on to English, Russian to Ukrainian and no
    /// further, and Portuguese has no second try.
    /// </summary>
    [Theory]
    [InlineData("English", "English")]
    [InlineData("Turkish", "Turkish, English")]
    [InlineData("Portuguese", "Portuguese")]
    [InlineData("Russian", "Russian, Ukrainian")]
    public void AMissingKeyNamesTheLanguagesThatWereTried(string language, string tried)
    {
        using var app = new LocalizedApp(language);

        var error = Assert.Throws<KeyNotFoundException>(() => app.Service.GetLocalized("absent"));

        Assert.Equal($"No value found for key absent in languages {tried}", error.Message);
        Assert.False(app.Service.TryGetLocalized("absent", out _));
        // A blank key counts as misuse and not as a miss, so even the Try method throws.
        Assert.Equal(
            "key",
            Assert.Throws<NullReferenceException>(() => app.Service.TryGetLocalized(" ", out _)).Message
        );
    }

    [Fact]
    public void AFallbackTextNamesTheLanguageThatItCameFrom()
    {
        using var app = new LocalizedApp("Turkish");
        // The verbatim string holds a backslash and an n as two characters; the service turns them
        // into a real line break.
        app.Append(("English", "news", @"One\nTwo"));

        var result = app.Service.GetLocalized("news");

        Assert.Equal(("One\nTwo", "English"), (result.Value, result.SourceLanguage?.LanguageName));
        // Without a language, only the active one is searched and its fallback is ignored. The
        // named form finds the text and disregards case.
        Assert.False(app.Service.HasLocalized("news"));
        Assert.True(app.Service.HasLocalized("news", "english"));
    }

    [Fact]
    public void StreamsFollowChangesOfLanguageAndAppendedTexts()
    {
        using var app = new LocalizedApp();
        List<string> active = [];
        List<string> german = [];
        app.Service.GetLocalizedRx(Continue).Subscribe(result => active.Add(result.Value));
        // Bound to German whatever language is active, so the switch below adds nothing to this
        // list.
        app.Service.GetLocalizedRx(Continue, app.Service.ToLocalizationServiceLanguage(German))
            .Subscribe(result => german.Add(result.Value));

        app.Choose(German);
        // German is already active, so this must not emit Weiter a second time.
        app.Service.SetActiveLanguage(German);
        app.Append(("German", Continue, "Los"));

        Assert.Equal(["Continue", "Weiter", "Los"], active);
        // This stream doesn't start with the current text; it reports only the one appended later.
        Assert.Equal(["Los"], german);
        // Appending merges into the dictionary, so keys that weren't in the new document keep
        // their texts.
        Assert.Equal("Regeln", app.Service.GetLocalized(TextIndex.Rules).Value);
    }

    [Fact]
    public void AStreamOfIndexesFollowsOnlyTheLatest()
    {
        using var app = new LocalizedApp();
        var index = new BehaviorSubject<int>(TextIndex.Continue);
        List<string> seen = [];
        app.Service.GetLocalizedRx(index).Subscribe(result => seen.Add(result.Value));

        index.OnNext(TextIndex.Rules);
        app.Choose(German);

        // After the index has moved on, the change of language yields only Regeln. A subscription
        // left on the earlier index would have added Weiter.
        Assert.Equal(["Continue", "Rules", "Regeln"], seen);
    }

    [Fact]
    public void UnusableDocumentsChangeNothing()
    {
        using var app = new LocalizedApp("Portuguese");
        var updates = 0;
        app.Service.OnDictionaryUpdated.Subscribe(_ => updates++);

        // A language code and a blank name don't identify a language here, so both entries are
        // dropped without an update.
        app.Append(("pt", Continue, "by code"), (" ", Continue, "nameless"));
        app.Service.AppendDictionary(
            ConfigSource.Live,
            new Dictionary<string, Dictionary<string, string>> { ["Portuguese"] = [] }
        );
        // Both names parse to the same language, and such a document is rejected as a whole
        // instead of letting one entry win.
        Assert.Throws<ArgumentException>(() =>
            app.Append(("Portuguese", Continue, "one"), ("portuguese(pt)", Continue, "two"))
        );
        // Checked after the exception too, so the rejected document has announced nothing.
        Assert.Equal(0, updates);

        app.Append(("Portuguese", Continue, null!));
        // A null text doesn't erase the one already there.
        Assert.Equal("Continuar", app.Service.GetLocalized(Continue).Value);
    }

    [Fact]
    public void RequestsAnswerAMissWithoutThrowing()
    {
        using var app = new LocalizedApp();
        // The second argument is another key to look up, not a text to show.
        ILocalizationResult? Ask(string key, string fallback) =>
            app.Send<LocalizedStringRequest, LocalizedStringResponse>(new(key, fallback)).Value;

        var batch = app.Send<LocalizedBatchRequest, LocalizedBatchResponse>(new([Continue, "absent"])).Results;

        Assert.Equal("Continue", Ask("absent", Continue)?.Value);
        // A single request answers null when both keys are missing, while the batch below fills
        // the gap with a marker text that has no source language.
        Assert.Null(Ask("absent", "absent too"));
        Assert.Equal("Continue", batch[Continue].Value);
        Assert.Equal(new LocalizationResult("$_UNDEFINED_$", null), batch["absent"]);
    }

    /// <summary>
    /// Chinese has no supported counterpart, so the device language is reported as English.
    /// </summary>
    [Theory]
    [InlineData("French", "French")]
    [InlineData("Chinese", "English")]
    public void RequestsSetAndReportTheLanguage(string device, string reported)
    {
        using var app = new LocalizedApp(deviceLanguage: device);

        // The unknown name comes second, to show that it leaves the Dutch set just before in
        // place.
        foreach (var name in new[] { "dutch", "Klingon" })
            app.Send<LocalizationSetActiveLanguageRequest, LocalizationSetActiveLanguageResponse>(new(name));
        var answer = app.Send<LocalizationGetActiveLanguageRequest, LocalizationGetActiveLanguageResponse>(default);

        Assert.Equal(("Dutch", reported), (answer.ActiveLanguage.LanguageName, answer.DeviceLanguage.LanguageName));
    }
}
