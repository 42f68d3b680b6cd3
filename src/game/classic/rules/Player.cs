namespace Pipfall.Game.Classic;

/// <summary>One seat at the table, for one round.</summary>
public sealed class Player(int playerId)
{
    /// <summary>Sits at the bottom.</summary>
    public const int User = 0;

    /// <summary>The computer, at the top.</summary>
    public const int Opponent = 1;

    public int PlayerId => playerId;

    /// <summary>In the order received.</summary>
    public List<int> idsInHand { get; } = [];

    public int dominoes_in_hand => idsInHand.Count;

    /// <summary>Set by a pass, and cleared when a turn of theirs has a lawful move.</summary>
    public bool hasPassed { get; set; }

    public void DistributeDomino(int id) => idsInHand.Add(id);
}
