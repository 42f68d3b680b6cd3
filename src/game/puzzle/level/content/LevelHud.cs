using Pipfall.Game.Look;

namespace Pipfall.Game.Puzzle;

/// <summary>The two buttons that come into the tray when the stock runs out.</summary>
public static class LevelHud
{
    public const string BuyStockName = "BuyStock";
    public const string EndLevelName = "EndLevel";

    private const float Margin = 20;

    private static readonly Vector2 ButtonSize = new(142, 160);
    private static readonly TextStyle Caption = new(22, Bold: true);

    /// <summary>Where the last stock tile lay, from the middle of the bottom edge.</summary>
    private static readonly Vector2 StockPlace = BoardLocators.Stock * LevelScenery.CanvasPerWorld;

    public static RectTransform Build() => Ui.Node("Level HUD", EndLevel(), BuyStock()).Fill();

    // It stays clear of the stock's last tile, so that one tap too many cannot give up the level.
    private static Button EndLevel() =>
        TrayButton(EndLevelName, ButtonSkin.Ivory, Icons.Flag, "Daily_Challenge_End_Game")
            .At(Anchor.BottomLeft, -ButtonSize.X - Margin, StockPlace.Y - ButtonSize.Y / 2)
            .With(
                new EndLevelButtonView
                {
                    Target = new(ButtonSize.X + 2 * Margin, 0),
                    Duration = 0.45f,
                    Ease = Ease.OutCubic,
                }
            );

    private static Button BuyStock()
    {
        var button = TrayButton(BuyStockName, ButtonSkin.Coral, Icons.Video, "Daily_Challenge_More_Tiles")
            .At(Anchor.Bottom, StockPlace.X + 8, StockPlace.Y)
            .Pivot(Anchor.Center);
        Scale(button.SceneObject, 0);
        var animation = new ClipAnimation
        {
            Clips =
            [
                // It waits for the last tile to fly clear; until then it has no size for a hasty tap to hit.
                new(
                    BuyStockButton.CLIP_NAME_EXTRA_STOCK_SHOW,
                    0.6f,
                    (self, t) => Scale(self, Ease.OutBack.Apply(2 * t - 1))
                ),
                new(
                    BuyStockButton.CLIP_NAME_EXTRA_STOCK_HIDE,
                    0.15f,
                    (self, t) => Scale(self, 1 - Ease.InQuad.Apply(t))
                ),
            ],
        };
        return button.With(animation, new BuyStockButton(button, animation));
    }

    private static Button TrayButton(string name, ButtonSkin skin, Sprite icon, string key)
    {
        var caption = Ui.Text(Ui.Key(key), Caption, skin.Ink)
            .Fill(new Insets(Left: 10, Top: 78, Right: 10, Bottom: 10));
        var button = Ui.RaisedButton(name, skin, Ui.Icon(icon, 52, skin.Ink).At(Anchor.Top, 0, -24), caption);
        button.Get<ButtonFeel>()?.ShowsDisabled = false;
        return button.Size(ButtonSize.X, ButtonSize.Y);
    }

    private static void Scale(SceneObject target, float scale) => target.Transform.LocalScale = new Vector3(scale);
}
