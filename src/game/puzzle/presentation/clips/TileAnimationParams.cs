namespace Pipfall.Game.Puzzle;

/// <summary>All tuning of the tiles' movement. Times are in seconds, angles in degrees, lengths in world units.</summary>
public sealed record TileAnimationParamsBundle
{
    public required TileAnimationParams regularParams { get; init; }
    public required TileAnimationBuyStockParams buyStockParams { get; init; }
    public required TileAnimationStockToCoinsParams stockToCoinsParams { get; init; }
    public required TileArrangementMasterConfig arrangementMasterConfig { get; init; }
    public required TileAnimationTileBundleParams tileBundleParams { get; init; }
    public required TileAnimationFlippingDoorParams flippingDoorParams { get; init; }
    public required TileAnimationTearOffParams tearOffParams { get; init; }
    public required TileAnimationLoseSequenceParams loseSequenceParams { get; init; }
    public required TileAnimationPuzzlePieceParams tilePuzzlePieceParams { get; init; }
}

/// <summary>The tints and clips of ordinary play.</summary>
public sealed record TileAnimationParams
{
    public Color tintFaceUp { get; init; } = Color.White;
    public Color tintFaceDown { get; init; } = Color.White;
    public Color tintWildFaceUp { get; init; } = Color.White;
    public Color tintWildFaceDown { get; init; } = Color.White;
    public Color tintOutsidePlayableNormal { get; init; } = Color.White;
    public Color tintOutsidePlayableWild { get; init; } = Color.White;

    /// <summary>A flight that would spin less than this makes one more turn.</summary>
    public float archAndRotateMinimalRotation { get; init; }
    public float undoArchAndRotateMinimalRotation { get; init; }

    /// <summary>The height of flight for which the dip of the match's <c>translateY</c> is drawn.</summary>
    public required float matchOvershootReferenceHeight { get; init; }
    public float missedMatchMaxDelay { get; init; }
    public float undoMatchScrollDelay { get; init; }
    public float undoMatchDisposeScrollDelay { get; init; }

    public required AnimParams match { get; init; }
    public required AnimParams matchDispose { get; init; }
    public AnimParams? draw { get; init; }
    public AnimParams? drawForTapToMatchTutorial { get; init; }
    public AnimParams? drawDispose { get; init; }
    public required AnimParams wildcardDispose { get; init; }

    /// <summary>Starts from the tile's own transform, so an additive curve would pile up frame by frame.</summary>
    public required AnimParams forcedDispose { get; init; }
    public AnimParams? flip { get; init; }
    public AnimParams? streakReward { get; init; }
    public AnimParams? delayStockShift { get; init; }
    public AnimParams? buyWildCard { get; init; }

    /// <summary>Starts a whole turn off about every axis.</summary>
    public required AnimParams missedMatchShake { get; init; }
    public required AnimParams defaultTransition { get; init; }
    public required AnimParams matchUndoTransition { get; init; }
    public required AnimParams extraTilesUndoAnimation { get; init; }
    public AnimParams? wildTileUndoAnimation { get; init; }

    public float streakRewardShiftDelay { get; init; }
    public float puzzleRewardShiftDelay { get; init; }
}

/// <summary>A stock tile flies to the stock's root, then slides to its slot. "Rel" values count once per position.</summary>
public sealed record TileAnimationBuyStockParams
{
    public float deltaXRelS1 { get; init; }
    public float deltaYRelS1 { get; init; }
    public float deltaYAbsS1 { get; init; }
    public float deltaTAbsS1 { get; init; }
    public float deltaTRelS1 { get; init; }
    public float deltaTRelS2 { get; init; }
    public required AnimParams buyStockStep1 { get; init; }
    public required AnimParams buyStockStep2 { get; init; }
}

/// <summary>The stock that is left after a win rises and vanishes, tile by tile.</summary>
public sealed record TileAnimationStockToCoinsParams
{
    public AnimParams? animParams { get; init; }
    public float stockToCoinsRelativeDelay { get; init; }
    public bool fromLeftToRight { get; init; }
    public bool clockwiseRotation { get; init; }
}

/// <summary>One style of intro: the field flies in (step 1) and settles (2), and the free tiles turn over (3).</summary>
public sealed record TileAnimationArrangementParams
{
    /// <summary>The length that step 1 tends to for the tiles that start last.</summary>
    public required float finalDuration { get; init; }
    public AnimationCurve durationInterpolation { get; init; } = AnimationCurve.Linear();
    public required AnimParams arrangementStep1 { get; init; }
    public float deltaDelayStart { get; init; }
    public float zRotationOffset { get; init; }
    public ArrangementSpawnLocatorType arrangementSpawnLocator { get; init; }
    public float spawnVariance { get; init; }

    /// <summary>Starts a whole turn off about every axis.</summary>
    public AnimParams? arrangementStep2 { get; init; }
    public AnimParams? arrangementStep3 { get; init; }
    public float deltaDelayFlip { get; init; }
    public ArrangementOrderType arrangementOrderFlip { get; init; }
    public bool allFaceDown { get; init; }
}

/// <summary>The intro styles, by the key that a level's layout names.</summary>
public sealed record TileArrangementMasterConfig(TileArrangementPair[] arrangementConfigs);

/// <summary>An intro style and its key.</summary>
public sealed record TileArrangementPair(TileAnimationArrangementParams arrangementParams, string key);

/// <summary>The order in which the intro turns tiles over.</summary>
public enum ArrangementOrderType
{
    FromBackToFront = 0,
    FromFrontToBack = 1,
    FromLeftToRight = 2,
    FromRightToLeft = 3,
    FromTopToDown = 4,
    FromDownToTop = 5,
    FromCenterOutwards = 6,
    FromOutwardsInwards = 7,
    FromCenterOutwardsHorizontally = 8,
    FromCenterOutwardsVertically = 9,
    FromOutwardsInwardsHorizontally = 10,
    FromOutwardsInwardsVertically = 11,
}

/// <summary>The field falls off the screen.</summary>
public sealed record TileAnimationLoseSequenceParams
{
    public required float finalDuration { get; init; }
    public AnimationCurve durationInterpolation { get; init; } = AnimationCurve.Linear();
    public required AnimParams tilesLoseAnimation { get; init; }
    public float deltaDelayStart { get; init; }
    public float zRotationOffset { get; init; }
    public float targetXVariance { get; init; }
}
