/*
 * Runs a level from the deal to the published result. Both Play methods prepare a board and hand
 * it to Start, which returns a result object while Play goes on filling it in. Play builds the
 * Run, presents the board, repeats PlayTurn until the board is cleared or an end is requested, and
 * then publishes. Pause state, completion flag, move time and notification queue are fields shared
 * by the turns, so one instance can play only one level at a time. Cancelling the caller's token
 * or disposing the system stops the level.
 */
using System.Reactive.Subjects;

namespace Pipfall.Game.Puzzle;

/// <summary>The level loop: presents a board, turns input into moves, and publishes how the level ended.</summary>
public sealed partial class DominoGameplaySystem(
    IDataSource<MultiplierData> multiplierDataSource,
    IDominoGamePlayViewSystem viewSystem,
    ITilePickingSystem tilePickingSystem,
    IDominoGameViewController gameView,
    IDataCollectionSource<MultiplierType, DominoCoinProgressionData> coinProgressionSource,
    IRequestHandler<CurrencyBalanceRequest, CurrencyBalanceResponse> balanceHandler,
    IRequestHandler<CurrencyBeginTransactionRequest, CurrencyBeginTransactionResponse> transactionHandler,
    IRequestHandler<PlaySoundRequest, PlaySoundResponse> soundHandler,
    IObserver<IDominoGameplayResult>? resultPublisher,
    IRequestHandler<HapticFeedbackActionVibrateRequest, HapticFeedbackActionVibrateResponse> hapticFeedback,
    IObserver<ExtraStockBoughtMessage> extraStockBoughtPublisher,
    IObservable<RequestEndGameMessage> requestGameEnd,
    IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>? extraStockBuyHandler = null
) : IDominoGameplaySystem, IDisposable
{
    private readonly CancellationTokenSource _disposeToken = new();
    private readonly ReactiveProperty<bool> _paused = new();
    private readonly ReactiveProperty<bool> _abortRequested = new();
    private readonly Subject<Unit> _onOutOfStock = new();
    /// <summary>
    /// Reused from turn to turn: Perform clears it, lets the rules fill it and drains it again.
    /// </summary>
    private readonly Queue<IBoardStateNotification> _notifications = new();
    /// <summary>
    /// Holds a single handler, so a later registration replaces the earlier one; while it is null,
    /// TryPay just refuses the action.
    /// </summary>
    private Func<string, Task>? _onOutOfCoins;
    private bool _isBoardComplete;
    private DateTime _timeBetweenMoves;

    public IReadOnlyReactiveProperty<bool> Paused => _paused;
    public IObservable<Unit> OnOutOfStock => _onOutOfStock;

    public void RegisterOutOfCoinsHandler(Func<string, Task> onOutOfCoins) => _onOutOfCoins = onOutOfCoins;

    public IDominoGameplayResult PlayNewBoard(
        IBoardStateSource boardStateSource,
        IRandomSource randomSource,
        bool pityTryTriggered,
        MultiplierType selectedMultiplier,
        CancellationToken externalCancellationToken = default
    )
    {
        var board = boardStateSource.GetBoardState();
        board.PityTryTriggered = pityTryTriggered;
        board.SelectedMultiplier = selectedMultiplier;
        // Multiplier choice and data must be on the board before Start, since prices and rewards
        // look up their factors there.
        board.MultiplierData = multiplierDataSource.GetData(0);
        // The manipulator is passed as a factory so that it is built inside the try block of Play,
        // where a failure still leads to a published result.
        return Start(board, () => new(board, randomSource), isExistingBoard: false, externalCancellationToken);
    }

    public IDominoGameplayResult PlayExistingBoard(
        IRandomSource randomSource,
        BoardState existingState,
        CancellationToken externalCancellationToken = default
    )
    {
        // The deal comes before the replay and both get the same random source, so swapping them
        // could change what each draws from it.
        var board = DealAgain(existingState, randomSource);
        return Start(board, Replay, isExistingBoard: true, externalCancellationToken);

        // The rules write the timeline as they go, implicit follow-ups included.
        BoardStateManipulator Replay()
        {
            var manipulator = new BoardStateManipulator(board, randomSource);
            foreach (var action in existingState.Buffers.ActionTimeline.Where(action => !action.isImplicit))
                manipulator.PerformAction(action);
            return manipulator;
        }
    }

    public void Dispose()
    {
        // Cancelled first, so that a running level is told to stop before the properties it reads
        // are disposed.
        _disposeToken.Cancel();
        _onOutOfStock.OnCompleted();
        _paused.Dispose();
        _abortRequested.Dispose();
    }

    public static void PopulateGameResult(
        DominoGameplayResult gameplayResult,
        BoardState board,
        DominoCoinProgressionData costProgression,
        BoardStateManipulator manipulator
    )
    {
        // Summary and recap are filled in for lost and aborted levels too. Only a complete win
        // gets a payout, so Result must be set before this method is called.
        gameplayResult.Summary = manipulator.GetSummary();
        gameplayResult.Recap = board.GetCurrentRecapData(manipulator);
        if (gameplayResult.Result != LevelResult.CompleteWin)
            return;
        var multiplier = board.MultiplierData.completionRewardMultiplier.GetValueForMultiplier(
            board.SelectedMultiplier
        );
        gameplayResult.Payout = new DominoGameplayPayoutData(
            board.EntryData.completionReward * (long)multiplier,
            board.CoinsWonMatchTiles,
            board.CoinsWonStreakBonus,
            board.CoinsWonPuzzleTiles,
            board.AddRemainingStockReward(costProgression)
        );
    }

    private static BoardState DealAgain(BoardState existing, IRandomSource randomSource)
    {
        var board = new BoardStateGeneratorSource(
            existing.SourceLayout,
            existing.StreakData,
            existing.EntryData,
            existing.GlobalData,
            existing.StockDrawProbabilities,
            existing.Seed,
            existing.Context,
            randomSource,
            existing.FeaturesEnabled
        ).GetBoardState();
        // The turn loop keeps these totals while it plays, outside the replayed moves, so they are
        // carried over by hand. The selected multiplier and its data come along because later
        // prices depend on them.
        board.LevelTimeElapsed = existing.LevelTimeElapsed;
        board.CoinsWonMatchTiles = existing.CoinsWonMatchTiles;
        board.CoinsWonStreakBonus = existing.CoinsWonStreakBonus;
        board.MissedMatches = existing.MissedMatches;
        board.NumberOfDoubleMatches = existing.NumberOfDoubleMatches;
        board.PityTryTriggered = existing.PityTryTriggered;
        board.SelectedMultiplier = existing.SelectedMultiplier;
        board.MultiplierData = existing.MultiplierData;
        return board;
    }

    private DominoGameplayResult Start(
        BoardState board,
        Func<BoardStateManipulator> createManipulator,
        bool isExistingBoard,
        CancellationToken token
    )
    {
        var result = new DominoGameplayResult(board);
        // Play runs on the caller's stack up to its first unfinished wait, so the board may
        // already be on screen when this method returns.
        Play(result, createManipulator, isExistingBoard, token)
            .SuppressCancellation()
            .Forget(ForgetContexts.DOMINO_GAMEPLAY_SYSTEM1);
        return result;
    }

    private async Task Play(
        DominoGameplayResult result,
        Func<BoardStateManipulator> createManipulator,
        bool isExistingBoard,
        CancellationToken externalToken
    )
    {
        // Either source ends the level: disposing the system or the caller's own token.
        var token = _disposeToken.Token.Merge(externalToken);
        if (token.IsCancellationRequested)
            return;
        (_paused.Value, _isBoardComplete, _timeBetweenMoves) = (false, false, Clock.Now);
        // Remembers a request that arrives while nothing is waiting for one, for instance during a
        // payment or the closing animations. It is subscribed before the board is presented, so a
        // request during the intro counts as well.
        using var endRequest = requestGameEnd.ToNullable().ToReadOnlyReactiveProperty();
        var board = result.BoardState;
        // Stays null if building the manipulator or reading the progression throws; Publish then
        // leaves out the summary.
        Run? run = null;
        try
        {
            run = new Run(
                board,
                createManipulator(),
                coinProgressionSource.GetData(board.SelectedMultiplier),
                endRequest,
                token
            );
            await Present(run, isExistingBoard);
            // Present swallows a cancellation of the intro, so the token is checked here before
            // the first turn begins.
            if (token.IsCancellationRequested)
                return;
            while (!_isBoardComplete && !_abortRequested.Value && endRequest.Value is null)
                await PlayTurn(run);

            // A cleared board is a win, whatever was asked for while its last tile was in the air.
            result.Result = _isBoardComplete ? LevelResult.CompleteWin : LevelResult.CompleteLose;
            result.RequestEndGameMessage = _isBoardComplete ? null : endRequest.Value;
        }
        catch (OperationCanceledException)
        {
            // Only cancellation is turned into a result here. Other exceptions pass through the
            // finally block, which publishes, and then go on to Forget.
            result.Result = LevelResult.Abort;
            EngineConsole.Log("[DominoGameplaySystem] Run cancelled");
        }
        finally
        {
            Publish(result, run);
        }
    }

    private async Task Present(Run run, bool isExistingBoard)
    {
        var board = run.Board;
        board.LevelStartTime = Clock.Now.AsMillisecondsFromEpoch();
        // A replayed board keeps the totals that DealAgain copied; a new one starts from zero.
        if (!isExistingBoard)
            board.LevelTimeElapsed =
                board.CoinsWonMatchTiles =
                board.CoinsWonStreakBonus =
                board.NumberOfDoubleMatches =
                    0;
        viewSystem.UpdateViewState(board.CalculateState(run.Manipulator, lastAction: null));
        gameView.PresentBoard(board, isExistingBoard);
        // The intro plays only for a new board that does not scroll and has no end request
        // pending.
        if (isExistingBoard || run.EndRequest.Value is not null || board.SourceLayout.isScrollableLevel)
            return;

        using var intro = new Race(run.Token);
        // A request to end the level cuts the intro short: leaving the method disposes the race,
        // which cancels the animation.
        var first = await Task.WhenAny(
            gameView.DoArrangementAnimation(board, () => Task.CompletedTask, intro.Token),
            IsRequestEndLevel(intro.Token)
        );
        // Awaiting the winner brings out a failure of the animation, while a cancellation is
        // dropped and left to the check in Play.
        await first.SuppressCancellation();
    }

    // Whoever waits for the result would be stranded without it, so not even a failure here holds it back.
    private void Publish(DominoGameplayResult result, Run? run)
    {
        try
        {
            if (run is not null)
                PopulateGameResult(result, run.Board, run.CostProgression, run.Manipulator);
        }
        finally
        {
            resultPublisher?.OnNext(result);
        }
    }

    /// <summary>What every step of one level needs.</summary>
    private sealed record Run(
        BoardState Board,
        BoardStateManipulator Manipulator,
        DominoCoinProgressionData CostProgression,
        IReadOnlyReactiveProperty<RequestEndGameMessage?> EndRequest,
        CancellationToken Token
    );

    /// <summary>The token of several waits at once; leaving the race, by any way, stops those that lost.</summary>
    private sealed class Race(CancellationToken outer) : IDisposable
    {
        /// <summary>
        /// Linked one way: cancelling the outer token stops the waits in the race, but ending the
        /// race leaves the outer token alone.
        /// </summary>
        private readonly CancellationTokenSource _source = CancellationTokenSource.CreateLinkedTokenSource(outer);

        public CancellationToken Token => _source.Token;

        public void Dispose()
        {
            // Disposing a source does not cancel its token, so without this call the losing waits
            // would go on.
            _source.Cancel();
            _source.Dispose();
        }
    }
}
