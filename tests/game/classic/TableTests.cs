/*
 * Tests the table as a player meets it: taps and drags, highlights, hints, banners, turn markers
 * and the end of a game. Each test gets its own game in the lobby and a TablePlayer that acts on
 * it. Most tests open a written position, play a move and advance the game by set times before
 * they look at the screen. Open also waits for the user's move; a test that pauses the table,
 * starts with the opponent or times the opening calls OpenTable itself.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Classic;

public sealed class TableTests : IDisposable
{
    private readonly GameHost _game = GameHost.InLobby();
    private readonly TablePlayer _player;

    public TableTests() => _player = new TablePlayer(_game);

    private static GameCore Table => GameCore.Instance!;
    /// <summary>
    /// Looked up on each use, because a test may open several tables in turn.
    /// </summary>
    private UiHandHint Hint => Table.GetInChildren<UiHandHint>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATileWithTwoTargetsTakesTwoQuickTapsAndOneThatFitsNowhereStays()
    {
        // The open ends are 3 and 6, so 3|6 fits both tiles and 1|1 neither.
        Open(GameModes.Draw, Position("35 56", "36 11", "00"));
        _player.Tap(Id("11"));
        // With two targets the first tap lays nothing; the second lays the tile on 3|5.
        _player.Tap(Id("36"));
        Assert.Equal(2, Table.PlacedDominoes.Count);

        _player.Tap(Id("36"));
        Assert.Equal(Id("35"), Table.DominoCores[Id("36")].ID_First_Connected);
    }

    [Fact]
    public void AHeldTileFollowsThePointerLightsItsTargetsAndGoesBackWhenLetGoOverTheHand()
    {
        Open(GameModes.AllFives, Position("35 56", "36 11", "00"));
        var home = TablePlayer.InHand(Id("36"));
        // In All Fives even a second tap leaves this tile in the hand, unlike in Draw.
        _player.Tap(Id("36"));
        _player.Tap(Id("36"));
        // Picked up away from its centre, yet the check below wants the tile's centre under the
        // pointer.
        _game.PointerDown(home + new Vector2(20, 40));
        _game.Advance(0.4);
        _game.PointerMove(TablePlayer.OnTable(Id("56")));

        Assert.InRange(Vector2.Distance(TablePlayer.OnTable(Id("56")), TablePlayer.InHand(Id("36"))), 0, 0.1);
        // The tile under the pointer gets the target colour and the other lawful one a second
        // colour.
        Assert.Equal(Table.HighlightColor.Target, Table.TableTiles[Id("56")].dominoSprite.Color);
        Assert.Equal(Table.HighlightColor.Other, Table.TableTiles[Id("35")].dominoSprite.Color);
        // The previews are open-end sums: on 3|5 the 3|6 leaves 6 + 6, on 5|6 it leaves 3 + 3.
        Assert.Equal(["12", "6"], Table.PreviewContainer.GetAllInChildren<Label>().Select(label => label.Text));

        _game.PointerUp(home);
        Assert.Equal((2, home), (Table.PlacedDominoes.Count, TablePlayer.InHand(Id("36"))));
        Assert.DoesNotContain(Table.TableTiles, tile => tile.Outline.Enabled);
        Assert.False(_game.Shows("Preview"));
    }

    [Fact]
    public void APausedTableTakesNoTouchWhileTheComputerPlaysOn()
    {
        var table = _game.OpenTable(GameModes.Draw, Position("35", "13 11", "56 00") with { Turn = 1 });
        table.Pause = true;
        _game.Advance(2);
        // It is the user's turn by now and 1|3 would fit the 3, so the pause alone keeps it from
        // being laid.
        _player.Tap(Id("13"));
        Assert.Equal(Ids("35 56"), table.PlacedDominoes.Select(tile => tile.ID_DM));
    }

    [Fact]
    public void AfterTheWinningPlayNothingMoreIsLaidOrHinted()
    {
        Open(GameModes.AllFives, Position("55", "05 15", "56") with { You = 145 });
        // Scores 10 from 145, which the target caps at 150. The game ends through these points, so
        // RoundEnded stays false.
        _player.Drag(Id("05"), Id("55"));
        _game.StepUntil(() => _game.Player.AllTimeGamesCompleted.Value == 1);
        // 1|5 would fit the open side of 5|5, so what stops it is the end of the game.
        _game.Drag(TablePlayer.InHand(Id("15")), TablePlayer.OnTable(Id("55")));
        for (var second = 0; second < 6; second++)
        {
            _game.Advance(1);
            Assert.Equal(0, Hint.CanvasGroup.Alpha);
        }
        Assert.Equal(2, Table.PlacedDominoes.Count);
        Assert.Equal(("150", false), (Table.YourPointsCount.Text, Table.RoundEnded));
        Assert.Equal(1, _game.Player.AllTimeGamesCompleted.Value);
    }

    /// <summary>
    /// Up to 15 completed rounds the hint comes after 5 seconds, from 16 on after 10. 5|6 is the
    /// one tile that fits.
    /// </summary>
    [Theory]
    [InlineData(15, 5)]
    [InlineData(16, 10)]
    public void TheHintSwipesALawfulMoveAndRepeats(int roundsCompleted, double delay)
    {
        _game.Player.AllTimeRoundsCompleted.Value = roundsCompleted;
        _game.OpenTable(GameModes.Draw, Position("35", "11 56", "00"));
        _game.Advance(delay - 0.2);
        Assert.Equal(0, Hint.CanvasGroup.Alpha);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Checked at both ends of a swipe: fully visible over the tile in hand, and faded out
            // over its target.
            _game.StepUntil(() => Hint.CanvasGroup.Alpha == 1, limitSeconds: 3);
            Assert.InRange(Vector2.Distance(Hint.Transform.Position.XY(), TablePlayer.InHand(Id("56"))), 0, 1);
            _game.StepUntil(() => Hint.CanvasGroup.Alpha == 0);
            Assert.InRange(Vector2.Distance(Hint.Transform.Position.XY(), TablePlayer.OnTable(Id("35"))), 0, 1);
        }
    }

    [Fact]
    public void TheBoneyardKeepsAnyNumberOfTilesWithinReachAndTheHintTapsTheFirst()
    {
        var others = Enumerable.Range(0, 28).Except(Ids("66 00")).ToArray();
        // The opponent is given the tiles but for the first "left" ones, which makes the boneyard
        // that size. 14 is what two hands of seven leave over.
        foreach (var left in (int[])[1, 5, 9, 13, 14])
        {
            Open(GameModes.Draw, Position("66", "00", "") with { Players = [Ids("00"), others[left..]] });
            var panel = Table.BoneYard.ScreenRect;
            Assert.All(Table.BoneyardDominoes, id => Assert.True(panel.Contains(TablePlayer.InHand(id))));
        }
        // The last table is still open, and 0|0 does not fit 6|6, so the user has to draw and the
        // hint points to the boneyard.
        _game.StepUntil(() => Hint.CanvasGroup.Alpha == 1);
        Assert.InRange(
            Vector2.Distance(Hint.Transform.Position.XY(), TablePlayer.InHand(Table.BoneyardDominoes[0])),
            0,
            1
        );
    }

    [Fact]
    public void TheBannerQueuesNewsAndDropsAReminderThatComesMeanwhile()
    {
        // Paused, so that the table's own news does not mix with the banners below.
        _game.OpenTable(GameModes.Draw, Position("35", "56", "00")).Pause = true;
        var banner = _game.Resolve<IInfoPanel>();
        banner.ShowInfo(new LocalizationResult("first", null));
        banner.ShowYourTurnInfo(new LocalizationResult("reminder", null));
        banner.ShowInfo(new LocalizationResult("second", null));
        // Closing "first" lets the queue move on: "second" comes next, and the reminder asked for
        // in between does not. It is still up after one second and gone after two.
        banner.CloseInfo();

        _game.StepUntil(() => _game.Shows("second"), limitSeconds: 1);
        _game.Advance(1);
        Assert.True(_game.Shows("second"));
        _game.Advance(1);
        Assert.False(_game.Shows("Banner"));
    }

    [Fact]
    public void TheTurnReminderIsNotLostBehindABannerThatCameWithTheTurn()
    {
        _game.OpenTable(GameModes.AllFives, Position("55", "56", "00"));
        // The spinner banner comes up as the turn begins, so the reminder has to follow it instead
        // of being dropped.
        _game.StepUntil(() => _game.Shows(_game.TextOf("gamescreen_gameplay_place_spinner")), limitSeconds: 1);
        _game.StepUntil(() => _game.Shows(_game.TextOf("gamescreen_gameplay_your_turn")), limitSeconds: 3);
    }

    [Fact]
    public void OnlyTheTurnHolderIsMarkedAndNobodyOnceTheRoundIsOver()
    {
        // A player may have several markers, hence Distinct.
        int[] Marked() =>
            [
                .. Table
                    .GetAllInChildren<TurnMarker>()
                    .Where(marker => marker.Group.Alpha > 0)
                    .Select(marker => marker.PlayerId)
                    .Distinct(),
            ];
        Open(GameModes.Block, Position("55", "05 11", "56"));
        Assert.Equal([Player.User], Marked());
        // 0|5 has a single target, so one tap lays it and the opponent is marked. The opponent's
        // 5|6 then goes out and ends the round.
        _player.Tap(Id("05"));
        _game.Advance(0.5);
        Assert.Equal([Player.Opponent], Marked());
        _game.Advance(1);
        Assert.Empty(Marked());
    }

    [Fact]
    public void ADroppedTileFallsFromFurtherUpTheTableAndLandsWhole()
    {
        Open(GameModes.Draw, Position("35", "56 11", "00"));
        var tile = Table.TableTiles[Id("56")];
        _player.Drag(Id("56"), Id("35"));
        // Read straight after the drop: the fall starts 4 units back along x and 4 up along z from
        // where the tile lands half a second later.
        Assert.InRange(Vector3.Distance(new Vector3(-1, 0, 4), tile.LocalPosition_Last_DM), 0, 0.01);
        _game.Advance(0.5);
        Assert.Equal(
            (new Vector3(3, 0, 0), Vector3.One, Color.White),
            (tile.Transform.LocalPosition, tile.Transform.LocalScale, tile.dominoSprite.Color)
        );
    }

    [Fact]
    public void AOneRoundGameEndsWithItsRound()
    {
        Open(GameModes.Block, Position("55", "05", "66"));
        // With one round to a game, the 12 pips of 6|6 end the game together with the round.
        CoreData.GameRulesConfigs = new(1);
        _player.PlayRound();
        Assert.Equal((true, 12), (Table.GameEnded, CoreData.BottomPlayerScore));
    }

    [Fact]
    public void TheDailyChallengeOnTheTableHasNoScoresBannerOrSave()
    {
        var table = _game.OpenTable(GameModes.DailyChallenge);
        _game.Advance(0.5);
        // Asked for outright, so the missing key shows that a save is ignored in this mode.
        table.SaveGame();
        Assert.False(_game.Shows("Banner") || Preferences.Current.HasKey("savedgame_3"));
        Assert.Equal("", table.YourPointsTitle.Text + table.YourPointsCount.Text);
        Assert.Contains("12", table.HandCount.Text);
        _player.PlayRound();
        Assert.Equal((true, 0, 0), (table.GameEnded, CoreData.BottomPlayerScore, CoreData.TopPlayerScore));
    }

    [Fact]
    public void EveryTextOfTheTableFitsInEveryLanguage()
    {
        int[] news =
        [
            TextIndex.HighestDoubleStarts,
            TextIndex.TapToPass,
            TextIndex.OpponentPasses,
            TextIndex.OpponentStuck,
            TextIndex.PlaceSpinner,
            TextIndex.OpponentScoredFives,
        ];
        _game.FrameLength = 0.1;
        foreach (var language in Enum.GetValues<SupportedLanguage>())
        {
            // Set before the table opens, so that its own texts are built in this language too.
            _game.Player.CurrentSelectedSupportedLanguage.Value = language;
            Open(GameModes.Draw, Position("66", "00", "11") with { You = 45 });
            // Shows that the table was opened from this position.
            Assert.Equal("45", Table.YourPointsCount.Text);
            foreach (var text in news.Select(index => _game.Resolve<ILocalizationService>().GetLocalized(index)))
            {
                _game.Resolve<IInfoPanel>().ShowInfo(text);
                // ShowInfo may queue the text behind another banner, so faults are read only once
                // it is on screen.
                _game.StepUntil(() => _game.Shows(text.Value));
                Assert.Empty(_game.TextFaults);
            }
        }
    }

    /// <summary>
    /// For positions in which the user gets to act; it returns once the table accepts a move.
    /// </summary>
    private void Open(int mode, SavedGameRecord position)
    {
        _game.OpenTable(mode, position);
        _player.WaitForMove();
    }
}
