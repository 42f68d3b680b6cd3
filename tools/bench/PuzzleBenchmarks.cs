/*
 * Times loading the levels, and dealing, playing and querying one of them. The constructor deals a
 * board from seed 1 and sets the rules on it for BoardQueries, while the dealing benchmarks make
 * boards of their own from a running seed.
 */
using Pipfall.Game.Puzzle;
using Pipfall.Game.Tests.Puzzle;

namespace Pipfall.Bench;

/// <summary>The puzzle's rules on the largest level.</summary>
public class PuzzleBenchmarks
{
    private readonly LevelLayoutData _layout = LevelCatalogue.LoadLevel("reflection").GetLayout();
    private readonly CarelessPlayer _player = new();
    private readonly BoardState _board;
    private readonly BoardStateManipulator _rules;
    private int _seed;

    public PuzzleBenchmarks()
    {
        _board = SimulatedPlayer.Deal(_layout, 1);
        _rules = new BoardStateManipulator(_board, new SystemRandomSource(1));
    }

    [Benchmark]
    public object LoadAllLevels() => LevelCatalogue.Load();

    /// <summary>
    /// A new seed for each call spreads the time over many deals instead of one.
    /// </summary>
    [Benchmark]
    public object Deal() => SimulatedPlayer.Deal(_layout, ++_seed);

    [Benchmark]
    public object DealAndPlayToAWin() => _player.Play(_layout, ++_seed, purchases: 100);

    /// <summary>
    /// The answers are summed and returned so that the JIT can't drop a query as dead code; the
    /// last query takes part by choosing between the sum and 0.
    /// </summary>
    [Benchmark]
    public int BoardQueries()
    {
        var found = _board.GetTilesByLocation(TileLocation.Stock).Count + _board.GetLocationSize(TileLocation.Field);
        found += _board.GetActionCountInStack(DominoGameAction.Type.MatchTile) + _rules.StocksBought();
        found += _board.GetTileById(20)?.placement ?? 0;
        foreach (var tile in _board.GetUnblockedTilesOnField())
            found += _rules.IsValidAction(DominoGameAction.Match(tile.placement)) ? 1 : 0;
        return _rules.HasAvailableMatchAction() ? found : 0;
    }
}
