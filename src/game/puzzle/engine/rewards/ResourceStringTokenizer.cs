/*
 * Cuts a reward string into typed words for the parser. GetTokens lowercases the text, drops its
 * spaces, sets each delimiter between spaces and splits there; TypeOf then classes each word by
 * itself, without regard to its neighbours. The constants are the vocabulary against which both
 * the tokenizer and the parser compare words.
 */
using System.Globalization;
using static Pipfall.Game.Puzzle.ResourcesLanguage;

namespace Pipfall.Game.Puzzle;

/// <summary>The words and marks of reward strings.</summary>
public static class ResourcesLanguage
{
    public const char SEPARATOR = ' ';
    public const string DEFAULT_ALLOWANCE_NAME = "default";

    /// <summary>
    /// These words must stay lowercase, because the text is lowercased before the comparison, and
    /// constant, because switch patterns use them.
    /// </summary>
    public const string COINS = "coins";
    public const string STARS = "stars";
    public const string FREE_WILD = "free_wild";
    public const string FREE_STOCK = "free_stock";
    public const string FREE_UNDO = "free_undo";
    public const string FREE_ENTRY = "free_entry";
    public const string CHEST = "chest";
    public const string ALLOWANCE = "allowance";
    public const string POINTS = "points";
    public const string TRIGGER = "trigger";

    public const string COLON = ":";
    public const string PARENTHESIS_OPEN = "(";
    public const string PARENTHESIS_CLOSED = ")";
    public const string PLUS = "+";

    public static readonly IReadOnlyList<string> DELIMITERS = [PLUS, COLON, PARENTHESIS_OPEN, PARENTHESIS_CLOSED];
}

/// <summary>The kinds of word in a reward string.</summary>
public enum TokenType
{
    Resource = 0,
    Colon = 1,
    Plus = 2,
    ParenthesesOpen = 3,
    ParenthesesClosed = 4,
    Integer = 5,
    Decimal = 6,
    String = 7,
    Trigger = 8,
    Unknown = 9,
}

/// <summary>One word; <c>startIndex</c> is the position, from 1, of the blank that ends it in the cleaned text.</summary>
public readonly record struct Token(TokenType Type, string Value, int startIndex)
{
    public override string ToString() => $"{Type}({Value}@{startIndex})";
}

/// <summary>Splits a reward string into words, whatever its blanks and its case.</summary>
public sealed class ResourceStringTokenizer
{
    public Queue<Token> GetTokens(string text)
    {
        // Spaces go even from inside a word, so "1 00" reads as 100. Names lose their capitals:
        // "chest:Gold" gets the ID "gold".
        var cleaned = text.ToLowerInvariant().Replace($"{SEPARATOR}", "");
        foreach (var delimiter in DELIMITERS)
            cleaned = cleaned.Replace(delimiter, SEPARATOR + delimiter + SEPARATOR);

        var tokens = new Queue<Token>();
        var position = 0;
        foreach (var word in cleaned.Split(SEPARATOR))
        {
            // The 1 stands for the blank after the word: "coins:100" becomes "coins : 100", with
            // positions 6, 8 and 12. The empty words between adjacent delimiters are not queued
            // but still move the position.
            position += word.Length + 1;
            if (word.Length > 0)
                tokens.Enqueue(new Token(TypeOf(word), word, position));
        }
        return tokens;
    }

    /// <summary>
    /// The order matters: a whole number would parse as a decimal too, so long is tried first. 1.5
    /// and 1e3 become Decimal, and a word that is neither keyword, mark nor number becomes String.
    /// </summary>
    private static TokenType TypeOf(string word) =>
        word switch
        {
            COINS or STARS or FREE_WILD or FREE_STOCK or FREE_UNDO or FREE_ENTRY or CHEST or ALLOWANCE or POINTS =>
                TokenType.Resource,
            TRIGGER => TokenType.Trigger,
            COLON => TokenType.Colon,
            PARENTHESIS_OPEN => TokenType.ParenthesesOpen,
            PARENTHESIS_CLOSED => TokenType.ParenthesesClosed,
            PLUS => TokenType.Plus,
            _ when long.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) => TokenType.Integer,
            _ when decimal.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _) => TokenType.Decimal,
            _ => TokenType.String,
        };
}
