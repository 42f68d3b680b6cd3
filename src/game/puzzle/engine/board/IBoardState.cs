namespace Pipfall.Game.Puzzle;

/// <summary>A board in play, for reading.</summary>
public interface IReadOnlyBoardState
{
    DominoGlobalData GlobalData { get; }
    LevelLayoutData SourceLayout { get; }
    LevelStreakRewardData StreakData { get; }
    LevelStockDrawProbabilitiesData StockDrawProbabilities { get; }
    MultiplierType SelectedMultiplier { get; }
    MultiplierData MultiplierData { get; }
    IReadOnlyDominoFeaturesEnabled FeaturesEnabled { get; }
    IReadOnlyLevelEntryData EntryData { get; }

    /// <summary>A label of where the board came from.</summary>
    string Context { get; }

    /// <summary>Draws and purchases made while a match was available.</summary>
    int MissedMatches { get; }

    /// <summary>Milliseconds since the epoch.</summary>
    long LevelStartTime { get; }

    /// <summary>Minutes of play.</summary>
    long LevelTimeElapsed { get; }

    /// <summary>The faces given out by guaranteed draws, in order.</summary>
    List<NormalTileState> GuaranteedStock { get; }
    BoardStateBuffers Buffers { get; }
    long CoinsWonMatchTiles { get; }
    long CoinsWonStreakBonus { get; }
    long CoinsWonPuzzleTiles { get; }
    int NumberOfDoubleMatches { get; }
    bool PityTryTriggered { get; }

    /// <summary>Entry i lists, ascending, the field placements that the tile at placement i covers.</summary>
    ushort[][] Blocking { get; }
    ushort LastGeneratedId { get; }
    LevelSeed Seed { get; }

    /// <summary>The tile's position in <see cref="BoardStateBuffers.Tiles"/>, or -1.</summary>
    int IndexOfById(ushort id);
    int GetActionCountInStack(DominoGameAction.Type type);
    int GetActionCountInTimeline(DominoGameAction.Type type);

    /// <summary>The free, face-up field tiles, in the shared buffer: valid until the next query that returns it.</summary>
    TileStateBuffer GetUnblockedTilesOnField();
    int GetLocationSize(TileLocation location);

    /// <summary>The tiles of one location, in the shared buffer: valid until the next query that returns it.</summary>
    TileStateBuffer GetTilesByLocation(TileLocation location);
    TileState? GetTileById(ushort id);
    TileState? GetTileByPlacement(TileLocation location, ushort placement);
    TileState? GetTileByPlacement(ushort placement);

    /// <summary>The record that goes with the tile's type, boxed; null for a wildcard.</summary>
    object? GetExtraData(TileState tile);
}

/// <summary>The operations through which a board is dealt and changed.</summary>
public interface IBoardState : IReadOnlyBoardState
{
    void SetCameraPosX(float x);
    void SetIsCarpetUnfolded(bool isUnfolded);
    void SetRightmostLayoutPointX(float x);
    void SetLeftmostLayoutPointX(float x);
    void SetCarpetProgressClamped(float progress);

    /// <summary>Removes a tile and returns the extra data that went with it. Copies of other tiles may go stale.</summary>
    object? RemoveTile(TileState tile);
    (TileState tile, NormalTileState extra) AddNormalTile(TileState tile, NormalTileState extraData);
    (TileState tile, BigTileState extra) AddBigTile(TileState tile, BigTileState extraData);
    TileState AddTileBundle(TileState tile, TileBundleState extraData);
    (TileState tile, FlippingDoorTileState extra) AddFlippingDoorTile(TileState tile, FlippingDoorTileState extraData);
    (TileState tile, TearOffTileContainerState extra) AddTearOffTileContainer(
        TileState tile,
        TearOffTileContainerState extraData
    );
    (TileState tile, TileFace face) AddTearOffTilePieceSingle(TileState tile, TileFace extraData);
    (TileState tile, TearOffTilePieceStateDouble extra) AddTearOffTilePieceDouble(
        TileState tile,
        TearOffTilePieceStateDouble extraData
    );
    TileState AddPuzzleFrame(TileState tile, PuzzleFrameTileState extraData);
    TileState AddPuzzlePiece(TileState tile, PuzzlePieceTileState extraData);

    /// <summary>Adds <paramref name="step"/> to the placement of every tile in a location.</summary>
    void Pull(TileLocation location, int step);
    void Set(int index, TileState state);
    void UpdateExtraData(TileState tile, object extraData);

    /// <summary>Turns over every uncovered door on the field.</summary>
    void DoDoorFlips();
    void ResetMatchChain();
    void AddToMatchChain();
    void UndoFromMatchChain();
}
