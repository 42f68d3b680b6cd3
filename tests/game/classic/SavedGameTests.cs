/*
 * Checks that a game survives being saved, relaunched and opened again, and that a record that
 * breaks the rules is refused. The first tests work on the JSON alone. The later ones lay a
 * position on a table, play a move or a round, relaunch at an awkward moment and look at what
 * SavedGames then loads. Position supplies the starting tables, TablePlayer the moves.
 */
using Pipfall.Game.Classic;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Classic;

public class SavedGameTests
{
    /// <summary>
    /// Numbers are stored as strings, and a laid tile as its id and the id it joins. Tile 10, 1|4,
    /// lies on tile 12, 1|6; the first tile names 0.
    /// </summary>
    private const string Stored =
        """{"started":"2024-05-01 18:30:05","laid":[["12","0"],["10","12"]],"players":[{"ids":["3","20"]},{"ids":["5"]}],"handcount":"2","you":"15","opponent":"40","playercount":"2","turn":"1"}""";

    [Fact]
    public void AStoredRecordIsWrittenBackUnchanged() =>
        Assert.Equal(Stored, SavedGameRecord.Parse(Stored, GameModes.Draw)?.ToJson());

    /// <summary>
    /// Each row replaces one part of the good record. Among the damage are ids outside 0 to 27,
    /// tile 12 both laid and held, tile 14 (2|3) on a 1|6 that it cannot join, and a join to tile
    /// 3, which is not laid. A part that is not found would leave the record whole, and the test
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(Stored, "")]
    [InlineData(Stored, "[]")]
    [InlineData("\"1\"}", "\"1\"")]
    [InlineData("\"20\"", "\"28\"")]
    [InlineData("\"20\"", "\"-1\"")]
    [InlineData("\"20\"", "\"12\"")]
    [InlineData("\"20\"", "null")]
    [InlineData("[\"10\",\"12\"]", "[\"14\",\"12\"]")]
    [InlineData("[\"10\",\"12\"]", "[\"10\",\"3\"]")]
    [InlineData("[\"10\",\"12\"]", "[\"10\"]")]
    [InlineData(",{\"ids\":[\"5\"]}", "")]
    [InlineData("{\"ids\":[\"5\"]}", "5")]
    [InlineData("\"playercount\":\"2\"", "\"playercount\":\"3\"")]
    [InlineData("\"turn\":\"1\"", "\"turn\":\"2\"")]
    [InlineData("\"turn\"", "\"you\"")]
    [InlineData("\"15\"", "\"many\"")]
    [InlineData("\"15\"", "\"99999999999\"")]
    [InlineData("18:30:05", "evening")]
    public void ADamagedRecordIsRefused(string part, string damage) =>
        Assert.Null(SavedGameRecord.Parse(Stored.Replace(part, damage), GameModes.Draw));

    [Fact]
    public void OnlyAllFivesLetsADoubleTakeAThirdTile()
    {
        // 3|3 holds 1|3, 2|3 and 3|4 here, which takes a spinner.
        var text = Position("33 13 23>33 34>33", "00", "66").ToJson();
        Assert.NotNull(SavedGameRecord.Parse(text, GameModes.AllFives));
        Assert.Null(SavedGameRecord.Parse(text, GameModes.Draw));
    }

    /// <summary>
    /// Laying 0|5 on 5|5 makes 10 points. With 1|2 left in hand the turn goes to the opponent;
    /// without it the user has gone out, so the turn stays and the reopened table shows the round
    /// as ended.
    /// </summary>
    [Theory]
    [InlineData("05 12", Player.Opponent)]
    [InlineData("05", Player.User)]
    public void ASaveWhilePointsAreShownHoldsTheTurnThatPlayGoesOnWith(string hand, int turn)
    {
        using var game = GameHost.InLobby();
        game.OpenTable(GameModes.AllFives, Position("55", hand, "56 66"));
        var player = new TablePlayer(game);
        player.WaitForMove();
        player.Drag(Id("05"), Id("55"));

        // Relaunches straight after the drop, while the points are still being shown.
        game.Launch();

        var saved = SavedGames.Load(GameModes.AllFives);
        Assert.Equal((10, turn), (saved?.You, saved?.Turn));
        Assert.Equal(turn == Player.User, game.OpenTable(GameModes.AllFives, saved).RoundEnded);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void ASaveBetweenTwoPassesEndsTheBlockedRoundOnTheSameTurn(double seconds)
    {
        using var game = GameHost.InLobby();
        game.OpenTable(GameModes.Block, Position("66", "56 01", "23"));
        var player = new TablePlayer(game);
        player.WaitForMove();
        // Leaves the ends 5 and 6 open, which neither 0|1 nor 2|3 fits, so both players pass. The
        // user then wins the opponent's 5 pips.
        player.Drag(Id("56"), Id("66"));
        game.Advance(seconds);
        // Guards the timing: at the moment of the save the round must not have ended yet.
        Assert.False(GameCore.Instance!.RoundEnded);

        game.Launch();
        game.OpenTable(GameModes.Block, SavedGames.Load(GameModes.Block));
        player.PlayRound();

        // The next round starts after the player whose turn ended this one.
        Assert.Equal((Player.User, 5), (GameCore.Instance!.PlayerTurn, CoreData.BottomPlayerScore));
    }

    [Fact]
    public void AFinishedRoundIsStoredAsTheNextAndResumesFromItsScores()
    {
        using var game = GameHost.InLobby();
        game.OpenTable(GameModes.Draw, Position("55", "05", "66") with { HandCount = 3, You = 20, Opponent = 7 });
        new TablePlayer(game).PlayRound();

        game.Launch();

        var saved = SavedGames.Load(GameModes.Draw);
        // The opponent's 6|6 adds 12 to the user's 20. No hands are stored for the next round, and
        // the start time is blanked because it differs from run to run.
        Assert.Equal(
            """{"laid":[],"handcount":"4","you":"32","opponent":"7","playercount":"2","turn":"0"}""",
            (saved! with { Started = null }).ToJson()
        );
        var table = game.OpenTable(GameModes.Draw, saved);
        Assert.Equal((32, 7), (table.PreviousUserPoints, table.PreviousOpponentPoints));
        // A boneyard of 14 shows that seven tiles were dealt to each player anew.
        Assert.Equal(("4", 14, Player.User), (table.HandCount.Text, table.BoneyardDominoes.Count, table.PlayerTurn));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(3)]
    [InlineData(8)]
    public void AWonGameIsCountedOnceWheneverTheWindowIsClosed(double seconds)
    {
        using var game = GameHost.InLobby();
        // Saved before the winning move, so that there is a record which the win has to remove.
        game.OpenTable(GameModes.AllFives, Position("55", "05 15", "56") with { You = 145 }).SaveGame();
        var player = new TablePlayer(game);
        player.WaitForMove();
        player.Drag(Id("05"), Id("55"));
        // The move is worth 10 and wins from 145. The window closes at three different moments
        // after it.
        game.Advance(seconds);

        game.Launch();

        Assert.Equal((1, 1), (game.Player.AllTimeWins.Value, game.Player.AllTimeGamesCompleted.Value));
        Assert.Null(SavedGames.Load(GameModes.AllFives));
    }
}
