/*
 * Keeps the texts of each language in memory and finds the one for a key. Documents come in
 * through AppendDictionary, which parses or filters their languages, and Merge writes them into
 * the tables and announces the update. A lookup in the active language first tries the table
 * chosen by SetActiveLanguage, and on a miss Walk goes from language to language along the
 * fallbacks. Texts must be merged before a language is made active, because choosing a table
 * throws while there are none. Streams of texts look the key up again on each change of language
 * or texts.
 */
using System.Diagnostics.CodeAnalysis;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Localization;

/// <summary>One table of texts per language, read along the fallback chain that its behaviour defines.</summary>
public partial class LocalizationService : ILocalizationService
{
    private readonly Dictionary<ILanguage, Dictionary<string, string>> _dictionary = [];
    private readonly IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> _deviceInfoHandler;
    /// <summary>
    /// Exists only when the constructor was given a publisher for updates; without one, merges
    /// happen silently and OnDictionaryUpdated never fires.
    /// </summary>
    private readonly Subject<LocalizationDictionaryUpdatedMessage>? _onDictionaryUpdated;
    private readonly ReactiveProperty<ILanguage> _activeLanguage;
    /// <summary>
    /// Refers to a table inside _dictionary and is no copy, so texts merged into that table later
    /// are found without choosing it again. It is null until the constructor first calls
    /// SetActiveLanguage.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _selectedLanguageDict;

    public LocalizationService(
        IReadOnlyDictionary<string, Dictionary<string, string>> defaultDictionary,
        IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> deviceInfoHandler,
        IObserver<LanguageChangedMessage>? languageChangedPublisher,
        IObserver<LocalizationDictionaryUpdatedMessage>? dictionaryUpdatedPublisher,
        ILocalizationServiceBehaviour localizationServiceBehaviour,
        ILocalizationServiceSettings settings
    )
    {
        // Set before the rest because the initial language, the parsing of names and the merge of
        // the first texts all read Behaviour or Settings.
        Behaviour = Require.NotNull(localizationServiceBehaviour);
        Settings = settings;
        _deviceInfoHandler = deviceInfoHandler;
        _activeLanguage = new(Behaviour.InitialLanguage);
        IsRightToLeft = _activeLanguage.Select(language => language.IsRightToLeft).DistinctUntilChanged();
        OnLocalizationStateChanged = _activeLanguage.Select(_ => Unit.Default);
        if (dictionaryUpdatedPublisher is not null)
        {
            _onDictionaryUpdated = new();
            // Subscribed before the subject can be reached from outside, so the publisher is told
            // of an update ahead of later subscribers.
            _onDictionaryUpdated.Subscribe(dictionaryUpdatedPublisher.OnNext);
            OnLocalizationStateChanged = OnLocalizationStateChanged.Merge(
                _onDictionaryUpdated.Select(_ => Unit.Default)
            );
        }

        if (defaultDictionary is not { Count: > 0 })
            throw new NullReferenceException(nameof(defaultDictionary));
        // Has to precede SetActiveLanguage, which throws while there are no tables.
        AppendDictionary(ConfigSource.Baked, defaultDictionary);
        // Comes after the merge, so the first message goes out when the texts are in place. A
        // lookup made during that message finds no selected table yet and goes through Walk.
        if (languageChangedPublisher is not null)
            _activeLanguage.Subscribe(language => languageChangedPublisher.OnNext(new(language.LanguageName)));
        // The property already holds this language; the call is needed to choose the table that
        // FindSelected reads.
        SetActiveLanguage(Behaviour.InitialLanguage);
    }

    public ILocalizationServiceSettings Settings { get; }
    public ILocalizationServiceBehaviour Behaviour { get; }
    public IObservable<LocalizationDictionaryUpdatedMessage> OnDictionaryUpdated =>
        _onDictionaryUpdated ?? Observable.Never<LocalizationDictionaryUpdatedMessage>();
    public IObservable<Unit> OnLocalizationStateChanged { get; }
    public IObservable<bool> IsRightToLeft { get; }
    public IReadOnlyReactiveProperty<ILanguage> ActiveLanguage => _activeLanguage;

    public bool HasLocalized(string key) => HasLocalized(key, _activeLanguage.Value);

    public bool HasLocalized(string key, ILanguage language) =>
        _dictionary.TryGetValue(language, out var table) && table.ContainsKey(key);

    /// <summary>
    /// The selected table is the short way. On a miss the walk starts again at the active language,
    /// goes on to its fallbacks and throws when they lack the key too.
    /// </summary>
    public ILocalizationResult GetLocalized(string key) =>
        FindSelected(key) ?? GetLocalized(key, _activeLanguage.Value);

    public IObservable<ILocalizationResult> GetLocalizedRx(string key) =>
        OnLocalizationStateChanged.Select(_ => GetLocalized(key));

    public bool TryGetLocalized(string key, [NotNullWhen(true)] out ILocalizationResult? result) =>
        (result = FindSelected(key)) is not null || TryGetLocalized(key, _activeLanguage.Value, out result);

    public ILocalizationResult GetLocalized(string key, ILanguage language) =>
        Walk(key, language, out var visited)
        ?? throw new KeyNotFoundException(
            $"No value found for key {key} in languages {string.Join(", ", visited?.Select(tried => tried.LanguageName) ?? [])}"
        );

    /// <summary>
    /// Follows updates of the texts only, since a change of the active language does not affect a
    /// lookup in a fixed one.
    /// </summary>
    public IObservable<ILocalizationResult> GetLocalizedRx(string key, ILanguage language) =>
        OnDictionaryUpdated.Select(_ => GetLocalized(key, language));

    public bool TryGetLocalized(string key, ILanguage language, [NotNullWhen(true)] out ILocalizationResult? result) =>
        (result = Walk(key, language, out _)) is not null;

    public void AppendDictionary(ConfigSource source, IReadOnlyDictionary<string, Dictionary<string, string>>? addendum)
    {
        if (addendum is null)
            return;
        Dictionary<ILanguage, Dictionary<string, string>> document = [];
        foreach (var (name, texts) in addendum)
        {
            // Two names that parse to equal languages make Add throw, and as the merge comes after
            // the loop, no text of that document has been stored by then.
            if (!string.IsNullOrWhiteSpace(name) && texts is { Count: > 0 } && TryParseLanguage(name, out var language))
                document.Add(language, texts);
        }
        Merge(source, document);
    }

    public void AppendDictionary(
        ConfigSource source,
        IReadOnlyDictionary<ILanguage, Dictionary<string, string>>? addendum
    )
    {
        // The filter builds a new outer dictionary and leaves the caller's unchanged. A null table
        // fails the Count pattern and is dropped like an empty one.
        if (addendum is not null)
            Merge(source, addendum.Where(entry => entry is { Key: not null, Value.Count: > 0 }).ToDictionary());
    }

    public void SetActiveLanguage(ILanguage language)
    {
        // The table first: subscribers read it as soon as the language changes.
        _selectedLanguageDict = GetLanguageDictionaryWithFallback(language);
        _activeLanguage.Value = language;
    }

    public ILanguage GetDeviceLanguageIfValidOrDefault() =>
        TryParseLanguage(_deviceInfoHandler.Invoke(new DeviceInfoRequest()).DeviceLanguage, out var language)
            ? language
            : Behaviour.DefaultLanguage;

    public IReadOnlyDictionary<string, string> GetLanguageDictionaryWithFallback(ILanguage language)
    {
        if (_dictionary.Count == 0)
            throw new NullReferenceException(nameof(_dictionary));
        // Goes one step along the fallbacks, unlike Walk: if the fallback has no table either, the
        // indexer throws KeyNotFoundException.
        return _dictionary.GetValueOrDefault(language) ?? _dictionary[GetFallbackLanguage(language)];
    }

    /// <summary>
    /// An override steers both Walk and the choice of the selected table. The constructor can reach
    /// it through SetActiveLanguage, so it must not rely on fields that a derived constructor sets
    /// in its body.
    /// </summary>
    public virtual ILanguage GetFallbackLanguage(ILanguage language) => Behaviour.GetFallbackLanguage(language);

    public bool TryParseLanguage(string? languageName, [NotNullWhen(true)] out ILanguage? language) =>
        Behaviour.TryParseLanguage(languageName, out language);

    /// <summary>
    /// A blank key counts as a caller's mistake and not as a miss, so even the TryGetLocalized
    /// methods throw on it.
    /// </summary>
    private static void RequireKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key))
            throw new NullReferenceException(nameof(key));
    }

    private ILocalizationResult? FindSelected(string key)
    {
        RequireKey(key);
        return _selectedLanguageDict?.GetValueOrDefault(key) is { } text
            ? new LocalizationResult(text, _activeLanguage.Value)
            : null;
    }

    /// <summary>Follows the fallbacks until a language has the key or one comes round again.</summary>
    private ILocalizationResult? Walk(string key, ILanguage language, out List<ILanguage>? visited)
    {
        RequireKey(key);
        var current = Require.NotNull(language);
        // Created only on the first miss, so a key found in the starting language costs no list.
        visited = null;
        // Suppose German falls back to English, and English to itself. A key that neither has
        // leaves visited as German, English; the next language is English again, so the loop ends
        // and the result is null. The check keeps a ring of fallbacks from looping forever.
        do
        {
            // An empty text counts as found and ends the walk; only a missing table or key leads
            // on to the fallback.
            if (_dictionary.GetValueOrDefault(current)?.GetValueOrDefault(key) is { } text)
                return new LocalizationResult(text, current);
            (visited ??= []).Add(current);
            current = GetFallbackLanguage(current);
        } while (!visited.Contains(current));
        return null;
    }

    private void Merge(ConfigSource source, Dictionary<ILanguage, Dictionary<string, string>> document)
    {
        // An empty document raises no update, so subscribers do not look up their texts again for
        // nothing.
        if (document.Count == 0)
            return;
        foreach (var (language, texts) in document)
        {
            // An existing table is changed in place, never replaced, because _selectedLanguageDict
            // may refer to it. Keys that the document does not mention keep their texts.
            if (!_dictionary.TryGetValue(language, out var table))
                _dictionary[language] = table = new(texts.Count);
            foreach (var (key, text) in texts)
            {
                // A null in the server's JSON must not take away a text that the game needs.
                if (text is not null)
                    table[key] = Settings.ProcessInputs ? Behaviour.ProcessInputString(text) : text;
            }
        }
        // Sent once, after all languages are merged, so a subscriber that reads texts in response
        // sees the complete document.
        _onDictionaryUpdated?.OnNext(new(document, source));
    }
}
