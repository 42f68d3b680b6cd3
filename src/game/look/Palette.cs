namespace Pipfall.Game.Look;

/// <summary>The colours that every screen is made of.</summary>
public static class Palette
{
    /// <summary>Bars, trays and the edges of the background.</summary>
    public static readonly Color DeepTeal = Color.Hex(0x123C44);

    /// <summary>Popup headers and secondary buttons.</summary>
    public static readonly Color Teal = Color.Hex(0x1E6670);

    /// <summary>Panels, and text on teal.</summary>
    public static readonly Color Ivory = Color.Hex(0xFBF6EA);

    /// <summary>Wells and dividers on ivory.</summary>
    public static readonly Color Sand = Color.Hex(0xEDE4CE);

    /// <summary>The thickness under an ivory button or tile.</summary>
    public static readonly Color IvoryEdge = Color.Hex(0xC6B995);

    /// <summary>Text on ivory or gold.</summary>
    public static readonly Color Ink = Color.Hex(0x22303A);

    /// <summary>Secondary text on ivory.</summary>
    public static readonly Color Slate = Color.Hex(0x586770);

    /// <summary>Secondary text on teal.</summary>
    public static readonly Color Mist = Color.Hex(0xCFE2E1);

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Coral = Color.Hex(0xE8603C);
    public static readonly Color CoralEdge = Color.Hex(0xB23F20);

    /// <summary>Rewards and highlights.</summary>
    public static readonly Color Gold = Color.Hex(0xF2B84B);
    public static readonly Color GoldEdge = Color.Hex(0xC4851F);

    /// <summary>Behind round icon buttons and pills that float on the background.</summary>
    public static readonly Color Shade = Color.Hex(0x04161A, 0.35f);

    /// <summary>Behind a popup: dense, so that the buttons under it do not compete with its own.</summary>
    public static readonly Color Scrim = Color.Hex(0x082228, 0.93f);
}
