/*
 * Turns named presets into anchor and pivot coordinates, and points of the world or screen into
 * positions on a UI rectangle. GridPoint does the shared work: it derives a corner, edge or centre
 * from the preset's number, so both enums depend on their numeric order. The position methods
 * first bring their point into the camera's viewport, then measure it from the preset's grid point
 * and scale it by the rectangle's size.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The usual ways to anchor a rectangle to its parent.</summary>
public enum AnchorPresets
{
    /// <summary>
    /// The first nine numbers are computed with, not just compared: column is number % 3 and row is
    /// number / 3. Renumbering them would move anchors without any compile error.
    /// </summary>
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottonCenter = 7,
    BottomRight = 8,
    BottomStretch = 9,
    VertStretchLeft = 10,
    VertStretchRight = 11,
    VertStretchCenter = 12,
    HorStretchTop = 13,
    HorStretchMiddle = 14,
    HorStretchBottom = 15,
    StretchAll = 16,
}

/// <summary>The nine usual pivots.</summary>
public enum PivotPresets
{
    /// <summary>
    /// Must keep the same numbers as the first nine anchor presets, because one grid calculation
    /// serves both.
    /// </summary>
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}

/// <summary>Places UI rectangles by presets, and over points of the world or the screen.</summary>
public static class UiRectExtension
{
    /// <summary>The anchored position that puts <paramref name="to"/> over <paramref name="from"/>.</summary>
    public static Vector2 SwitchToRectTransform(this RectTransform from, RectTransform to) =>
        to.AnchoredPosition + to.ScreenToLocal(from.Position.XY() + from.Rect.Center) - to.Rect.Center;

    /// <summary>
    /// Stretch presets get a separate minimum and maximum, while a grid preset uses one point for
    /// both. A value that matches neither kind keeps the current anchors, though the offset is
    /// still applied.
    /// </summary>
    public static void SetAnchor(
        this RectTransform source,
        AnchorPresets alignment,
        float offsetX = 0,
        float offsetY = 0
    )
    {
        source.AnchoredPosition = new Vector2(offsetX, offsetY);
        (source.AnchorMin, source.AnchorMax) = alignment switch
        {
            AnchorPresets.VertStretchLeft => (new(0, 0), new(0, 1)),
            AnchorPresets.VertStretchRight => (new(1, 0), new(1, 1)),
            AnchorPresets.VertStretchCenter => (new(0.5f, 0), new(0.5f, 1)),
            AnchorPresets.HorStretchTop => (new(0, 1), new(1, 1)),
            AnchorPresets.HorStretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
            AnchorPresets.HorStretchBottom => (new(0, 0), new(1, 0)),
            AnchorPresets.StretchAll => (Vector2.Zero, Vector2.One),
            _ => GridPoint((int)alignment) is { } point ? (point, point) : (source.AnchorMin, source.AnchorMax),
        };
    }

    /// <summary>
    /// A value outside the grid leaves the pivot unchanged.
    /// </summary>
    public static void SetPivot(this RectTransform source, PivotPresets preset) =>
        source.Pivot = GridPoint((int)preset) ?? source.Pivot;

    /// <summary>
    /// The minus applies to a nullable vector, so a preset without a grid point stays null and
    /// reaches the throw. TopRight (2) has the point (1, 1) and gives (-1, -1).
    /// </summary>
    public static Vector2 GetViewportOffsetForAnchorPreset(AnchorPresets anchorPreset) =>
        -GridPoint((int)anchorPreset)
        ?? throw new Exception(
            $"[UiRectExtension] GetViewportMultiplierForAnchorPreset does not support the given anchor preset (i.e. {anchorPreset})"
        );

    /// <param name="worldPosition">Measured from the camera.</param>
    public static Vector2 TransformWorldPosToUIPos(
        this RectTransform rectTransform,
        Vector3 worldPosition,
        Camera camera,
        AnchorPresets anchorPreset
    ) => FromViewport(rectTransform, camera.WorldToViewport(worldPosition + camera.Transform.Position), anchorPreset);

    /// <summary>
    /// Goes from screen to world to viewport. The world point is already absolute here, so the
    /// camera's position is not added as it is for a world position.
    /// </summary>
    public static Vector2 TransformScreenPosToUIPos(
        this RectTransform rectTransform,
        Vector2 screenPosition,
        Camera camera,
        AnchorPresets anchorPreset
    ) => FromViewport(rectTransform, camera.WorldToViewport(camera.ScreenToWorld(screenPosition)), anchorPreset);

    /// <summary>
    /// With MiddleCenter, a viewport point of (0.75, 0.5) becomes (0.25, 0) after the offset, and
    /// (50, 0) on a rectangle of size (200, 100).
    /// </summary>
    private static Vector2 FromViewport(RectTransform rectTransform, Vector2 viewport, AnchorPresets anchorPreset) =>
        (viewport + GetViewportOffsetForAnchorPreset(anchorPreset)) * rectTransform.SizeDelta;

    // The first nine presets of both kinds read a three-by-three grid row by row from the top.
    private static Vector2? GridPoint(int preset) =>
        preset is >= 0 and < 9 ? new Vector2(preset % 3 * 0.5f, 1 - preset / 3 * 0.5f) : null;
}
