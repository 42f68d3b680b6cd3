namespace Pipfall.Game.Puzzle;

/// <summary>The corners at which a multiplier badge can sit.</summary>
public enum MultiplierBadgePlacement
{
    TopRight = 0,
    TopLeft = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>The locator of a badge at each corner.</summary>
public sealed class LevelMultiplierBadgesLocatorDictionaryByPlacement
    : Dictionary<MultiplierBadgePlacement, RectTransform>;

/// <summary>The badge locators of each multiplier tier.</summary>
public sealed class LevelMultiplierBadgesLocatorDictionaryByType
    : Dictionary<MultiplierType, LevelMultiplierBadgesLocatorDictionaryByPlacement>;
