namespace Pipfall.Game.Puzzle;

/// <summary>Gives each flying tile a layer in front of the board; the last to ask is drawn on top.</summary>
public sealed class TileAnimatorDepthList
{
    // A registration's index is its layer.
    private readonly List<DepthRegistration> _layerList = [];

    public static float CalculateDepthForLayer(int layer) =>
        MagicNumbers.DOMINO_ANIMATION_DEPTH_LAYER_OFFSET - layer * MagicNumbers.DEPTH_PER_DOMINO_LAYER;

    /// <summary>The world z of the owner's layer. Asking again keeps the layer and the first callback.</summary>
    public float ReserveDepthLayer(object objectId, Action<float>? onDepthLayerUpdatedCallback)
    {
        if (LayerOf(objectId) < 0)
            _layerList.Add(new DepthRegistration(objectId, onDepthLayerUpdatedCallback));
        return CalculateDepthForLayer(LayerOf(objectId));
    }

    /// <summary>Closes the gap, and tells the owners of the later layers their new depth.</summary>
    public void ReleaseDepthLayer(object objectId)
    {
        var released = LayerOf(objectId);
        if (released < 0)
            return;
        _layerList.RemoveAt(released);
        for (var layer = released; layer < _layerList.Count; layer++)
            _layerList[layer].depthUpdateCallback?.Invoke(CalculateDepthForLayer(layer));
    }

    private int LayerOf(object objectId) => _layerList.FindIndex(entry => entry.objectId.Equals(objectId));

    private readonly record struct DepthRegistration(object objectId, Action<float>? depthUpdateCallback);
}
