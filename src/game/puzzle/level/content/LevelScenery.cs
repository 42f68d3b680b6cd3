/*
 * Makes the cameras, canvases, backdrop and tray of the level. Configuration holds its templates
 * as functions, so their objects are made only when those are called, while UIRoot builds two
 * canvases and a camera under one node. The tray's size is set in canvas units and divided by
 * CanvasPerWorld for the board; LevelHud multiplies by it to go the other way.
 */
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Puzzle;

/// <summary>The camera, the background, the tray under the hand, and the canvases over them.</summary>
public static class LevelScenery
{
    /// <summary>Canvas units to one world unit.</summary>
    public const float CanvasPerWorld = Canvas.Height / (2 * MagicNumbers.GAME_RESOLUTION_REFERENCE_ORTHO_SIZE);

    private static readonly Vector2 TraySize = new(Canvas.Width, 250);
    /// <summary>
    /// Must stay below TraySize: static fields are set in the order they are written, and above it
    /// the sprite would get a size of zero.
    /// </summary>
    private static readonly Sprite Tray = Sprite.Painted("hand tray", TraySize, PaintTray);

    public static DominoSceneConfiguration Configuration { get; } =
        new()
        {
            CameraControllerTemplate = CameraController,
            HandAreaTemplate = HandArea,
            LocatorsControllerTemplate = BoardLocators.Build,
            BackgroundTemplate = () => new SceneObject("Felt") { new BackdropRenderer { Sprite = Art.Background } },
        };

    public static UIRootController UIRoot()
    {
        var (hud, overlay) = (Ui.Canvas("Camera Canvas", 0).With(new UIScaleProxy()), Ui.Canvas("Overlay Canvas", 1));

        // It only measures: an enabled camera would take over the drawing of the board.
        var camera = NewCamera("UI Camera");
        camera.Enabled = false;
        return new SceneObject("UI Root") { hud.SceneObject, overlay.SceneObject, camera.SceneObject }.Add(
            new UIRootController
            {
                Root = hud.RectTransform,
                OverlayRoot = overlay.RectTransform,
                UICamera = camera,
            }
        );
    }

    private static DominoCameraController CameraController()
    {
        var camera = NewCamera("Game Camera");
        return camera.SceneObject.Add(new DominoCameraController { MainCamera = camera });
    }

    private static Camera NewCamera(string name) =>
        new SceneObject(name).Add(
            new Camera
            {
                OrthographicSize = MagicNumbers.GAME_RESOLUTION_REFERENCE_ORTHO_SIZE,
                Background = Palette.DeepTeal,
            }
        );

    private static DominoHandAreaController HandArea()
    {
        var size = TraySize / CanvasPerWorld;
        var tray = new SceneObject("Tray")
        {
            new SpriteRenderer
            {
                Sprite = Tray,
                Size = size,
                SortingOrder = -1,
            },
        };
        // Lifts the tray by half its height to put its lower edge on the area's origin: a tray 2.5
        // high goes up by 1.25.
        tray.Transform.LocalPosition = new Vector3(0, size.Y / 2, 0);
        var area = new SceneObject("Hand Area") { tray };
        return area.Add(new DominoHandAreaController { Group = area.Transform });
    }

    private static void PaintTray(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        (paint.Color, paint.IsAntialias) = (Palette.Shade.ToSkia(), true);
        canvas.ClipRect(SKRect.Create(TraySize.X, TraySize.Y));
        // One PanelRadius taller than the clip, so the lower round corners are cut off and only
        // the upper ones show: a radius of 30 would give a shape 280 high, cut at 250.
        canvas.DrawRoundRect(0, 0, TraySize.X, TraySize.Y + Ui.PanelRadius, Ui.PanelRadius, Ui.PanelRadius, paint);
    }
}
