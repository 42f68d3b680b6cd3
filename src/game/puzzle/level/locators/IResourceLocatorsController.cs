/*
 * Lookup contract for positions on screen: callers map a world position into UI space, or fetch
 * the transform that marks where a tile, a streak or a flying resource belongs.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The places on screen that tiles rest at and that resources fly to.</summary>
public interface IResourceLocatorsController
{
    bool IsInUISpace();
    Vector3 TransformWorldToUICamera(Vector3 pos, float zLayer);
    Vector3 TransformWorldToUICanvas(RectTransform uiParent, Vector3 pos, float zLayer);
    Vector3 GetCenter();
    Transform GetStarsResourceDestination();
    Transform GetCoinsResourceDestination();
    Transform GetFreeWildResourceDestination();
    Transform GetFreeEntryResourceDestination();
    Transform GetFreeStockResourceDestination();
    Transform GetFreeUndoResourceDestination();
    /// <summary>
    /// Unlike the getters for fixed targets, both GetLocator overloads can answer null, so callers
    /// must handle a missing locator.
    /// </summary>
    Transform? GetLocator(string locatorId);
    Transform? GetLocator(TileLocation location, int position);
    Transform GetWasteLocatorForSidewaysNormalTile();
    Transform GetStreakLocator();
    Transform GetBuyWildcard();
    Transform GetWasteLocator(int position);
}
