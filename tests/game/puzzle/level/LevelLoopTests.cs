/*
 * Plays whole levels through taps and buttons and checks the board, the published result, the
 * purchases and the wallets. Most tests deal a tiny hand-made row whose faces fix which tiles
 * match, so expected counts can be worked out by hand. A tap acts at once on the rules, while
 * animations, purchases and results need game time; tests therefore advance the host before they
 * look at those. Tuning is replaced through container overrides at the deal.
 */
using Pipfall.Game.LocalServices;
using Pipfall.Game.Look;
using Pipfall.Game.Puzzle;
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class LevelLoopTests : IDisposable
{
    private readonly LevelHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A row of free tiles. The first of the stock's faces starts on the waste.</summary>
    private static LevelLayoutData Row((int, int)[] field, params (int, int)[] stock) =>
        new()
        {
            tiles =
            [
                .. field.Select((_, i) => new TileLayoutData(TileType.Normal, true, (ushort)i, 2 * i - 4, 0, 0, 0)),
            ],
            blockers = [.. field.Select(_ => Array.Empty<ushort>())],
            presetNormalTiles = [.. field.Select(Faces)],
            predefinedInitialStock = [.. stock.Select(Faces)],
            stockSize = stock.Length,
            tileMaxValue = 6,
            arrangementParameterConfigKey = LevelField.ArrangementKey,
        };

    private static NormalTileState Faces((int First, int Second) pips) =>
        new((TileFace)pips.First, (TileFace)pips.Second);

    /// <summary>
    /// The waste starts with 0-1, so the tiles match in order through 1, 2 and 3, and 5-5 and 6-6
    /// stay in the stock. Each access builds a new layout, which a test may change.
    /// </summary>
    private static LevelLayoutData Chain => Row([(1, 2), (2, 3), (3, 4)], (0, 1), (5, 5), (6, 6));

    /// <summary>
    /// Throws if no tile is left at that placement, so a wrong setup does not pass unnoticed.
    /// </summary>
    private void TapField(ushort placement) =>
        _game.Tap(_game.Board.GetTileByPlacement(TileLocation.Field, placement)!.Value);

    private long Balance(ResourceType wallet) =>
        _game.Resolve<IPlayerInventorySystem>().GetWallet(wallet).GetTotalAmount();

    private bool Wrote(string text) => _game.ConsoleLines.Any(line => line.ToString().Contains(text));

    [Fact]
    public void AChainOfMatchesClimbsTheScaleAndAWinIsPaidWhenTheLastTileHasLanded()
    {
        _game.Play(Chain);
        // The clock moves by 20 + 100 + 0 = 120 seconds, which the recap below gives as 2, in
        // keeping with minutes.
        foreach (var (placement, seconds) in new[] { (0, 20), (1, 100), (2, 0) })
        {
            _game.UtcNow += TimeSpan.FromSeconds(seconds);
            TapField((ushort)placement);
        }
        // The last tap has already cleared the field, but the result must wait for the tile to
        // land.
        Assert.Empty(_game.Results);
        _game.StepUntil(() => _game.Results.Count > 0);

        var result = Assert.Single(_game.Results);
        // The result that the container hands out is the very object that gets published.
        Assert.Same(_game.Resolve<IDominoGameplayResult>(), result);
        Assert.Equal(
            AudioNames.CLIP_TILE_MATCH_GLISSANDO_CHAIN[..3],
            _game.HeardSounds.Where(name => name.Contains("glissando"))
        );
        Assert.Equal(["light", "light", "light"], _game.Resolve<LocalHaptics>().Presets);
        // Three matches pay rising amounts, 45 in all, and the two tiles left in the stock pay 20
        // and 30.
        Assert.Equal(
            (100, 10 + 15 + 20, 20 + 30),
            (
                result.Payout.levelCompleteReward,
                result.Payout.matchesInLevelReward,
                result.Payout.SumRemainingStockReward()
            )
        );
        Assert.Equal(
            (0, 2, 3, 2),
            (
                result.Recap.TilesOnBoard,
                result.Recap.CurrentStockSize,
                result.Recap.TotalMoves,
                result.Recap.TimeElapsed
            )
        );
        Assert.Equal([3], result.Recap.MatchChains);
    }

    [Fact]
    public void ATileThatDoesNotMatchChangesNothingAndADrawPastAMatchShakesIt()
    {
        _game.Play(Chain);
        // 3-4 does not fit the 0-1 on the waste. The second tap hits no tile, which is logged as
        // an undefined action.
        TapField(2);
        _game.TapWorld(new Vector3(0, 8, 0));
        Assert.Equal(0, _game.Moves);
        Assert.True(Wrote("Match action MatchTile/2 was filtered") && Wrote("Cannot perform action Undefined/0"));

        // 1-2 could have been played on 0-1, so this draw passes up a match and shakes that tile.
        _game.TapStock();
        var shaken = _game.Views.Where(view =>
            view.TileAnimatorBase.CheckIfClipInStateQueue(TileAnimationClip.MissedMatchShake)
        );
        Assert.Equal(0, Assert.Single(shaken).LastTileState.placement);
        // The waste now shows 5-5, which fits nothing on the field, so this second draw must not
        // count as a miss.
        _game.TapStock();
        Assert.Equal(1, _game.Board.MissedMatches);
        Assert.Equal(["medium"], _game.Resolve<LocalHaptics>().Presets);
    }

    [Fact]
    public void ATileBehindTheUICannotBeTapped()
    {
        _game.Play(Chain);
        // Fills the overlay with a box, so the same tap is first blocked and then, with the box
        // gone, accepted.
        var cover = Ui.Box(Color.Black)
            .Fill()
            .SceneObject.Spawn(_game.Resolve<IUIRootService>().GetOverlayRootTransform());
        TapField(0);
        Assert.Equal(0, _game.Moves);

        cover.Destroy();
        TapField(0);
        Assert.Equal(1, _game.Moves);
    }

    [Fact]
    public void DeclinedPurchasesLeaveNothingRunningAndAGrantedOneRefillsTheStock()
    {
        _game.Play(Chain).DrawWholeStock();
        _game.Advance(3);
        // Taken after the buttons have had time to appear; after three refusals the number of
        // waits must be back at this value.
        var waits = _game.PendingWaits;
        _game.Purchase = _ => Task.FromResult(false);
        for (var tries = 0; tries < 3; tries++)
            _game.Tap(LevelHud.BuyStockName);
        _game.Advance(1);
        Assert.Equal((waits, true), (_game.PendingWaits, _game.Board.IsStockClear));

        List<ExtraStockBoughtMessage> bought = [];
        _game.Resolve<IObservable<ExtraStockBoughtMessage>>().Subscribe(bought.Add);
        _game.Purchase = _ => Task.FromResult(true);
        _game.Tap(LevelHud.BuyStockName);
        _game.Advance(1);

        // One purchase brings five tiles, and with stock available again neither button can be
        // tapped.
        Assert.Equal((1, 5), (Assert.Single(bought).StocksBought, _game.Board.GetLocationSize(TileLocation.Stock)));
        Assert.False(_game.CanTap(LevelHud.BuyStockName) || _game.CanTap(LevelHud.EndLevelName));
        _game.AssertViewsMatchBoard();
    }

    [Fact]
    public void TheTurnWaitsForALateRewardWhichArrivesOnce()
    {
        // Drawing the stock leaves 0-1 on the waste, so tile 0 would match if the turn were not
        // waiting.
        _game.Play(Row([(1, 2), (3, 4)], (5, 5), (0, 1))).DrawWholeStock();
        var reward = new TaskCompletionSource<bool>();
        _game.Purchase = _ => reward.Task;
        _game.Tap(LevelHud.BuyStockName);
        // The second tap falls into the open purchase and must not start another.
        _game.Tap(LevelHud.BuyStockName);
        TapField(0);
        Assert.Equal(2, _game.Board.GetLocationSize(TileLocation.Field));

        reward.SetResult(true);
        _game.Advance(1);

        Assert.Equal((1, 5), (_game.Purchases.Count, _game.Board.GetLocationSize(TileLocation.Stock)));
    }

    [Fact]
    public void AScrollingLevelHasNoIntroAndIsPlayedAtOnce()
    {
        // Two frames are enough here, since the tiles lie in place from the start.
        _game.Deal(Chain.Scrolling()).Step(2);
        _game.AssertViewsMatchBoard();

        TapField(0);

        Assert.Equal(1, _game.Moves);
    }

    [Fact]
    public void TapsThatRunOnPastTheLastStockTileNeitherBuyNorGiveUp()
    {
        _game.Play(Chain).DrawWholeStock();
        // The position is read so that the taps can go on hitting the same spot after the stock is
        // empty.
        var stock = _game.Presenter.GetLocatorsController()!.GetStockRootLocator().Position;
        for (var tap = 0; tap < 2; tap++)
        {
            _game.Step(4);
            _game.TapWorld(stock);
        }
        Assert.Equal((0, 0), (_game.Purchases.Count, _game.Results.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAbortsTheLevelAndStartsNoPurchaseAndEndsOneThatHangs(bool isBuying)
    {
        _game.Play(Chain).DrawWholeStock();
        // Resolved while the level is still loaded, because its scope goes away with the scene.
        var result = _game.Resolve<IDominoGameplayResult>();
        // Never finishes by itself; only cancelling the token ends it, so the level has to cancel
        // when it is left.
        _game.Purchase = token => new TaskCompletionSource<bool>().Task.WaitAsync(token);
        if (isBuying)
            _game.Tap(LevelHud.BuyStockName);

        _game.Leave();
        _game.Step(2);

        Assert.Equal((LevelResult.Abort, isBuying ? 1 : 0), (result.Result, _game.Purchases.Count));
        Assert.NotNull(result.Summary);
    }

    [Fact]
    public void AnEndRequestDuringTheWinningMoveDoesNotTakeTheWinAway()
    {
        _game.Play(Row([(1, 2)], (0, 1)));
        TapField(0);
        // Comes after the winning tap but before the result is published. The win stands and the
        // request leaves no trace in the result.
        _game.RequestEnd();
        _game.Advance(1);

        var result = Assert.Single(_game.Results);
        Assert.Equal((LevelResult.CompleteWin, null), (result.Result, result.RequestEndGameMessage));
    }

    [Fact]
    public void AWinOnAnEmptyStockPutsBothButtonsAway()
    {
        _game.Play(Row([(1, 2)], (5, 5), (0, 1))).DrawWholeStock();
        _game.Advance(1);
        // The empty stock must offer both buttons first, or their absence after the win would
        // prove nothing.
        Assert.True(_game.CanTap(LevelHud.BuyStockName) && _game.CanTap(LevelHud.EndLevelName));

        TapField(0);
        _game.Advance(1);

        Assert.Equal(LevelResult.CompleteWin, Assert.Single(_game.Results).Result);
        Assert.False(_game.CanTap(LevelHud.BuyStockName) || _game.CanTap(LevelHud.EndLevelName));
    }

    [Fact]
    public void AnEndRequestDuringTheIntroLosesTheLevelAtOnce()
    {
        // Five frames leave the intro still running; the request must then take effect within a
        // single step.
        _game.Deal(Chain).Step(5);
        _game.RequestEnd();
        _game.Step();

        var result = Assert.Single(_game.Results);
        Assert.Equal((LevelResult.CompleteLose, "test"), (result.Result, result.RequestEndGameMessage?.Reason));
    }

    [Fact]
    public void AWinIsPublishedEvenWhenItsPayoutCannotBeWorkedOut()
    {
        var global = PuzzleTuning.CreateGameplayGlobal();
        // 5-5 remains in the stock at the win, but there is no reward listed for it, so the payout
        // fails. The error is announced to the host before the level is played.
        global.CoinProgressionData[default] = global.CoinProgressionData[default] with { remainingStockReward = [] };
        _game.ExpectError("DominoGameplaySystem1");
        _game.Play(
            Row([(1, 2)], (0, 1), (5, 5)),
            overrides: builder => builder.RegisterInstance(global).AsImplementedInterfaces()
        );
        TapField(0);
        _game.Advance(1);

        Assert.Equal(LevelResult.CompleteWin, Assert.Single(_game.Results).Result);
    }

    [Fact]
    public void AnUnknownIntroIsLoggedAndTheBoardIsShownAndPlayable()
    {
        // Kept in a local because the property would return a fresh layout and lose the changed
        // key.
        var layout = Chain;
        layout.arrangementParameterConfigKey = "lost";
        _game.ExpectError("Could not find a tile arrangement config with key lost");
        // Returning from here already shows that the level became playable without its intro.
        _game.Play(layout).AssertViewsMatchBoard();
        _game.MakeMove();
    }

    [Fact]
    public void AResumedBoardHasItsHistoryOnceAndNoIntro()
    {
        _game.Play("pyramid", seed: 5);
        for (var move = 0; move < 6; move++)
            _game.MakeMove();
        var saved = _game.Board;

        // Dealt without waiting for an intro: the views have to match the board as soon as the
        // scene is loaded.
        _game.Deal(
            saved.SourceLayout,
            overrides: builder =>
                builder.Register(
                    resolver =>
                        resolver.Resolve<IDominoGameplaySystem>().PlayExistingBoard(new SystemRandomSource(5), saved),
                    Lifetime.Singleton
                )
        );

        // The resumed board is a separate object with equal content. A history replayed on top of
        // the saved one would make the timelines differ.
        Assert.NotSame(saved, _game.Board);
        Assert.Equal(saved.Buffers.ActionTimeline, _game.Board.Buffers.ActionTimeline);
        Assert.Equal(saved.Buffers.Tiles, _game.Board.Buffers.Tiles);
        Assert.Equal(saved.CoinsWonMatchTiles, _game.Board.CoinsWonMatchTiles);
        _game.AssertViewsMatchBoard();
        _game.MakeMove();
    }

    [Fact]
    public void AnUndoTakesATokenFirstThenRisingCoinsAndIsRefusedWhenTheyRunOut()
    {
        PlayWithPrices(new DefaultWalletContent(coins: 35, freeUndos: 1));
        List<string> reasons = [];
        _game.Resolve<IDominoGameplaySystem>().RegisterOutOfCoinsHandler(Note);
        List<(long Tokens, long Coins, int Stock)> after = [];
        // The first undo uses the token. The next two cost 10 * 1 and 10 * 2, taking the coins
        // from 35 to 25 to 5. The fourth costs 20 again, is refused, and so its draw stands with
        // one tile in the stock.
        for (var round = 0; round < 4; round++)
        {
            _game.TapStock();
            _game.PressButton("UndoButton");
            _game.Settle();
            after.Add(
                (
                    Balance(ResourceType.FreeUndo),
                    Balance(ResourceType.Coins),
                    _game.Board.GetLocationSize(TileLocation.Stock)
                )
            );
        }

        Assert.Equal([(0, 35, 2), (0, 25, 2), (0, 5, 2), (0, 5, 1)], after);
        Assert.Equal(["undo"], reasons);
        Assert.True(Wrote("Insufficient funds for action Undo, cost=20, available=5"));

        Task Note(string reason)
        {
            reasons.Add(reason);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Without a token the wildcard costs 30 of 100 coins; with one it takes the token and no
    /// coins. In both cases the undo returns what was paid.
    /// </summary>
    [Theory]
    [InlineData(0, ActionType.BuyWildcard, ResourceType.Coins, 70, 100)]
    [InlineData(1, ActionType.FreeWildcard, ResourceType.FreeWild, 0, 1)]
    public void AnUndoneWildcardIsRefundedInWhatItWasPaidWith(
        int tokens,
        ActionType action,
        ResourceType wallet,
        long paid,
        long refunded
    )
    {
        // The one free undo pays for the undo itself, so the coins show the refund alone.
        PlayWithPrices(new DefaultWalletContent(coins: 100, freeWilds: tokens, freeUndos: 1));
        _game.PressButton("WildcardButton");
        Assert.Equal((action, paid), (_game.State.LastGameAction?.actionType, Balance(wallet)));

        _game.PressButton("UndoButton");
        Assert.Equal(refunded, Balance(wallet));
    }

    private void PlayWithPrices(IDefaultWalletContent wallets)
    {
        var global = PuzzleTuning.CreateGameplayGlobal();
        // These are factors on the base price of 10 given below, and the last one holds for
        // further undos.
        global.CoinProgressionData[default] = global.CoinProgressionData[default] with { undoCost = [1, 2] };
        _game.Play(
            Chain,
            overrides: builder =>
            {
                // The wallets, tuning and base prices are registered together at the deal, before
                // the level reads any of them.
                builder.RegisterInstance(wallets);
                builder.RegisterInstance(global).AsImplementedInterfaces();
                builder.RegisterInstance(new LevelEntryData(undoCost: 10, wildCost: 30));
            }
        );
    }
}
