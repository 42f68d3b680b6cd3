/*
 * Exercises one tile view at a time, without a board or rules behind it. Show spawns and
 * initializes a view with a starting state, Update hands it a new state and perhaps a clip, and
 * the test then steps the host and reads the view's transform, state or renderers. The views take
 * their positions from locators built in the constructor for one field tile and a stock. Animation
 * settings come from _tuning, which a test must change before calling Show, because Show passes
 * them in on initialization.
 */
using Pipfall.Game.Puzzle;
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>Single views, given their states by hand.</summary>
public sealed class TileViewTests : IDisposable
{
    /// <summary>
    /// The states build on one another through with expressions, so a change here reaches the ones
    /// below. Location is left at its default, which serves as the field.
    /// </summary>
    private static readonly TileState OnField = new() { isFaceUp = true, isInPlayableArea = true };
    private static readonly TileState FaceDown = OnField with { isFaceUp = false };
    private static readonly TileState InStock = FaceDown with { location = TileLocation.Stock };
    private static readonly TileState OnWaste = OnField with { location = TileLocation.Waste };
    /// <summary>
    /// Placement 0 is the top of the waste and 1 the tile beneath it.
    /// </summary>
    private static readonly TileState UnderWaste = OnWaste with { placement = 1 };
    private static readonly NormalTileState Faces = new(TileFace.Three, TileFace.Five);

    /// <summary>
    /// Field initializers run in order, so the host is running before the locators are built.
    /// </summary>
    private readonly TestHost _host = TestHost.Run();
    private readonly DominoLocatorsController _locators = BoardLocators.Build();
    private TileAnimationParamsBundle _tuning = TileAnimations.Bundle;

    public TileViewTests()
    {
        _locators.SceneObject.Spawn();
        var layout = new LevelLayoutData
        {
            tiles =
            [
                new()
                {
                    positionX = -2,
                    positionY = 5,
                    layer = 1,
                },
            ],
        };
        // A stock of 17 has placements 0 to 16, and 16 is the deepest one the tests use.
        _locators.BuildLayout(layout, stockSize: 17, horizontal: false, BoardLocators.Layout);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The clip comes from the old state, the new state and an optional action. Where a tile starts
    /// matters more than its turning over: face down from the stock to the waste is a draw, from
    /// the field a match. Sinking deeper into the waste says nothing by itself, so that change
    /// stays Undefined until the action tells match, wildcard and draw apart.
    /// </summary>
    [Fact]
    public void TheClipFollowsFromTheChange()
    {
        var bought = InStock with { sourceValue = TileSourceValue.BuyStock };
        (TileState From, TileState To, DominoGameAction? Hint, Clip Clip)[] cases =
        [
            (InStock, OnWaste, null, Clip.Draw),
            (bought, bought, null, Clip.Undefined),
            (FaceDown, OnWaste, null, Clip.Match),
            (FaceDown with { isInPlayableArea = false }, OnField, null, Clip.Flip),
            (OnField, FaceDown, null, Clip.UndoFlip),
            (OnField, OnField with { isInPlayableArea = false }, null, Clip.TintChange),
            (OnWaste, OnField, null, Clip.UndoMatch),
            (OnWaste, InStock, null, Clip.UndoDraw),
            (UnderWaste, OnWaste, null, Clip.UndoMatchDispose),
            (OnWaste, UnderWaste, null, Clip.Undefined),
            (OnWaste, UnderWaste, DominoGameAction.Match(0), Clip.MatchDispose),
            (OnWaste, UnderWaste, DominoGameAction.BuyWildcard(), Clip.WildcardDispose),
            (OnWaste, UnderWaste, DominoGameAction.DrawStock(), Clip.DrawDispose),
        ];
        // One animator serves all rows, since both states are passed in and its own tile does not
        // enter into them.
        var animator = Show(OnField).TileAnimatorBase;

        Assert.Equal(
            cases.Select(c => c.Clip),
            cases.Select(c => animator.GetClipFromStateChange(c.From, c.To, c.Hint))
        );
        // The same unchanged state gave Undefined above; only a view initialized as new turns it
        // into a purchase.
        Assert.Equal(
            Clip.BuyStock,
            Show(bought, isNew: true).TileAnimatorBase.GetClipFromStateChange(bought, bought, null)
        );
    }

    /// <summary>
    /// At 0.0625 seconds a frame, the delay of 0.125 takes two frames and the slide of 0.25 takes
    /// four. The depth therefore reads 0, 0, then 1 to 4, and the queued clip brings it back to 3
    /// on the seventh frame. These lengths are exact binary fractions, so the timing gathers no
    /// rounding error.
    /// </summary>
    [Fact]
    public void AClipWaitsOutItsDelayAndTheNextStartsAFrameAfterItsEnd()
    {
        _host.FrameLength = 0.0625;
        var slide = new AnimParams(0.25f) { delay = 0.125f }.Moving(AnimationCurve.Linear());
        _tuning = _tuning with { regularParams = _tuning.regularParams with { defaultTransition = slide } };
        var view = Show(InStock);
        var start = view.Transform.Position.Z;
        Update(view, InStock with { placement = 1 }, Clip.TintChange);
        // Sent while the first clip is still waiting, so it has to queue behind it instead of
        // replacing it.
        Update(view, InStock, Clip.StockShiftNoDelay);

        // Select is lazy: the seven frames are stepped while Assert.Equal enumerates the sequence,
        // so nothing may step the host in between.
        var depths = Enumerable.Range(0, 7).Select(_ => StepAndRead(() => view.Transform.Position.Z - start));

        Assert.Equal([0, 0, 1, 2, 3, 4, 3], depths);
    }

    [Fact]
    public void AShakeOfNoLengthIsDroppedAndHoldsNothingUp()
    {
        _tuning = _tuning with { regularParams = _tuning.regularParams with { missedMatchShake = new(0) } };
        var view = Show(OnField);
        Update(view, OnField, Clip.MissedMatchShake);

        // The short limit is the real check: a shake of zero length that stayed in the queue would
        // keep this wait from ending.
        _host.Await(view.WaitUntilNoAnimations(default), limitSeconds: 0.2);

        Assert.Equal(Vector3.Zero, view.TileAnimatorBase.GetTileGroupRotation.EulerAngles);
    }

    [Fact]
    public void AWonWildcardFliesIntoTheStockOnlyOnce()
    {
        var view = Show(TileTemplates.Wild(), InStock with { tileType = TileType.Wild }, isNew: true);
        var frame = _locators.GetFieldLocator(0);
        var flight = view.DoTileRedeemRewardTask(0, frame, default);
        // After a single frame the tile must still be close to the frame it was won in, which
        // shows that the flight starts there and not at the stock.
        Assert.InRange(StepAndRead(() => Vector2.Distance(frame.Position.XY(), view.Transform.Position.XY())), 0, 0.5);
        _host.Await(flight);

        Assert.Equal(_locators.GetStockLocator(0).Position, view.Transform.Position);
        // The second request returns a finished task, so no other flight begins.
        Assert.True(view.DoTileRedeemRewardTask(0, frame, default).IsCompleted);
    }

    [Fact]
    public void AMatchedTileFliesInFrontOfTheBoardUntilItIsPushedOffTheWaste()
    {
        var view = Show(OnField);
        Update(view, OnWaste);
        _host.Await(view.WaitUntilNoAnimations(default));
        // The tile keeps the depth of -200 after it has landed and no longer has an enabled
        // collider.
        Assert.Equal((-200f, false), (view.Transform.Position.Z, view.Collider?.Enabled));

        Update(view, UnderWaste, Clip.MatchDispose);
        _host.Await(view.WaitUntilNoAnimations(default));
        Assert.Equal(_locators.WasteOutsideRoot.Position, view.Transform.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void ATileMatchedWhileItTurnsOverGoesOnTurning(int framesIntoTheFlip)
    {
        var view = Show(FaceDown);
        // Turns the Z axis with the tile and reads the angle from its Z part, which is the cosine:
        // 1 gives 0 degrees, 0 gives 90. Rounding can push the cosine just over 1, where Acos
        // returns NaN, hence the Min.
        float DegreesFromFaceUp() =>
            float.RadiansToDegrees(
                MathF.Acos(
                    Math.Min(Vector3.Transform(Vector3.UnitZ, view.TileAnimatorBase.GetTileGroupRotation.Rotation).Z, 1)
                )
            );
        Update(view, OnField);
        _host.Step(framesIntoTheFlip);
        var before = DegreesFromFaceUp();

        Update(view, OnWaste);

        // One frame later the turn may have advanced by at most 30 degrees and not gone below 45.
        // From 170 degrees, 140 to 170 is accepted, so both a restart from face down and a jump to
        // face up would fail.
        Assert.InRange(StepAndRead(DegreesFromFaceUp), Math.Max(before - 30, 45), before);
        _host.Await(view.WaitUntilNoAnimations(default));
        Assert.InRange(DegreesFromFaceUp(), 0, 0.1);
    }

    [Fact]
    public void ALaterUpdateReplacesOneThatWaitsForSeveralRedeems()
    {
        var view = Show(FaceDown);
        // One of the two redeems has started, which is not enough: the update below keeps waiting
        // and leaves the old state in place.
        TileRedeemContext[] redeems = [new(), new() { hasStartedRedeemAnimation = true }];
        var waiting = view.UpdateState(new(OnField, Faces, Clip.Undefined, false), null, redeems);
        _host.Step(3);
        Assert.Equal(FaceDown, view.LastTileState);

        Update(view, OnWaste);
        // This releases the first update. It must end without putting its own, older state over
        // the newer one.
        redeems[0].hasStartedRedeemAnimation = true;
        _host.Await(waiting);

        Assert.Equal(OnWaste, view.LastTileState);
    }

    [Fact]
    public void DisposingStopsTheTileAndCancelsItsWaits()
    {
        var view = Show(OnField);
        Update(view, OnWaste);
        var rest = view.WaitUntilNoAnimations(default);
        var position = view.Transform.Position;

        view.Dispose();
        // An update after disposal still completes without error, but neither the position nor the
        // last state may change.
        Update(view, UnderWaste);
        _host.Step(5);

        Assert.Equal((true, position, OnWaste), (rest.IsCanceled, view.Transform.Position, view.LastTileState));
    }

    /// <summary>
    /// Placements 15 and 16 lie on either side of the limit below which stock tiles cast no shadow.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void ARewardTileKeepsOutOfSightUntilItsTurnAndCastsNoShadowDeepInTheStock(ushort placement, bool hasShadow)
    {
        var view = Show(InStock with { placement = placement }, isNew: true);
        var flight = view.DoTileBundleRedeemRewardTask(2, _locators.GetFieldLocator(0), default);
        // One and a half delays is too early for the tile with index 2, so its face must not be
        // running yet.
        _host.Advance(_tuning.tileBundleParams.deltaRewardDelay * 1.5);
        Assert.False(view.Face1Renderer.IsRunning);

        _host.Await(flight);
        _host.Step(2);

        Assert.True(view.Face1Renderer.IsRunning);
        Assert.Equal(_locators.GetStockLocator(placement).Position, view.Transform.Position);
        Assert.Equal(hasShadow, view.TileAnimatorBase.ShadowRenderer.Enabled);
    }

    /// <summary>
    /// Each expected error belongs to one call below: coins for a tile outside the stock, a clip
    /// that is not implemented, and a flip whose parameters were set to null. The payment callback
    /// fails the test if it is ever run.
    /// </summary>
    [Fact]
    public void WhatDoesNotFitTheTileIsLoggedAndSkipped()
    {
        _host.ExpectError("stock to coins animation on a tile that is not located in stock! Aborting...");
        _host.ExpectError("Missing implementation for the given animation clip OutSequence.");
        _host.ExpectError("Could not play tile animation clip - Flip");
        _tuning = _tuning with { regularParams = _tuning.regularParams with { flip = null } };
        var view = Show(FaceDown);

        _host.Await(view.DoStockToResourcesAnimation(0, () => Assert.Fail("paid for a field tile"), default));
        Update(view, FaceDown, Clip.OutSequence);
        // No clip is named, so the view works out Flip from the change of state and then finds no
        // parameters for it.
        Update(view, OnField);

        Assert.False(view.TileAnimatorBase.IsAnimating);
    }

    [Theory]
    [InlineData(Clip.BuyWildcard, TileLocation.Waste)]
    [InlineData(Clip.StreakReward, TileLocation.Stock)]
    [InlineData(Clip.BuyStock, TileLocation.Stock)]
    public void ANewWildcardComesInFromElsewhereAndCanBeTakenBack(Clip clip, TileLocation location)
    {
        var state = OnField with { tileType = TileType.Wild, location = location };
        var view = Show(TileTemplates.Wild(), state, isNew: true);
        // The state does not change in the update, so this resting place is both where the clip
        // must end and what its first frame must be more than 2 units away from.
        var place = view.Transform.Position;
        Update(view, state, clip);
        Assert.True(StepAndRead(() => Vector3.Distance(place, view.Transform.Position)) > 2);
        _host.Await(view.WaitUntilNoAnimations(default));
        Assert.Equal(place, view.Transform.Position);

        TileState? removed = null;
        // The callback receives the state of the removed tile, and the view shrinks to a fifth of
        // its size or less.
        _host.Await(view.DoDisposeAnimation(tile => removed = tile, default));
        Assert.Equal(state, removed);
        Assert.InRange(view.Transform.LocalScale.X, 0, 0.2);
    }

    private TileViewControllerNormal Show(TileState state, bool isNew = false) =>
        Show(TileTemplates.Normal(), state, isNew);

    /// <summary>
    /// Spawning and setting the face system come before Initialize, which receives the state,
    /// faces, locators and tuning together.
    /// </summary>
    private T Show<T>(T view, TileState state, bool isNew)
        where T : TileViewControllerBase
    {
        view.SceneObject.Spawn();
        view.faceSystem = new TileFaceSystem(TileFaces.Configuration);
        view.Initialize(state, Faces, new(_locators, new(), isNew, _tuning, null, null, null));
        return view;
    }

    /// <summary>
    /// Without redeems to wait for, UpdateState has to finish within the call; the animation it
    /// starts may run on for many frames.
    /// </summary>
    private static void Update(TileViewControllerBase view, TileState state, Clip clip = Clip.Undefined) =>
        Assert.True(view.UpdateState(new(state, Faces, clip, false), null).IsCompletedSuccessfully);

    private float StepAndRead(Func<float> value)
    {
        _host.Step();
        return value();
    }
}
