namespace Pipfall.Game.Puzzle;

/// <summary>The templates that the puzzle's scene is built from.</summary>
public sealed record DominoSceneConfiguration
{
    public required Template<DominoHandAreaController> HandAreaTemplate { get; init; }
    public required Template<DominoCameraController> CameraControllerTemplate { get; init; }
    public required Template<DominoLocatorsController> LocatorsControllerTemplate { get; init; }
    public required Template<SceneObject> BackgroundTemplate { get; init; }
}

/// <summary>The puzzle's camera.</summary>
public sealed class DominoCameraController : Component
{
    private const float ReferenceSize = MagicNumbers.GAME_RESOLUTION_REFERENCE_ORTHO_SIZE;
    private const float ReferenceAspect = MagicNumbers.GAME_RESOLUTION_REFERENCE_ASPECT;
    private const float NarrowAspect = 0.5525f;

    public required Camera MainCamera { get; init; }

    /// <summary>Zooms out on a narrow display, so that the whole width of the board stays in view.</summary>
    public void SetResolution(DisplayResolution resolution) =>
        MainCamera.OrthographicSize =
            resolution.aspect >= NarrowAspect ? ReferenceSize : ReferenceSize / (resolution.aspect / ReferenceAspect);
}

/// <summary>The tray under the stock and the waste.</summary>
public sealed class DominoHandAreaController : Component
{
    public required Transform Group { get; init; }

    /// <summary>Stands the tray on the bottom edge of the view.</summary>
    public void SnapToPosition(Camera localCamera)
    {
        if (!float.IsNaN(localCamera.OrthographicSize))
            Group.Position = Group.Position with { Y = -localCamera.OrthographicSize };
    }
}
