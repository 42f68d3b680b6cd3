/*
 * Plays a fixed saved game in a headless host and records a Sight of each button, tile and chain
 * along the way. The constructor does this in two starts: the first stores the win count and the
 * opening, whose files are then kept in a temporary folder, and the second resumes that game and
 * plays it. MoveInto puts the kept files into a home folder, and Read reports what a home holds.
 * The helpers go through the static SceneLoader.Root and GameCore.Instance, so they need a started
 * game.
 */
using System.Numerics;
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;
using Pipfall.Game.Scenes;
using Pipfall.Game.Tests.Classic;

namespace Pipfall.Desktop.Tests;

/// <summary>
/// Two moves of a saved game of block in which every move is forced, played headless. It yields the files to start
/// from, and what the real window must show at each step.
/// </summary>
public sealed class Rehearsal : IDisposable
{
    public const int Wins = 7;
    /// <summary>
    /// The tiles in the order they are laid. 25 leaves the ends 2 and 5; 23 is the only tile in the
    /// hand that fits and leaves 3 and 5; the answer 56 leaves 3 and 6; 46 leaves 3 and 4; the
    /// answer 44 completes the five.
    /// </summary>
    public const string WholeLine = "25 23 56 46 44";

    public static readonly SavedGameRecord Opening = Positions.Position("25", "23 00 01 14 46", "56 44 06");

    private readonly TempFolder _files = new();

    public Rehearsal()
    {
        using var host = new TestHost();
        host.Start(PipfallGame.Create());
        PlayerState().AllTimeWins.Value = Wins;
        SavedGames.Store(GameModes.Block, Opening);
        host.Close();
        // Kept before the second start plays on, so that these files still hold the opening.
        GameFiles.Replace(_files.Path, with: host.Folders.Data);

        host.Start(PipfallGame.Create());
        BlockButton = Tap(host, "BlockButton");
        ResumeButton = Tap(host, "Resume");
        FirstTile = Lay(host, "23");
        ThreeLaid = Chain(host);
        MenuButton = Tap(host, "SettingsButton");
        // The switch is only looked at, not tapped, so the rehearsal leaves the sound setting
        // alone.
        SoundSwitch = Look(host, "SoundSwitch");
        CancelButton = Tap(host, "Cancel");
        SecondTile = Lay(host, "46");
        FiveLaid = Chain(host);
    }

    internal Sight BlockButton { get; }
    internal Sight ResumeButton { get; }
    internal Sight FirstTile { get; }
    internal Sight ThreeLaid { get; }
    internal Sight MenuButton { get; }
    internal Sight SoundSwitch { get; }
    internal Sight CancelButton { get; }
    internal Sight SecondTile { get; }
    internal Sight FiveLaid { get; }

    private static GameCore Table => GameCore.Instance ?? throw new InvalidOperationException("No table is loaded.");

    public void MoveInto(string home) => GameFiles.Replace(GameFiles.DataUnder(home), with: _files.Path);

    /// <summary>Starts a headless game on a copy of the files, which must log no error, and says what it found.</summary>
    public static (int Wins, SavedGameRecord Game) Read(string home)
    {
        using var host = new TestHost();
        GameFiles.Replace(host.Folders.Data, with: GameFiles.DataUnder(home));
        host.Start(PipfallGame.Create());
        // Without a saved game this fails, since IsType rejects null.
        return (PlayerState().AllTimeWins.Value, Assert.IsType<SavedGameRecord>(SavedGames.Load(GameModes.Block)));
    }

    public void Dispose() => _files.Dispose();

    private static IPipfallPlayerStateSystem PlayerState() =>
        SceneLoader.Root!.Get<LifetimeScope>()!.Container.Resolve<IPipfallPlayerStateSystem>();

    private static Sight Look(TestHost host, string button)
    {
        host.StepUntil(() => host.CanTap(button));
        Settle(host);
        return new Sight(button, host.FindOnScreen(button).ScreenRect);
    }

    private static Sight Tap(TestHost host, string button)
    {
        // The look comes first, because the tap may change or remove the button.
        var sight = Look(host, button);
        host.Tap(button);
        return sight;
    }

    private static Sight Lay(TestHost host, string pips)
    {
        WaitForTurn(host);
        var area = Table.DominoesUIRects[Positions.Id(pips)].RectTransform.ScreenRect;
        var sight = new Sight($"the tile {pips} in the hand", area);
        host.Tap(area.Center);
        return sight;
    }

    private static Sight Chain(TestHost host)
    {
        WaitForTurn(host);
        var middles = Table
            .PlacedDominoes.Select(tile =>
                Table.TableCamera.Camera.WorldToScreen(Table.TableTiles[tile.ID_DM].Transform.Position)
            )
            .ToList();
        // Min and Max work on each axis apart, giving the corners of the box around the middles.
        // Middles at (100, 300) and (260, 300) give a centre of (180, 300) and a size of 320 by
        // 160; without the added 160 a straight row would have no height.
        var (min, max) = (middles.Aggregate(Vector2.Min), middles.Aggregate(Vector2.Max));
        return new Sight(
            $"{middles.Count} tiles on the table",
            Rect.Around((min + max) / 2, max - min + new Vector2(160))
        );
    }

    private static void WaitForTurn(TestHost host)
    {
        // Lets the last tap take effect, as the condition below may still hold from before it.
        host.Step(2);
        host.StepUntil(() => GameCore.Instance is { AcceptsInput: true, LawfulMoves.Count: > 0 });
        Settle(host);
    }

    // With nothing hovered, after the round's title has gone and before the first hint comes.
    private static void Settle(TestHost host)
    {
        host.PointerMove(Vector2.Zero);
        host.Advance(4);
    }
}
