/*
 * Runs the turns of a round. NextTurn is the hub: it ends the round or passes the turn, lists the
 * lawful moves, and then awaits a move, passes or turns to the boneyard. A move goes through Play,
 * which leads back to NextTurn, by way of the point animation if it scored. The steps share
 * _lawfulMoves, which describes the turn holder only, and each player's hasPassed, which reveals a
 * blocked round.
 */
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float TurnSeconds = 1;
    private const float DrawPauseSeconds = 0.5f;
    private const float DrawFlightSeconds = 0.33f;

    /// <summary>The turn holder has had their move, and the turn has yet to pass on.</summary>
    private bool _turnIsSpent;

    /// <summary>
    /// Wraps round to the first player: with two players, 1 is followed by 0.
    /// </summary>
    private int NextPlayer => (PlayerTurn + 1) % Players.Count;

    /// <summary>Moves a random tile of the boneyard, if it has any, into a hand.</summary>
    public async Task AddDominoToPlayerFromBoneyard(Player player)
    {
        if (_boneyardDominoes.Count == 0)
            return;
        var id = _boneyardDominoes.ExtractRandom();
        player.DistributeDomino(id);
        var image = _dominoesUIRects[id].Transform;
        // Converting the tile puts its image in its place in the hand, so the old position is kept
        // first and the flight runs from there to the new one.
        var start = image.Position;
        ConvertBoneyardDominoToHandDomino(player, id);
        await image.MoveTo(image.Position, DrawFlightSeconds).From(start).WithEase(Ease.Flash).WaitAsync(DestroyToken);
        // The table may have been destroyed during the flight.
        if (IsDestroyed)
            return;
        _sound.PlaySound(SoundNames.PickingBoneyard);
        DisplayPlayerHands();
        BuildListOfLawfulMoves();
        if (BoneYardActive)
            FinishUserDraw();
        await Frames.Delay(DrawPauseSeconds, DestroyToken);
    }

    private void NextTurn(bool increment)
    {
        _turnIsSpent = false;
        if (IsOver)
            return;
        // Tested before the turn moves on, while CurrentPlayer is still the one who has just
        // played and may have gone out.
        if (CurrentPlayer.dominoes_in_hand == 0 || Players.All(player => player.hasPassed))
        {
            RoundEnd();
            return;
        }
        if (increment)
            PlayerTurn = NextPlayer;
        OnTurnStart?.Invoke(CurrentPlayer);
        if (!IsUsersTurn)
            MarkUserHand(static _ => false);
        BuildListOfLawfulMoves();

        if (_lawfulMoves.Count > 0)
            AwaitMove();
        else if (!_modeRules.HasBoneyard || _boneyardDominoes.Count == 0)
            Pass();
        else if (IsUsersTurn)
            ShowBoneYard();
        else
            TopPlayerPickFromBoneYard().SuppressCancellation().Forget();
    }

    private void BuildListOfLawfulMoves()
    {
        // Filled in hand order, which decides the tile that PlayTopPlayer lays.
        _lawfulMoves.Clear();
        foreach (var id in CurrentPlayer.idsInHand)
            if (_chain.TargetsOf(id) is { Count: > 0 } targets)
                _lawfulMoves[id] = targets;
        if (IsUsersTurn)
            MarkUserHand(_lawfulMoves.ContainsKey);
    }

    private void AwaitMove()
    {
        // Having a move clears an earlier pass, so the round is blocked only when all players have
        // passed since anyone could last move.
        CurrentPlayer.hasPassed = false;
        if (IsUsersTurn)
            (_showItsYourTurnHint, _tItsYourTurnHint) = (true, 0);
        else
            After(TurnSeconds, PlayTopPlayer);
    }

    private void Pass()
    {
        Announce(IsUsersTurn ? TextIndex.TapToPass : TextIndex.OpponentPasses);
        CurrentPlayer.hasPassed = true;
        After(TurnSeconds, () => NextTurn(true));
    }

    /// <summary>The turn holder lays a tile, which sets out from a height over a point of the board.</summary>
    private void Play(int id, int connectedID, Vector3 from, float height)
    {
        _sound.PlaySound(SoundNames.Domino);
        TableTiles[id].HoldOver(from, height);
        PlaceDomino(id, connectedID);
        PlaceDominoesOnBoard();
        // The hand must be up to date before NextTurn looks for an empty one.
        RemoveFromHand(CurrentPlayer, id);
        _lawfulMoves.Clear();
        // Set before the points are shown, so that a save made during the animation gives the turn
        // to the next player, unless this one has gone out.
        _turnIsSpent = true;
        // The call credits the points as well as returning them, so it may run only once per play.
        if (IsAllFives && CalculateAllFivesPoints() is > 0 and var points)
            StartSequence(DisplayAllFivePoints(points));
        else
            NextTurn(true);
    }

    /// <summary>
    /// Resume lays saved tiles through this too, so it leaves hands, scores and the turn alone.
    /// </summary>
    private void PlaceDomino(int id, int connectedID)
    {
        _chain.Place(id, connectedID);
        TableTiles[id].SceneObject.Active = true;
        TableTiles[id].SetLayer(_chain.PlacedIncrementID);
        if (DominoCores[id].isSpinner)
            Announce(TextIndex.PlaceSpinner);
    }

    private void PlayTopPlayer()
    {
        // The game may have ended during the delay before this call.
        if (IsOver)
            return;
        // Takes the first playable tile and its first target, so at least one lawful move must
        // exist.
        var (id, targets) = _lawfulMoves.GetAt(0);
        Play(id, targets[0], FloorUnder(_dominoesUIRects[id].Transform.Position.XY()) ?? Vector3.Zero, height: 0);
    }

    private async Task TopPlayerPickFromBoneYard()
    {
        await Frames.Delay(DrawPauseSeconds, DestroyToken);
        Announce(TextIndex.OpponentStuck);
        await Frames.Delay(DrawPauseSeconds, DestroyToken);
        // Each draw rebuilds _lawfulMoves, which ends the loop at the first playable tile.
        while (_lawfulMoves.Count == 0 && _boneyardDominoes.Count > 0 && !IsOver)
        {
            await AddDominoToPlayerFromBoneyard(Players[Player.Opponent]);
            // A draw returns quietly when the table is destroyed. Throwing here stops the turn,
            // and NextTurn's SuppressCancellation absorbs the exception.
            DestroyToken.ThrowIfCancellationRequested();
        }
        CurrentPlayer.hasPassed = _lawfulMoves.Count == 0;
        if (CurrentPlayer.hasPassed)
            NextTurn(true);
        else
            PlayTopPlayer();
    }

    private void DrawForUser(int id)
    {
        _sound.PlaySound(SoundNames.PickingBoneyard);
        _boneyardDominoes.Remove(id);
        CurrentPlayer.DistributeDomino(id);
        ConvertBoneyardDominoToHandDomino(CurrentPlayer, id);
        OnCardDrawn?.Invoke(CurrentPlayer, id);
        BuildListOfLawfulMoves();
        FinishUserDraw();
    }

    /// <summary>
    /// With a move the boneyard closes and the turn goes on; with none and no tiles left the user
    /// passes at once. Otherwise it stays open for another draw.
    /// </summary>
    private void FinishUserDraw()
    {
        if (_lawfulMoves.Count > 0)
            HideBoneYard();
        else if (_boneyardDominoes.Count == 0)
        {
            Announce(TextIndex.TapToPass);
            CurrentPlayer.hasPassed = true;
            HideBoneYard();
            NextTurn(true);
        }
    }

    /// <summary>
    /// Returns at once. The state may change before the action runs, so actions such as NextTurn
    /// check IsOver themselves.
    /// </summary>
    private void After(float seconds, Action action)
    {
        StartSequence(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
