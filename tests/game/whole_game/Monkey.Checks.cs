/*
 * Checks that the game loses nothing, by comparing its state with what the monkey remembers from
 * its last look. `Observe` runs after each act and as the visitor's `Watch`; `CheckProgress` runs
 * at launches and restarts too. `CheckSavedGames` runs at each launch, against the round that
 * `Restart` stored in `_roundLeft`. The fields outlive a relaunch, which is how progress is
 * compared across one. `Launch` must set `_player` before the first check.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.WholeGame;

public sealed partial class Monkey
{
    private IPipfallPlayerStateSystem? _player;
    private int _wins;
    private HashSet<string> _wonDays = [];
    private string[] _lastSeen = [];
    private (GameCore Table, int Round)? _lastTable;
    private Round? _roundLeft;

    private void Observe()
    {
        var seen = _visitor.Whereabouts;
        foreach (var name in seen.Except(_lastSeen))
            Note($"saw {name}");
        _lastSeen = seen;
        Assert.True(seen.Distinct().Count() == seen.Length, $"A popup is open twice: {string.Join(" > ", seen)}");
        CheckProgress();
        CheckRoundNumber();
    }

    /// <summary>
    /// A table that was not there at the last look must show round 1 or the round after the last:
    /// after round 3, 1 or 4. Leaving the scene forgets the last round, since a resumed game may
    /// start at any.
    /// </summary>
    private void CheckRoundNumber()
    {
        if (_game.SceneName != "Table")
            _lastTable = null;
        if (GameCore.Instance is not { Players.Count: > 0 } table || table == _lastTable?.Table)
            return;
        if (_lastTable is var (_, round))
            Assert.Contains(CoreData.RoundValue, (int[])[1, round + 1]);
        _lastTable = (table, CoreData.RoundValue);
    }

    /// <summary>
    /// Null when no round is under way or the loading popup covers it. It must be read before the
    /// game closes.
    /// </summary>
    private Round? RoundInPlay() =>
        GameCore.Instance is { Players.Count: > 0, IsOver: false } table
        && !_game.Popups.LoadingPopup.SceneObject.Active
            ? new(CoreData.GameModeID, table.PlacedDominoes.Count, CoreData.BottomPlayerScore)
            : null;

    private void CheckSavedGames()
    {
        foreach (var mode in (int[])[GameModes.Draw, GameModes.Block, GameModes.AllFives])
            if (Preferences.Current.GetString(SavedGames.KeyOf(mode)) is { Length: > 0 } text)
                Assert.True(SavedGames.Load(mode) is not null, $"A saved game cannot be resumed: {text}");
        // Only an orderly close sets this. Left with 7 tiles laid and a score of 15, the mode must
        // have a save with the same two numbers.
        if (_roundLeft is { } left)
            Assert.Equal(
                left,
                SavedGames.Load(left.Mode) is { } saved ? new(left.Mode, saved.Laid.Count, saved.You) : null
            );
        _roundLeft = null;
    }

    /// <summary>
    /// Wins may rise by at most one between two looks, so this must run often enough not to miss
    /// one. Won days may be added but never lost, and their number must match the counter.
    /// </summary>
    private void CheckProgress()
    {
        var player = Require.NotNull(_player);
        var wonDays = player.DailyChallengeDayWon.Where(day => day.Value).Select(day => day.Key).ToHashSet();
        Assert.True(player.AllTimeWins.Value - _wins is 0 or 1, $"{_wins} wins have become {player.AllTimeWins.Value}");
        Assert.Empty(_wonDays.Except(wonDays));
        Assert.Equal(wonDays.Count, player.DailyChallengeWins.Value);
        (_wins, _wonDays) = (player.AllTimeWins.Value, wonDays);
    }

    private void CheckConsole()
    {
        var errors = _game.TakeConsoleLines().Where(line => line.Severity == ConsoleSeverity.Error);
        foreach (var error in errors.Select(line => line.ToString()))
            Assert.True(Tolerated.Append(BrokenAd).Any(error.Contains), $"An error was logged: {error}");
        // Emptied here so that a long run does not gather them.
        _game.Sounds.Clear();
    }

    private sealed record Round(int Mode, int TilesLaid, int? Score);
}
