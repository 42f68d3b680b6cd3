using Pipfall.Game.App;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float EndRoundPopupDelay = 1;

    // Kept from the moment of the end, since a restart clears the scores before this table is gone.
    private bool _userWonGame;
    private bool _endOfGameStarted;
    private bool _gameCounted;

    /// <summary>Set as soon as the scores decide the game, even while the deciding points are still being shown.</summary>
    public bool GameEnded
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _userWonGame = CoreData.BottomPlayerScore > CoreData.TopPlayerScore;
            if (value)
                OnGameEnd?.Invoke();
        }
    }

    /// <summary>Scores the hands as they are, and goes on to the end of the round or of the game.</summary>
    public void RoundEnd()
    {
        if (IsOver)
            return;
        RoundEnded = true;
        var (winner, points) = RoundRules.Result(Hands, CoreData.GameModeID);
        WinningPlayer = winner;
        _playersScore[winner] += points;
        GameScoreOf(winner) += points;
        OnRoundEnd?.Invoke(Players[winner]);

        var cap = CoreData.GameRulesConfigs.MaximumRoundNumber;
        var hasTarget = CoreData.GameModeID is GameModes.Draw or GameModes.Block or GameModes.AllFives;
        GameEnded = (cap > 0 && CoreData.RoundValue >= cap) || IsDailyChallenge || (hasTarget && CapAtTarget());
        _playerState.AllTimeRoundsCompleted.Value++;
        if (GameEnded)
            StartEndOfGame();
        else
            After(EndRoundPopupDelay, () => _popupRoot.ShowEndRoundPopup());
    }

    /// <summary>
    /// Adds a won game to the all-time wins and deletes the mode's saved game, once. The end-of-game popup calls this;
    /// a table that goes before its popup has opened does so itself.
    /// </summary>
    public void CountFinishedGame()
    {
        if (!GameEnded || _gameCounted || IsDailyChallenge)
            return;
        _gameCounted = true;
        if (_userWonGame)
            _playerState.AllTimeWins.Value++;
        _playerState.Flush();
        SavedGames.Delete(CoreData.GameModeID);
    }

    private static ref int GameScoreOf(int player) =>
        ref player == Player.User ? ref CoreData.BottomPlayerScore : ref CoreData.TopPlayerScore;

    /// <summary>Credits the open ends to the turn holder when they are a multiple of five, and returns the points.</summary>
    private int CalculateAllFivesPoints()
    {
        var sum = _chain.OpenEndSum();
        LogLoneTile(Chain.EmptyTable);
        if (sum == 0 || sum % 5 != 0)
            return 0;
        GameScoreOf(PlayerTurn) += sum;
        GameEnded = CapAtTarget();
        return sum;
    }

    private void LogLoneTile(int connectedID)
    {
        if (_chain.Placed is [var lone])
            CvLogger.LogDebug(
                FormattableString.Invariant(
                    $"[Score] dominoManager.values[0]: {lone.values[0]} /dominoManager.values[1]: {lone.values[1]} /connected_id: {connectedID} /dominoManager.ID_DM:{lone.ID_DM} /num: {lone.Sum}"
                )
            );
    }

    /// <summary>Whether a score has reached the target, to which it is then cut back.</summary>
    private bool CapAtTarget()
    {
        if (Players.FirstOrDefault(player => GameScoreOf(player.PlayerId) >= TargetScore) is not { } winner)
            return false;
        GameScoreOf(winner.PlayerId) = TargetScore;
        return true;
    }

    private void StartEndOfGame()
    {
        if (_endOfGameStarted)
            return;
        _endOfGameStarted = true;
        _gameHandler.EndOfGameAsync().Forget();
    }

    private void CountGameCutShort()
    {
        if (!GameEnded || _gameCounted)
            return;
        if (!_endOfGameStarted)
            _playerState.AllTimeGamesCompleted.Value++;
        _endOfGameStarted = true;
        CountFinishedGame();
    }
}
