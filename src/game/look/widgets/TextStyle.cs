using Pipfall.Game.Localization;

namespace Pipfall.Game.Look;

/// <summary>A step of the type scale. The size is in canvas units, the letter spacing in ems.</summary>
public sealed record TextStyle(float Size, bool Bold = false, float LetterSpacing = 0)
{
    public static TextStyle Display { get; } = new(56, Bold: true);
    public static TextStyle Title { get; } = new(34, Bold: true);
    public static TextStyle Button { get; } = new(30, Bold: true);
    public static TextStyle Heading { get; } = new(28, Bold: true);
    public static TextStyle Strong { get; } = new(24, Bold: true);
    public static TextStyle Body { get; } = new(24);
    public static TextStyle Caption { get; } = new(20);
    public static TextStyle Overline { get; } = new(20, Bold: true, LetterSpacing: 0.15f);

    /// <summary>How far a long translation may shrink.</summary>
    public float SmallestSize => Math.Min(Size, 18);
}

/// <summary>What a widget says: a literal text, or the key of one that follows the player's language.</summary>
public readonly record struct UiText(string Value, bool IsKey = false)
{
    public static implicit operator UiText(string literal) => new(literal);

    internal void WriteTo(Label label)
    {
        if (IsKey)
            label.Add(new KeyLocalizationTerminal(Value));
        else
            label.Text = Value;
    }
}
