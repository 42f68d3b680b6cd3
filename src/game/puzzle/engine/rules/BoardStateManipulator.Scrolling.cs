/*
 * Drives the camera of a scrollable level from the leftmost tile still on the field, and derives
 * from it which tiles are in view. Setup fixes the camera's right limit first, because each later
 * update is capped by it. A refresh moves the camera, then updates the view and face flags, and
 * only then queues bundles, whose selection depends on those flags.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    private float _lastTileCameraDistance;

    private bool IsScrollable => Layout.isScrollableLevel;

    private void InitializeForScrollingLevel()
    {
        var right = GetLayoutRightmostTileX();
        _lastTileCameraDistance = right - MagicNumbers.SCROLLABLE_LEVEL_LAST_TILE_CAMERA_DISTANCE;
        _state.SetRightmostLayoutPointX(right);
        _state.SetLeftmostLayoutPointX(GetLayoutLeftmostTileX());
        UpdateBoardForScrollableLevel();
    }

    private void RefreshScrolling()
    {
        if (!IsScrollable)
            return;

        // Must precede the bundle pass, which picks bundles by the isInPlayableArea flag written
        // here.
        UpdateBoardForScrollableLevel();
        UpdateTileBundlesForScrollable();
    }

    private void UpdateBoardForScrollableLevel()
    {
        UpdateBoardStateScrollableParams();
        UpdateTileStatesFromCameraPos();
    }

    private void UpdateBoardStateScrollableParams()
    {
        // With no field tile left the leftmost position would be infinity, so camera and progress
        // keep their last values.
        if (_state.IsFieldClear)
            return;

        const float extent = MagicNumbers.SCROLLABLE_LEVEL_CAMERA_EXTENT_LEFT;
        var wanted = GetBoardLeftmostTileX() + extent;
        _state.SetCameraPosX(MathF.Min(wanted, _lastTileCameraDistance));
        // Progress uses the uncapped position, so it can still grow once the camera has stopped.
        // With an extent of 2, a leftmost tile at 4 and the largest left edge at 10, it is 6 / 12
        // = 0.5.
        _state.SetCarpetProgressClamped(
            Math.Clamp(wanted / (Layout.tilesLeftmostPoints.Max(point => point.x) + extent), 0, 1)
        );
    }

    private void UpdateTileStatesFromCameraPos()
    {
        var edge = _state.CameraPosX + MagicNumbers.SCROLLABLE_LEVEL_CAMERA_EXTENT_RIGHT;
        var isUnfolded = true;
        // Iterates by reference so that the assignment below writes into the board state itself.
        foreach (ref var tile in _state.Tiles)
        {
            if (tile.location != TileLocation.Field)
                continue;

            var isInView = Layout.tilesRightmostPoints[tile.placement].x <= edge;
            // A tile in view stays face up once it is, or turns up when nothing lies on it; out of
            // view it is face down. The cover test looks at field locations and not at these
            // flags, so the order of tiles does not matter.
            tile = tile with
            {
                isInPlayableArea = isInView,
                isFaceUp = isInView && (tile.isFaceUp || !IsStateBlocked(tile)),
            };
            isUnfolded &= isInView;
        }
        _state.SetIsCarpetUnfolded(isUnfolded);
    }

    private void UpdateTileBundlesForScrollable()
    {
        foreach (
            var bundle in Buffers.Tiles.FindAll(tile =>
                tile is { tileType: TileType.Bundle, location: TileLocation.Field, isInPlayableArea: true }
            )
        )
        {
            // The refresh can run again while a redeem is still queued, so the schedule check
            // stops a second one.
            if (
                !IsStateBlocked(bundle)
                && !IsActionScheduledAtPlacement(bundle.placement, DominoGameAction.Type.RedeemTileBundle)
            )
                EnqueueTileBundleRedeemImplicitAction(bundle);
        }
    }

    // The camera moves back only after the redeem is undone, and may leave the bundle out of view again.
    private void TryToAlterUndoBundleNotifications()
    {
        foreach (var undone in _notifications?.OfType<NotificationUndoRedeemTileBundle>() ?? [])
        {
            if (
                _state.GetTileById(undone.bundleState.id) is { } current
                && current.isInPlayableArea != undone.bundleState.isInPlayableArea
            )
                undone.bundleState = current;
        }
    }

    private float GetLayoutRightmostTileX() => Layout.tilesRightmostPoints.Max(point => point.x);

    private float GetLayoutLeftmostTileX() => Layout.tilesLeftmostPoints.Min(point => point.x);

    /// <summary>
    /// Min throws on an empty float sequence, hence the infinite default.
    /// </summary>
    private float GetBoardLeftmostTileX() =>
        Buffers
            .Tiles.Where(tile => tile.location == TileLocation.Field)
            .Select(tile => Layout.tilesLeftmostPoints[tile.placement].x)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();

    private bool IsStateBlocked(TileState tileState) =>
        Layout.GetBlockers(tileState.placement).Any(above => FieldTile(above) is not null);
}
