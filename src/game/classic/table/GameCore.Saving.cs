namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    /// <summary>Stores the round as it stands, or once it has ended, the start of the next.</summary>
    public void SaveGame()
    {
        if (GameEnded || IsDailyChallenge || Players.Count == 0)
            return;
        // A player who has gone out keeps the turn: that is how the turn loop finds the round's end. Passes are not
        // stored, so a resumed turn holder with no move passes again; once all have passed, the next player does, and
        // the blocked round still ends on the turn that it would have ended on.
        var turnPassesOn =
            !RoundEnded
            && (_turnIsSpent ? CurrentPlayer.dominoes_in_hand > 0 : Players.All(player => player.hasPassed));
        var record = new SavedGameRecord
        {
            Started = Clock.UtcNow,
            Laid = RoundEnded
                ? []
                : [.. _chain.Placed.Select(tile => new LaidTile(tile.ID_DM, tile.ID_First_Connected))],
            Players = RoundEnded ? null : [.. Players.Select(player => player.idsInHand)],
            HandCount = CoreData.RoundValue + (RoundEnded ? 1 : 0),
            You = CoreData.BottomPlayerScore,
            Opponent = CoreData.TopPlayerScore,
            PlayerCount = CoreData.PlayerCount,
            Turn = turnPassesOn ? NextPlayer : PlayerTurn,
        };
        SavedGames.Store(CoreData.GameModeID, record);
        CvLogger.LogDebug("GameSaved = true");
    }

    /// <summary>Under the loading view the game is already stored, and its data may have moved on to the next table.</summary>
    public void SaveGameUnlessLeaving()
    {
        if (!_popupRoot.LoadingPopup.SceneObject.Active)
            SaveGame();
    }

    protected override void OnQuit()
    {
        SaveGameUnlessLeaving();
        CountGameCutShort();
    }

    protected override void OnDestroy() => CountGameCutShort();

    private static SavedGameRecord? TakeSavedGame()
    {
        if (!CoreData.LoadMe || string.IsNullOrEmpty(CoreData.SavedGame))
            return null;
        CoreData.LoadMe = false;
        var record = SavedGameRecord.Parse(CoreData.SavedGame, CoreData.GameModeID);
        if (record is null)
            CvLogger.LogWarning("[GameCore] The saved game is damaged; dealing a new round.");
        return record;
    }

    private RoundStart Resume(SavedGameRecord record)
    {
        CoreData.PlayerCount = record.PlayerCount ?? CoreData.PlayerCount;
        CoreData.RoundValue = record.HandCount ?? CoreData.RoundValue;
        CoreData.BottomPlayerScore = record.You ?? CoreData.BottomPlayerScore;
        CoreData.TopPlayerScore = record.Opponent ?? CoreData.TopPlayerScore;
        PlayerTurn = record.Turn ?? PlayerTurn;
        CreatePlayers();
        if (record.Players is null)
        {
            StartSpreadDominoes();
            return RoundStart.Resumed;
        }
        foreach (var (id, joinedTo) in record.Laid)
        {
            PlaceDomino(id, _chain.PlacedIds.Count == 0 ? Chain.EmptyTable : joinedTo);
            _boneyardDominoes.Remove(id);
        }
        foreach (var (player, hand) in Players.Zip(record.Players))
        foreach (var id in hand)
            CreateDominoesInHand(id, player);
        CreateBoneyard();
        PlaceDominoesOnBoard();
        return RoundStart.Resumed;
    }
}
