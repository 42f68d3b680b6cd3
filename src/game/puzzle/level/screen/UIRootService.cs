/*
 * Creates the UI root once from a template and gives out its parts, by direct call or through
 * request handlers that lead to the same methods. Access goes through Live, so a missing template
 * and a destroyed root look alike: the getters give null and SetActive does nothing. The scale
 * request and the mapping of positions are stricter and need a live root.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The top of a scene's UI: its two canvases, and the camera that maps the world onto them.</summary>
public sealed class UIRootController : Component
{
    public required RectTransform Root { get; init; }
    public required RectTransform OverlayRoot { get; init; }
    public required Camera UICamera { get; init; }
    /// <summary>
    /// Read once as the component is constructed, unless the initialiser supplies another.
    /// </summary>
    public EventSystem EventSystem { get; init; } = EventSystem.Current;
}

/// <summary>Hands out the parts of the UI root; each is absent when there is no root.</summary>
public interface IUIRootService
{
    void SetActive(bool state);
    bool GetActive();
    RectTransform? GetRootTransform();
    RectTransform? GetOverlayRootTransform();
    EventSystem? GetEventSystem();
    Camera? GetUICamera();
    Vector3 TransformGameToCameraScreen(Vector3 pos, float zLayer);
}

/// <summary>Makes the UI root from its template, and owns it for the life of the scope.</summary>
public sealed class UIRootService
    : IUIRootService,
        IDisposable,
        IRequestHandler<UICameraRequest, UICameraResponse>,
        IRequestHandler<UIRootRequest, UIRootResponse>,
        IRequestHandler<UISetActiveRequest, UISetActiveResponse>,
        IRequestHandler<UIScaleRequest, UIScaleResponse>
{
    private readonly UIRootController? _controller;

    public UIRootService(Template<UIRootController>? template, bool keepAcrossScenes)
    {
        _controller = template?.Instantiate();
        if (_controller is null)
            CvLogger.LogWarning("[UIRootService] Created UI root service with null controller");
        else if (keepAcrossScenes)
            _controller.SceneObject.KeepAcrossScenes();
    }

    /// <summary>
    /// The field keeps its reference after the component is destroyed, so a plain null check would
    /// not be enough.
    /// </summary>
    private UIRootController? Live => _controller.Exists() ? _controller : null;

    public void SetActive(bool state)
    {
        if (Live is not { } controller)
            return;
        controller.Root.SceneObject.Active = state;
        controller.OverlayRoot.SceneObject.Active = state;
        controller.UICamera.SceneObject.Active = state;
    }

    /// <summary>
    /// Root answers for all three objects, which SetActive switches together.
    /// </summary>
    public bool GetActive() => Live?.Root.SceneObject.Active ?? false;

    public RectTransform? GetRootTransform() => Live?.Root;

    public RectTransform? GetOverlayRootTransform() => Live?.OverlayRoot;

    public EventSystem? GetEventSystem() => Live?.EventSystem;

    public Camera? GetUICamera() => Live?.UICamera;

    /// <summary>
    /// The position is scaled by the UI ratio, carried through the camera's transform and nudged by
    /// its own share of the screen size; zLayer replaces the resulting depth. With ratio 0.5, a
    /// camera at the origin without turn or scale, and a 1000 by 1000 screen, (4, 2) becomes (2, 1)
    /// and then (2.004, 1.002).
    /// </summary>
    public Vector3 TransformGameToCameraScreen(Vector3 pos, float zLayer)
    {
        var scaled = new Vector3(pos.XY() * UIScaleProxy.scaleRatio, pos.Z);
        var point = Require.NotNull(GetUICamera()).Transform.TransformPoint(scaled);
        return new Vector3(point.XY() + pos.XY() / Screen.Size, zLayer);
    }

    public UICameraResponse Invoke(UICameraRequest request) => new(GetUICamera());

    public UIRootResponse Invoke(UIRootRequest request) =>
        new(
            request.uiType switch
            {
                UIRootRequest.UIType.Camera => GetRootTransform(),
                UIRootRequest.UIType.Overlay => GetOverlayRootTransform(),
                _ => throw new ArgumentOutOfRangeException($"No root for type {request.uiType}"),
            }
        );

    public UISetActiveResponse Invoke(UISetActiveRequest request)
    {
        SetActive(request.activeState);
        return default;
    }

    public UIScaleResponse Invoke(UIScaleRequest request)
    {
        var root = request.uiType switch
        {
            UIScaleRequest.UIType.Camera => GetRootTransform(),
            UIScaleRequest.UIType.Overlay => GetOverlayRootTransform(),
            _ => throw new ArgumentOutOfRangeException($"No scale for type {request.uiType}"),
        };
        // One axis speaks for the whole root, which holds as long as it is scaled uniformly.
        return new(Require.NotNull(root).LocalScale.X);
    }

    public void Dispose()
    {
        // The root may already be gone with its scene, and then there is nothing left to destroy.
        if (Live is not { } controller)
            return;
        CvLogger.LogInformation("[UIRootService] Disposing UIRootController");
        controller.SceneObject.Destroy();
    }
}
