namespace Pipfall.Game.Classic;

/// <summary>The tiles of a round and how the laid ones are joined. It knows nothing of players or of the screen.</summary>
public sealed class Chain
{
    /// <summary>The target of the opening tile.</summary>
    public const int EmptyTable = -1;

    private readonly List<int> _placedIds = [];

    /// <summary>The whole set, by id.</summary>
    public IReadOnlyList<DominoCore> Tiles { get; } = DominoCore.CreateSet();

    /// <summary>In laying order.</summary>
    public IReadOnlyList<int> PlacedIds => _placedIds;
    public IReadOnlyList<DominoCore> Placed => _placedIds.ConvertAll(id => Tiles[id]);

    /// <summary>How many tiles were laid after the first.</summary>
    public int PlacedIncrementID => Math.Max(_placedIds.Count - 1, 0);

    /// <summary>Whether the first double to be laid takes four neighbours.</summary>
    public bool HasSpinner { get; set; }
    public bool SpinnerPosed { get; private set; }

    /// <summary>The tiles that count in All Fives.</summary>
    public IEnumerable<DominoCore> Ends => Placed.Where(tile => tile.DM_connected_values < 2);

    /// <summary>The laid tiles that a tile can join, in laying order.</summary>
    public IReadOnlyList<int> TargetsOf(int id) =>
        _placedIds.Count == 0 ? [EmptyTable] : [.. Placed.Where(Tiles[id].CanBeConnectedTo).Select(tile => tile.ID_DM)];

    /// <summary>Lays a tile on one of its <see cref="TargetsOf"/>.</summary>
    public void Place(int id, int connectedID)
    {
        var tile = Tiles[id];
        _placedIds.Add(id);
        if (connectedID != EmptyTable)
        {
            var target = Tiles[connectedID];
            tile.ID_First_Connected = connectedID;
            tile.DM_Connected[connectedID] = target.DM_Connected[id] = JoiningPip(tile, target);
        }
        if (HasSpinner && !SpinnerPosed && tile.IsDoubleDm())
            tile.isSpinner = SpinnerPosed = true;
    }

    /// <summary>The sum of the open ends, without those of the tile <paramref name="leftOut"/>.</summary>
    public int OpenEndSum(int leftOut = EmptyTable) =>
        Ends.Where(tile => tile.ID_DM != leftOut)
            .Sum(tile => tile.DM_connected_values == 0 ? tile.Sum : tile.EndValue(tile.DM_Connected.GetAt(0).Value));

    /// <summary>What <see cref="OpenEndSum"/> would be with a tile laid on a laid one.</summary>
    public int OpenEndSumAfter(int id, int connectedID)
    {
        var (tile, target) = (Tiles[id], Tiles[connectedID]);
        var pip = JoiningPip(tile, target);
        return tile.EndValue(pip) + (_placedIds.Count == 1 ? target.EndValue(pip) : OpenEndSum(leftOut: connectedID));
    }

    private static int JoiningPip(DominoCore tile, DominoCore target) =>
        target.ConnectableSides.First(tile.values.Contains);
}
