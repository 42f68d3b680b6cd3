namespace Pipfall.Game.Classic;

/// <summary>The table's measures in canvas units; the opponent's area takes <paramref name="PaddingTopUI"/>.</summary>
public readonly record struct TableMetrics(float PaddingTopUI)
{
    public const float ScreenRatio = (float)Screen.Width / Screen.Height;

    /// <summary>The short side of a tile in the user's hand.</summary>
    public const float WidthDominoBottomPlayerUI = (270 - 270 * ScreenRatio) / 2;

    /// <summary>The short side of a tile in the opponent's hand.</summary>
    public const float WidthDominoOpponentsUI = WidthDominoBottomPlayerUI / 3 * 2;

    /// <summary>The height of the user's hand panel.</summary>
    public const float PaddingDownUI = 2 * WidthDominoBottomPlayerUI + 200;

    /// <summary>The lowest height at which a dragged tile is over the table.</summary>
    public const float MinValidDropY = PaddingDownUI - 0.5f * WidthDominoBottomPlayerUI;

    /// <summary>Where tiles stand, up from the middle of their row.</summary>
    public const float UserTileY = -0.87f * WidthDominoBottomPlayerUI;
    public const float OpponentTileY = 0.27f * WidthDominoBottomPlayerUI;

    public const float LeastCameraSize = 10;

    public float BoardHeightUI => Canvas.Height - PaddingDownUI - PaddingTopUI;
    public float BoardRatio => Canvas.Width / BoardHeightUI;
    public float CenterBoardFromCenterScreenUI => PaddingDownUI + BoardHeightUI / 2 - Canvas.Height / 2;

    /// <summary>A screen pixel in canvas units, measured from the bottom centre.</summary>
    public static Vector2 ToUI(Vector2 pixel) => pixel / Canvas.ScaleFactor - new Vector2(Canvas.Width / 2, 0);

    /// <summary>The orthographic size that shows the whole chain, and the grid point that the camera stands over.</summary>
    public (float Size, Vector2 Center) FitCamera(GridBounds bounds, bool allFives)
    {
        var margin = WidthDominoOpponentsUI * (allFives ? 1.1f : 0.8f);
        var forHeight = (bounds.Span.Y + 4) / BoardHeightUI * Canvas.Height;
        var forWidth = (bounds.Span.X + 3) * Canvas.Width / (Canvas.Width - margin) / ScreenRatio;
        var size = Math.Max(Math.Max(forHeight, forWidth) * 0.5f, LeastCameraSize);
        var corners = bounds.DotMin + bounds.DotMax;
        var lift = 1.05f * size * CenterBoardFromCenterScreenUI / Canvas.Height;
        return (size, new Vector2(corners.X / 2f, corners.Y / 2f - lift));
    }
}
