/*
 * Plays the reward animations of redeemed tile bundles and takes them back on undo.
 * CheckForTileBundleRedeems starts a task that makes the hidden stock views, shares them out among
 * the bundles, waits if another sequence is running, and then plays its own bundles in order. The
 * field _tileBundleCurrentSeqCts marks the running sequence, while _redeemableBundlesList holds
 * the redeems that wait. TileBundleReappear withdraws the newest waiting redeem if there is one,
 * and otherwise cancels the running sequence.
 */
using static Pipfall.Core.ForgetContexts;

namespace Pipfall.Game.Puzzle;

// Bundles pay out their tiles one sequence at a time, in the order in which they were freed.
public sealed partial class DominoGameViewController
{
    /// <summary>
    /// Holds waiting redeems only: WaitForRedeemTurn takes an entry out when its turn comes, so the
    /// running sequence is not in here.
    /// </summary>
    private readonly List<QueuedRedeemStruct> _redeemableBundlesList = [];
    private CancellationTokenSource? _tileBundleCurrentSeqCts;

    /// <summary>
    /// Stays true after a cancel until the running task reaches its finally block, so a waiter
    /// cannot start while an interrupted bundle is still being reset.
    /// </summary>
    private bool IsDoingRedeem => _tileBundleCurrentSeqCts is not null;

    private void CheckForTileBundleRedeems(BoardState board, NotificationRedeemTileBundle[] redeems)
    {
        if (redeems.Length > 0)
            TileBundleRedeemRewardsTask(redeems, board, LifeToken).RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE8);
    }

    private async Task TileBundleRedeemRewardsTask(
        NotificationRedeemTileBundle[] redeems,
        BoardState board,
        CancellationToken token
    )
    {
        // Runs before the first await, so the new views exist and are hidden before
        // UpdateBoardView goes on to dispatch the notifications.
        if (HandOutRewards(redeems, board) is not { } bundles)
            return;
        if (IsDoingRedeem && !await WaitForRedeemTurn(redeems[0].tileState.id, token))
            return;

        // The finally block clears the field before the using disposes the source, so
        // TileBundleReappear cannot reach a disposed source through the field.
        using var sequence = _tileBundleCurrentSeqCts = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            // Tested before each bundle: a cancel during the first of three skips the other two.
            foreach (var bundle in bundles.TakeWhile(_ => !sequence.IsCancellationRequested))
            {
                // Cancellation is swallowed here so that the reset below also runs for an
                // interrupted bundle.
                await bundle
                    .DoRedeemSequenceTask(_tileAnimationParamsBundle.tileBundleParams, sequence.Token)
                    .SuppressCancellation();
                bundle.ResetRedeemContext();
            }
        }
        finally
        {
            _tileBundleCurrentSeqCts = null;
        }
    }

    /// <summary>Gives each bundle its share of the new stock tiles, still hidden. Null if they do not add up.</summary>
    private List<TileViewControllerBundle>? HandOutRewards(NotificationRedeemTileBundle[] redeems, BoardState board)
    {
        var gained = NewTileGainedViewControllerList(board, TileSourceValue.FromTileBundle);
        var counts = Array.ConvertAll(
            redeems,
            redeem => board.GetExtraData(redeem.tileState) is TileBundleState bundle ? (int)bundle.rewardCount : 0
        );
        // Counts of 2 and 3 need exactly 5 views; with any other number the ranges cut below would
        // overrun the list or leave views without a bundle.
        if (counts.Sum() != gained.Count)
        {
            LogError("The number of new gained tiles does not match the number of new tiles in stock! Aborting...");
            return null;
        }

        List<TileViewControllerBundle> bundles = [];
        foreach (var (index, redeem) in redeems.Index())
        {
            if (BundleViewOf(redeem.tileState, board.SourceLayout.isScrollableLevel) is not { } bundle)
                continue;
            // Counts of 2, 3 and 1 give ranges that start at 0, 2 and 5. The start is summed from
            // the counts, not from the bundles handled so far, so a skipped bundle does not shift
            // the shares of those after it.
            bundle.SetSpawnedTiles(gained.GetRange(counts.Take(index).Sum(), counts[index]));
            bundles.Add(bundle);
        }
        return bundles;
    }

    private TileViewControllerBundle? BundleViewOf(TileState redeemed, bool isScrollableLevel)
    {
        var view = ViewOf(redeemed);
        if (view is not TileViewControllerBundle bundle)
        {
            LogError(
                $"The tile view controller doesn't have the correct type.Expected {nameof(TileViewControllerBundle)}, but got {view.GetType().Name}."
            );
            return null;
        }
        if (isScrollableLevel)
        {
            bundle.CacheLastState();
            if (bundle.IsLastStateOutsidePlayableArea())
                bundle.DoJustTintChange(redeemed);
        }
        return bundle;
    }

    /// <summary>Makes the views of the stock tiles that a reward has just added, and hides them until they fly in.</summary>
    private List<TileViewControllerBase> NewTileGainedViewControllerList(BoardState board, TileSourceValue source)
    {
        var dependencies = GetTileViewDependencies(shouldPlayAppearAnim: true);
        var gained = board
            .TilesIn(TileLocation.Stock)
            .Where(tile => tile.sourceValue == source)
            .Select(tile => TryCreateView(board, tile, dependencies))
            .OfType<TileViewControllerBase>()
            .ToList();
        gained.ForEach(view => view.Hide());
        return gained;
    }

    /// <summary>False when the redeem was undone while it waited.</summary>
    private async Task<bool> WaitForRedeemTurn(int redeemId, CancellationToken token)
    {
        _redeemableBundlesList.Add(new(redeemId, wasCancelled: false));
        // The head of the list must carry this id as well, or several waiters would start together
        // when the running sequence ends.
        await Frames.Until(() => !IsDoingRedeem && _redeemableBundlesList[0].redeemId == redeemId, token);
        var turn = _redeemableBundlesList[0];
        _redeemableBundlesList.RemoveAt(0);
        return !turn.wasCancelled;
    }

    private void TileBundleReappear(TileState tileBundleState, bool isScrollableLevel)
    {
        // The newest live entry is the one undone: A and B become A and a cancelled B. The entry
        // stays in the list, marked, because its waiter ends only when it finds its id at the
        // head.
        if (_redeemableBundlesList.FindLastIndex(queued => !queued.wasCancelled) is >= 0 and var latest)
        {
            _redeemableBundlesList.Add(_redeemableBundlesList[latest] with { wasCancelled = true });
            _redeemableBundlesList.RemoveAt(latest);
        }
        else
        {
            _tileBundleCurrentSeqCts?.Cancel();
        }
        if (ViewOf(tileBundleState) is not TileViewControllerBundle bundle)
            return;
        bundle.ResetInitialView();
        bundle
            .TileBundleReappearTask(tileBundleState, isScrollableLevel, LifeToken)
            .RunOn(DOMINO_GAME_VIEW_CONTROLLER_TILE_BUNDLE1);
    }

    /// <summary>A redeem that waits for the one before it; its id is that of its first bundle.</summary>
    private readonly record struct QueuedRedeemStruct(int redeemId, bool wasCancelled);
}
