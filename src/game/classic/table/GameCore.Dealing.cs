/*
 * Prepares a round and starts its first turn. SetUpRound creates the table tiles, fills the
 * boneyard with the whole set and applies the mode's rules, and only then resumes a saved game or
 * deals a new round out of that boneyard. The RoundStart that it returns has to be handed to
 * StartFirstTurn, which uses it to decide whether the turn moves on and what is reported.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    /// <summary>How the first player of a round is found.</summary>
    private enum RoundStart
    {
        /// <summary>
        /// PlayerTurn already names the player who begins, whereas with AfterLastPlayer it still
        /// names the one before.
        /// </summary>
        OpeningRule,
        AfterLastPlayer,
        Resumed,
    }

    /// <summary>
    /// Two players take 7 each, which leaves 14 of the 28 tiles in the boneyard.
    /// </summary>
    private static int StartDominoCount => CoreData.PlayerCount > 2 ? 5 : 7;

    private RoundStart SetUpRound()
    {
        if (_popupRoot.ShowRules)
        {
            _popupRoot.ShowRules = false;
            _popupRoot.ShowRulesPopup();
        }
        if (IsDailyChallenge)
            CoreData.RefreshDataForNewGame();
        CreateDominoes();
        SetupGameMode();
        var start = TakeSavedGame() is { } record ? Resume(record) : DealFreshRound();
        (PreviousUserPoints, PreviousOpponentPoints) = (CoreData.BottomPlayerScore, CoreData.TopPlayerScore);
        DisplayPlayerHands();
        return start;
    }

    private RoundStart DealFreshRound()
    {
        CreatePlayers();
        StartSpreadDominoes();
        // All Fives looks for an opener in every round, the other modes only in the first. Their
        // later rounds carry on from the turn kept in CoreData.
        if (IsAllFives || CoreData.RoundValue == 1)
        {
            SelectFirstStartPlayer();
            return RoundStart.OpeningRule;
        }
        PlayerTurn = CoreData.PlayerTurn;
        _turnIsSpent = true;
        return RoundStart.AfterLastPlayer;
    }

    private void StartFirstTurn(RoundStart start)
    {
        NextTurn(increment: start == RoundStart.AfterLastPlayer);
        if (start == RoundStart.Resumed)
            _analytics.ReportSavedGameLoaded();
        else if (!IsDailyChallenge)
        {
            // The first round reports both a game and a round. A resumed game reports only that it
            // was loaded.
            if (CoreData.RoundValue == 1)
                _analytics.ReportGameStarted();
            _analytics.ReportRoundStarted();
        }
    }

    private void SetupGameMode()
    {
        _modeRules = ModeRules.Of(CoreData.GameModeID, _globalConfigs);
        // Has to be set before any tile is laid, because a spinner takes four neighbours where
        // other tiles take two.
        _chain.HasSpinner = _modeRules.HasSpinner;
    }

    private void CreateDominoes()
    {
        // One table tile for each domino in the same order, so that a tile id serves as the index.
        TableTiles = [.. DominoCores.Select(_ => TileTemplate.Instantiate(Board))];
        // Appends, so the list must be empty beforehand or ids would occur twice.
        _boneyardDominoes.AddRange(DominoCores.Select(domino => domino.ID_DM));
        ThemeSetup();
    }

    private void CreatePlayers() =>
        Players = [.. Enumerable.Range(0, CoreData.PlayerCount).Select(id => new Player(id))];

    private void StartSpreadDominoes()
    {
        // Deals one tile at a time round the table. CreateDominoesInHand removes the id from the
        // boneyard, so the range shrinks with each pick and no tile is dealt twice.
        for (var dealt = 0; dealt < StartDominoCount; dealt++)
            foreach (var player in Players)
                CreateDominoesInHand(_boneyardDominoes[Chance.Range(0, _boneyardDominoes.Count)], player);
        CreateBoneyard();
    }

    private void ShuffleBoneyard()
    {
        for (var last = _boneyardDominoes.Count - 1; last > 0; last--)
        {
            // The range includes the last place itself, so a tile may stay where it is; without
            // that, some orders could never come up.
            var other = Chance.Range(0, last + 1);
            (_boneyardDominoes[other], _boneyardDominoes[last]) = (_boneyardDominoes[last], _boneyardDominoes[other]);
        }
    }

    private void SelectFirstStartPlayer()
    {
        PlayerTurn = RoundRules.Opener(Hands);
        // Looking in the opener's hand is enough, since a double anywhere makes its holder the
        // opener.
        var hasDouble = Hands[PlayerTurn].Any(tile => tile.IsDoubleDm());
        Announce(hasDouble ? TextIndex.HighestDoubleStarts : TextIndex.HighestTileStarts);
    }
}
