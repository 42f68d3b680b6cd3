namespace Pipfall.Game.Puzzle;

/// <summary>Tells which tiles the player has just pressed.</summary>
public interface ITilePickingSystem
{
    /// <summary>The ids of the tiles pressed in this frame, valid until the next call; null when nothing is touching.</summary>
    IReadOnlyList<ushort>? GetPicksFromScreen();
}

/// <summary>Picks the nearest tile under a fresh press, unless the UI covers it.</summary>
public sealed class TilePickingSystem(IDominoSceneSystem sceneSystem, IUIRootService? uiRootService = null)
    : ITilePickingSystem
{
    private readonly List<ushort> _picks = [];
    private readonly List<SceneObject> _uiHits = [];

    public IReadOnlyList<ushort>? GetPicksFromScreen()
    {
        if (Input.Touch is not var (phase, position))
            return null;
        _picks.Clear();
        if (phase != TouchPhase.Began || sceneSystem.GetGameCamera() is not { } camera || IsOnUi(position))
            return _picks;
        var collider = Picking.At(camera.ScreenToWorld(position).XY(), LayerNames.LAYER_SELECTABLE);
        if (collider?.GetInParents<TileViewControllerBase>() is { } view)
            _picks.Add(view.tileId);
        return _picks;
    }

    private bool IsOnUi(Vector2 position)
    {
        _uiHits.Clear();
        uiRootService?.GetEventSystem()?.Raycast(position, _uiHits);
        return _uiHits.Count > 0;
    }
}
