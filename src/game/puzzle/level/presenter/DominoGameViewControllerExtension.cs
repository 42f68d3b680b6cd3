using static Pipfall.Core.ForgetContexts;

namespace Pipfall.Game.Puzzle;

/// <summary>The steps of the presenter's reward sequences that need nothing but the views.</summary>
public static class DominoGameViewControllerExtension
{
    /// <summary>The bundle rises, throws its tiles into the stock, and bursts.</summary>
    public static async Task DoRedeemSequenceTask(
        this TileViewControllerBundle tileViewBundle,
        TileAnimationTileBundleParams tileBundleParams,
        CancellationToken token
    )
    {
        await Step(tileViewBundle.TileBundleAnticipationTask(token));
        await Step(tileViewBundle.TileBundleAlignmentTask(token));
        var count = tileViewBundle.SpawnedTiles.Count;
        EnqueueTileBundleRedeemRewardsTask(count, tileViewBundle, tileBundleParams, token);
        await Step(
            Task.WhenAll(
                tileViewBundle.DecrementExtraStockFaceVisuals(tileBundleParams, count, token),
                tileViewBundle.TileBundleGoingUpTask(count, token),
                tileViewBundle.TileBundlePulsesTask(tileBundleParams, count, token)
            )
        );
        await Step(tileViewBundle.ExplosionAnticipationTask(token));
        await tileViewBundle.TileBundleDisappearTask();

        // A step may end quietly when it is undone; the next must not start then.
        async Task Step(Task step)
        {
            await step;
            token.ThrowIfCancellationRequested();
        }
    }

    public static void EnqueueTileBundleRedeemRewardsTask(
        int spawnedTilesCount,
        TileViewControllerBundle tileViewBundle,
        TileAnimationTileBundleParams tileBundleParams,
        CancellationToken token
    )
    {
        foreach (var (index, view) in tileViewBundle.SpawnedTiles.Take(spawnedTilesCount).Index())
        {
            view.SceneObject.Active = true;
            var position = tileBundleParams.fromLeftToRight ? spawnedTilesCount - 1 - index : index;
            if (view is TileViewControllerNormal normal)
                normal
                    .DoTileBundleRedeemRewardTask(position, tileViewBundle.Transform, token)
                    .RunOn(DOMINO_GAME_VIEW_CONTROLLER_EXTENSION_TILE_BUNDLE1);
        }
    }

    /// <summary>Flies a completed frame's reward into the stock.</summary>
    public static void DoRedeemPuzzleFrameTask(this TileViewControllerPuzzleFrame frame, CancellationToken token)
    {
        foreach (var view in frame.SpawnedExtraTiles.TakeWhile(view => view.Exists()))
        {
            view.SceneObject.Active = true;
            if (view is TileViewControllerNormal normal)
                normal
                    .DoTileBundleRedeemRewardTask(0, frame.Transform, token)
                    .RunOn(DOMINO_GAME_VIEW_CONTROLLER_EXTENSION_PUZZLE_FRAME1);
            else if (view is TileViewControllerWild wild)
                wild.DoTileRedeemRewardTask(0, frame.Transform, token)
                    .RunOn(DOMINO_GAME_VIEW_CONTROLLER_EXTENSION_PUZZLE_FRAME2);
        }
    }

    /// <summary>Lets an animation run on by itself: cancelled, it ends silently; failed, it is reported under the label.</summary>
    internal static void RunOn(this Task task, string context) => task.SuppressCancellation().Forget(context);
}
