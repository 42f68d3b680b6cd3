using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class SpecialTileViewTests
{
    // The rules have no way to put a wildcard on a board.
    public static TheoryData<TileType> Types => [.. Enum.GetValues<TileType>().Except([TileType.Wild])];

    [Theory]
    [MemberData(nameof(Types))]
    public void The_intro_a_move_and_its_undo_leave_every_view_in_place(TileType type)
    {
        DominoGameAction[] actions = [DominoGameAction.Match(0), DominoGameAction.Undo(), DominoGameAction.DrawStock()];
        foreach (var layout in new[] { SpecialBoards.For(type), SpecialBoards.For(type).Scrolling() })
        {
            using var stage = Introduced(layout);
            stage.AssertEveryViewRestsWhereTheRulesSay();
            foreach (var action in actions)
            {
                stage.Perform(action);
                stage.AssertEveryViewRestsWhereTheRulesSay();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void A_move_can_be_undone_at_any_moment_of_its_animation(TileType type)
    {
        using var stage = Introduced(SpecialBoards.For(type));
        for (var frames = 0; frames < 130; frames += 3)
        {
            // The doors turn with every move.
            while (!stage.Rules.IsValidAction(DominoGameAction.Match(0)))
                stage.Board.DoDoorFlips();
            stage.Perform(DominoGameAction.Match(0));
            stage.Step(frames);
            stage.Perform(DominoGameAction.Undo());
            stage.AssertEveryViewRestsWhereTheRulesSay();
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Hasty_random_play_leaves_every_view_in_place(bool withUndo, bool scrolling)
    {
        // The last three once left a tile astray after quick undos.
        foreach (var seed in Enumerable.Range(1, 10 * Soak.Multiplier).Union([13, 582, 609]))
        {
            using var stage = Introduced(scrolling ? SpecialBoards.Mixed().Scrolling() : SpecialBoards.Mixed(), seed);
            var whim = new Random(seed);
            for (var move = 1; move <= 30; move++)
            {
                DominoGameAction[] actions =
                [
                    .. stage.Board.TilesIn(TileLocation.Field).Select(tile => DominoGameAction.Match(tile.placement)),
                    DominoGameAction.DrawStock(),
                    DominoGameAction.BuyStock(),
                    .. Enumerable.Repeat(DominoGameAction.Undo(), withUndo ? 2 : 0),
                ];
                actions = Array.FindAll(actions, stage.Rules.IsValidAction);
                stage.Perform(actions[whim.Next(actions.Length)]);
                stage.Step(whim.Next(1, 30));
                if (move % 6 == 0)
                    stage.AssertEveryViewRestsWhereTheRulesSay();
            }
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(300)]
    public void The_lose_fall_clears_the_field_even_while_tiles_are_moving(int framesAfterTheMove)
    {
        foreach (var type in Enum.GetValues<TileType>().Except([TileType.Wild]))
        {
            using var stage = Introduced(SpecialBoards.For(type));
            stage.Perform(DominoGameAction.Match(0));
            stage.Step(framesAfterTheMove);

            stage.Await(stage.Presenter.DoLoseAnimation(stage.Board, default));
            stage.Settle();

            Assert.All(
                stage.Board.Buffers.Tiles.Where(tile => tile.location is TileLocation.Field or TileLocation.Disposed),
                tile => Assert.False(stage.ViewOf(tile).SceneObject.IsActiveInHierarchy, $"{type}: {tile}")
            );
        }
    }

    [Fact]
    public void The_intro_leaves_a_covered_container_face_down()
    {
        using var stage = Introduced(SpecialBoards.For(TileType.TearOffContainer));
        var covered = stage.Board.TilesIn(TileLocation.Field).Single(tile => tile.isBlocked);

        stage.Await(stage.ViewOf(covered).DoArrangementStep3Animation(0, default));

        stage.AssertEveryViewRestsWhereTheRulesSay();
    }

    [Fact]
    public void The_stock_turns_to_coins_and_the_waste_leaves_the_screen()
    {
        using var stage = Introduced(SpecialBoards.For(TileType.Normal));

        stage.Await(stage.Presenter.DoStockToResourcesAnimation(stage.Board, default));

        Assert.All(
            stage.Board.TilesIn(TileLocation.Stock),
            tile => Assert.False(stage.ViewOf(tile).SceneObject.Active)
        );
        var waste = stage.ViewOf(stage.Board.TilesIn(TileLocation.Waste).Single());
        Assert.True(Camera.Main?.WorldToViewport(waste.TileAnimatorBase.GetBodyRenderer.Bounds.Min).X > 1);
    }

    private static StagedBoard Introduced(LevelLayoutData layout, int seed = 1)
    {
        var stage = new StagedBoard(layout, seed);
        stage.Await(stage.Intro);
        return stage;
    }
}
