/*
 * Drives the game through a fixed session and records frame times, memory and allocations along
 * the way. A timed stretch marks the current frame, acts through clicks, the mouse or a scene
 * loader, polls until the game has responded, then hands the frames since the mark to the shared
 * readings. Play sets the order, which matters: PageCalendar leaves the calendar open, and
 * WatchPuzzleIntro needs its Play button.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Puzzle;
using static Pipfall.WindowBench.Script;

namespace Pipfall.WindowBench;

/// <summary>A short session from the lobby: the calendar, a puzzle, the table, and the lobby again.</summary>
internal sealed class Tour(FrameTimer frames, Readings readings)
{
    private const int Drags = 2;
    private const int FramesPerDrag = 60;

    private static IPipfallSceneLoader Loader => Resolve<IPipfallSceneLoader>();

    public async Task Play()
    {
        await Until(() => SceneLoader.ActiveScene.Name == "Lobby");
        await Frames.DelayUnscaled(1);
        await PageCalendar();
        await WatchPuzzleIntro();
        await ChangeScene(Figure.ChangeToLobby, () => Loader.CreateMenuSceneHandler().LoadSceneAsync());
        await Frames.DelayUnscaled(0.5);
        await DragOnTable();
        await ChangeScene(Figure.ChangeToLobby, () => Loader.CreateMenuSceneHandler().LoadSceneAsync());
        await Rest();
        // Read last, so that the peak takes in the whole session.
        readings.Add(Figure.TourMemory, PeakResident());
    }

    private async Task PageCalendar()
    {
        var first = frames.Current;
        Click("DailyChallengeButton");
        await Frames.DelayUnscaled(0.7);
        readings.Add(Figure.CalendarOpens, frames.Since(first).Max());

        // Back to the first month and forth again: by now, five years of pages.
        var pages = SceneLoader.FindAll<DailyChallengeCalendarScroller>().Single();
        foreach (var arrow in (string[])["PreviousMonth", "NextMonth"])
        {
            // Counting from 1 gives one click fewer than there are pages: from the last of 60, 59
            // clicks reach the first, and 59 more return.
            for (var month = 1; month < pages.PageCount; month++)
            {
                Click(arrow);
                first = frames.Current;
                // The scroll must be seen to start before its end is awaited, or the second wait
                // could pass before anything had moved.
                await Until(() => pages.IsMoving);
                await Until(() => !pages.IsMoving);
                await Frames.Next();
                readings.Add(Figure.CalendarPaging, frames.Since(first));
            }
        }
    }

    private async Task WatchPuzzleIntro()
    {
        await ChangeScene(Figure.ChangeToPuzzle, () => Click("Play"));
        var first = frames.Current;
        var puzzle = (DominoGameViewController)Resolve<IDominoGameViewController>();
        await Until(() => puzzle.HasPlayedArrangementAnimation);
        readings.Add(Figure.PuzzleIntro, frames.Since(first));
    }

    private async Task DragOnTable()
    {
        CoreData.RefreshDataForNewGame();
        CoreData.GameModeID = GameModes.Block;
        await ChangeScene(Figure.ChangeToTable, () => Loader.CreateGameSceneHandler().LoadSceneAsync());
        for (var drag = 0; drag < Drags && await NextMove() is { } table; drag++)
        {
            // NextMove hands over a table only with a lawful move on it, so First finds one. A
            // target of EmptyTable has no tile to join, so the drag goes to the board itself.
            var (tile, targets) = table.LawfulMoves.First();
            var place = targets[0] == Chain.EmptyTable ? table.Board : table.TableTiles[targets[0]].Transform;
            var from = table.DominoesUIRects[tile].RectTransform.ScreenRect.Center;
            var to = table.TableCamera.Camera.WorldToScreen(place.Position);
            var (first, laid) = (frames.Current, table.PlacedDominoes.Count);
            Mouse.PointerDown(from);
            for (var frame = 1; frame <= FramesPerDrag; frame++)
            {
                await Frames.Next();
                // The cast keeps the fraction from being an integer division, which would give 0
                // until the last frame. Frame 30 is halfway, and frame 60 lands exactly on the
                // goal.
                Mouse.PointerMove(Vector2.Lerp(from, to, (float)frame / FramesPerDrag));
            }
            await Frames.Next();
            Mouse.PointerUp(to);
            await Until(() => table.PlacedDominoes.Count > laid);
            await Frames.DelayUnscaled(0.3);
            readings.Add(Figure.TableDrag, frames.Since(first));
        }
    }

    /// <summary>The table once it waits for the user; null if the round ends first.</summary>
    private static async Task<GameCore?> NextMove()
    {
        // A missing instance matches neither pattern, so the wait also lasts until there is a
        // game.
        await Until(() =>
            GameCore.Instance
                is { IsOver: true }
                    or { AcceptsInput: true, TableCamera.IsMoving: false, LawfulMoves.Count: > 0 }
        );
        return GameCore.Instance is { IsOver: false } table ? table : null;
    }

    private async Task ChangeScene(Figure figure, Action ask)
    {
        var old = SceneLoader.ActiveScene;
        ask();
        // Whatever the request returns is dropped, so the switch is noticed by polling. The mark
        // comes after it, which keeps the earlier loading frames out of the sum.
        await Until(() => SceneLoader.ActiveScene != old);
        var first = frames.Current;
        await Frames.Skip(2);
        readings.Add(figure, frames.Since(first).Sum());
    }

    private async Task Rest()
    {
        await Frames.DelayUnscaled(0.5);
        // Room for 1000 samples up front, so that the list does not grow and add its own
        // allocations to the count.
        List<double> allocated = new(capacity: 1000);
        using (Frames.Every(() => allocated.Add(GC.GetAllocatedBytesForCurrentThread())))
            await Frames.DelayUnscaled(1);
        // The counter only accumulates, so neighbours are subtracted: samples of 100, 130 and 130
        // bytes give 30 and 0.
        readings.Add(Figure.AllocationAtRest, allocated.Zip(allocated.Skip(1), (before, after) => after - before));
    }
}
