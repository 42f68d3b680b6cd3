/*
 * Runs the game for the daily challenge tests, with shared dates and shortcuts to its reports and
 * scoped services. Enter launches a returning player and has to come first, since StartType and
 * LevelName resolve from the running game. TapToLoad then carries a test across scene changes.
 */
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Daily;

/// <summary>The whole game on March 12, 2024.</summary>
public sealed class DailyHost : GameHost
{
    public static readonly CalendarMonth March = new(2024, MonthInYear.March);
    public static readonly CalendarMonth February = March.PreviousMonth();
    public static readonly CalendarDay Today = new(March, 12);

    public DailyHost() => FrameLength = 1 / 30.0;

    public int RetryAdsAsked => Reported("rv_started").Count(ad => ad["placement"] == "LanternvaleTryAgain");

    public string StartType => Resolve<IGameStartContext>().GameStartType;

    public string LevelName => Resolve<LevelDataScriptableSource>().Name;

    public DailyHost Enter(Action<IPipfallPlayerStateSystem>? prepare = null)
    {
        AsReturningPlayer(prepare: prepare).Launch();
        return this;
    }

    /// <summary>Taps something that loads a scene, which may be the same one again.</summary>
    public void TapToLoad(string target)
    {
        // Compares the scene itself, not its name, so a puzzle that reloads into a puzzle still
        // ends the wait.
        var scene = SceneLoader.ActiveScene;
        Tap(target);
        StepUntil(() => SceneLoader.ActiveScene != scene);
        Step(2);
    }
}
