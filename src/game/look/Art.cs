namespace Pipfall.Game.Look;

/// <summary>The full-colour pictures that several screens share.</summary>
public static class Art
{
    /// <summary>Where the finger of <see cref="Hand"/> touches, from 0 to 1 with y up.</summary>
    public static readonly Vector2 HandTip = new(0.37f, 0.94f);

    private static readonly string[] Months =
    [
        "january",
        "february",
        "march",
        "april",
        "may",
        "june",
        "july",
        "august",
        "september",
        "october",
        "november",
        "december",
    ];

    /// <summary>The teal vignette, for the whole screen.</summary>
    public static Sprite Background => Sprite.Load("backgrounds/teal");

    /// <summary>Three fanned tiles, 420 by 290. Other languages' emblems lie beside it, under "Logo/".</summary>
    public static Sprite Emblem => Sprite.Load("Logo/logo4x");

    /// <summary>A hand pointing up, 136 by 176.</summary>
    public static Sprite Hand => Sprite.Load("hand");

    /// <summary>The square trophy of a month from 1 to 12.</summary>
    public static Sprite Trophy(int month) => Sprite.Load($"trophies/{Months[month - 1]}");

    /// <summary>The outline of a trophy not yet won; it shows on both ivory and teal.</summary>
    public static Sprite EmptyTrophy(int month) => Sprite.Load($"trophies/{Months[month - 1]}_empty");
}
