/*
 * Turns short texts into the tiles, hands, chains and saved positions that the table tests start
 * from, and grows random chains. Words splits the text and Id looks up each pair of pips; Laid
 * also works out which tile a word is joined to, and both ChainOf and Position build on it.
 */
using Pipfall.Game.Classic;

namespace Pipfall.Game.Tests.Classic;

/// <summary>Tiles written as their pips: "25 56>25" is 2|5 with 5|6 laid on it. With no ">" a tile joins the one before.</summary>
internal static class Positions
{
    /// <summary>
    /// Shared by the tests, and Hands gives out these very tiles, so they must not be changed.
    /// </summary>
    private static readonly IReadOnlyList<DominoCore> Set = DominoCore.CreateSet();

    /// <summary>
    /// Pips go lower first: "52" matches no tile and Single throws.
    /// </summary>
    public static int Id(string pips) => Set.Single(tile => tile.ToString() == $"{pips[0]}|{pips[1]}").ID_DM;

    public static int[] Ids(string tiles) => [.. Words(tiles).Select(Id)];

    public static IReadOnlyList<IReadOnlyList<DominoCore>> Hands(params string[] hands) =>
        [.. hands.Select(hand => Array.ConvertAll(Ids(hand), id => Set[id]))];

    public static Chain ChainOf(string laid, bool hasSpinner = false)
    {
        var chain = new Chain { HasSpinner = hasSpinner };
        // The first tile has no neighbour; Laid gives it id 0, which is replaced here by
        // EmptyTable.
        foreach (var (id, joinedTo) in Laid(laid))
            chain.Place(id, chain.Placed.Count == 0 ? Chain.EmptyTable : joinedTo);
        return chain;
    }

    /// <summary>Round 1, with the user to move.</summary>
    public static SavedGameRecord Position(string laid, string user, string opponent) =>
        new()
        {
            Laid = Laid(laid),
            Players = [Ids(user), Ids(opponent)],
            HandCount = 1,
            You = 0,
            Opponent = 0,
            PlayerCount = 2,
            Turn = 0,
        };

    /// <summary>Lays random lawful tiles, and yields the chain after each.</summary>
    public static IEnumerable<Chain> RandomChain(Random random, bool hasSpinner, int tiles)
    {
        var chain = new Chain { HasSpinner = hasSpinner };
        while (chain.Placed.Count < tiles)
        {
            // One entry per tile and target, so a tile that fits in two places is twice as likely
            // to be drawn.
            var moves = chain
                .Tiles.Except(chain.Placed)
                .SelectMany(tile => chain.TargetsOf(tile.ID_DM), (tile, target) => (tile.ID_DM, target))
                .ToList();
            if (moves.Count == 0)
                yield break;
            var (id, onto) = moves[random.Next(moves.Count)];
            chain.Place(id, onto);
            // The same chain is yielded again and again, so a caller must look at it before asking
            // for the next. A blocked chain ends early.
            yield return chain;
        }
    }

    private static List<LaidTile> Laid(string tiles)
    {
        List<LaidTile> laid = [];
        foreach (var word in Words(tiles))
            laid.Add(new(Id(word), word.Length > 2 ? Id(word[3..]) : laid.LastOrDefault().Id));
        return laid;
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
