namespace Pipfall.Game.Puzzle;

/// <summary>The deeds that can earn points.</summary>
public enum GameplayActionType
{
    None = 0,
    CompleteStreak = 1,
    RemainingStock = 2,
    LevelCompleteAny = 3,
    LevelComplete1stTry = 4,
    MatchTileFaceA = 5,
    MatchTileFaceB = 6,
    MatchTileFaceC = 7,
    TileRevealChance = 8,
    CompleteMission = 9,
    TileRevealRange = 10,
}

/// <summary>Whether a deed is worth more each time it is repeated in a level.</summary>
public enum EscalationType
{
    None = 0,
    ConsecutiveInLevel = 1,
}

/// <summary>What one deed is worth.</summary>
public sealed class GameplayAction
{
    public GameplayActionType ActionType { get; init; }
    public int Points { get; init; }
    public EscalationType EscalationType { get; init; }
    public int EscalationAmount { get; init; }
    public bool DoubleOnWild { get; init; }
    public bool OverrideLevelComplete { get; init; }
    public TileFace TileFaceID { get; init; }
}

/// <summary>One kind of points and the deeds that earn it; a mode multiplier of 0 switches it off.</summary>
public sealed class GameplayPoint
{
    public string PointId { get; init; } = "";
    public List<GameplayAction> Actions { get; init; } = [];
    public int ModeMultiplier { get; init; }

    public GameplayAction? GetAction(GameplayActionType actionType) =>
        ModeMultiplier == 0 ? null : Actions.Find(action => action.ActionType == actionType);
}

/// <summary>The formulas that turn deeds into points.</summary>
public static class GameplayActionExtenstion
{
    public static int GetCompleteStreakAmountForTier(
        this GameplayAction gameplayAction,
        int tier,
        int modeMultiplier
    ) => modeMultiplier * Escalated(gameplayAction, tier);

    public static int GetStockAmountAtPosition(
        this GameplayAction gameplayAction,
        int position,
        bool isWild,
        int modeMultiplier
    ) => modeMultiplier * (gameplayAction.DoubleOnWild && isWild ? 2 : 1) * Escalated(gameplayAction, position);

    /// <summary>The points for the wanted face on a matched tile; <paramref name="facesArray"/> made the match.</summary>
    public static int CalculateAmountPerMatch(
        this GameplayAction gameplayAction,
        TileState fieldTile,
        object fieldExtraData,
        TileFace[] facesArray,
        int pointValue,
        bool isWasteWild,
        int modeMultiplier
    )
    {
        var matched = Wanted(facesArray);
        var isDoubleMatch = facesArray.Length == 2;
        var shares = fieldTile.tileType switch
        {
            TileType.Normal => NormalShares((NormalTileState)fieldExtraData),
            TileType.Big => BigShares((BigTileState)fieldExtraData),
            TileType.FlippingDoor => DoorShares((FlippingDoorTileState)fieldExtraData),
            TileType.TearOffContainer when matched is 1 or 2 => !isWasteWild && (matched == 2 || isDoubleMatch)
                ? 2 * matched
                : matched,
            _ => 0,
        };
        return shares * pointValue * modeMultiplier;

        int Wanted(params TileFace[] faces) => faces.Count(face => face == gameplayAction.TileFaceID);
        int BigShares(BigTileState big) => Wanted(big.f1, big.f2, big.f3, big.f4);
        int DoorShares(FlippingDoorTileState door) => Wanted(door.f1, door.f2);
        int NormalShares(NormalTileState tile) =>
            matched switch
            {
                0 => Math.Min(Wanted(tile.f1, tile.f2), 1),
                1 => tile.f1 == tile.f2 || isDoubleMatch ? 2 : 1,
                2 => 4,
                _ => 0,
            };
    }

    private static int Escalated(GameplayAction action, int repeats) =>
        action.Points
        + (action.EscalationType == EscalationType.ConsecutiveInLevel ? repeats * action.EscalationAmount : 0);
}

/// <summary>The step to which amounts from <c>minValue</c> upward are rounded.</summary>
public readonly record struct RoundingData(string name, long minValue, long roundToNearest);

/// <summary>Rounds reward amounts.</summary>
public static class ResourceConverterExtension
{
    /// <summary>Halves go to the even multiple. A step that is not positive leaves the amount as it is.</summary>
    public static long RoundToNearest(this RoundingData roundingData, long amount)
    {
        var step = roundingData.roundToNearest;
        if (amount <= 0)
            return 0;
        return step > 0 ? (long)(Math.Round((double)amount / step) * step) : amount;
    }
}
