/*
 * Assembles the lobby from a dependency scope, popup triggers, a camera and a canvas.
 */
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Look;

namespace Pipfall.Game.Scenes;

/// <summary>The main menu.</summary>
public static class LobbyScene
{
    public static SceneObject Build()
    {
        // Created first because it is used twice: the menu registerer takes its transform as
        // parent, and the scene takes its object. Both must be the same canvas for the menu to
        // appear in this scene.
        var canvas = Ui.Canvas("Canvas", 0);
        ScopeRegisterer[] registerers =
        [
            SceneParts.PopupHost(),
            new NewDailyChallengePopupServiceRegisterer { InfoConfig = DailyChallengeContent.Reminder },
            new DailyChallengeDebugOptionsRegisterer(),
            new MenuSceneRegisterer { Parent = canvas.Transform, VersionTemplates = [LobbyTemplate.Build] },
        ];
        return new SceneObject("Lobby")
        {
            new LifetimeScopeWithRegisters { ScopeRegisters = registerers },
            new ExitPopupListener(),
            new NewDailyChallengeAvailableTrigger(),
            SceneParts.MenuCamera().SceneObject,
            canvas.SceneObject,
        };
    }
}
