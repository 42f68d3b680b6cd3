/*
 * Builds the transforms that mark where field and stock tiles belong, and looks them up by
 * location and position. BuildLayout comes first: it makes one field locator for each tile, in the
 * layout's order, so a tile's index is its position in GetFieldLocator. It then calls
 * SetStockSize, which can be called again when the stock changes. The next BuildLayout starts both
 * lists afresh.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Turns a layout into places on screen: one empty transform for everywhere that a tile can belong.</summary>
public sealed partial class DominoLocatorsController : Component, IResourceLocatorsController
{
    /// <summary>
    /// Stock locators past this index share one depth: index 20 lies at 17 layers, like index 17.
    /// </summary>
    public const int MAX_STOCK_Z_OFFSET_VISUAL = 17;

    private const float LayerDepth = MagicNumbers.DEPTH_PER_DOMINO_LAYER;

    private readonly Dictionary<string, Transform> _locators = [];
    private List<Transform> _fieldLocators = [];
    private List<Transform> _stockLocators = [];

    public void BuildLayout(
        LevelLayoutData sourceLayout,
        int stockSize,
        bool horizontal,
        IDominoViewLayoutConfiguration layoutConfiguration
    )
    {
        _stockLocators = [];
        // A configured Horizontal or Vertical wins; only other values, such as Automatic, leave
        // the choice to the caller's flag.
        var isHorizontal = layoutConfiguration.Orientation switch
        {
            Orientation.Horizontal => true,
            Orientation.Vertical => false,
            _ => horizontal,
        };
        // Must precede the locators, which read the tile positions. It changes the caller's
        // layout, but a second pass finds a mean of about zero and so hardly moves anything.
        if (layoutConfiguration.NormalizeTilePositions)
            NormalizeTilePositions(sourceLayout.tiles);
        _fieldLocators =
        [
            .. sourceLayout.tiles.Select(
                (tile, index) => CreateFieldLocator(tile, index, isHorizontal, layoutConfiguration)
            ),
        ];
        SetStockSize(stockSize);
    }

    /// <summary>Moves the tiles, in place, so that their mean lies at the origin.</summary>
    public static void NormalizeTilePositions(IList<TileLayoutData> sourceLayoutTiles)
    {
        // Average throws on an empty sequence.
        if (sourceLayoutTiles.Count == 0)
            return;
        // Both means are taken before the loop writes anything. X positions 1, 2 and 6 have a mean
        // of 3 and become -2, -1 and 3.
        var meanX = sourceLayoutTiles.Average(tile => tile.positionX);
        var meanY = sourceLayoutTiles.Average(tile => tile.positionY);
        for (var index = 0; index < sourceLayoutTiles.Count; index++)
        {
            var tile = sourceLayoutTiles[index];
            sourceLayoutTiles[index] = tile with
            {
                positionX = tile.positionX - meanX,
                positionY = tile.positionY - meanY,
            };
        }
    }

    /// <summary>Never removes a locator: a tile that has just left the stock may still be flying from it.</summary>
    public void SetStockSize(int stockSize)
    {
        while (_stockLocators.Count < stockSize)
            _stockLocators.Add(SceneObject.Create($"Stock[{_stockLocators.Count}]", StockRoot).Transform);
        for (var index = 0; index < stockSize; index++)
        {
            var locator = _stockLocators[index];
            // Both steps stop growing at their own limit, so a long stock piles up in one place.
            // Below the limit, an offset of 0.2 puts index 3 at x = -0.6.
            locator.LocalPosition = new Vector3(
                -StockViewParams.xOffset * Math.Min(index, MagicNumbers.MAX_STOCK_SIZE_VISUAL - 1),
                0,
                LayerDepth * Math.Min(index, MAX_STOCK_Z_OFFSET_VISUAL)
            );
            locator.EulerAngles = new Vector3(0, StockViewParams.yRotation, 0);
            locator.LocalScale = new Vector3(StockViewParams.scale);
        }
    }

    public Transform GetFieldLocator(int position) => _fieldLocators[position];

    /// <summary>
    /// Also works for a position beyond the present stock size, if the stock has been that large
    /// since the last BuildLayout.
    /// </summary>
    public Transform GetStockLocator(int position) => _stockLocators[position];

    public Transform? GetLocator(string locatorId) => _locators.GetValueOrDefault(locatorId);

    public Transform? GetLocator(TileLocation location, int position) =>
        location switch
        {
            TileLocation.Field => GetFieldLocator(position),
            TileLocation.Waste => GetWasteLocator(position),
            TileLocation.Stock => GetStockLocator(position),
            TileLocation.Disposed => WasteOutsideRoot,
            _ => null,
        };

    /// <summary>Puts one field locator at raw layout coordinates.</summary>
    public void UpdateFieldLocatorState(int index, TileLayoutData layout)
    {
        var locator = _fieldLocators[index];
        // These are world coordinates: the configuration's scales, its swap of axes and
        // FieldRoot's position play no part, and the locator's own scale stays as it was.
        locator.Position = new Vector3(layout.positionX, layout.positionY, layout.layer * LayerDepth);
        locator.EulerAngles = new Vector3(0, 0, layout.rotation);
    }

    private Transform CreateFieldLocator(
        TileLayoutData tile,
        int index,
        bool isHorizontal,
        IDominoViewLayoutConfiguration configuration
    )
    {
        // The swap mirrors the layout across its diagonal. XScale and YScale apply after it, so
        // they belong to the resulting axes, not to the layout's.
        var (x, y) = isHorizontal ? (tile.positionX, tile.positionY) : (tile.positionY, tile.positionX);
        var locator = SceneObject.Create($"Loc[{index}]", FieldRoot).Transform;
        // TileScale shrinks the depth too: layer 2 at a scale of 0.5 lies at one LayerDepth.
        locator.LocalPosition =
            new Vector3(x * configuration.XScale, y * configuration.YScale, tile.layer * LayerDepth)
            * configuration.TileScale;
        // Mirroring across the diagonal turns an angle into 90 minus itself, so 30 becomes 60.
        // ForceRotateTiles alone decides this; the orientation does not.
        locator.LocalEulerAngles = new Vector3(
            0,
            0,
            configuration.ForceRotateTiles ? 90 - tile.rotation : tile.rotation
        );
        locator.LocalScale = new Vector3(FieldTileScale * configuration.TileScale);
        return locator;
    }
}
