/*
 * Decides which animation a change of tile state calls for, then prepares and queues it.
 * GetClipFromStateChange maps two states to a clip; PlayClip turns them into view states, lets
 * TryBuildClip adjust those and pick the parameters, requests sounds, readies the queue and the
 * depth layer, and enqueues. The ApplyLogic methods edit the view states in place, so what they
 * write is what gets animated. The flag _hasPlayedAppearAnimation is shared by the different
 * entrances and keeps a tile from appearing twice.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Puzzle;

public partial class TileAnimatorBase
{
    private const float SECOND_WILDCARD_SOUND_DELAY = 0.5f;

    /// <summary>
    /// The arms are tried in order. A reward tile that goes from stock to waste before it has
    /// appeared plays Draw, not its entrance, and a field tile that turns over and becomes playable
    /// at once plays Flip, not TintChange. Only moves within the waste look at the hint.
    /// </summary>
    public virtual Clip GetClipFromStateChange(TileState from, TileState to, DominoGameAction? hint) =>
        (from.location, to.location) switch
        {
            (TileLocation.Stock, TileLocation.Waste) => Clip.Draw,
            (TileLocation.Stock, _) when IsYetToAppear(from, TileSourceValue.StreakReward) => Clip.StreakReward,
            (TileLocation.Stock, _) when IsYetToAppear(from, TileSourceValue.BuyStock) => Clip.BuyStock,
            (TileLocation.Waste, TileLocation.Field) => Clip.UndoMatch,
            (TileLocation.Waste, TileLocation.Stock) => Clip.UndoDraw,
            (TileLocation.Waste, _) when IsYetToAppear(from, TileSourceValue.BuyWildcard) => Clip.BuyWildcard,
            (TileLocation.Waste, TileLocation.Waste) => ClipWithinWaste(from, to, hint),
            (TileLocation.Field, TileLocation.Waste) => Clip.Match,
            (TileLocation.Field, TileLocation.Field) when from.isFaceUp != to.isFaceUp => to.isFaceUp
                ? Clip.Flip
                : Clip.UndoFlip,
            (TileLocation.Field, TileLocation.Field) when from.isInPlayableArea != to.isInPlayableArea =>
                Clip.TintChange,
            _ => Clip.Undefined,
        };

    /// <summary>Builds the clip between two states of the tile and queues it.</summary>
    public void PlayClip(TileState from, TileState to, Clip clip)
    {
        // A change with nothing to show is normal, so it is not logged.
        if (clip == Clip.Undefined)
            return;
        var (origin, destination) = (GetViewStateFromLogicState(from), GetViewStateFromLogicState(to));
        // This clip is built and queued by its own method, bypassing TryBuildClip and
        // PrepareQueueFor. AppearAt is not reached either, so the flag is set here.
        if (clip == Clip.BuyStock)
        {
            PlaySoundQueued(AudioNames.CLIP_BUY_STOCK, EnqueueBuyStockAnimation(origin, destination, from.placement));
            _hasPlayedAppearAnimation = true;
            return;
        }

        if (!TryBuildClip(clip, origin, destination, out var animParams))
            DarareRidura.LogError(
                $"[TileAnimator] Missing implementation for the given animation clip {clip}. Aborting..."
            );
        else if (animParams is null)
            LogMissingParams(clip);
        else
        {
            PlaySoundsOf(clip, from, animParams);
            // Building comes before this, because a match and a match disposal read the clip at
            // the head of the queue, which this step may remove. Enqueuing comes after it, or the
            // new clip could be cleared too.
            PrepareQueueFor(clip);
            Enqueue(clip, origin, destination, animParams);
        }
    }

    /// <summary>Lets a tile that does not lie on its locator start a match from where it does lie.</summary>
    protected virtual void OverrideMatchOrigin(TileViewState origin) { }

    private void PlayFromStateChange(TileState from, TileState to, DominoGameAction? hint) =>
        PlayClip(from, to, GetClipFromStateChange(from, to, hint));

    private bool IsYetToAppear(TileState tile, TileSourceValue source) =>
        tile.sourceValue == source && !_hasPlayedAppearAnimation;

    /// <summary>
    /// Only leaving or regaining placement 0 is animated. From 0 to 1, a MatchTile hint gives
    /// MatchDispose, BuyWildcard gives WildcardDispose, another action gives DrawDispose and no
    /// hint gives Undefined. From 1 to 0 is an undo whatever the hint, and from 1 to 2 nothing
    /// plays.
    /// </summary>
    private static Clip ClipWithinWaste(TileState from, TileState to, DominoGameAction? hint) =>
        (from.placement, to.placement, hint?.actionType) switch
        {
            (> 0, 0, _) => Clip.UndoMatchDispose,
            (0, > 0, ActionType.MatchTile) => Clip.MatchDispose,
            (0, > 0, ActionType.BuyWildcard) => Clip.WildcardDispose,
            (0, > 0, not null) => Clip.DrawDispose,
            _ => Clip.Undefined,
        };

    /// <summary>Adjusts the two ends and picks the parameters; false for a clip that only a sequence plays.</summary>
    private bool TryBuildClip(Clip clip, TileViewState origin, TileViewState destination, out AnimParams? animParams)
    {
        var regular = RegularParams;
        var transition = regular.defaultTransition;
        (var isKnown, animParams) = clip switch
        {
            Clip.Match => (true, ApplyLogicMatch(origin, destination)),
            Clip.Draw => (true, ApplyLogicDraw(destination)),
            Clip.Flip => (true, ApplyLogicFlip()),
            Clip.BuyWildcard => (true, ApplyLogicBuyWildcard(origin)),
            Clip.StreakReward => (true, ApplyLogicStreakReward(origin)),
            Clip.StockShiftNoDelay => (true, transition with { delay = 0 }),
            Clip.StockShiftStreakReward => (true, transition with { delay = regular.streakRewardShiftDelay }),
            Clip.StockShiftPuzzleReward => (true, transition with { delay = regular.puzzleRewardShiftDelay }),
            Clip.MissedMatchShake => (true, ApplyLogicMissedMatch(origin)),
            Clip.TintChange or Clip.UndoFlip or Clip.UndoDraw => (true, transition),
            Clip.UndoDrawDispose or Clip.UndoMatchDispose or Clip.UndoWildcardDispose => (true, transition),
            Clip.UndoMatchWithScrollDelay => (true, transition.DelayedBy(regular.undoMatchScrollDelay)),
            Clip.UndoMatchDisposeWithScrollDelay => (true, transition.DelayedBy(regular.undoMatchDisposeScrollDelay)),
            Clip.UndoMatch => (true, ApplyLogicUndoMatch(origin, destination)),
            Clip.DrawDispose => (true, regular.drawDispose),
            Clip.WildcardDispose => (true, regular.wildcardDispose),
            Clip.MatchDispose => (true, ApplyLogicMatchDispose()),
            Clip.UndoDispose => (true, ApplyLogicUndoDispose(origin, destination)),
            _ => (false, null),
        };
        // True with null parameters means that the clip is known but not configured, which
        // PlayClip logs differently from an unknown clip.
        return isKnown;
    }

    /// <summary>
    /// A clip without a case here waits behind whatever is queued and leaves the depth layer as it
    /// is.
    /// </summary>
    private void PrepareQueueFor(Clip clip)
    {
        switch (clip)
        {
            case Clip.Match:
                // The match flies at once instead of waiting behind older clips. ApplyLogicMatch
                // has already copied the pose of a running flip.
                ClearQueue();
                BeginOverridingDepth();
                break;
            case Clip.Draw:
                BeginOverridingDepth();
                // Each pass drops one stock shift from the head, and the loop ends at the first
                // other clip: two shifts ahead of a reward flight go, and the flight stays.
                while (DropHead(Clip.StockShiftNoDelay, Clip.StockShiftStreakReward, Clip.StockShiftPuzzleReward)) { }
                break;
            case Clip.UndoMatch or Clip.UndoDraw:
                // A fresh layer, in front of the tile that comes back to the waste.
                EndOverridingDepth();
                BeginOverridingDepth();
                break;
            case Clip.UndoMatchWithScrollDelay or Clip.UndoMatchDisposeWithScrollDelay:
                EndOverridingDepth();
                break;
            case Clip.MissedMatchShake:
                // A new shake replaces the one at the head, so quick repeated misses do not pile
                // up.
                DropHead(Clip.MissedMatchShake);
                break;
            case Clip.UndoDispose:
                ClearQueue();
                // A disposed tile may have been switched off, and it must be on to be seen coming
                // back.
                SceneObject.Active = true;
                break;
        }
    }

    private AnimParams ApplyLogicMatch(TileViewState origin, TileViewState destination)
    {
        // Runs first, since the flip pose below may overwrite the rotation and scale it sets, and
        // the roll is worked out from the finished origin.
        OverrideMatchOrigin(origin);

        // A tile taken while it still turns over finishes the turn in the air.
        if (Head is { clip: Clip.Flip } flip)
        {
            var shown = flip.Sample(flip.normalizedTime);
            (origin.viewRotation, origin.scale) = (shown.viewRotation, shown.scale);
        }
        return ApplyLogicArchAndRotate(RegularParams.match, origin, destination);
    }

    private AnimParams? ApplyLogicDraw(TileViewState destination)
    {
        // A full turn less looks the same at rest but makes the tile spin on the way: from 0 to 0
        // becomes from 0 to minus one turn.
        destination.viewRotation -= new Vector3(0, 0, FULL_TURN);
        return RegularParams.draw;
    }

    protected AnimParams? ApplyLogicFlip() => RegularParams.flip;

    private AnimParams? ApplyLogicBuyWildcard(TileViewState origin)
    {
        var start = Locators.GetBuyWildcard();
        AppearAt(start, origin);
        origin.ParentRotation = start.EulerAngles;
        // The spin is put into the start, a full turn back about Y and half a turn over about Z,
        // so the destination keeps its true resting rotation.
        origin.viewRotation = origin.viewRotation with { Y = origin.viewRotation.Y - FULL_TURN, Z = FULL_TURN / 2 };
        return RegularParams.buyWildCard;
    }

    private AnimParams? ApplyLogicStreakReward(TileViewState origin)
    {
        AppearAt(Locators.GetStreakLocator(), origin);
        // Here the start is lowered, not the end as in a draw, so the tile rolls the opposite way
        // and stops at its unaltered rotation.
        origin.viewRotation -= new Vector3(0, 0, FULL_TURN);
        return RegularParams.streakReward;
    }

    /// <summary>
    /// Once the flag is set, IsYetToAppear fails and later changes of the same tile fall through to
    /// the ordinary clips.
    /// </summary>
    private void AppearAt(Transform start, TileViewState origin)
    {
        origin.parentLocator = start;
        origin.scale = start.LocalScale;
        _hasPlayedAppearAnimation = true;
    }

    private AnimParams ApplyLogicMissedMatch(TileViewState origin)
    {
        origin.viewRotation += new Vector3(FULL_TURN);
        // The random extra delay keeps tiles that miss together from shaking in step.
        return RegularParams.missedMatchShake.DelayedBy(Chance.Range(0, RegularParams.missedMatchMaxDelay));
    }

    private AnimParams ApplyLogicUndoMatch(TileViewState origin, TileViewState destination)
    {
        // Rolls the tile as a match does but with its own minimum, and leaves the height of the
        // curve unscaled.
        ComputeRotationForArchAndRotate(
            origin,
            destination,
            MagicNumbers.MATCH_ROTATION_STEP,
            RegularParams.undoArchAndRotateMinimalRotation
        );
        return RegularParams.matchUndoTransition;
    }

    private AnimParams ApplyLogicMatchDispose()
    {
        var dispose = RegularParams.matchDispose;
        // The configured delay is altered only while a draw is at the head. With 0.3 of the draw
        // left, a delay of 0.4 becomes 0.1, and a delay of 0.1 becomes 0.3.
        if (Head is not { clip: Clip.Draw } draw)
            return dispose;
        var rest = draw.animParams.duration - draw.time;
        return dispose with { delay = dispose.delay < rest ? rest : dispose.delay - rest };
    }

    private AnimParams ApplyLogicUndoDispose(TileViewState origin, TileViewState destination)
    {
        // Both ends are made visible, so the tile shows for the whole of its way back, even if its
        // state at one end would hide it.
        origin.isVisible = destination.isVisible = true;
        return RegularParams.defaultTransition;
    }

    private void PlaySoundsOf(Clip clip, TileState from, AnimParams animParams)
    {
        // Clips not named here are silent, and so is the disposal of a matched tile that is not
        // wild.
        var sound = clip switch
        {
            Clip.Match => AudioNames.CLIP_TILE_ARRIVE_IN_HAND,
            Clip.BuyWildcard => AudioNames.CLIP_WILD_ARRIVE_IN_HAND_A,
            Clip.MissedMatchShake => AudioNames.CLIP_TILE_MISSED,
            Clip.DrawDispose => AudioNames.CLIP_STOCK_TILE_TAKEN,
            Clip.MatchDispose when from.tileType == TileType.Wild => AudioNames.CLIP_WILD_TILE_MATCHED,
            _ => null,
        };
        if (sound is not null)
            PlaySoundQueued(sound, animParams);
        // A bought wildcard has two sounds; the second is timed from the same delay and offset as
        // the first, plus 0.5.
        if (clip == Clip.BuyWildcard)
            PlaySoundQueued(AudioNames.CLIP_WILD_ARRIVE_IN_HAND_B, animParams, SECOND_WILDCARD_SOUND_DELAY);
    }

    /// <summary>The delay counts from now, not from when the clip reaches the head of the queue.</summary>
    private void PlaySoundQueued(string id, AnimParams animParams, float additionalDelay = 0) =>
        Dependencies.soundHandler?.Invoke(
            new PlaySoundRequest(id, animParams.delay + animParams.soundOffset + additionalDelay, ComponentToken)
        );

    private static void LogMissingParams(Clip clip) =>
        DarareRidura.LogError($"[TileAnimator] Could not play tile animation clip - {clip}");
}
