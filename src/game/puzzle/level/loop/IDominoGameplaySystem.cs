namespace Pipfall.Game.Puzzle;

/// <summary>Plays one board at a time, from its intro to its result.</summary>
public interface IDominoGameplaySystem
{
    IReadOnlyReactiveProperty<bool> Paused { get; }

    /// <summary>A draw has emptied the stock.</summary>
    IObservable<Unit> OnOutOfStock { get; }

    /// <summary>Awaited, with the reason, when the player cannot pay for an action.</summary>
    void RegisterOutOfCoinsHandler(Func<string, Task> onOutOfCoins);

    /// <summary>Returns at once; the result is filled in and published when the level ends.</summary>
    IDominoGameplayResult PlayNewBoard(
        IBoardStateSource boardStateSource,
        IRandomSource randomSource,
        bool pityTryTriggered,
        MultiplierType selectedMultiplier,
        CancellationToken externalCancellationToken = default
    );

    /// <summary>Deals the board again from the random source, replays its moves, and plays on from there.</summary>
    IDominoGameplayResult PlayExistingBoard(
        IRandomSource randomSource,
        BoardState existingState,
        CancellationToken externalCancellationToken = default
    );
}
