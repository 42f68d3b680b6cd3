/*
 * Holds the tuned numbers and curves for tile movement and offers them as one bundle. The private
 * clips at the top are shared bases: the builder methods copy them with changed delays, durations
 * or curves, and the records are never altered in place. Static initialisers run from top to
 * bottom, and Bundle's calls the builders, so a field that they read must stay above Bundle or it
 * would still be unset. Likewise, the curves must stay above the clips that use them.
 */
using static Pipfall.Game.Puzzle.Motion;
using static Pipfall.Platform.AnimationCurve;

namespace Pipfall.Game.Puzzle;

/// <summary>How the tiles feel. Clips are short, since each of a tile's clips waits for the one before.</summary>
public static class TileAnimations
{
    private static readonly Color OutOfReach = new(0.6f, 0.6f, 0.6f);

    // Tossed up, then falling ever faster, and caught softly just below its place.
    private static readonly AnimationCurve Toss = Smooth(
        (0, 0),
        (0.2f, -0.09f),
        (0.55f, 0.45f),
        (0.84f, 1.012f),
        (1, 1)
    );

    // Done before the landing: a quick next tap may cut the last third of a flight.
    private static readonly AnimationCurve Early = Smooth((0, 0), (0.35f, 0.58f), (0.8f, 1), (1, 1));

    /// <summary>
    /// The swell peaks at half time, which in an even half turn is the moment the tile stands
    /// edge-on.
    /// </summary>
    private static readonly AnimParams Flip = new AnimParams(0.22f).Scaling(Swell(1.1f));
    /// <summary>
    /// Gathers speed to the very end: at half time the tile has covered only a quarter of the way.
    /// </summary>
    private static readonly AnimParams SlideOff = new AnimParams(0.22f).Moving(Eased(Ease.InQuad));
    private static readonly AnimParams ShrinkAway = new AnimParams(0.22f).Scaling(PopOut);

    /// <summary>
    /// The path bends because x and y have different weights: at 0.35 of the time x has covered 58%
    /// of its way, while y is still climbing out of its dip. Turning is finished at 0.8, about 0.34
    /// s in. Depth is not named and so glides.
    /// </summary>
    private static readonly AnimParams Arc = new AnimParams(0.42f) { translateX = Early, translateY = Toss }
        .Turning(Early)
        .Scaling(Smooth((0, 1), (0.3f, 1.18f), (0.84f, 0.97f), (1, 1)));

    /// <summary>
    /// In the lose clip a z weight of 0 keeps each tile at its starting depth, and InBack moves it
    /// slightly the other way before it falls. The puzzle piece's rotation holds the head of its
    /// queue for 0.6 s, delay included.
    /// </summary>
    public static TileAnimationParamsBundle Bundle { get; } =
        new()
        {
            regularParams = Regular(),
            buyStockParams = new()
            {
                deltaYAbsS1 = -5,
                deltaYRelS1 = -0.35f,
                deltaTRelS1 = 0.008f,
                deltaTRelS2 = 0.004f,
                buyStockStep1 = new AnimParams(0.16f).Moving(Eased(Ease.OutCubic)),
                buyStockStep2 = new AnimParams(0.08f),
            },
            stockToCoinsParams = new()
            {
                animParams = new AnimParams(0.24f).Moving(Eased(Ease.OutQuad)).Turning(Eased(Ease.InQuad)),
                stockToCoinsRelativeDelay = 0.07f,
            },
            arrangementMasterConfig = Intros(),
            loseSequenceParams = new()
            {
                tilesLoseAnimation = new AnimParams(0.7f) { translateY = Eased(Ease.InBack), translateZ = Constant(0) },
                finalDuration = 0.5f,
                deltaDelayStart = 0.025f,
                zRotationOffset = 70,
                targetXVariance = 2,
            },
            tileBundleParams = Bundles(),
            flippingDoorParams = Doors(),
            tearOffParams = new()
            {
                matchFeedback = new AnimParams(0.35f).Rocking(Shake(8)),
                tearOffContainerDisappearAnimation = ShrinkAway,
                onFlipZOffset = 0.5f,
            },
            tilePuzzlePieceParams = new()
            {
                delayToPuzzleFrameAppear = 0.1f,
                delayBetweenPuzzleFrames = 0.12f,
                delayToPuzzlePieceReappear = 0.1f,
                delayToCompletionRewardAppear = 0.15f,
                delayToMatchVfxAppear = 0.15f,
                puzzlePieceRotation = new AnimParams(0.45f) { delay = 0.15f, translateYAdditive = Hop(1) }.Scaling(
                    Swell(1.35f)
                ),
                puzzlePieceUndo = new AnimParams(0.3f),
            },
        };

    /// <summary>
    /// Sound offsets count from the start of the movement, not of the delay: drawDispose's -0.06
    /// cancels its 0.06 delay, so its sound comes as soon as the clip reaches the head of the
    /// queue. The match sounds at 0.33 s of 0.42, just before the landing. In missedMatchShake,
    /// WithoutTurning replaces the rotation weights but not the additive curve, so only the rocking
    /// of up to 7 degrees shows.
    /// </summary>
    private static TileAnimationParams Regular() =>
        new()
        {
            tintOutsidePlayableNormal = OutOfReach,
            tintOutsidePlayableWild = OutOfReach,
            archAndRotateMinimalRotation = 100,
            undoArchAndRotateMinimalRotation = 100,
            matchOvershootReferenceHeight = 10,
            missedMatchMaxDelay = 0.08f,
            undoMatchScrollDelay = 0.3f,
            undoMatchDisposeScrollDelay = 0.3f,
            // Only a tile that was taken in the middle of its flip turns about y, and it has to catch up.
            match = Arc with
            {
                soundOffset = 0.33f,
                rotateY = Smooth((0, 0), (0.2f, 0.6f), (0.45f, 1), (1, 1)),
            },
            matchDispose = SlideOff with { delay = 0.2f },
            draw = new AnimParams(0.28f) { translateYAdditive = Hop(0.5f), rotateY = Early }.Scaling(Swell(1.08f)),
            drawDispose = SlideOff with { delay = 0.06f, soundOffset = -0.06f },
            wildcardDispose = SlideOff with { delay = 0.25f },

            // These weights are shares of the way that is left in each frame, so they stay small for long.
            forcedDispose = new AnimParams(0.24f).Moving(Eased(Ease.InCubic)),
            flip = Flip with { delay = 0.06f },
            streakReward = new AnimParams(0.5f) { translateYAdditive = Hop(1) },
            buyWildCard = new AnimParams(0.5f) { translateYAdditive = Hop(2) }.Scaling(Swell(1.25f)),
            missedMatchShake = new AnimParams(0.42f) { rotateZAdditive = Shake(7) }.WithoutTurning(),
            defaultTransition = new AnimParams(0.18f),
            matchUndoTransition = new AnimParams(0.36f).Scaling(Swell(1.12f)),
            extraTilesUndoAnimation = ShrinkAway,
            wildTileUndoAnimation = ShrinkAway,
            streakRewardShiftDelay = 0.2f,
            puzzleRewardShiftDelay = 0.1f,
        };

    private static TileArrangementMasterConfig Intros()
    {
        // In step 1 the rotateZ in the with-expression is applied after WithoutTurning and
        // overrides it for that axis: x and y hold the destination's angle from the start, while z
        // unwinds its offset of up to 50 degrees. Step 2 begins a whole turn off, so without
        // WithoutTurning it would spin the tile in 0.06 s.
        var deal = new TileAnimationArrangementParams
        {
            arrangementStep1 = new AnimParams(0.34f).Moving(Eased(Ease.OutCubic)).WithoutTurning() with
            {
                rotateZ = Eased(Ease.OutQuad),
            },
            finalDuration = 0.2f,
            deltaDelayStart = 0.012f,
            zRotationOffset = 50,
            spawnVariance = 1.5f,
            arrangementStep2 = new AnimParams(0.06f).WithoutTurning().Scaling(Swell(0.97f)),
            arrangementStep3 = Flip with { duration = 0.18f },
            deltaDelayFlip = 0.02f,
            arrangementOrderFlip = ArrangementOrderType.FromLeftToRight,
            allFaceDown = true,
        };
        var whirl = deal with
        {
            zRotationOffset = 200,
            arrangementOrderFlip = ArrangementOrderType.FromCenterOutwardsHorizontally,
        };
        // Moving replaces only the translation weights, so the rotation and duration of deal's
        // step 1 remain. The weight of 1.025 carries a tile past its place, by 0.25 units on a way
        // of 10, before it settles.
        var rain = deal with
        {
            arrangementStep1 = deal.arrangementStep1.Moving(Smooth((0, 0), (0.3f, 0.5f), (0.7f, 1.025f), (1, 1))),
            zRotationOffset = 0,
            arrangementOrderFlip = ArrangementOrderType.FromTopToDown,
        };
        // Levels choose a style by these keys, so a changed key must also change in the layouts
        // that name it.
        return new([new(deal, LevelField.ArrangementKey), new(whirl, "whirl"), new(rain, "rain")]);
    }

    /// <summary>
    /// Scaling overwrites the curves of Arc and does not multiply them, so a reward tile starts at
    /// 0.3 of its size and loses Arc's own swell. The align clip's swell ends at 1, which makes 1
    /// the aligned scale. A pulse lasts 0.18 s and peaks after 0.054 s. The explosion clip ends at
    /// scale 0, where the reappearing clip begins.
    /// </summary>
    private static TileAnimationTileBundleParams Bundles() =>
        new()
        {
            tileBundleAnticipation = new AnimParams(0.25f) { delay = 0.1f }.Scaling(Swell(1.2f)),
            tileBundleAlign = new AnimParams(0.35f).Scaling(Swell(1.2f)),
            goingUpDistance = 0.8f,
            tileBundleGoingUp = new AnimParams(1),
            tileBundleRedeemReward = Arc.Scaling(Smooth((0, 0.3f), (0.5f, 1), (1, 1))),
            deltaRewardDelay = 0.18f,
            tileBundlePulse = Swell(1.2f, at: 0.3f),
            tileBundleExplosionAnticipation = ShrinkAway,
            tileBundleReappearAnimation = new AnimParams(0.2f).Scaling(PopIn),
            tileBundleReappearScrollDelay = 0.3f,
        };

    /// <summary>
    /// The door passes 0 degrees, upright, halfway through its 0.3 s, and the tile starts rocking
    /// after 0.25 s, just before the door comes to rest. Scaling down ends at 0, where scaling up
    /// begins, so the two meet without a jump. The half flip speeds up as it falls: at half time it
    /// has made a quarter of its way.
    /// </summary>
    private static TileAnimationFlippingDoorParams Doors() =>
        new()
        {
            tileFeedbackOnDoorFlipAnimation = new AnimParams(0.3f) { delay = 0.25f }.Rocking(Shake(2)),
            doorFlipRotationX = EaseInOut(-90, 90),
            doorFlipDuration = 0.3f,
            randomDelay = 0.06f,
            doorScaleDown = PopOut,
            doorScaleDownDuration = 0.2f,
            doorScaleUp = Eased(Ease.OutQuad),
            doorScaleUpDuration = 0.15f,
            doorFlipRotationXHalf = Eased(Ease.InQuad),
            doorFlipHalfDuration = 0.18f,
        };
}
