namespace Pipfall.Game.Puzzle;

/// <summary>A bundle's redeem, and the flight of every reward tile.</summary>
public sealed record TileAnimationTileBundleParams
{
    public required AnimParams tileBundleAnticipation { get; init; }

    /// <summary>The last keys of its scale curves are the aligned scale.</summary>
    public required AnimParams tileBundleAlign { get; init; }
    public float alignMinRot { get; init; }
    public float alignRotationStep { get; init; }
    public float goingUpDistance { get; init; }

    /// <summary>Its duration is replaced: it lasts as long as the pulses.</summary>
    public required AnimParams tileBundleGoingUp { get; init; }

    /// <summary>Its delay holds back the pulses and the countdown, not the flight.</summary>
    public required AnimParams tileBundleRedeemReward { get; init; }

    /// <summary>Seconds from one reward tile to the next, which is also the length of a pulse.</summary>
    public required float deltaRewardDelay { get; init; }

    /// <summary>The scale of the bundle's art over one pulse.</summary>
    public required AnimationCurve tileBundlePulse { get; init; }
    public bool fromLeftToRight { get; init; }
    public required AnimParams tileBundleExplosionAnticipation { get; init; }
    public required AnimParams tileBundleReappearAnimation { get; init; }
    public float tileBundleReappearScrollDelay { get; init; }
}

/// <summary>How a door swings, leaves a matched tile and comes back.</summary>
public sealed record TileAnimationFlippingDoorParams
{
    /// <summary>Its rotate curves are in degrees.</summary>
    public required AnimParams tileFeedbackOnDoorFlipAnimation { get; init; }

    /// <summary>From the angle that shows face 2 to its negative, which shows face 1.</summary>
    public required AnimationCurve doorFlipRotationX { get; init; }
    public float doorFlipDuration { get; init; }
    public float particleOffset { get; init; }
    public float randomDelay { get; init; }
    public required AnimationCurve doorScaleDown { get; init; }
    public float doorScaleDownDuration { get; init; }
    public float doorScaleDownDelay { get; init; }
    public required AnimationCurve doorScaleUp { get; init; }
    public float doorScaleUpDuration { get; init; }
    public float doorScaleUpDelay { get; init; }

    /// <summary>Progress, 0 to 1, from standing upright to lying on a face.</summary>
    public required AnimationCurve doorFlipRotationXHalf { get; init; }
    public float doorFlipHalfDuration { get; init; }
    public float doorFlipHalfDelay { get; init; }
}

/// <summary>The clips of a tear-off container and its pieces.</summary>
public sealed record TileAnimationTearOffParams
{
    /// <summary>Its rotate curves are in degrees.</summary>
    public required AnimParams matchFeedback { get; init; }
    public required AnimParams tearOffContainerDisappearAnimation { get; init; }

    /// <summary>How far a piece comes towards the camera while it flips.</summary>
    public float onFlipZOffset { get; init; }
}

/// <summary>The timing of puzzle frames and their pieces.</summary>
public sealed record TileAnimationPuzzlePieceParams
{
    public float delayToPuzzleFrameAppear { get; init; }
    public float delayBetweenPuzzleFrames { get; init; }
    public float delayToPuzzlePieceReappear { get; init; }
    public float delayToCompletionRewardAppear { get; init; }
    public float delayToMatchVfxAppear { get; init; }

    /// <summary>Its delay is also how long the tiles under the piece wait.</summary>
    public required AnimParams puzzlePieceRotation { get; init; }
    public required AnimParams puzzlePieceUndo { get; init; }
}
