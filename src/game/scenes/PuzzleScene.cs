using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Scenes;

/// <summary>The daily challenge's puzzle.</summary>
public static class PuzzleScene
{
    public static SceneObject Build()
    {
        ScopeRegisterer[] registerers =
        [
            // What holds unless the load brings its own
            new DailyChallengeContextRegisterer(),
            new LevelDataCollectionScriptableRegisterer { LevelCollection = DailyChallengeContent.Levels },
            new LanternvaleFallbackLevelRegisterer(),
            // The level, with its end handler listening before it starts
            new LanternvaleDailyChallengeEndGameHandler(),
            .. PuzzleLevel.Registerers(),
            new LanternvaleAnalyticsRegisterer(),
            // Over the board
            SceneParts.PopupHost(),
            new PopupServiceRegisterer(),
            new HudRegisterer { Template = PuzzleTemplates.Title },
            new LanternvaleUiFromTemplateRegisterer { UiManager = SettingsTemplates.PuzzleSettingsButton },
            new LanternvaleTutorialHandRegisterer { Template = PuzzleTemplates.Hints },
        ];
        return new SceneObject("Puzzle")
        {
            new LifetimeScopeWithRegisters { ScopeRegisters = registerers },
            new PuzzleSettingsPopupListener(),
        };
    }
}
