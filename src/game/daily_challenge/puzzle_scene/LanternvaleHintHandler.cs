/*
 * Taps a hand over a suggested target when the player has done nothing for a while. Each player
 * action calls RestartCounter, which cancels the running count and starts another; StartCountAsync
 * waits, picks a target and repeats the tap until it is cancelled. Stop, called when the board is
 * cleared or the component is destroyed, disposes both fields, after which no count can start.
 */
using Pipfall.Game.App;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>Points a hand at a useful move while the player hesitates. Delays are in seconds.</summary>
public sealed class LanternvaleHintHandler : Component
{
    [Inject]
    private readonly IDominoGamePlayViewSystem _gamePlayViewSystem = null!;

    [Inject]
    private readonly IDominoTileViewSystem _tileViewSystem = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly Camera _camera = null!;

    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Assigning a new disposable disposes the one held before, so a restart cancels the old
    /// count's token and two counts never tap at once.
    /// </summary>
    private readonly SerialDisposable _count = new();

    public required BaseHandHint HandHint { get; init; }

    public float StartGameDelay { get; init; } = 5;

    /// <summary>For a player who has never won a challenge.</summary>
    public float ShortDelay { get; init; }

    public float Delay { get; init; } = 15;

    public float RepeatHintDelay { get; init; } = 1.5f;

    public RectTransform? BuyStockButton { get; init; }

    /// <summary>Ends the hints for good.</summary>
    public void Stop()
    {
        _count.Dispose();
        _subscriptions.Dispose();
    }

    public void RestartCounter()
    {
        // The wait in WaitForStart ends with the component and not with Stop, so it can still call
        // this after the board has been cleared.
        if (_count.IsDisposed)
            return;

        var count = new CancellationDisposable();
        _count.Disposable = count;
        StartCountAsync(count.Token).Forget();
    }

    protected override void OnCreate()
    {
        _gamePlayViewSystem.OnPlayerPlayedAction().Subscribe(_ => RestartCounter()).AddTo(_subscriptions);
        _gamePlayViewSystem.BoardClearedRx().WhenTrue().Subscribe(Stop).AddTo(_subscriptions);
        WaitForStart().Forget();
    }

    protected override void OnDestroy() => Stop();

    private async Task WaitForStart()
    {
        // With the default delays and no action, the first tap comes after 5 seconds for a player
        // without wins, and after 5 + 15 = 20 seconds for others. An action during this wait
        // starts a count of its own, which the call below replaces.
        await Frames.Delay(StartGameDelay, DestroyToken);
        RestartCounter();
    }

    private async Task StartCountAsync(CancellationToken token)
    {
        await Frames.Delay(GetDelay(), token);
        // The target is chosen once for each count, so the taps stay in one place until the next
        // action. With no target this count ends, and only a restart looks again.
        if (GetHintTarget() is not { } target)
            return;

        while (!token.IsCancellationRequested)
        {
            // The tap is not awaited, so RepeatHintDelay runs from the start of one tap to the
            // start of the next.
            HandHint.Tap(new Vector3(target, 0), token).Forget();
            await Frames.Delay(RepeatHintDelay, token);
        }
    }

    private float GetDelay() => _playerStateSystem.DailyChallengeWins.Value == 0 ? ShortDelay : Delay;

    /// <summary>
    /// Prefers a random matchable tile, then the first tile of the stock, then the buy button. It
    /// gives null while there is no game state, or when the button is needed but was not found.
    /// </summary>
    private Vector2? GetHintTarget()
    {
        if (_gamePlayViewSystem.CurrentGamePlayState.Value is not { } state)
            return null;
        if (state.HasPotentialMatchesAfterUpdate)
            return _camera.WorldToScreen(PositionOf(state.MatchableTiles.Random()));
        // The pattern fails for a missing or an empty stock, which leads on to the buy button. The
        // half unit is added in world space, before the point is turned into a screen position.
        if (state.Board.GetValueOrDefault(TileLocation.Stock) is [var first, ..])
            return _camera.WorldToScreen(PositionOf(first) + Vector3.UnitY / 2);
        return BuyStockButton?.Position.XY();
    }

    private Vector3 PositionOf(TileState tile) => _tileViewSystem.GetTileView(tile).view.Transform.Position;
}

/// <summary>Makes the hint handler as soon as the scope is built.</summary>
public sealed class LanternvaleTutorialHandRegisterer : ComponentRegisterer<LanternvaleHintHandler>
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        // The base registration has to come first, because the next call refers to the component
        // that it registers.
        base.RegisterTo(builder);
        builder.AsNoneLazy<LanternvaleHintHandler>();
    }
}

/// <summary>Between a camera's world and a canvas.</summary>
public static class CanvasPositionExt
{
    /// <summary>From the middle of the canvas. Without a camera the main one is used.</summary>
    public static Vector2 WorldToCanvas(this Canvas canvas, Camera? camera, Vector3 worldPosition) =>
        (Require.NotNull(camera ?? Camera.Main).WorldToViewport(worldPosition) - Anchor.Center)
        * canvas.RectTransform.Size;
}
