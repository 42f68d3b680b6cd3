/*
 * Runs one cancellable hint loop at a time while it is the user's turn. OnCreate finds the table
 * and subscribes to its events: a turn start, a drawn card or a tile drag restarts the loop, and
 * the end of a round or game cancels it. The loop waits out a first delay, then shows a hint and
 * repeats. All handlers share one token source, and cancelling it stops both the loop and the
 * gesture that it started.
 */
using Pipfall.Game.App;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Classic;

/// <summary>Shows a user who hesitates a lawful move, or the boneyard tile to draw. Delays are in seconds.</summary>
public sealed class HintHandler : Component
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerState = null!;

    private GameCore? _table;
    /// <summary>
    /// Written only when a turn starts, so a drag or a draw during another player's turn cancels
    /// hints without starting new ones.
    /// </summary>
    private Player? _lastPlayer;
    private CancellationTokenSource _cancelHint = new();

    /// <summary>Unless set: the table on the same object, else the current one.</summary>
    public GameCore? GameCore { get; init; }
    public BaseHandHint? UiHandHint { get; init; }
    public required Camera Camera { get; init; }

    /// <summary>A player who has completed more rounds than this waits longer for the first hint.</summary>
    public int HintRoundsLimit { get; init; } = 15;
    public float FirstHintDelay { get; init; } = 5;
    public float FirstHintDelayAfterLimit { get; init; } = 10;
    public float RepeatHintDelay { get; init; } = 4;

    protected override void OnCreate()
    {
        // Without a hint hand the table is not even looked up, so _table stays null and OnDestroy
        // has nothing to unsubscribe.
        if (UiHandHint is null || (_table = GameCore ?? this.Get<GameCore>() ?? GameCore.Instance) is null)
            return;
        _table.OnTileDragStart += RestartHintCounter;
        _table.OnCardDrawn += CardDrawn;
        _table.OnTurnStart += TurnStarted;
        _table.OnRoundEnd += RoundEnded;
        _table.OnGameEnd += CancelHint;
    }

    protected override void OnDestroy()
    {
        CancelHint();
        if (_table is null)
            return;
        _table.OnTileDragStart -= RestartHintCounter;
        _table.OnCardDrawn -= CardDrawn;
        _table.OnTurnStart -= TurnStarted;
        _table.OnRoundEnd -= RoundEnded;
        _table.OnGameEnd -= CancelHint;
    }

    private void CardDrawn(Player player, int id) => RestartHintCounter();

    private void RoundEnded(Player winner) => CancelHint();

    private void TurnStarted(Player player)
    {
        _lastPlayer = player;
        RestartHintCounter();
    }

    private void CancelHint()
    {
        // The old token is cancelled before its source is replaced; the fresh source gives the
        // next loop a token that is not yet cancelled.
        _cancelHint.Cancel();
        _cancelHint.Dispose();
        _cancelHint = new();
    }

    private void RestartHintCounter()
    {
        CancelHint();
        if (_lastPlayer?.PlayerId == Player.User && _table is not null && UiHandHint is not null)
            RepeatHints(_table, UiHandHint, _cancelHint.Token).SuppressCancellation().Forget();
    }

    private async Task RepeatHints(GameCore table, BaseHandHint hand, CancellationToken token)
    {
        // The comparison is strict: with the default limit, 15 completed rounds still wait 5
        // seconds and 16 wait 10.
        var isExperienced = _playerState.AllTimeRoundsCompleted.Value > HintRoundsLimit;
        await Frames.Delay(isExperienced ? FirstHintDelayAfterLimit : FirstHintDelay, token);
        // Has no exit of its own. Cancellation during a delay ends it, which is why the caller
        // suppresses that outcome.
        while (true)
        {
            ShowHint(table, hand, token);
            await Frames.Delay(RepeatHintDelay, token);
        }
    }

    private void ShowHint(GameCore table, BaseHandHint hand, CancellationToken token)
    {
        if (table.BoneYardActive)
        {
            // An empty boneyard gives no hint.
            if (table.BoneyardDominoes is [var first, ..])
                hand.Tap(table.DominoesUIRects[first].Transform.Position, token).Forget();
        }
        else if (table.LawfulMoves.FirstOrDefault() is (var id, [var target, ..]))
        {
            // Only the first lawful move and its first target are shown. The empty-table target
            // has no tile to look up, so the board itself is the destination.
            var destination = target == Chain.EmptyTable ? table.Board : table.TableTiles[target].Transform;
            var onScreen = new Vector3(Camera.WorldToScreen(destination.Position), 0);
            // A sum with NaN in it is NaN, so one test covers both coordinates.
            if (!float.IsNaN(onScreen.X + onScreen.Y))
                hand.Swipe(table.DominoesUIRects[id].Transform.Position, onScreen, token).Forget();
        }
    }
}
