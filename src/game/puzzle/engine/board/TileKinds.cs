namespace Pipfall.Game.Puzzle;

// These numbers are stored in levels and saved games.

/// <summary>The kind of a tile, which decides its rules and its extra data.</summary>
public enum TileType
{
    Normal = 0,
    Big = 1,
    Wild = 2,
    Bundle = 3,
    FlippingDoor = 4,
    TearOffContainer = 5,
    TearOffPieceSingle = 6,
    TearOffPieceDouble = 7,
    PuzzleFrame = 8,
    PuzzlePiece = 9,
}

/// <summary>The part of the board where a tile lies.</summary>
public enum TileLocation
{
    Field = 0,
    Waste = 1,
    Stock = 2,
    Disposed = 3,
}

/// <summary>How a tile lies; on the waste this decides which faces are open.</summary>
public enum TileOrientation
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}

/// <summary>Where a tile came from.</summary>
public enum TileSourceValue
{
    BuyWildcard = 0,
    BuyStock = 1,
    StreakReward = 2,
    FromTileBundle = 3,
    InitialLayout = 4,
    FromPuzzleFrame = 5,
}

/// <summary>The pips on one face. Blocked never matches; Undefined is no face at all.</summary>
public enum TileFace : byte
{
    Zero = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Eleven = 11,
    Twelve = 12,
    Blocked = 249,
    Undefined = 250,
}

/// <summary>How many stock tiles a bundle yields.</summary>
public enum TileFaceExtraStock : byte
{
    PlusOne = 1,
    PlusTwo = 2,
    PlusThree = 3,
    PlusFour = 4,
    PlusFive = 5,
}

/// <summary>The grid of slots in a puzzle frame.</summary>
public enum TilePuzzleFrameSize : byte
{
    TwoXOne = 0,
    TwoXTwo = 1,
    TwoXThree = 2,
}

/// <summary>What a completed puzzle frame gives.</summary>
public enum TilePuzzleRewardType
{
    Undefined = 0,
    Coins = 1,
    WildTile = 2,
    NormalTile = 3,
}

/// <summary>The colour that ties a frame to its pieces.</summary>
public enum TilePuzzleColorVariantValue : byte
{
    Default = 0,
    VariantOne = 1,
}

/// <summary>Names the special-tile features.</summary>
[Flags]
public enum DominoFeatures
{
    None = 0,
    BundleTile = 1,
    MegaTile = 2,
    CookieTile = 4,
    TrapTile = 8,
    RollingCarpet = 16,
    PuzzleTile = 32,
}

/// <summary>Turns orientations.</summary>
public static class TileOrientationExtension
{
    /// <summary>The same tile turned end over end.</summary>
    public static TileOrientation Flip(this TileOrientation orientation) =>
        orientation switch
        {
            TileOrientation.North => TileOrientation.South,
            TileOrientation.South => TileOrientation.North,
            TileOrientation.East => TileOrientation.West,
            TileOrientation.West => TileOrientation.East,
            _ => orientation,
        };
}

/// <summary>What a tile type is worth.</summary>
public static class TileExt
{
    /// <summary>Every kind of tile left in the stock pays alike.</summary>
    public static long GetRemainingStockRewardMultiplierByType(this TileType type) => 1;
}
