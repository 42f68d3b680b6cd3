/*
 * Moves the laid tiles to their places on the board and keeps the camera fitted to them.
 * PlaceDominoesOnBoard has ChainLayout work out the grid places, hands them to the table tiles,
 * and starts the movement and the camera together. SetUISizes must have run before that, since it
 * fills the metrics that both the layout and the camera use.
 */
namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float TileMoveRate = 3;
    private const float RayLength = 20;

    private TableMetrics _metrics;
    /// <summary>
    /// AcceptsInput is false while this runs, so no tile can be taken up until the others have
    /// settled.
    /// </summary>
    private Sequence? _placedAnimation;

    /// <summary>Holds the tiles of the table; its x and z are the grid's x and y.</summary>
    public required Transform Board { get; init; }
    public required TableCamera TableCamera { get; init; }
    public required Template<TableTile> TileTemplate { get; init; }

    /// <summary>By id. Only the laid ones are active.</summary>
    public IReadOnlyList<TableTile> TableTiles { get; private set; } = [];

    private Camera Camera => TableCamera.Camera;

    public void SetUISizes()
    {
        if (IsOver)
            return;
        _metrics = new TableMetrics(Math.Abs(TopPlayer.AnchoredPosition.Y));
        BottomBackdrop.SizeDelta = HandPanel.SizeDelta = new Vector2(Canvas.Width, TableMetrics.PaddingDownUI);
        // With fewer than two tiles laid, the camera is left as it is.
        if (_chain.PlacedIds.Count >= 2)
            AdjustCamera();
    }

    private void PlaceDominoesOnBoard()
    {
        // Has to come first, because the table tiles take their new places from the dominoes that
        // it arranges.
        ChainLayout.Arrange(_chain, _metrics.BoardRatio);
        foreach (var domino in _chain.Placed)
            TableTiles[domino.ID_DM].PlaceDominoInItsCoordinates(domino);
        // An older movement would otherwise go on setting the same tiles.
        _placedAnimation?.Stop();
        _placedAnimation = StartSequence(MoveDominoesToNewPlaces());
        AdjustCamera();
    }

    private IEnumerable<Wait> MoveDominoesToNewPlaces()
    {
        for (var t = 0f; t < 1; t += TileMoveRate * Time.Delta)
        {
            MoveAll(t);
            yield return Wait.NextFrame;
        }
        // The loop stops short of 1, so this puts the tiles exactly in place.
        MoveAll(1);

        void MoveAll(float t)
        {
            foreach (var id in _chain.PlacedIds)
                TableTiles[id].MoveDominoToNewPlace(t);
        }
    }

    private void AdjustCamera()
    {
        // Uses the final grid places and not the moving tiles, so the camera eases straight to its
        // end.
        var (size, center) = _metrics.FitCamera(GridBounds.Around(_chain.Placed), IsAllFives);
        TableCamera.EaseTo(size, center);
    }

    /// <summary>
    /// The point is flattened to height 0, even if the ray met something higher. Null means that
    /// nothing was hit, which Release does not count as a drop.
    /// </summary>
    private Vector3? FloorUnder(Vector2 pixel) =>
        Picking.Cast(Camera.ScreenToRay(pixel), RayLength) is { } hit ? hit.Point with { Y = 0 } : null;
}
