namespace Pipfall.Game.Puzzle;

/// <summary>How a level ended; Undefined while it runs.</summary>
public enum LevelResult
{
    Abort = 0,
    CompleteWin = 1,
    CompleteLose = 2,
    Undefined = 3,
}

/// <summary>The outcome of one level. It exists from the level's start, and is filled in when the level ends.</summary>
public interface IDominoGameplayResult
{
    BoardState BoardState { get; }
    GameplaySummary? Summary { get; }
    DominoGameplayRecapData Recap { get; }
    DominoGameplayPayoutData Payout { get; }
    LevelResult Result { get; }

    /// <summary>The request that ended the level, if one did.</summary>
    RequestEndGameMessage? RequestEndGameMessage { get; set; }
}

/// <inheritdoc cref="IDominoGameplayResult"/>
public sealed class DominoGameplayResult(BoardState boardState) : IDominoGameplayResult
{
    public BoardState BoardState => boardState;
    public GameplaySummary? Summary { get; set; }
    public DominoGameplayRecapData Recap { get; set; }
    public DominoGameplayPayoutData Payout { get; set; }
    public LevelResult Result { get; set; } = LevelResult.Undefined;
    public RequestEndGameMessage? RequestEndGameMessage { get; set; }
}
