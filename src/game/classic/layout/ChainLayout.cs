/*
 * Works out where both halves of each laid tile lie on the grid. Arrange goes through the tiles in
 * laying order, because a tile's place follows from that of its parent, the tile it was joined to.
 * Place chooses the case by that parent: a plain tile's end, a double's side or a spinner's arm.
 * The bounds grow on the way, and AdjustVec turns the chain where it would stretch them past the
 * limits.
 */
namespace Pipfall.Game.Classic;

/// <summary>Puts the laid tiles on the grid, turning the chain towards the middle where it would grow too far.</summary>
public sealed class ChainLayout
{
    private const int LeastWidth = 20;
    private const float WidthPerTile = 1.5f;

    private readonly Chain _chain;
    private readonly int _xMax;
    private readonly int _yMax;
    private GridBounds _bounds;

    private ChainLayout(Chain chain, float boardRatio)
    {
        _chain = chain;
        // 13 tiles give 19.5, which becomes the least width of 20; 20 tiles give 30, and with a
        // board ratio of 1.5 a height of 20.
        _xMax = Math.Max(LeastWidth, (int)MathF.Ceiling(WidthPerTile * chain.PlacedIds.Count));
        _yMax = (int)MathF.Round(_xMax / boardRatio);
    }

    /// <summary>Sets the halves of every laid tile. The limits grow with the chain, so earlier tiles may move.</summary>
    public static void Arrange(Chain chain, float boardRatio)
    {
        var layout = new ChainLayout(chain, boardRatio);
        foreach (var tile in chain.Placed)
            layout.Place(tile);
    }

    private DominoCore Opening => _chain.Tiles[_chain.PlacedIds[0]];

    private void Place(DominoCore tile)
    {
        // Counts the neighbours placed so far in this run. A tile has its parent from the start,
        // while the opening tile has none.
        tile.DM_connected_sofar = tile == Opening ? 0 : 1;
        if (tile == Opening)
        {
            PlaceOpening(tile);
            return;
        }
        var parent = _chain.Tiles[tile.ID_First_Connected];
        if (!parent.IsDoubleDm())
            PlaceAtEnd(tile, parent);
        else if (parent is { isSpinner: true, DM_connected_sofar: >= 2 })
            PlaceOnSpinnerArm(tile, parent);
        else
            PlaceBesideDouble(tile, parent);
    }

    private void PlaceOpening(DominoCore tile)
    {
        if (tile.IsDoubleDm())
            tile.initVec = new(2, 0);
        tile.top_pos = tile.IsDoubleDm() ? new(0, 1) : new(1, 0);
        tile.bottom_pos = -tile.top_pos;
        _bounds = _bounds.With(tile.bottom_pos).With(tile.top_pos);
    }

    private void PlaceOnSpinnerArm(DominoCore tile, DominoCore spinner)
    {
        var across = new GridPoint(spinner.initVec.Y, spinner.initVec.X);
        // The first two neighbours lie in line with the chain, the next two across it. Around an
        // opening double with initVec (2, 0), the arms start at (0, -3) and then (0, 3).
        var step = spinner.DM_connected_sofar++ == 2 ? -across : across;
        var near = GridPoint.Middle(spinner.bottom_pos, spinner.top_pos) + step + step.Half;
        _bounds = _bounds.With(near);
        SetHalves(tile, near, near + AdjustVec(step, near, 1));
    }

    private void PlaceBesideDouble(DominoCore tile, DominoCore parent)
    {
        // The opening double sends its first neighbour along initVec and its second the opposite
        // way. Any other double has its parent behind it, so its next neighbour goes onward.
        var step = parent.DM_connected_sofar++ == 1 && parent == Opening ? -parent.initVec : parent.initVec;
        var near = GridPoint.Middle(parent.bottom_pos, parent.top_pos) + step;
        SetHalves(tile, near, near + step);
        _bounds = _bounds.With(near).With(near + step);
    }

    private void PlaceAtEnd(DominoCore tile, DominoCore parent)
    {
        var (end, behind) =
            JoiningPip(tile) == parent.values[0]
                ? (parent.bottom_pos, parent.top_pos)
                : (parent.top_pos, parent.bottom_pos);
        // With the end at (1, 0) and the other half at (-1, 0), the step is (2, 0), and a plain
        // tile lands on (3, 0) and (5, 0) unless the chain turns.
        var step = AdjustVec(end - behind, end, LookAhead(tile));
        if (tile.IsDoubleDm())
        {
            var across = step.X == 0 ? new GridPoint(1, 0) : new GridPoint(0, 1);
            (tile.initVec, tile.bottom_pos, tile.top_pos) = (step, end + step + across, end + step - across);
            _bounds = _bounds.With(tile.bottom_pos).With(tile.top_pos);
        }
        else
        {
            SetHalves(tile, end + step, end + 2 * step);
            _bounds = _bounds.With(end + 2 * step);
        }
    }

    /// <summary>In half tiles. The chain cannot turn right after a double, so it has to turn earlier.</summary>
    private int LookAhead(DominoCore tile)
    {
        if (tile.IsDoubleDm())
            return tile.DM_connected_values + 1;
        // All joins are known before the tiles are arranged, so a double laid on this tile can be
        // seen before it has a place.
        var nextDouble = tile
            .DM_Connected.Keys.Where(id => id != tile.ID_First_Connected)
            .Select(id => _chain.Tiles[id])
            .LastOrDefault(next => next.IsDoubleDm());
        // With DM_connected_values at 1, a plain double ahead gives 3 steps and a spinner 4.
        return nextDouble is null ? 1 : nextDouble.DM_connected_values + (nextDouble.isSpinner ? 3 : 2);
    }

    private GridPoint AdjustVec(GridPoint vec, GridPoint startPos, int multiplier)
    {
        var probe = startPos + multiplier * vec;
        var (min, max) = _bounds;
        if (!IsTooFar(probe.X, min.X, max.X, _xMax) && !IsTooFar(probe.Y, min.Y, max.Y, _yMax))
            return vec;
        // The turn goes towards the axis: at Y 6, (2, 0) becomes (0, -2). On the axis the sign
        // comes from vec, so a chain running right turns down and one running left turns up.
        return vec.Y == 0
            ? new(0, startPos.Y == 0 ? -vec.X : -Math.Sign(startPos.Y) * Math.Abs(vec.X))
            : new(startPos.X == 0 ? vec.Y : -Math.Sign(startPos.X) * Math.Abs(vec.Y), 0);
    }

    /// <summary>
    /// The limit is on the whole span. In a box from -8 to 10 with a limit of 20, 12 still fits and
    /// 14 is too far, as it would span 22.
    /// </summary>
    private static bool IsTooFar(int value, int min, int max, int limit) =>
        (value < min && max - value > limit) || (value > max && value - min > limit);

    private static int JoiningPip(DominoCore tile) => tile.DM_Connected[tile.ID_First_Connected];

    /// <summary>
    /// Keeps bottom_pos with values[0] and top_pos with the other value, which PlaceAtEnd relies on
    /// to find the half to join.
    /// </summary>
    private static void SetHalves(DominoCore tile, GridPoint joining, GridPoint free) =>
        (tile.bottom_pos, tile.top_pos) = JoiningPip(tile) == tile.values[0] ? (joining, free) : (free, joining);
}
