namespace Pipfall.Game.Puzzle;

/// <summary>What the HUD watches for. Each stream starts with the state of the moment.</summary>
public static class DominoGamePlayViewExt
{
    public static IObservable<bool> IsStockEmptyRx(this IDominoGamePlayViewSystem view) =>
        view.CurrentGamePlayState.Select(state => IsEmpty(state, TileLocation.Stock));

    /// <summary>The stock is empty and the level is not won: there is still something to buy or to give up.</summary>
    public static IObservable<bool> NeedsStockRx(this IDominoGamePlayViewSystem view) =>
        view.IsStockEmptyRx().Select(isEmpty => isEmpty && !view.BoardCleared());

    public static IObservable<bool> HasPotentialMatchesAfterUpdateRx(this IDominoGamePlayViewSystem view) =>
        view.CurrentGamePlayState.Select(state => state?.HasPotentialMatchesAfterUpdate ?? true);

    public static IObservable<bool> BoardClearedRx(this IDominoGamePlayViewSystem view) =>
        view.CurrentGamePlayState.Select(state => IsEmpty(state, TileLocation.Field));

    public static bool BoardCleared(this IDominoGamePlayViewSystem? view) =>
        IsEmpty(view?.CurrentGamePlayState.Value, TileLocation.Field);

    // Read off each state whole: combining the three streams would flash "stuck" halfway through a winning move.
    public static IObservable<bool> PlayerStuckRx(this IDominoGamePlayViewSystem view) =>
        view.CurrentGamePlayState.Select(state =>
            state is { HasPotentialMatchesAfterUpdate: false }
            && IsEmpty(state, TileLocation.Stock)
            && !IsEmpty(state, TileLocation.Field)
        );

    public static IObservable<Unit> OnBuyStock(this IDominoGamePlayViewSystem view) =>
        view.LastActions().Where(action => action.actionType == DominoGameAction.Type.BuyStock).AsUnitObservable();

    public static IObservable<DominoGameAction> OnPlayerPlayedAction(this IDominoGamePlayViewSystem view) =>
        view.LastActions().Where(action => !action.isImplicit);

    /// <summary>Ends at the next request, or quietly when the token is cancelled.</summary>
    public static async Task AwaitBuyStockRequested(this IDominoGamePlayViewSystem view, CancellationToken token)
    {
        var request = view.BuyStockRequested.FirstValueAsync(token);
        if (await ((Task)request).SuppressCancellation() && !token.IsCancellationRequested)
            throw new OperationCanceledException("The HUD has gone with its scene.");
    }

    private static IObservable<DominoGameAction> LastActions(this IDominoGamePlayViewSystem view) =>
        view
            .CurrentGamePlayState.Select(state => state?.LastGameAction)
            .Where(action => action.HasValue)
            .Select(action => action.GetValueOrDefault());

    private static bool IsEmpty(IDominoGamePlayState? state, TileLocation location) =>
        state is not null && state.Board.GetValueOrDefault(location) is null or [];
}
