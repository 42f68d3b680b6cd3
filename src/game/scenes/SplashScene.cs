/*
 * Builds the splash from a camera, an animated logo and a handler that is given both. The handler
 * also receives a settings table with an entry for each declared splash behaviour.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Scenes;

/// <summary>The first scene: the logo, while the services start.</summary>
public static class SplashScene
{
    public static SceneObject Build()
    {
        // One config serves every behaviour, so an edit here affects them all, and a new enum
        // value is covered without further work.
        var config = new SplashConfig
        {
            BgColor = Palette.DeepTeal,
            ShowLogo = true,
            MinimumSplashScreenTime = 0.6f,
        };
        var camera = SceneParts.MenuCamera();
        // Kept in a variable so that the canvas shows the very logo the handler controls. OutBack
        // carries the scale slightly past 1.2 before it settles there.
        var logo = LobbyTemplate
            .Logo(out _, out _)
            .At(0, 30)
            .With(
                new ScaleTween
                {
                    StartScale = 1,
                    TargetScale = 1.2f,
                    Duration = 0.5f,
                    Ease = Ease.OutBack,
                }
            );
        return new SceneObject("Splash")
        {
            new LifetimeScopeWithRegisters(),
            camera.SceneObject,
            Ui.Canvas("Canvas", 0, logo).SceneObject,
            new SplashScreenHandler
            {
                Logo = logo.SceneObject,
                Camera = camera,
                SplashSettings = Enum.GetValues<SplashScreenBehaviour>()
                    .ToDictionary(behaviour => behaviour, _ => config),
            },
        };
    }
}
