/*
 * Keeps its own hands, laid tiles, scores and turn, and replays on them what the table has done
 * since the last look. BeginRound copies the freshly dealt hands; Check then finds new tiles in
 * the hands and on the table, runs them through Draw and Play, and compares the outcome with the
 * table. Play and Draw hand on to PassIfStuck, which moves the turn or ends a blocked round. Seat
 * 0 is the user and seat 1 the opponent. Check has to run between a draw and the play of the drawn
 * tile, or the play is refused as not in hand.
 */
using Pipfall.Game.Classic;

namespace Pipfall.Game.Tests.Classic;

/// <summary>
/// Follows a game by its own book of rules, and fails the test when the table departs from it. It shares no code with
/// the game: from the table it learns only which tile went where.
/// </summary>
internal sealed class Referee(int mode, int target)
{
    /// <summary>
    /// A tile's id is its index here: 0|0 is 0, 0|6 is 6, 1|1 is 7 and 6|6 is 27. The order has to
    /// match the table's ids.
    /// </summary>
    private static readonly (int Low, int High)[] Pips =
    [
        .. from low in Enumerable.Range(0, 7) from high in Enumerable.Range(low, 7 - low) select (low, high),
    ];

    private readonly List<Laid> _laid = [];
    private readonly int[] _scores = [0, 0];
    private List<int>[] _hands = [];
    private int _round;
    private int _turn;
    private bool _roundIsOver;

    public bool GameIsOver { get; private set; }
    public bool UserWon => _scores[0] > _scores[1];

    private static GameCore Table => GameCore.Instance!;
    /// <summary>
    /// Tiles neither laid nor held are in the boneyard, so fewer than 28 means that one is left to
    /// draw.
    /// </summary>
    private bool CanDraw => mode != GameModes.Block && _laid.Count + _hands.Sum(hand => hand.Count) < 28;

    /// <summary>For a table that has just been dealt.</summary>
    public void BeginRound()
    {
        _laid.Clear();
        _hands = [.. Table.Players.Select(player => player.idsInHand.ToList())];
        _roundIsOver = false;
        // In the first round, and in each round of All Fives, the best tile opens. Otherwise the
        // opener is the player who did not hold the turn when the last round ended.
        _turn = ++_round == 1 || mode == GameModes.AllFives ? HolderOfBestTile() : 1 - _turn;
        Assert.Equal([7, 7], _hands.Select(hand => hand.Count));
        Assert.Equal((_round, _turn), (CoreData.RoundValue, Table.PlayerTurn));
    }

    public void Check()
    {
        // Draws come before plays, since a player draws while no tile fits and the turn passes on
        // after a play.
        foreach (var (seat, player) in Table.Players.Index())
        foreach (var id in player.idsInHand.Except(_hands[seat]).ToList())
            Draw(seat, id);
        foreach (var tile in Table.PlacedDominoes.Skip(_laid.Count))
            Play(tile.ID_DM, tile.ID_First_Connected);

        Assert.Equal(_hands, Table.Players.Select(player => player.idsInHand));
        var everyTile = _hands.SelectMany(hand => hand).Concat(_laid.Select(tile => tile.Id));
        Assert.Equal(Enumerable.Range(0, 28), everyTile.Concat(Table.BoneyardDominoes).Order());
        if (TablePlayer.IsUsersMove)
            CheckOffer();

        // The table takes a moment over passes and points before it ends a round.
        if (_roundIsOver && !Table.IsOver)
            return;
        Assert.Equal(_scores, (int[])[CoreData.BottomPlayerScore, CoreData.TopPlayerScore]);
        Assert.Equal((_roundIsOver, GameIsOver), (Table.RoundEnded, Table.GameEnded));
    }

    private void CheckOffer()
    {
        Assert.False(_roundIsOver || GameIsOver);
        Assert.Equal(0, _turn);
        // Compared in order: by place in the hand, then by the order in which the targets were
        // laid.
        Assert.Equal(
            Moves(0),
            Table.LawfulMoves.SelectMany(move => move.Value, (move, onto) => (move.Key, onto)).ToList()
        );
        Assert.Equal(Moves(0).Count == 0, Table.BoneYardActive);
    }

    private void Draw(int seat, int id)
    {
        Assert.True(seat == _turn && CanDraw && Moves(seat).Count == 0, $"Player {seat} may not draw.");
        _hands[seat].Add(id);
        // The last tile of the boneyard may not fit either, and then the turn has to pass.
        PassIfStuck();
    }

    private void Play(int id, int onto)
    {
        Assert.False(_roundIsOver || GameIsOver);
        var move = (id, _laid.Count == 0 ? -1 : onto);
        if (_turn == 0)
            Assert.Contains(move, Moves(0));
        else
            Assert.Equal(Moves(1)[0], move);

        Lay(id, _laid.Find(tile => tile.Id == onto));
        _hands[_turn].Remove(id);
        if (mode == GameModes.AllFives && OpenEnds() % 5 == 0)
            Award(_turn, OpenEnds());
        // Points for open ends can win the game in mid-round, and then the round itself does not
        // end.
        if (GameIsOver)
            return;
        if (_hands[_turn].Count == 0)
            EndRound(winner: _turn);
        else
        {
            // A player who goes out keeps the turn, which decides who opens the next round.
            _turn = 1 - _turn;
            PassIfStuck();
        }
    }

    private void Lay(int id, Laid? neighbour)
    {
        var (low, high) = Pips[id];
        // Just the first double in All Fives is a spinner with four free sides; a later double has
        // two.
        var isSpinner = mode == GameModes.AllFives && low == high && !_laid.Any(tile => IsDouble(tile.Id));
        var laid = new Laid(id, isSpinner ? [low, low, low, low] : [low, high]);
        if (neighbour is not null)
        {
            // Two different tiles share at most one pip, so there is no choice to make here.
            var pip = neighbour.Free.Contains(low) ? low : high;
            neighbour.Join(pip);
            laid.Join(pip);
        }
        _laid.Add(laid);
    }

    /// <summary>
    /// When neither player can move, the lighter hand wins. On equal sums the lighter single tile
    /// decides, and after that the user: 2|6 against 3|5 goes to the user.
    /// </summary>
    private void PassIfStuck()
    {
        if (CanDraw || Moves(_turn).Count > 0)
            return;
        _turn = 1 - _turn;
        if (Moves(_turn).Count > 0)
            return;
        var (user, opponent) = (_hands[0].ConvertAll(Weight), _hands[1].ConvertAll(Weight));
        var userLead = user.Sum() != opponent.Sum() ? opponent.Sum() - user.Sum() : opponent.Min() - user.Min();
        EndRound(winner: userLead >= 0 ? 0 : 1);
    }

    private void EndRound(int winner)
    {
        _roundIsOver = true;
        var pips = _hands[1 - winner].Sum(Weight);
        // Rounded to the nearest five: 13 pips give 15 and 12 give 10. A whole number of pips
        // never falls halfway.
        Award(winner, mode == GameModes.AllFives ? 5 * (int)Math.Round(pips / 5.0) : pips);
    }

    private void Award(int seat, int points)
    {
        // The score stops at the target, so 145 plus 10 is 150 when the target is 150.
        _scores[seat] = Math.Min(_scores[seat] + points, target);
        GameIsOver = _scores[seat] == target;
    }

    private List<(int Id, int Onto)> Moves(int seat) =>
        _laid.Count == 0
            ? _hands[seat].ConvertAll(id => (id, -1))
            :
            [
                .. from id in _hands[seat]
                from tile in _laid
                where tile.Free.Contains(Pips[id].Low) || tile.Free.Contains(Pips[id].High)
                select (id, tile.Id),
            ];

    /// <summary>
    /// A tile joined twice is enclosed and counts nothing, even a spinner with free sides. After
    /// 5|5 and 0|5 the sum is 10 + 0.
    /// </summary>
    private int OpenEnds() =>
        _laid.Where(tile => tile.Joins < 2).Sum(tile => IsDouble(tile.Id) ? Weight(tile.Id) : tile.Free.Sum());

    private int HolderOfBestTile()
    {
        // Adding 100 ranks even 0|0 above 5|6, which weighs 11. A tie goes to the user.
        static int Rank(int id) => Weight(id) + (IsDouble(id) ? 100 : 0);
        return _hands[1].Max(Rank) > _hands[0].Max(Rank) ? 1 : 0;
    }

    private static bool IsDouble(int id) => Pips[id].Low == Pips[id].High;

    private static int Weight(int id) => Pips[id].Low + Pips[id].High;

    /// <summary>
    /// Free holds the pips still open, so a double lists its pip once for each open side. A join
    /// uses up one of them.
    /// </summary>
    private sealed record Laid(int Id, List<int> Free)
    {
        public int Joins { get; private set; }

        public void Join(int pip)
        {
            Free.Remove(pip);
            Joins++;
        }
    }
}
