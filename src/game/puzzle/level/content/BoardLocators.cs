/*
 * Builds the tree of empty nodes that gives the board's parts their places. Under Groups hang nine
 * groups, named after edges and corners of the screen, and the field; the other nodes are offsets
 * within a group. The groups are left at the origin here and handed to the controller with the
 * rest, so (1.2, -1.2) under Top Left means right and down from wherever that group lies. LevelHud
 * reads Stock too, so moving it also moves the buttons there.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Where everything on the board lies, in world units. A tile's template is 1 by 2.</summary>
public static class BoardLocators
{
    /// <summary>
    /// With the 1 by 2 template this makes a hand tile 1.6 wide and 3.2 high.
    /// </summary>
    private const float HandScale = 1.6f;
    /// <summary>
    /// Must stay above 1.6, half the height of a hand tile, for a tile centred this far past an
    /// edge to be out of sight.
    /// </summary>
    private const float OffScreen = 2.6f;

    // A spawn point is added to each tile's slot, so it must carry even the farthest slot off the screen.
    private const float SpawnReach = 7;

    /// <summary>The top of the stock, from the middle of the screen's bottom edge.</summary>
    public static readonly Vector2 Stock = new(-1.3f, 2.6f);

    /// <summary>The top of the waste, from the middle of the screen's bottom edge.</summary>
    public static readonly Vector2 Waste = new(2.9f, 2.6f);

    public static DominoViewLayoutConfiguration Layout { get; } =
        new() { Orientation = Orientation.Horizontal, NormalizeTilePositions = false };

    public static DominoLocatorsController Build()
    {
        var root = new SceneObject("Locators");
        var groups = Place(root.Transform, "Groups");
        var (bottom, bottomCenter) = (Place(groups, "Bottom"), Place(groups, "Bottom Center"));
        var (bottomLeft, bottomRight) = (Place(groups, "Bottom Left"), Place(groups, "Bottom Right"));
        var (left, right) = (Place(groups, "Center Left"), Place(groups, "Center Right"));
        var (topLeft, top, topRight) = (
            Place(groups, "Top Left"),
            Place(groups, "Top Center"),
            Place(groups, "Top Right")
        );
        // Some nodes share an offset, and moving one alone parts it from its twin: the three waste
        // nodes under Bottom, Streak and Streak With Points, Stock To Coins and Coins, Free Undo
        // and Undo Hint. Stock keeps scale 1, as HandScale goes into StockViewParams instead.
        // FieldTileScale needs only the tile's width because the template is 1 wide: a width of
        // 0.8 gives a tile of 0.8 by 1.6.
        return root.Add(
            new DominoLocatorsController
            {
                FieldTileScale = LevelField.TileSize.X,
                StockViewParams = new DominoStockViewParams(xOffset: 0.23f, yRotation: 0, HandScale),
                GroupsRoot = groups,
                BottomGroup = bottom,
                TopRightGroup = topRight,
                BottomRightGroup = bottomRight,
                BottomLeftGroup = bottomLeft,
                BottomCenterGroup = bottomCenter,
                TopLeftGroup = topLeft,
                TopCenterGroup = top,
                CenterLeftGroup = left,
                CenterRightGroup = right,
                WasteRoot = Place(bottom, "Waste", Waste, HandScale),
                WasteOutsideRoot = Place(bottomRight, "Waste Outside", new(OffScreen, Waste.Y), HandScale),
                WasteNormalSideways = Place(bottom, "Waste Sideways", Waste, HandScale),
                WasteTearOffPiece = Place(bottom, "Waste Tear-Off Piece", Waste, HandScale),
                StockRoot = Place(bottom, "Stock", Stock),
                FieldRoot = Place(groups, "Field", LevelField.Centre),
                StreakRoot = Place(topRight, "Streak", new(-2.5f, -2), HandScale),
                StreakWithPointsLocator = Place(topRight, "Streak With Points", new(-2.5f, -2), HandScale),
                StreakPointsLocator = Place(topRight, "Streak Points", new(-2.5f, -3.5f)),
                BuyWildcardRoot = Place(bottomRight, "Buy Wildcard", new(-1.2f, -OffScreen), HandScale),
                StockToCoinsTarget = Place(topLeft, "Stock To Coins", new(1.2f, -1.2f)),
                TileBundleTarget = Place(bottom, "Tile Bundle", new(Stock.X, 7), HandScale),
                StarsLocator = Place(topLeft, "Stars", new(3, -1.2f)),
                CoinsLocator = Place(topLeft, "Coins", new(1.2f, -1.2f)),
                FreeWildLocator = Place(bottomRight, "Free Wild", new(-1.2f, 1.2f)),
                FreeStockLocator = Place(bottom, "Free Stock", Stock),
                FreeEntryLocator = Place(top, "Free Entry", new(0, -1.2f)),
                FreeUndoLocator = Place(bottomLeft, "Free Undo", new(1.2f, 1.2f)),
                ArrangementTopCenter = Place(top, "Spawn", new(0, SpawnReach)),
                ArrangementTopLeft = Place(topLeft, "Spawn", new(0, SpawnReach)),
                ArrangementTopRight = Place(topRight, "Spawn", new(0, SpawnReach)),
                ArrangementCenterLeft = Place(left, "Spawn", new(-SpawnReach, 0)),
                ArrangementCenterRight = Place(right, "Spawn", new(SpawnReach, 0)),
                LoseSeqBottomLeftDestination = Place(bottomLeft, "Fall", new(2, -2 * OffScreen)),
                LoseSeqBottomRightDestination = Place(bottomRight, "Fall", new(-2, -2 * OffScreen)),
                TutorialUndoHintTarget = Place(bottomLeft, "Undo Hint", new(1.2f, 1.2f)),
            }
        );
    }

    /// <summary>
    /// Returns the new node's transform, so that it can be the parent of further nodes. Position
    /// and scale are local: a HandScale of 1.6 stays 1.6 on the board only while the nodes above
    /// keep scale 1.
    /// </summary>
    private static Transform Place(Transform parent, string name, Vector2 at = default, float scale = 1) =>
        parent
            .SceneObject.Add(
                new SceneObject(name) { Transform = { LocalPosition = new(at, 0), LocalScale = new(scale) } }
            )
            .Transform;
}
