/*
 * Redeems freed tile bundles in two steps. Freeing queues a redeem action and uncovers the tiles
 * beneath at once; the action itself then moves the bundle from the field to the disposed tiles
 * and queues the creation of its stock tiles. The undo finds the bundle among the disposed tiles
 * and puts it back as it was between the two steps.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    private void EnqueueTileBundleRedeemImplicitAction(TileState bundleState) =>
        FreeWithFollowUp(bundleState, DominoGameAction.RedeemTileBundle(bundleState.placement));

    /// <summary>Uncovers at once what lies under a freed bundle or piece; the tile itself waits, face down, for its action.</summary>
    private void FreeWithFollowUp(TileState tile, DominoGameAction followUp)
    {
        EnqueueImplicitAction(followUp);
        Store(tile with { isFaceUp = false });
        // DoRedeemTileBundle and DoUnlockPuzzlePiece do not uncover this placement themselves;
        // they count on it having happened here.
        UnblockAtPlacement(tile.placement);
    }

    private void DoRedeemTileBundle(ushort placement)
    {
        if (FieldTile(placement) is not { tileType: TileType.Bundle } bundle)
            throw new InvalidOperationException(
                "[BoardStateManipulator] Cannot perform implicit reveal bundle tile. No tile found at given placement!"
            );

        bundle = Store(bundle with { location = TileLocation.Disposed });
        EnqueueStockTiles(
            (int)Buffers.TileBundleExtraData[bundle.extraDataIndex].rewardCount,
            TileSourceValue.FromTileBundle
        );
        PushNotification(new NotificationRedeemTileBundle(bundle, _state.Blocking[placement]));
    }

    private void UndoRedeemTileBundle(ushort placement)
    {
        // Face down is how FreeWithFollowUp left the bundle, with its redeem action still to come.
        var bundle = Store(
            GetDisposedBundleByPlacement(placement) with
            {
                location = TileLocation.Field,
                isFaceUp = false,
            }
        );

        // A bundle freed by scrolling has no cover whose return would hide the tiles under it again.
        if (IsScrollable)
            RevertBlockedTiles(placement);
        PushNotification(new NotificationUndoRedeemTileBundle(bundle));
    }

    private TileState GetDisposedBundleByPlacement(ushort placement) =>
        _state.GetTileByPlacement(TileLocation.Disposed, placement) is { tileType: TileType.Bundle } bundle
            ? bundle
            : throw new InvalidOperationException(
                "[BoardStateManipulator] No tile found at given placement in Dispose location!"
            );

    private void EnqueueStockTiles(int count, TileSourceValue source)
    {
        // The queued actions run later, so the size is read once and each action gets its own
        // position: 5 tiles in stock and a count of 3 give 5, 6 and 7.
        var stockSize = _state.GetLocationSize(TileLocation.Stock);
        for (var i = 0; i < count; i++)
            EnqueueImplicitAction(DominoGameAction.CreateCardInStock((ushort)(stockSize + i), source));
    }
}
