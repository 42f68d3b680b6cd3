namespace Pipfall.Game.Puzzle;

/// <summary>Shows one board, and animates what the rules do to it.</summary>
public interface IDominoGameViewController
{
    /// <summary>Builds the locators and the tiles' views. A new board stays hidden until its intro.</summary>
    void PresentBoard(BoardState initialState, bool isExistingBoard);

    /// <summary>Starts the animations of one performed action, and waits for none of them.</summary>
    void UpdateBoardView(
        BoardState updatedState,
        IBoardStateNotification[] notifications,
        DominoGameAction? animationHint,
        bool shouldPlayAppearAnim,
        bool isInstant
    );

    /// <summary>The intro. <paramref name="beforeWasteTask"/> is started just before the first tile is drawn.</summary>
    Task DoArrangementAnimation(BoardState updatedState, Func<Task> beforeWasteTask, CancellationToken token);
    Task WaitUntilAllAnimationsComplete(BoardState updatedState, CancellationToken token);

    /// <summary>Shakes the tiles that match the waste top, or the tile under it.</summary>
    void UpdateMissedMatches(
        BoardState updatedState,
        DominoGameAction? animationHint,
        bool isInstant,
        bool useOldWaste
    );

    /// <summary>Null until a board is presented.</summary>
    DominoLocatorsController? GetLocatorsController();
}
