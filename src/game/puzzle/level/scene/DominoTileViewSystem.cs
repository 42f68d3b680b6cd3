namespace Pipfall.Game.Puzzle;

/// <summary>The templates that tiles are made from. The game's levels need only the normal one.</summary>
public record DominoTileConfiguration(Template<TileViewControllerBase>? normalTileTemplate)
{
    public virtual Template<TileViewControllerBase>? TemplateFor(TileType type) =>
        type == TileType.Normal ? normalTileTemplate : null;
}

/// <summary>Makes and owns the views of a board's tiles.</summary>
public interface IDominoTileViewSystem
{
    /// <summary>A view that has just been created has yet to be initialized.</summary>
    (TileViewControllerBase view, bool created) GetTileView(TileState initialState);
    TileViewControllerBase[] GetAllTileViews();
    Transform GetTileHandGroup();
    void MoveTileToHandGroup(Transform tileTransform);
    void MoveTileToFieldGroup(Transform tileTransform);
    void DisposeTileView(TileState tile);
    void DisposeAllTiles();
    void DisposeAllTilesExcept(IEnumerable<ushort> tilesToRetain);
}

/// <summary>Keeps one view for each tile id, under a group for the field and one for the stock and waste.</summary>
public sealed class DominoTileViewSystem : IDominoTileViewSystem, IDisposable
{
    private readonly ITileFaceSystem _tileFaceSystem;
    private readonly IDominoSceneSystem _sceneSystem;
    private readonly DominoTileConfiguration _config;
    private readonly Transform _tilesFieldGroup;
    private readonly Transform _tilesHandGroup;
    private readonly Dictionary<ushort, TileViewControllerBase> _tileInstances = [];
    private Transform? _tilesRoot;

    public DominoTileViewSystem(
        ITileFaceSystem tileFaceSystem,
        IDominoSceneSystem sceneSystem,
        DominoTileConfiguration config
    )
    {
        (_tileFaceSystem, _sceneSystem, _config) = (tileFaceSystem, sceneSystem, config);
        _tilesRoot = sceneSystem.AllocateChildRootNode(GoParentNames.TILES_ROOT_NAME);
        _tilesFieldGroup = SceneObject.Create(GoParentNames.TILES_FIELD_GROUP_NAME, _tilesRoot).Transform;
        _tilesHandGroup = SceneObject.Create(GoParentNames.TILES_HAND_GROUP_NAME, _tilesRoot).Transform;
    }

    public (TileViewControllerBase view, bool created) GetTileView(TileState initialState) =>
        _tileInstances.TryGetValue(initialState.id, out var view)
            ? (view, false)
            : (_tileInstances[initialState.id] = SpawnInstance(initialState), true);

    public TileViewControllerBase[] GetAllTileViews() => [.. _tileInstances.Values];

    public Transform GetTileHandGroup() => _tilesHandGroup;

    public void MoveTileToHandGroup(Transform tileTransform) => tileTransform.SetParent(_tilesHandGroup);

    public void MoveTileToFieldGroup(Transform tileTransform) => tileTransform.SetParent(_tilesFieldGroup);

    public void DisposeTileView(TileState tile) => DisposeView(tile.id);

    public void DisposeAllTiles() => DisposeAllTilesExcept([]);

    public void DisposeAllTilesExcept(IEnumerable<ushort> tilesToRetain) =>
        _tileInstances.Keys.Except(tilesToRetain).ToList().ForEach(DisposeView);

    public void Dispose()
    {
        _sceneSystem.DisposeChildRootNode(_tilesRoot);
        _tilesRoot = null;
        DisposeAllTiles();
    }

    private TileViewControllerBase SpawnInstance(TileState tile)
    {
        var template =
            _config.TemplateFor(tile.tileType)
            ?? throw new InvalidOperationException($"Cannot create view for tile of type {tile.tileType}");
        var view = template.Instantiate(GetGroupForTile(tile));
        view.SceneObject.Name = $"Tile[{tile.id}]";
        view.faceSystem = _tileFaceSystem;
        return view;
    }

    private Transform GetGroupForTile(TileState tile) =>
        tile.location == TileLocation.Field || tile.tileType == TileType.Bundle ? _tilesFieldGroup : _tilesHandGroup;

    // Also for a view that has gone with its scene: its waits end only when it is disposed.
    private void DisposeView(ushort id)
    {
        if (!_tileInstances.Remove(id, out var view))
            return;
        view.Dispose();
        view.SceneObject.Destroy();
    }
}
