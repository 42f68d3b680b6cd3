using System.Numerics;
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.WholeGame;

/// <summary>A sensible player who takes over on any screen, at any moment, with nothing but the mouse and the back key.</summary>
public sealed class Visitor(GameHost game, int seed)
{
    private const double PatienceSeconds = 45;
    private const double GlanceSeconds = 0.2;

    private static readonly string[] WaysOut =
    [
        "AdClose",
        "AdContinue",
        "NotNow",
        "Leave",
        "MainMenu",
        "MainButton",
        "NextRound",
        "SettingsButton",
    ];
    private static readonly string[] WaysOn =
    [
        "AdContinue",
        "NotNow",
        "NextRound",
        "PlayAgain",
        "MainButton",
        "Resume",
        "NewGame",
        "Stay",
    ];

    private readonly TablePlayer _table = new(game, seed);
    private readonly PuzzlePlayer _puzzle = new(game);

    /// <summary>Called before each step.</summary>
    public Action? Watch { get; init; }

    /// <summary>The scene, and all that lies over it.</summary>
    public string[] Whereabouts
    {
        get
        {
            List<string> names =
            [
                game.SceneName,
                .. SceneLoader.FindAll<PopupBase>().Select(popup => popup.SceneObject.Name),
            ];
            if (SceneLoader.Find<Rating>() is { Container.Active: true })
                names.Add("Rating");
            if (game.Ads.Card is not null)
                names.Add("Ad");
            return [.. names];
        }
    }

    /// <summary>The round or the puzzle on screen has had its last move, and no popup says so yet.</summary>
    public bool IsDecided =>
        Whereabouts switch
        {
            ["Table"] => GameCore.Instance is { IsOver: true },
            ["Puzzle"] => _puzzle.Presenter.HasPlayedArrangementAnimation
                && _puzzle.State.Board.GetValueOrDefault(TileLocation.Field) is not [_, ..],
            _ => false,
        };

    /// <summary>Where the tiles are that might be touched, lawfully or not.</summary>
    public List<Vector2> TilePoints =>
        game.SceneName switch
        {
            "Table" => [.. game.Visible<UIManager>().Select(tile => ((RectTransform)tile.Transform).ScreenRect.Center)],
            "Puzzle" =>
            [
                .. _puzzle.Views.Select(view => game.Resolve<Camera>().WorldToScreen(view.Transform.Position)),
            ],
            _ => [],
        };

    /// <summary>Leaves whatever is on screen, until the lobby lies open and stays so.</summary>
    public void ReachLobby()
    {
        var (due, glancesAtLobby) = (game.Realtime + PatienceSeconds, 0);
        for (; game.ExitCode is null && glancesAtLobby < 5; game.Advance(GlanceSeconds))
        {
            Watch?.Invoke();
            Assert.True(game.Realtime < due, $"No way out of {Describe()}");
            glancesAtLobby = Whereabouts is ["Lobby"] && game.CanTap("DrawButton") ? glancesAtLobby + 1 : 0;
            if (glancesAtLobby == 0 && !TapFirstOf(WaysOut))
                game.PressBack();
        }
    }

    /// <summary>Plays whatever is on screen as well as it can, sits through ads, and goes on to what comes next.</summary>
    public void Play(double seconds, Func<bool>? until = null)
    {
        (game.Ads.HasAds, game.Ads.ShowError, game.IsNetworkReachable) = (true, null, true);
        var (progress, since) = (default(object), game.Realtime);
        for (
            var due = game.Realtime + seconds;
            game.Realtime < due && game.ExitCode is null && until?.Invoke() != true;
            game.Advance(GlanceSeconds)
        )
        {
            Watch?.Invoke();
            if (Progress() is var now && !now.Equals(progress))
                (progress, since) = (now, game.Realtime);
            Assert.True(game.Realtime - since < PatienceSeconds, $"Play has come to a halt in {Describe()}");
            PlayAStep(isSettled: game.Realtime - since > 1);
        }
    }

    private object Progress() =>
        (
            SceneLoader.ActiveScene,
            string.Join(' ', Whereabouts),
            GameCore.Instance?.PlacedDominoes.Count,
            GameCore.Instance?.BoneyardDominoes.Count,
            game.SceneName == "Puzzle" && _puzzle.Presenter.HasPlayedArrangementAnimation ? _puzzle.Moves : 0
        );

    private void PlayAStep(bool isSettled)
    {
        switch (Whereabouts)
        {
            case ["Table"] when TablePlayer.IsUsersMove:
                _table.Move();
                break;
            case ["Puzzle"] when _puzzle.Presenter.HasPlayedArrangementAnimation:
                MoveInPuzzle();
                break;
            case ["Lobby"]:
                TapFirstOf("DailyChallengeButton");
                break;
            // A month that is all won, or all ahead, has nothing to play: look further back, or leave.
            case ["Lobby", "DailyChallengePopup"]:
                if (!TapFirstOf("Play") && isSettled)
                    TapFirstOf("PreviousMonth", "Close");
                break;
            case [.., "Ad"]:
                TapFirstOf("AdContinue");
                break;
            case [_, _, ..] when !TapFirstOf(WaysOn) && isSettled:
                game.PressBack();
                break;
        }
    }

    private void MoveInPuzzle()
    {
        if (_puzzle.State.MatchableTiles is [var match, ..])
            _puzzle.Tap(match);
        else if (!_puzzle.Board.IsStockClear)
            _puzzle.TapStock();
        else
            TapFirstOf(LevelHud.BuyStockName, LevelHud.EndLevelName);
    }

    private bool TapFirstOf(params string[] names)
    {
        var buttons = game.TappableButtons;
        var button = names
            .SelectMany(name => buttons.Where(button => button.SceneObject.Name == name))
            .FirstOrDefault();
        if (button is not null)
            game.Tap(button);
        return button is not null;
    }

    private string Describe() =>
        $"{string.Join(" > ", Whereabouts)}, with the buttons: {string.Join(", ", game.TappableButtons.Select(button => button.SceneObject.Name))}";
}
