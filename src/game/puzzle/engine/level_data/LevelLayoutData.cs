namespace Pipfall.Game.Puzzle;

/// <summary>A level before any faces are dealt: where its tiles lie, what covers what, and its stock.</summary>
public sealed class LevelLayoutData
{
    /// <summary>The field tiles; a tile's index here is its placement.</summary>
    public TileLayoutData[] tiles { get; set; } = [];

    // In every preset an Undefined face is dealt from the deck.
    public NormalTileState[] presetNormalTiles { get; set; } = [];
    public BigTileState[] presetBigTiles { get; set; } = [];
    public TileBundleState[] presetTileBundles { get; set; } = [];
    public FlippingDoorTileState[] presetFlippingDoorTiles { get; set; } = [];
    public TearOffTileContainerState[] presetTearOffContainerTiles { get; set; } = [];
    public PuzzleFrameTileState[] presetPuzzleFrameTileStates { get; set; } = [];
    public PuzzlePieceTileState[] presetPuzzlePieceTileStates { get; set; } = [];

    /// <summary>The faces of the first stock tiles, top first.</summary>
    public NormalTileState[] predefinedInitialStock { get; set; } = [];

    /// <summary>Entry i lists the placements of the tiles that cover tile i.</summary>
    public ushort[][] blockers { get; set; } = [];
    public BoardPoint[] tilesLeftmostPoints { get; set; } = [];
    public BoardPoint[] tilesRightmostPoints { get; set; } = [];

    /// <summary>Counts the tile that starts on the waste.</summary>
    public int stockSize { get; set; }

    /// <summary>How many of the last draws copy a face from the field.</summary>
    public int guaranteedStockSize { get; set; }
    public int tileMinValue { get; set; }
    public int tileMaxValue { get; set; }

    /// <summary>Names the parameters of the intro animation.</summary>
    public string arrangementParameterConfigKey { get; set; } = "";
    public ArrangementSpawnLocatorType spawnLocatorType { get; set; }
    public bool isScrollableLevel { get; set; }
    public int scrollableLevelSegmentsCount { get; set; }

    public ushort[] GetBlockers(int placement) => blockers[placement] ?? [];

    /// <summary>A boxed copy of the tile's preset, or null. A container's copy shares its arrays with the layout.</summary>
    public object? GetPresetData(TileLayoutData tile) =>
        !tile.hasPresetState
            ? null
            : tile.tileType switch
            {
                TileType.Normal => presetNormalTiles[tile.presetStateIndex],
                TileType.Big => presetBigTiles[tile.presetStateIndex],
                TileType.Bundle => presetTileBundles[tile.presetStateIndex],
                TileType.FlippingDoor => presetFlippingDoorTiles[tile.presetStateIndex],
                TileType.TearOffContainer => presetTearOffContainerTiles[tile.presetStateIndex],
                TileType.PuzzleFrame => presetPuzzleFrameTileStates[tile.presetStateIndex],
                TileType.PuzzlePiece => presetPuzzlePieceTileStates[tile.presetStateIndex],
                _ => null,
            };
}

/// <summary>The place of one field tile. Rotation is in degrees about the view axis; layer 0 is on top.</summary>
public readonly record struct TileLayoutData(
    TileType tileType,
    bool hasPresetState,
    ushort presetStateIndex,
    float positionX,
    float positionY,
    float rotation,
    ushort layer
);

/// <summary>A point in layout coordinates.</summary>
public sealed record BoardPoint(float x, float y);

/// <summary>Where the tiles fly in from when a level starts.</summary>
public enum ArrangementSpawnLocatorType : byte
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    TopLeftAndRight = 3,
    CenterLeft = 4,
    CenterRight = 5,
    CenterLeftAndRight = 6,
    CenterLeftAndTopRight = 7,
    CenterRightAndTopLeft = 8,
}

/// <summary>A layout reduced to its tiles, blockers and face range.</summary>
public sealed class SimpleLevelLayoutData
{
    public TileLayoutData[] tiles { get; set; } = [];
    public ushort[][] blockers { get; set; } = [];
    public int tileMinValue { get; set; }
    public int tileMaxValue { get; set; }
}

/// <summary>Everything needed to try out one level outside a level asset.</summary>
public readonly record struct LevelPreviewData(
    LevelLayoutData layout,
    LevelStreakRewardData streak,
    LevelStockDrawProbabilitiesData stockDrawProbabilities,
    string streakSourcePath,
    string stockDrawProbabilitiesSourcePath,
    bool hasPresetSeed,
    int presetSeed,
    long undoCost,
    long extraStockCost,
    long wildCost,
    long matchReward,
    long remainingStockReward
);
