/*
 * Plays the opening of a level for one tile, one step per call, with the caller choosing the
 * order. A field tile flies in and settles through PlayArrangementAnimationS1S2, and
 * PlayArrangementStep3 can then turn it up. A stock tile goes through PlayArrangementS4, which
 * parks it a slot too deep; EnqueueArrangementS5Shift later brings it home, and
 * PlayArrangementS5Draw takes the first waste tile off the stock. The steps build an origin and a
 * destination view state and put a clip on the tile's queue, which those that return a task also
 * await. The two buy-stock helpers serve both the intro and bought tiles.
 */
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;
using Spawn = Pipfall.Game.Puzzle.ArrangementSpawnLocatorType;

namespace Pipfall.Game.Puzzle;

/// <summary>Where a field tile flies in from, and when. <c>totalDuration</c> is the length of the whole fly-in.</summary>
public readonly record struct ArrangementS1S2Data(
    Quaternion rotation,
    Vector3 position,
    ArrangementSpawnLocatorType LocatorType,
    int positionInSequence,
    float totalDuration
);

public partial class TileAnimatorBase
{
    private const float ARRANGEMENT_ROTATION_STEP2 = 360;

    /// <summary>The intro lets a puzzle frame appear, with its index among the frames.</summary>
    public Action<int, bool>? OnPuzzleFrameAppear { get; set; }
    /// <summary>
    /// PuzzleFrameAppearAnimation sets this to true on an OnPuzzleFrameAppear call, whether the
    /// flag passed is true or false.
    /// </summary>
    public bool canPuzzleFrameAppear { get; private set; }
    /// <summary>
    /// Holds the frame index from the latest OnPuzzleFrameAppear call, not a count: after a call
    /// with index 2 it is 2.
    /// </summary>
    public int numberOfFrames { get; private set; }

    private TileAnimationArrangementParams Arrangement =>
        Dependencies.tileArrangementParams ?? throw new InvalidOperationException("The level has no intro.");

    /// <summary>
    /// Calling this twice adds the handler twice, which merely writes the same two values again.
    /// </summary>
    public void PuzzleFrameSubscribeListener() => OnPuzzleFrameAppear += PuzzleFrameAppearAnimation;

    /// <summary>Flies a field tile in and settles it; frames and the other tiles are asked separately.</summary>
    public async Task PlayArrangementAnimationS1S2(
        TileState state,
        ArrangementS1S2Data arrangementData,
        bool puzzleFrameAppear,
        CancellationToken token
    )
    {
        // A frame goes on only when puzzleFrameAppear is true, any other tile only when it is
        // false, so the caller can run the two groups apart over the same tiles.
        if (puzzleFrameAppear != (state.tileType == TileType.PuzzleFrame))
            return;
        // Taken before the delay, so that the tile's place in the sequence counts in its flight
        // time. With deltaDelayStart 0.1, position 5 and totalDuration 1, step 1 sees a share of
        // about 0.5.
        var startTime = Time.Now;
        await Delay(Arrangement.deltaDelayStart * arrangementData.positionInSequence, token);
        // Must come before the clip is awaited: an inactive tile does not count as animating, so
        // WaitFor would return at once. Coming after the delay, it keeps a hidden tile hidden
        // until its turn.
        SceneObject.Active = true;
        await WaitFor(PlayArrangementStep1(state, arrangementData, startTime), token);
        if (PlayArrangementStep2(state) is { } settling)
            await WaitFor(settling, token);
    }

    /// <summary>Turns a free tile face up.</summary>
    public async Task PlayArrangementStep3(TileState state, int positionInSequence, CancellationToken token)
    {
        await Delay(Arrangement.deltaDelayFlip * positionInSequence, token);
        if (Arrangement.arrangementStep3 is not { } flip)
        {
            DarareRidura.LogError("[TileAnimator] Could not play tile animation clip for arrangement step 3");
            return;
        }
        // Only the start is forced face down, so the clip turns the body from 180 degrees to 0.
        // For a state that is itself face down both ends are equal and nothing turns.
        var faceDown = GetViewStateFromLogicState(state with { isFaceUp = false });
        await PlayAndWait(Clip.ArrangementStep3, faceDown, GetViewStateFromLogicState(state), flip, token);
    }

    /// <summary>Brings a stock tile in one slot too deep, and the first waste tile to the top of the stock.</summary>
    public Task PlayArrangementS4(TileState state, int positionInSequence, CancellationToken token)
    {
        SceneObject.Active = true;
        var isInStock = state.location == TileLocation.Stock;
        var origin = GetViewStateFromLogicState(isInStock ? state : ConvertToStockStateValues(state));
        if (isInStock)
            origin.positionOffset += new Vector3(0, 0, MagicNumbers.DEPTH_PER_DOMINO_LAYER);
        var destination = origin.GetCopy();
        // The first step queues copies, so the changes made to destination below affect the second
        // step alone.
        EnqueueBuyStockS1(origin, destination, positionInSequence);

        if (isInStock)
            destination.positionOffset += StepToDeeperSlot(state);
        else
            destination.parentLocator = Locators.GetStockRootLocator();
        return WaitFor(EnqueueBuyStockS2(Clip.ArrangementStep4, origin, destination, positionInSequence), token);
    }

    /// <summary>Draws the first waste tile.</summary>
    public async Task PlayArrangementS5Draw(TileState state, CancellationToken token)
    {
        // The conversion leaves the location as it was, so the view state still has the waste
        // locator until the next statement moves it to the stock root.
        var origin = GetViewStateFromLogicState(ConvertToStockStateValues(state));
        origin.parentLocator = Locators.GetStockRootLocator();
        var destination = GetViewStateFromLogicState(state);
        if (ApplyLogicDraw(destination) is not { } draw)
        {
            LogMissingParams(Clip.ArrangementStep5);
            return;
        }
        // Begun only once the parameters are known, so the early return leaves no override behind.
        // OnCurrentClipFinished does not end it for ArrangementStep5; Set does, or the end of a
        // dispose clip listed there.
        BeginOverridingDepth();
        await PlayAndWait(Clip.ArrangementStep5, origin, destination, draw, token);
    }

    /// <summary>Closes the gap that the first draw leaves in the stock.</summary>
    public void EnqueueArrangementS5Shift(TileState state)
    {
        var origin = GetViewStateFromLogicState(state);
        // Starts from the same sideways step that PlayArrangementS4 added to its destination, so
        // both must go on using StepToDeeperSlot.
        origin.positionOffset += StepToDeeperSlot(state);
        Enqueue(
            Clip.StockShiftStreakReward,
            origin,
            GetViewStateFromLogicState(state),
            RegularParams.defaultTransition
        );
    }

    /// <summary>Queues both steps of a bought tile's flight, and returns their times added up.</summary>
    private AnimParams EnqueueBuyStockAnimation(TileViewState origin, TileViewState destination, int positionInSequence)
    {
        // The order of the two calls is the order of play. The second queues origin and
        // destination themselves and changes origin's parent, so the caller should not reuse or
        // edit them afterwards.
        var first = EnqueueBuyStockS1(origin, destination, positionInSequence).animParams;
        var second = EnqueueBuyStockS2(Clip.BuyStock, origin, destination, positionInSequence).animParams;
        return new AnimParams(first.duration + second.duration)
        {
            delay = first.delay + second.delay,
            soundOffset = first.soundOffset + second.soundOffset,
        };
    }

    private TileAnimationState EnqueueBuyStockS1(TileViewState origin, TileViewState destination, int position)
    {
        var buy = ParamsBundle.buyStockParams;
        var (from, to) = (origin.GetCopy(), destination.GetCopy());
        from.parentLocator = to.parentLocator = Locators.GetStockRootLocator();
        from.ParentRotation = to.ParentRotation = Vector3.Zero;
        var x = buy.deltaXRelS1 * position;
        // Both ends share X, so the tile moves in its own column, and only the start gets the Y
        // offset. With deltaYRelS1 0.5 and deltaYAbsS1 2, position 2 starts at Y 3.
        from.positionOffset = from.positionOffset with { X = x, Y = buy.deltaYRelS1 * position + buy.deltaYAbsS1 };
        to.positionOffset = to.positionOffset with { X = x };
        // The first tile gets no extra time, not even the absolute part. With deltaTAbsS1 0.2 and
        // deltaTRelS1 0.1, position 3 adds 0.5 seconds.
        var extra = position > 0 ? buy.deltaTAbsS1 + buy.deltaTRelS1 * position : 0;
        return Enqueue(
            Clip.BuyStock,
            from,
            to,
            buy.buyStockStep1 with
            {
                duration = buy.buyStockStep1.duration + extra,
            }
        );
    }

    private TileAnimationState EnqueueBuyStockS2(
        Clip clip,
        TileViewState origin,
        TileViewState destination,
        int position
    )
    {
        var buy = ParamsBundle.buyStockParams;
        origin.parentLocator = Locators.GetStockRootLocator();
        // A negative position counts as 0 and so cannot shorten the clip.
        var duration = buy.buyStockStep2.duration + buy.deltaTRelS2 * Math.Max(position, 0);
        return Enqueue(clip, origin, destination, buy.buyStockStep2 with { duration = duration });
    }

    private TileAnimationState PlayArrangementStep1(TileState state, ArrangementS1S2Data data, double startTime)
    {
        var origin = AsDealt(state);
        var tilt = Euler.FromRotation(data.rotation);
        // The tilt is added to X and Y, while Z is replaced, so the tile reaches its dealt spin
        // during the flight. The side is read before the spawn offset is set and thus follows the
        // tile's slot.
        origin.viewRotation = (origin.viewRotation + tilt) with { Z = SideOf(origin) * Arrangement.zRotationOffset };
        origin.positionOffset = data.position + SpawnVariance(data.LocatorType);
        var flight = TimedForSequence(
            Arrangement.arrangementStep1,
            Arrangement.durationInterpolation,
            Arrangement.finalDuration,
            (Time.Now - startTime) / data.totalDuration
        );
        return Enqueue(Clip.ArrangementStep1, origin, AsLanded(state), flight);
    }

    private TileAnimationState? PlayArrangementStep2(TileState state)
    {
        // Without these parameters the caller stops after step 1, and the tile stays as that
        // step's end state left it.
        if (Arrangement.arrangementStep2 is not { } settle)
        {
            DarareRidura.LogError("[TileAnimator] Could not play tile animation clip for arrangement step 2");
            return null;
        }
        var origin = AsDealt(state);
        // A full turn leaves the starting look unchanged but gives the clip an angle to play
        // through.
        origin.viewRotation += new Vector3(ARRANGEMENT_ROTATION_STEP2);
        return Enqueue(Clip.ArrangementStep2, origin, AsLanded(state), settle);
    }

    private TileViewState AsDealt(TileState state) =>
        GetViewStateFromLogicState(Arrangement.allFaceDown ? state with { isFaceUp = false } : state);

    // A container never lies face down itself: its pieces do.
    private TileViewState AsLanded(TileState state)
    {
        var landed = AsDealt(state);
        if (state.tileType == TileType.TearOffContainer)
            landed.viewRotation = Vector3.Zero;
        return landed;
    }

    private Vector3 SpawnVariance(Spawn type)
    {
        // The corners scatter outwards only: with a variance of 2, TopLeft gives X from -2 to 0
        // and Y from 0 to 2. The centre places scatter both ways along one axis.
        var variance = Arrangement.spawnVariance;
        switch (type)
        {
            case Spawn.TopCenter:
                return new Vector3(Chance.Range(-variance, variance), 0, 0);
            case Spawn.TopLeft:
                return new Vector3(-Chance.Range(0, variance), Chance.Range(0, variance), 0);
            case Spawn.TopRight:
                return new Vector3(Chance.Range(0, variance), Chance.Range(0, variance), 0);
            case Spawn.CenterLeft or Spawn.CenterRight:
                return new Vector3(0, Chance.Range(-variance, variance), 0);
            default:
                DarareRidura.LogError(
                    $"[TileAnimator] Unsupported arrangement location type given to ApplyLogicArrangementStep1 {type}. Skipping variance"
                );
                return Vector3.Zero;
        }
    }

    private void PuzzleFrameAppearAnimation(int index, bool shouldStart) =>
        (canPuzzleFrameAppear, numberOfFrames) = (true, index);

    // The deepest slots lie on one spot.
    private Vector3 StepToDeeperSlot(TileState state) =>
        new(state.placement + 1 < MagicNumbers.MAX_STOCK_SIZE_VISUAL ? -Locators.GetStockXOffset() : 0, 0, 0);

    private static TileState ConvertToStockStateValues(TileState state) =>
        state with
        {
            isFaceUp = false,
            orientation = TileOrientation.North,
        };

    /// <summary>-1 left of the middle of the board, else 1.</summary>
    private static int SideOf(TileViewState view) => view.WorldPosition.X < 0 ? -1 : 1;

    /// <summary>The later in a sequence a tile starts, the nearer its duration comes to the final one.</summary>
    private static AnimParams TimedForSequence(AnimParams clip, AnimationCurve blend, float finalDuration, double share)
    {
        // Shares below 0 count as 0 and those above 1 as 1. A totalDuration of 0 is covered too:
        // the division gives infinity, taken as 1, or NaN, which fails the comparison and becomes
        // 0. A clip of 0.6 seconds with final duration 0.2 and weight 0.5 lasts 0.4.
        var weight = blend.Evaluate(share > 0 ? (float)Math.Min(share, 1) : 0);
        return clip with { duration = clip.duration + weight * (finalDuration - clip.duration) };
    }
}
