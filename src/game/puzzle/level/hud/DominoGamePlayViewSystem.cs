/*
 * Holds the latest board state and relays requests to buy stock. Each state comes in through
 * UpdateViewState, and the HUD reads it from CurrentGamePlayState, as a value or as a stream. In
 * the other direction, RequestBuyStock raises BuyStockRequested for whoever is listening at that
 * moment; a request is not kept for later listeners.
 */
using System.Reactive.Subjects;

namespace Pipfall.Game.Puzzle;

/// <summary>The board as it stood after a move.</summary>
public interface IDominoGamePlayState
{
    IReadOnlyDictionary<TileLocation, IReadOnlyList<TileState>> Board { get; }
    bool HasPotentialMatchesAfterUpdate { get; }
    DominoGameAction? LastGameAction { get; }
    IReadOnlyList<TileState> MatchableTiles { get; }
}

/// <inheritdoc cref="IDominoGamePlayState"/>
public readonly record struct DominoGamePlayState(
    IReadOnlyDictionary<TileLocation, IReadOnlyList<TileState>> Board,
    IReadOnlyList<TileState> MatchableTiles,
    DominoGameAction? LastGameAction
) : IDominoGamePlayState
{
    /// <summary>
    /// Worked out from the list on each read, so the flag cannot disagree with MatchableTiles.
    /// </summary>
    public bool HasPotentialMatchesAfterUpdate => MatchableTiles.Count > 0;
}

/// <summary>Carries the board's state from the level to the HUD, and the HUD's requests back.</summary>
public interface IDominoGamePlayViewSystem : IDisposable
{
    /// <summary>Null until the level starts.</summary>
    IReadOnlyReactiveProperty<IDominoGamePlayState?> CurrentGamePlayState { get; }
    IObservable<Unit> BuyStockRequested { get; }
    void UpdateViewState(IDominoGamePlayState gamePlayState);
    void RequestBuyStock();
}

/// <inheritdoc cref="IDominoGamePlayViewSystem"/>
public sealed class DominoGamePlayViewSystem : IDominoGamePlayViewSystem
{
    private readonly ReactiveProperty<IDominoGamePlayState?> _currentGamePlayState = new();
    private readonly Subject<Unit> _buyStockRequested = new();

    public IReadOnlyReactiveProperty<IDominoGamePlayState?> CurrentGamePlayState => _currentGamePlayState;
    public IObservable<Unit> BuyStockRequested => _buyStockRequested;

    /// <summary>
    /// Forced, so that subscribers also hear of a state equal to the last one; DominoGamePlayState
    /// is a record struct and compares by value.
    /// </summary>
    public void UpdateViewState(IDominoGamePlayState gamePlayState) =>
        _currentGamePlayState.SetValueAndForceNotify(gamePlayState);

    public void RequestBuyStock() => _buyStockRequested.OnNext(Unit.Default);

    public void Dispose()
    {
        _currentGamePlayState.Dispose();
        // Completing the stream ends a wait in AwaitBuyStockRequested, which then throws unless
        // its own token was cancelled.
        _buyStockRequested.OnCompleted();
    }
}
