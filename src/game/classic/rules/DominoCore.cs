namespace Pipfall.Game.Classic;

/// <summary>One tile of the double-six set: its pips, what it is joined to, and where it lies on the grid.</summary>
public sealed class DominoCore(int id, int first, int second)
{
    public const int MostPips = 6;
    public const int SetSize = 28;

    public int ID_DM => id;

    /// <summary>The lower value first.</summary>
    public IReadOnlyList<int> values { get; } = [first, second];

    /// <summary>The pip value at which each neighbour joins it, by the neighbour's id, oldest first.</summary>
    public OrderedDictionary<int, int> DM_Connected { get; } = [];

    /// <summary>The tile that it was joined to when it was laid; 0 for the opening tile.</summary>
    public int ID_First_Connected { get; set; }
    public bool isSpinner { get; set; }

    /// <summary>The grid point of the half that shows the first value.</summary>
    public GridPoint bottom_pos { get; set; }

    /// <summary>The grid point of the half that shows the second value.</summary>
    public GridPoint top_pos { get; set; }

    /// <summary>For a laid double, the direction in which the chain leaves it.</summary>
    public GridPoint initVec { get; set; }

    /// <summary>How many of its neighbours the current layout pass has placed.</summary>
    public int DM_connected_sofar { get; set; }

    public int DM_connected_values => DM_Connected.Count;
    public int Sum => first + second;

    /// <summary>The pip values at which another tile may still join it.</summary>
    public IEnumerable<int> ConnectableSides =>
        !HasConnectableSides() ? []
        : IsDoubleDm() ? [first]
        : values.Where(value => !DM_Connected.ContainsValue(value));

    /// <summary>All tiles by id: (0,0), (0,1) … (0,6), (1,1) … (6,6).</summary>
    public static IReadOnlyList<DominoCore> CreateSet()
    {
        List<DominoCore> set = [];
        for (var a = 0; a <= MostPips; a++)
        for (var b = a; b <= MostPips; b++)
            set.Add(new DominoCore(set.Count, a, b));
        return set;
    }

    public bool IsDoubleDm() => first == second;

    public bool HasConnectableSides() => DM_connected_values < (IsDoubleDm() && isSpinner ? 4 : 2);

    public bool CanBeConnectedTo(DominoCore domino) => ConnectableSides.Any(domino.ConnectableSides.Contains);

    /// <summary>What it adds to the open ends while it is joined only at <paramref name="pip"/>.</summary>
    public int EndValue(int pip) => IsDoubleDm() ? Sum : Sum - pip;

    public override string ToString() => FormattableString.Invariant($"{first}|{second}");
}
