/*
 * Checks that tile views end up where the rules place them, and move there smoothly, for the tile
 * types and for mixed boards. A test stages a layout from SpecialBoards, usually with the intro
 * already played, then performs actions on it and steps frames by hand. Some tests compare views
 * at rest with the rules, while others film each frame and let Film collect the faults. Random
 * play is seeded, so a failure can be repeated.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class SpecialTileViewTests
{
    // The rules have no way to put a wildcard on a board.
    public static TheoryData<TileType> Types => [.. Enum.GetValues<TileType>().Except([TileType.Wild])];

    [Theory]
    [MemberData(nameof(Types))]
    public void TheIntroAMoveAndItsUndoLeaveEveryViewInPlace(TileType type)
    {
        // The order matters: the undo needs the match before it, and the draw then starts from the
        // restored board.
        DominoGameAction[] actions = [DominoGameAction.Match(0), DominoGameAction.Undo(), DominoGameAction.DrawStock()];
        // The layout is built twice because Scrolling changes the one it is given.
        foreach (var layout in new[] { SpecialBoards.For(type), SpecialBoards.For(type).Scrolling() })
        {
            using var stage = Introduced(layout);
            // Checked before any action, so that a later failure can be laid to the action and not
            // to the intro.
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
    public void AMoveCanBeUndoneAtAnyMomentOfItsAnimation(TileType type)
    {
        using var stage = Introduced(SpecialBoards.For(type));
        // Tries undo after 0, 3, 6 and so on up to 129 frames; at 0 it follows the match at once.
        // The rounds share one stage, so each starts from what the last undo left behind.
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
    public void HastyRandomPlayLeavesEveryViewInPlace(bool withUndo, bool scrolling)
    {
        // The last three once left a tile astray after quick undos.
        foreach (var seed in Enumerable.Range(1, 10 * Soak.Multiplier).Union([13, 582, 609]))
        {
            // The seed drives both the stage and the choice of moves, so one number is enough to
            // replay a failing run.
            using var stage = Introduced(scrolling ? SpecialBoards.Mixed().Scrolling() : SpecialBoards.Mixed(), seed);
            var whim = new Random(seed);
            for (var move = 1; move <= 30; move++)
            {
                // Undo is listed twice to make it twice as likely as any other single action.
                // Blocked and unfitting tiles are listed too, and the rules sift them out below.
                DominoGameAction[] actions =
                [
                    .. stage.Board.TilesIn(TileLocation.Field).Select(tile => DominoGameAction.Match(tile.placement)),
                    DominoGameAction.DrawStock(),
                    DominoGameAction.BuyStock(),
                    .. Enumerable.Repeat(DominoGameAction.Undo(), withUndo ? 2 : 0),
                ];
                actions = Array.FindAll(actions, stage.Rules.IsValidAction);
                // Needs at least one valid action; with an empty array the index 0 would throw.
                stage.Perform(actions[whim.Next(actions.Length)]);
                stage.Step(whim.Next(1, 30));
                // Checked after moves 6, 12, 18, 24 and 30, so the moves between follow each other
                // after 1 to 29 frames, at rest or not.
                if (move % 6 == 0)
                    stage.AssertEveryViewRestsWhereTheRulesSay();
            }
        }
    }

    /// <summary>
    /// After 5 frames the match has barely begun; 300 leave it time to finish.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(300)]
    public void TheLoseFallClearsTheFieldEvenWhileTilesAreMoving(int framesAfterTheMove)
    {
        foreach (var type in Enum.GetValues<TileType>().Except([TileType.Wild]))
        {
            using var stage = Introduced(SpecialBoards.For(type));
            stage.Perform(DominoGameAction.Match(0));
            stage.Step(framesAfterTheMove);

            stage.Await(stage.Presenter.DoLoseAnimation(stage.Board, default));
            stage.Settle();

            // Disposed tiles count too, since the match may have taken one off the field while its
            // view was still showing. Stock and waste are left out.
            Assert.All(
                stage.Board.Buffers.Tiles.Where(tile => tile.location is TileLocation.Field or TileLocation.Disposed),
                tile => Assert.False(stage.ViewOf(tile).SceneObject.IsActiveInHierarchy, $"{type}: {tile}")
            );
        }
    }

    [Fact]
    public void TheIntroLeavesACoveredContainerFaceDown()
    {
        using var stage = Introduced(SpecialBoards.For(TileType.TearOffContainer));
        // Only the second container is covered on this board. Single throws if the layout ever
        // gains another blocked tile.
        var covered = stage.Board.TilesIn(TileLocation.Field).Single(tile => tile.isBlocked);

        // Plays this step once more by itself on the finished board, where it must not turn the
        // covered container over.
        stage.Await(stage.ViewOf(covered).DoArrangementStep3Animation(0, default));

        stage.AssertEveryViewRestsWhereTheRulesSay();
    }

    [Fact]
    public void TheStockTurnsToCoinsAndTheWasteLeavesTheScreen()
    {
        using var stage = Introduced(SpecialBoards.For(TileType.Normal));

        stage.Await(stage.Presenter.DoStockToResourcesAnimation(stage.Board, default));

        Assert.All(
            stage.Board.TilesIn(TileLocation.Stock),
            tile => Assert.False(stage.ViewOf(tile).SceneObject.Active)
        );
        var waste = stage.ViewOf(stage.Board.TilesIn(TileLocation.Waste).Single());
        // Beyond 1 is past the right edge. Bounds.Min is the left end, so the whole tile has to be
        // out, and without a main camera the comparison is false and the test fails.
        Assert.True(Camera.Main?.WorldToViewport(waste.TileAnimatorBase.GetBodyRenderer.Bounds.Min).X > 1);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void TheIntroAMoveAndItsUndoRunSmoothlyEvenWhenUndoneInFlight(TileType type)
    {
        // Not made by Introduced, which would have played the intro before the film could watch
        // it.
        using var stage = new StagedBoard(SpecialBoards.For(type));
        var film = new Film(stage, () => stage.Views);
        Shoot(film, stage, $"{type}-intro", () => stage.Intro);
        Shoot(film, stage, $"{type}-move", () => stage.Perform(DominoGameAction.Match(0)));
        Shoot(film, stage, $"{type}-undo", () => stage.Perform(DominoGameAction.Undo()));
        while (!stage.Rules.IsValidAction(DominoGameAction.Match(0)))
            stage.Board.DoDoorFlips();
        // Two turns over raise the tilt allowed from 180 + 90 = 270 to 360 + 90 = 450 degrees, as
        // the tile may turn on its way out and again on its way back.
        Shoot(
            film,
            stage,
            $"{type}-undo-in-flight",
            () =>
            {
                stage.Perform(DominoGameAction.Match(0));
                // Stepped through the film, not the stage, so that the frames before the undo are
                // judged as well.
                film.Step(12);
                stage.Perform(DominoGameAction.Undo());
            },
            turnsOver: 2
        );
        Shoot(film, stage, $"{type}-draw", () => stage.Perform(DominoGameAction.DrawStock()));
        // Faults pile up across the scenes, so this one check covers them all.
        film.AssertNoFault();
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void TheLoseFallAndTheStockToCoinsFlightRunSmoothly(TileType type)
    {
        // A level ends in one way or the other, so each ending has a board of its own.
        foreach (var ending in new[] { "lose", "stock-to-coins" })
        {
            using var stage = Introduced(SpecialBoards.For(type));
            var film = new Film(stage, () => stage.Views);
            Shoot(
                film,
                stage,
                $"{type}-{ending}",
                () =>
                    ending == "lose"
                        ? stage.Presenter.DoLoseAnimation(stage.Board, default)
                        : stage.Presenter.DoStockToResourcesAnimation(stage.Board, default)
            );
            film.AssertNoFault();
        }
    }

    /// <summary>
    /// Wraps an action that has no task to wait for; the scene then ends as soon as the stage has
    /// settled.
    /// </summary>
    private static void Shoot(Film film, StagedBoard stage, string scene, Action action, int turnsOver = 1) =>
        Shoot(
            film,
            stage,
            scene,
            () =>
            {
                action();
                return Task.CompletedTask;
            },
            turnsOver
        );

    /// <summary>Films a sequence until it has ended and the board is at rest.</summary>
    private static void Shoot(Film film, StagedBoard stage, string scene, Func<Task> sequence, int turnsOver = 1)
    {
        // Scene takes its first look before the sequence starts, so a jump in the very first frame
        // is measured against the resting position.
        film.Scene(scene, turnsOver);
        var task = sequence();
        // Both are needed: tiles may still be moving when the task ends, and the stage may be at
        // rest before the task is done.
        film.StepUntil(() => task.IsCompleted && stage.IsSettled);
        // IsCompleted is also true of a failed task, so the task is still awaited.
        stage.Await(task);
    }

    /// <summary>
    /// Returns a stage whose intro has ended. The caller owns it and must dispose of it.
    /// </summary>
    private static StagedBoard Introduced(LevelLayoutData layout, int seed = 1)
    {
        var stage = new StagedBoard(layout, seed);
        stage.Await(stage.Intro);
        return stage;
    }
}
