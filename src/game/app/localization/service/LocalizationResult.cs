namespace Pipfall.Game.Localization;

/// <summary>A text together with the language that it came from.</summary>
public interface ILocalizationResult
{
    string Value { get; }

    /// <summary>When unset, the direction is that of <see cref="SourceLanguage"/>.</summary>
    bool? LeftToRight { get; }
    ILanguage? SourceLanguage { get; }
}

/// <inheritdoc cref="ILocalizationResult"/>
public readonly record struct LocalizationResult(string Value, ILanguage? SourceLanguage, bool? LeftToRight = null)
    : ILocalizationResult
{
    public static implicit operator string(LocalizationResult result) => result.Value;

    public override string ToString() => Value;
}

/// <summary>Rewording results, and writing them into labels.</summary>
public static class LocalizationResultExt
{
    /// <summary>The label shapes and orders the text itself, so it is given in reading order.</summary>
    public static void SetToText(this ILocalizationResult result, Label text, Func<string, string>? select = null)
    {
        var raw = select is null ? result.Value : select(result.Value);
        var language = result.SourceLanguage;
        text.IsRightToLeft = !result.LeftToRight ?? language is { IsRightToLeft: true };
        text.Text = text.IsRightToLeft && language is { UsesFarsiNumbers: true } ? WithFarsiDigits(raw) : raw;
    }

    public static IDisposable SubscribeToText(
        this IObservable<ILocalizationResult> results,
        Label text,
        Func<string, string>? select = null
    ) => results.Subscribe(result => result.SetToText(text, select));

    public static ILocalizationResult Select(this ILocalizationResult result, Func<string, string> select) =>
        new LocalizationResult(select(result.Value), result.SourceLanguage, result.LeftToRight);

    public static ILocalizationResult Replace(this ILocalizationResult result, string from, string to) =>
        result.Select(value => value.Replace(from, to));

    private static string WithFarsiDigits(string text) =>
        string.Concat(
            text.Select(character => char.IsAsciiDigit(character) ? (char)(character - '0' + '\u06F0') : character)
        );
}
