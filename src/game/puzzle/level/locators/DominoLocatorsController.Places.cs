/*
 * Holds the transforms that the template sets, and hands them out by role. The properties are
 * init-only, so the references stay the same after construction, and most getters just return one;
 * the choices are made in GetWasteLocator and GetArrangementLocator. The transforms themselves
 * still move: the Move methods place the edge groups, and BuildLayout creates its locators under
 * StockRoot and FieldRoot.
 */
namespace Pipfall.Game.Puzzle;

// The fixed places, which the template supplies.
public sealed partial class DominoLocatorsController
{
    public bool InUISpace { get; init; }
    /// <summary>
    /// Multiplied by the layout's TileScale for each field locator: 0.8 here and 0.5 there give a
    /// local scale of 0.4.
    /// </summary>
    public required float FieldTileScale { get; init; }
    /// <summary>
    /// Read at each SetStockSize call for the step, the turn and the scale of the stock locators.
    /// </summary>
    public required DominoStockViewParams StockViewParams { get; init; }

    /// <summary>
    /// Its world position is what GetCenter reports; the Move methods do not set it.
    /// </summary>
    public required Transform GroupsRoot { get; init; }
    /// <summary>
    /// Moves only up and down: MoveBottomToPosition keeps its x, where the other groups below take
    /// both coordinates.
    /// </summary>
    public required Transform BottomGroup { get; init; }
    public required Transform TopRightGroup { get; init; }
    public required Transform BottomRightGroup { get; init; }
    public required Transform BottomLeftGroup { get; init; }
    public required Transform BottomCenterGroup { get; init; }
    public required Transform TopLeftGroup { get; init; }
    public required Transform TopCenterGroup { get; init; }
    public required Transform CenterLeftGroup { get; init; }
    public required Transform CenterRightGroup { get; init; }

    public required Transform WasteRoot { get; init; }
    /// <summary>
    /// Also the place of disposed tiles, whatever their position.
    /// </summary>
    public required Transform WasteOutsideRoot { get; init; }
    public required Transform WasteNormalSideways { get; init; }
    public required Transform WasteTearOffPiece { get; init; }
    /// <summary>
    /// Stock locators are placed in local coordinates from here, so moving it carries them along.
    /// </summary>
    public required Transform StockRoot { get; init; }
    /// <summary>
    /// CreateFieldLocator places its locators relative to this root, but UpdateFieldLocatorState
    /// sets world coordinates.
    /// </summary>
    public required Transform FieldRoot { get; init; }

    public required Transform StreakRoot { get; init; }
    public required Transform StreakWithPointsLocator { get; init; }
    public required Transform StreakPointsLocator { get; init; }
    public required Transform BuyWildcardRoot { get; init; }
    public required Transform StockToCoinsTarget { get; init; }
    public required Transform TileBundleTarget { get; init; }

    public required Transform StarsLocator { get; init; }
    public required Transform CoinsLocator { get; init; }
    public required Transform FreeWildLocator { get; init; }
    public required Transform FreeStockLocator { get; init; }
    public required Transform FreeEntryLocator { get; init; }
    public required Transform FreeUndoLocator { get; init; }

    /// <summary>
    /// Doubles as the fallback for a type that GetArrangementLocator does not know.
    /// </summary>
    public required Transform ArrangementTopCenter { get; init; }
    public required Transform ArrangementTopLeft { get; init; }
    public required Transform ArrangementTopRight { get; init; }
    public required Transform ArrangementCenterLeft { get; init; }
    public required Transform ArrangementCenterRight { get; init; }

    public required Transform LoseSeqBottomLeftDestination { get; init; }
    public required Transform LoseSeqBottomRightDestination { get; init; }
    public required Transform TutorialUndoHintTarget { get; init; }

    public bool IsInUISpace() => InUISpace;

    public float GetFieldTileScale() => FieldTileScale;

    /// <summary>
    /// The size of the step only: SetStockSize negates it, so an offset of 0.2 puts the second
    /// locator at x = -0.2.
    /// </summary>
    public float GetStockXOffset() => StockViewParams.xOffset;

    /// <summary>
    /// A world position, unlike the local positions that the Move methods set.
    /// </summary>
    public Vector3 GetCenter() => GroupsRoot.Position;

    /// <summary>
    /// Only 0 is the waste itself. Any other position, a negative one too, shares the outside root,
    /// so no index can be out of range.
    /// </summary>
    public Transform GetWasteLocator(int position) => position == 0 ? WasteRoot : WasteOutsideRoot;

    public Transform GetStarsResourceDestination() => StarsLocator;

    public Transform GetCoinsResourceDestination() => CoinsLocator;

    public Transform GetFreeWildResourceDestination() => FreeWildLocator;

    public Transform GetFreeEntryResourceDestination() => FreeEntryLocator;

    public Transform GetFreeStockResourceDestination() => FreeStockLocator;

    public Transform GetFreeUndoResourceDestination() => FreeUndoLocator;

    public Transform GetWasteLocatorForSidewaysNormalTile() => WasteNormalSideways;

    public Transform GetWasteLocatorForTearOffPiece() => WasteTearOffPiece;

    public Transform GetStreakLocator() => StreakRoot;

    public Transform GetStreakWithPointsLocator() => StreakWithPointsLocator;

    public Transform GetStreakPointsLocator() => StreakPointsLocator;

    public Transform GetBuyWildcard() => BuyWildcardRoot;

    public Transform GetStockToCoinsTarget() => StockToCoinsTarget;

    /// <summary>
    /// The root itself; GetStockLocator gives the place of a single tile.
    /// </summary>
    public Transform GetStockRootLocator() => StockRoot;

    public Transform GetTileBundleTargetLocator() => TileBundleTarget;

    public Transform GetGroupsRoot() => GroupsRoot;

    public Transform GetCenterRightGroupLocator() => CenterRightGroup;

    public Transform GetTutorialUndoHintTarget() => TutorialUndoHintTarget;

    public Transform GetLoseSeqBottomLeftDestination() => LoseSeqBottomLeftDestination;

    public Transform GetLoseSeqBottomRightDestination() => LoseSeqBottomRightDestination;

    public Transform GetArrangementLocator(ArrangementSpawnLocatorType spawnLocatorType)
    {
        switch (spawnLocatorType)
        {
            case ArrangementSpawnLocatorType.TopCenter:
                return ArrangementTopCenter;
            case ArrangementSpawnLocatorType.TopLeft:
                return ArrangementTopLeft;
            case ArrangementSpawnLocatorType.TopRight:
                return ArrangementTopRight;
            case ArrangementSpawnLocatorType.CenterLeft:
                return ArrangementCenterLeft;
            case ArrangementSpawnLocatorType.CenterRight:
                return ArrangementCenterRight;
            default:
                // An unknown type is logged rather than thrown, so the caller still gets a place
                // to use.
                CvLogger.LogError(
                    $"[DominoLocatorsController] Can not get arrangement spawn locator {spawnLocatorType}. Using default (i.e. top center)"
                );
                return ArrangementTopCenter;
        }
    }
}
