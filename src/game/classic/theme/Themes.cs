using Pipfall.Game.Persistence;

namespace Pipfall.Game.Classic;

/// <summary>The table's background. Saves hold the number; remote settings may spell the name, in lower case.</summary>
public enum ThemeBackColors
{
    orange = 0,
    blue = 1,
    yellow = 2,
    red = 3,
    brown = 4,
    green = 5,
}

/// <summary>The look of the tiles. Saves hold the number; remote settings may spell the name, in lower case.</summary>
public enum ThemeDominoColors
{
    normal = 0,
    colors = 1,
    black = 2,
}

/// <summary>The player's choice of themes.</summary>
public static class ThemeColorsExt
{
    public static ThemeBackColors GetBackColor(this IPipfallPlayerStateSystem playerState) =>
        (ThemeBackColors)playerState.BackgroundSelected.Value;

    public static ThemeDominoColors GetDominoesColor(this IPipfallPlayerStateSystem playerState) =>
        (ThemeDominoColors)playerState.DominoesSelected.Value;
}
