/*
 * Works with invariant or ASCII rules, so results do not depend on the player's culture.
 * ToTitleCase lowers its input first, because TextInfo leaves words in full capitals unchanged.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pipfall.Core;

/// <summary>Reshapes texts, and reads the words that configuration uses for true and false.</summary>
public static partial class StringExt
{
    /// <summary>
    /// The lookahead makes a run of capitals give back the one that starts a word: in "JSONParser"
    /// the run JSONP precedes "a", so it shrinks to JSON and "Parser" matches next.
    /// </summary>
    [GeneratedRegex("([A-Z]+(?![a-z])|[A-Z][a-z]+|[0-9]+|[a-z]+)")]
    private static partial Regex SplitCamelcasePattern { get; }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace { get; }

    /// <summary>"JSONParserError42" gives "JSON Parser Error 42".</summary>
    public static string SplitCamelCase(this string input) => SplitCamelcasePattern.Replace(input, " $1").Trim();

    /// <summary>"hello world" gives "HelloWorld".</summary>
    public static string ToTitleCase(this string input) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(input.ToLowerInvariant()).RemoveSpecialCharacters();

    /// <summary>
    /// Accented letters are dropped too, not only punctuation and spaces.
    /// </summary>
    public static string RemoveSpecialCharacters(this string str) =>
        string.Concat(str.Where(char.IsAsciiLetterOrDigit));

    public static string RemoveWhitespace(this string input) => Whitespace.Replace(input, "");

    /// <summary>
    /// The result tells whether the word was recognised: "no" returns true with value false, while
    /// "maybe", null and blank text return false, also with value false.
    /// </summary>
    public static bool TryParseBool(this string? str, out bool value)
    {
        var word = str?.Trim().ToLowerInvariant();
        value = word is "true" or "1" or "yes" or "enable" or "enabled" or "approve" or "approved";
        return value || word is "false" or "0" or "no" or "disable" or "disabled" or "decline" or "declined";
    }

    public static bool ParseBool(this string? str) =>
        str.TryParseBool(out var value) ? value : throw new FormatException(str);
}
