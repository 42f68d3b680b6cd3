using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

// What the player wants next.
public sealed partial class DominoGameplaySystem
{
    private static readonly DominoGameAction NoAction = new(ActionType.Undefined);

    /// <summary>The names of on-screen buttons as they are pressed. The game shows no such button at present.</summary>
    public IObservable<string> ButtonNames { get; set; } = Observable.Never<string>();

    /// <summary>A tap or a button gives an action; the HUD may ask for stock; an end of the level gives neither.</summary>
    private async Task<(DominoGameAction? Action, bool WantsStock)> WaitForRequest(Run run)
    {
        using var race = new Race(run.Token);
        var input = GetPlayerInput(run, race.Token);
        var buyStock = viewSystem.AwaitBuyStockRequested(race.Token);
        var first = await Task.WhenAny(input, IsRequestAbort(race.Token), IsRequestEndLevel(race.Token), buyStock);

        // The wait for the HUD also ends quietly when it is cancelled, which must not pass for a purchase.
        run.Token.ThrowIfCancellationRequested();
        await first;
        return (first == input ? await input : null, first == buyStock);
    }

    private Task<bool> IsRequestAbort(CancellationToken token) =>
        _abortRequested.FirstValueAsync(abort => abort, token);

    private Task<RequestEndGameMessage> IsRequestEndLevel(CancellationToken token) =>
        requestGameEnd.FirstValueAsync(token);

    private async Task<DominoGameAction> GetPlayerInput(Run run, CancellationToken token)
    {
        using var race = new Race(token);
        var (picks, button) = (GetGameplayInput(race.Token), ButtonNames.FirstValueAsync(race.Token));
        var first = await Task.WhenAny(picks, button);
        if (_paused.Value)
            return NoAction;
        return first == picks ? ActionForPicks(run, await picks) : ActionForButton(await button);
    }

    private async Task<IReadOnlyList<ushort>> GetGameplayInput(CancellationToken token)
    {
        while (true)
        {
            var picks = _paused.Value ? null : tilePickingSystem.GetPicksFromScreen();

            // Acting a frame later means that the next turn's poll cannot see the same press again.
            await Frames.Next(token);
            if (picks is { Count: > 0 })
                return picks;
        }
    }

    private static DominoGameAction ActionForPicks(Run run, IReadOnlyList<ushort> picks)
    {
        foreach (var id in picks)
        {
            switch (run.Board.GetTileById(id))
            {
                case { location: TileLocation.Stock }:
                    return DominoGameAction.DrawStock();
                case { location: TileLocation.Field } tile:
                    var match = DominoGameAction.Match(tile.placement);
                    if (run.Manipulator.IsValidAction(match))
                        return match;
                    Log($"Match action {match.actionType}/{match.placement} was filtered since it is not valid.");
                    break;
            }
        }
        return NoAction;
    }

    private static DominoGameAction ActionForButton(string name) =>
        name switch
        {
            "DrawStockButton" or "DrawStockIOSPointerDown" or "DrawStockIOSPointerUp" => DominoGameAction.DrawStock(),
            "BuyStockButton" => DominoGameAction.BuyStock(),
            "WildcardButton" => DominoGameAction.BuyWildcard(),
            "UndoButton" => DominoGameAction.Undo(),
            _ => NoAction,
        };
}
