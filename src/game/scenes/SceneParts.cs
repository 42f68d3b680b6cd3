using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.Scenes;

/// <summary>What several scenes are made with.</summary>
public static class SceneParts
{
    /// <summary>The scene's own popup host: a singleton, so that popups with a scope of their own share it.</summary>
    public static PopupRootRegisterer PopupHost() =>
        new() { Template = PopupRootTemplate.ForScene, Lifetime = Lifetime.Singleton };

    /// <summary>A camera that sees only the teal background.</summary>
    public static Camera MenuCamera() =>
        new SceneObject("Camera") { new BackdropRenderer { Sprite = Art.Background } }.Add(
            new Camera { Background = Palette.DeepTeal }
        );
}
