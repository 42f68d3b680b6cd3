using Pipfall.Game.App;
using Pipfall.Game.Classic;

namespace Pipfall.Game.Tests;

/// <summary>Plays the user's side of the classic table with nothing but taps and drags.</summary>
/// <example><code>
/// game.OpenTable(GameModes.Block);
/// new TablePlayer(game).PlayRound();
/// </code></example>
public sealed class TablePlayer(GameHost game, int seed = 1)
{
    private const double LongestRoundSeconds = 600;

    private readonly Random _random = new(seed);

    /// <summary>Called after each gesture and each frame spent waiting.</summary>
    public Action? Watch { get; init; }

    /// <summary>The table is waiting for the user, and everything that they might aim at has come to rest.</summary>
    public static bool IsUsersMove =>
        GameCore.Instance is { AcceptsInput: true, TableCamera.IsMoving: false } table
        && (
            table.BoneYardActive
                ? table.BoneYard is { SceneObject.Active: true, AnchoredPosition.X: 0 }
                : table.LawfulMoves.Count > 0
        );

    private static GameCore Table => GameCore.Instance ?? throw new InvalidOperationException("No table is loaded.");

    /// <summary>Until the round or the game has ended; its popup has yet to open.</summary>
    public void PlayRound() => PlayUntil(() => Table.IsOver);

    public void PlayUntil(Func<bool> done)
    {
        for (var due = game.Realtime + LongestRoundSeconds; !done(); Watch?.Invoke())
        {
            if (game.Realtime > due)
                throw new TimeoutException($"The table is stuck. Open popups: {string.Join(", ", game.OpenPopups)}");
            if (IsUsersMove)
                Move();
            else
                game.Step();
        }
    }

    /// <summary>From the end of a round to the deal of the next.</summary>
    public void ContinueToNextRound()
    {
        var finished = Table;
        game.StepUntil(() => game.Shows("NextRound"));
        game.Tap("NextRound");
        if (!finished.IsDestroyed && game.Popups.RatingManager.Container.Active)
            game.Tap("NotNow");
        game.StepUntil(() => GameCore.Instance is { Players.Count: > 0 } next && next != finished);
    }

    public void WaitForMove() => game.StepUntil(() => IsUsersMove);

    /// <summary>Draws one tile, or lays one: any that is allowed, by any gesture that is.</summary>
    public void Move()
    {
        if (Table.BoneYardActive)
        {
            Tap(AnyOf(Table.BoneyardDominoes));
            return;
        }
        var (id, targets) = AnyOf([.. Table.LawfulMoves]);
        if (targets.Count == 1 && CoreData.GameModeID != GameModes.AllFives && _random.Next(2) == 0)
            Tap(id);
        else
            Drag(id, AnyOf(targets));
    }

    /// <summary>A quick tap on a tile of the hand or the boneyard.</summary>
    public void Tap(int id) => game.Tap(InHand(id));

    /// <summary>Drags a tile of the hand onto a laid one, too slowly to count as a tap.</summary>
    public void Drag(int id, int target)
    {
        var laid = Table.PlacedDominoes.Count;
        game.Drag(InHand(id), OnTable(target), frames: (int)Math.Ceiling(0.35 / game.FrameLength));
        Assert.Equal([id], Table.PlacedDominoes.Skip(laid).Select(tile => tile.ID_DM));
        // Two targets may lie on one spot where the arms of a spinner cross.
        if (target != Chain.EmptyTable)
            Assert.Equal(
                Table.TableTiles[target].LocalPosition_Last_DM,
                Table.TableTiles[Table.DominoCores[id].ID_First_Connected].LocalPosition_Last_DM
            );
    }

    public static Vector2 InHand(int id) => Table.DominoesUIRects[id].RectTransform.ScreenRect.Center;

    public static Vector2 OnTable(int id) =>
        Table.TableCamera.Camera.WorldToScreen(
            id == Chain.EmptyTable ? Table.Board.Position : Table.TableTiles[id].Transform.Position
        );

    private T AnyOf<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}

/// <summary>Short cuts to the classic table, past the lobby and its popups.</summary>
public static class TableHostExt
{
    /// <summary>Starts a new game of the mode, or resumes <paramref name="saved"/>.</summary>
    public static GameCore OpenTable(this GameHost game, int mode, SavedGameRecord? saved = null)
    {
        CoreData.RefreshDataForNewGame();
        (CoreData.GameModeID, CoreData.LoadMe, CoreData.SavedGame) = (mode, saved is not null, saved?.ToJson());
        game.Load(game.Resolve<IPipfallSceneLoader>().CreateGameSceneHandler());
        game.StepUntil(() => GameCore.Instance is { Players.Count: > 0 });
        return GameCore.Instance!;
    }
}
