/*
 * Holds the state of one board and the small operations that change it in place. Tiles, action
 * history, match chains and type-specific tile data live in Buffers, while level data and running
 * totals are properties here. Tiles are replaced, not edited: code takes one, makes a changed copy
 * and writes it back to its index.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>One domino-solitaire board in play: its tiles, its history and the level data it was dealt from.</summary>
public sealed partial class BoardState(
    LevelSeed levelSeed,
    DominoGlobalData global,
    LevelLayoutData layout,
    LevelStreakRewardData streak,
    LevelEntryData entry,
    LevelStockDrawProbabilitiesData stockProbabilities,
    DominoFeaturesEnabled dominoFeaturesEnabled,
    BoardStateBuffers? sharedBuffers = null
) : IBoardState
{
    public LevelSeed Seed { get; } = levelSeed;
    public DominoGlobalData GlobalData { get; } = global;
    public LevelLayoutData SourceLayout { get; } = layout;
    public LevelStreakRewardData StreakData { get; } = streak;
    public LevelStockDrawProbabilitiesData StockDrawProbabilities { get; } = stockProbabilities;
    public MultiplierType SelectedMultiplier { get; set; }
    public MultiplierData MultiplierData { get; set; }
    public DominoFeaturesEnabled FeaturesEnabled { get; } = dominoFeaturesEnabled;
    public LevelEntryData EntryData { get; } = entry;
    public string Context { get; set; } = "";
    public int MissedMatches { get; set; }
    public long LevelStartTime { get; set; }
    public long LevelTimeElapsed { get; set; }
    public List<NormalTileState> GuaranteedStock { get; set; } = [];
    /// <summary>
    /// A set passed in is used as it is, without clearing, so it must arrive empty unless its
    /// content is meant to be this board's, as in CopyForTrial.
    /// </summary>
    public BoardStateBuffers Buffers { get; } = sharedBuffers ?? BoardStateBuffers.Allocate();
    public long CoinsWonMatchTiles { get; set; }
    public long CoinsWonStreakBonus { get; set; }
    public long CoinsWonPuzzleTiles { get; set; }
    public int NumberOfDoubleMatches { get; set; }
    public bool PityTryTriggered { get; set; }
    /// <summary>
    /// CopyForTrial hands the same arrays to the copy, so a trial must replace them rather than
    /// write into them.
    /// </summary>
    public ushort[][] Blocking { get; set; } = [];
    /// <summary>
    /// The last id given out. GetNextTileId counts on from it, so a board filled with existing
    /// tiles needs it too, or new tiles could repeat their ids.
    /// </summary>
    public ushort LastGeneratedId { get; set; }
    public float CameraPosX { get; set; }
    public bool IsCarpetUnfolded { get; set; }
    public float RightMostLayoutPointX { get; set; }
    public float LeftmostLayoutPointX { get; set; }
    public float CarpetProgressClamped { get; set; }

    IReadOnlyDominoFeaturesEnabled IReadOnlyBoardState.FeaturesEnabled => FeaturesEnabled;
    IReadOnlyLevelEntryData IReadOnlyBoardState.EntryData => EntryData;

    public void SetCameraPosX(float x) => CameraPosX = x;

    public void SetIsCarpetUnfolded(bool isUnfolded) => IsCarpetUnfolded = isUnfolded;

    public void SetRightmostLayoutPointX(float x) => RightMostLayoutPointX = x;

    public void SetLeftmostLayoutPointX(float x) => LeftmostLayoutPointX = x;

    public void SetCarpetProgressClamped(float progress) => CarpetProgressClamped = progress;

    /// <summary>
    /// Leaves the extra data alone, so the new state must keep a tileType and extraDataIndex that
    /// belong together.
    /// </summary>
    public void Set(int index, TileState state) => Buffers.Tiles[index] = state;

    public void Pull(TileLocation location, int step)
    {
        var tiles = Tiles;
        for (var i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].location != location)
                continue;

            // Summed as long, so that a large step cannot wrap round before the check. Placement 3
            // with step -1 becomes 2; placement 0 with step -1 gives -1 and throws.
            var placement = (long)tiles[i].placement + step;
            if (placement is < 0 or > ushort.MaxValue)
                throw new InvalidOperationException($"Pull operation will result in placement overflow for tile {i}");
            tiles[i] = tiles[i] with { placement = (ushort)placement };
        }
    }

    /// <summary>
    /// Each call turns the doors over again, so a second call with the same blocking restores them.
    /// FlipDoor writes only to the extra data, so the span being walked stays valid.
    /// </summary>
    public void DoDoorFlips()
    {
        foreach (ref readonly var tile in Tiles)
        {
            if (tile is { tileType: TileType.FlippingDoor, location: TileLocation.Field, isBlocked: false })
                FlipDoor(tile);
        }
    }

    public void ResetMatchChain() => Buffers.Chains.Add(0);

    /// <summary>
    /// Each entry is a running length: from an empty list two matches give 1 and 2, a reset adds 0
    /// and the next match adds 1. Dropping the last entry therefore brings the earlier length back.
    /// </summary>
    public void AddToMatchChain() => Buffers.Chains.Add(Buffers.Chains is [.., var last] ? last + 1 : 1);

    public void UndoFromMatchChain()
    {
        if (Buffers.Chains.Count > 0)
            Buffers.Chains.RemoveAt(Buffers.Chains.Count - 1);
    }

    /// <summary>
    /// The index is used on the door list without a type check, so the tile must be a flipping
    /// door.
    /// </summary>
    internal void FlipDoor(TileState door)
    {
        var faces = Buffers.FlippingDoorTileExtraData[door.extraDataIndex];
        Buffers.FlippingDoorTileExtraData[door.extraDataIndex] = faces with { isF1Visible = !faces.isF1Visible };
    }

    /// <summary>A board with the same tiles and history, on which a move can be tried without touching this one.</summary>
    internal BoardState CopyForTrial() =>
        new(
            Seed,
            GlobalData,
            SourceLayout,
            StreakData,
            EntryData,
            StockDrawProbabilities,
            FeaturesEnabled,
            Buffers.Copy()
        )
        {
            Blocking = Blocking,
            LastGeneratedId = LastGeneratedId,
            GuaranteedStock = [.. GuaranteedStock],
        };
}
