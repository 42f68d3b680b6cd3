/*
 * Holds an ordered run of face pairs and builds the full sets that fill it. A generator source
 * lists every pair in a range of faces, wraps the list in a deck and can shuffle it. Draws then
 * consume the deck from index 0, while appended pairs join the end and so come out last.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Face pairs in the order in which they will be dealt.</summary>
public sealed class TileDeck(IEnumerable<(TileFace, TileFace)> initialTiles)
{
    private readonly List<(TileFace, TileFace)> _tiles = [.. initialTiles];

    public TileDeck()
        : this([]) { }

    /// <summary>
    /// A live view of the list rather than a copy, so later draws, shuffles and appends show
    /// through it.
    /// </summary>
    public IReadOnlyList<(TileFace, TileFace)> tiles => _tiles;

    public bool HasRemainingTiles() => _tiles.Count > 0;

    public (TileFace, TileFace) DrawOne()
    {
        if (!HasRemainingTiles())
            throw new InvalidOperationException("Trying to draw tile from exhausted deck.");

        var pair = _tiles[0];
        _tiles.RemoveAt(0);
        return pair;
    }

    /// <summary>Draws <paramref name="count"/> pairs, or as many as are left.</summary>
    public List<(TileFace, TileFace)> DrawMany(int count)
    {
        // The pairs must be copied out before the removal, because Take is lazy. Asking for 8 with
        // 5 left gives 5, and a count of zero or less gives an empty list.
        var drawn = _tiles.Take(count).ToList();
        _tiles.RemoveRange(0, drawn.Count);
        return drawn;
    }

    public void Shuffle(Func<int, int, int> getRandomInRange)
    {
        // Walks down from the end, swapping each slot with one at or below it. The range's upper
        // bound is exclusive, so last + 1 lets a pair stay where it is.
        for (var last = _tiles.Count - 1; last > 0; last--)
        {
            var picked = getRandomInRange(0, last + 1);
            (_tiles[picked], _tiles[last]) = (_tiles[last], _tiles[picked]);
        }
    }

    public void Append(IEnumerable<(TileFace, TileFace)> pairs) => _tiles.AddRange(pairs);

    public void Append(TileDeck deck) => Append(deck._tiles);
}

/// <summary>Makes full domino sets over a range of faces, both ends included.</summary>
public interface ITileDeckSource
{
    TileDeck GetFullDeck(int minVal, int maxVal);
    TileDeck GetFullRandomDeck(int minVal, int maxVal, Func<int, int, int> getRandomInRange);
    int CalculateDeckSize(int minVal, int maxVal);
}

/// <summary>Makes sets that hold every pair of faces once, the lower face first.</summary>
public sealed class TileDeckGeneratorSource : ITileDeckSource
{
    public TileDeck GetFullDeck(int minVal, int maxVal)
    {
        var pairs = new List<(TileFace, TileFace)>(CalculateDeckSize(minVal, maxVal));
        for (var low = minVal; low <= maxVal; low++)
        {
            // Starting at low avoids mirrored pairs: faces 0 to 2 give 00, 01, 02, 11, 12, 22.
            for (var high = low; high <= maxVal; high++)
                pairs.Add(((TileFace)low, (TileFace)high));
        }
        return new TileDeck(pairs);
    }

    public TileDeck GetFullRandomDeck(int minVal, int maxVal, Func<int, int, int> getRandomInRange)
    {
        var deck = GetFullDeck(minVal, maxVal);
        deck.Shuffle(getRandomInRange);
        return deck;
    }

    public int CalculateDeckSize(int minVal, int maxVal)
    {
        // Faces 0 to 6 make 7 * 8 / 2 = 28 pairs. A reversed range gives 0, which keeps the list
        // capacity valid.
        var faces = maxVal - minVal + 1;
        return faces > 0 ? faces * (faces + 1) / 2 : 0;
    }
}
