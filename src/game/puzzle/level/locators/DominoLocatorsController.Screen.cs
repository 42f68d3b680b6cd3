/*
 * Places the edge groups and converts world positions to UI ones. Inject must run before
 * GetSafeAreaAspectRatio and the conversions, which need the UI root; the Move methods work
 * without it. The conversions take the camera's position off first, except for the one whose name
 * says that it ignores the offset.
 */
namespace Pipfall.Game.Puzzle;

// The anchors at the screen's edges, and the way from the world to the UI.
public sealed partial class DominoLocatorsController
{
    private IUIRootService? _uiRootService;
    /// <summary>
    /// May be null; FromCamera then leaves positions as they are.
    /// </summary>
    private Transform? _cameraTransform;
    private RectTransform? _uiRootTransform;

    /// <param name="initialSafeArea">Not kept: whoever places the anchors asks for the offsets of that moment.</param>
    public void Inject(IUIRootService uiRootService, Transform? cameraTransform, SafeAreaOffset initialSafeArea)
    {
        _uiRootService = uiRootService;
        _cameraTransform = cameraTransform;
        _uiRootTransform = uiRootService.GetRootTransform();
    }

    /// <summary>The UI root's width over its height, and the side insets as parts of half the safe height.</summary>
    public (float aspectRatio, SafeAreaOffset offsets) GetSafeAreaAspectRatio(SafeAreaOffset safeAreaOffsets)
    {
        var size = Require.NotNull(_uiRootTransform).Size;
        // A root of 1050 by 2100 with insets of 60 at the top, 40 at the bottom and 50 at the left
        // has an inner height of 2000. The left inset becomes 2 * 50 / 2000 = 0.05, while the
        // ratio uses the full height: 1050 / 2100 = 0.5.
        var innerHeight = size.Y - safeAreaOffsets.top - safeAreaOffsets.bottom;
        // Abs makes the sign of an inset irrelevant; top and bottom are left at their defaults.
        var insets = new SafeAreaOffset
        {
            left = 2 * MathF.Abs(safeAreaOffsets.left / innerHeight),
            right = 2 * MathF.Abs(safeAreaOffsets.right / innerHeight),
        };
        return (size.X / size.Y, insets);
    }

    public void MoveBottomToPosition(float yPosition) => Move(BottomGroup, BottomGroup.LocalPosition.X, yPosition);

    public void MoveTopRightToPosition(float xPosition, float yPosition) => Move(TopRightGroup, xPosition, yPosition);

    public void MoveBottomRightToPosition(float xPosition, float yPosition) =>
        Move(BottomRightGroup, xPosition, yPosition);

    public void MoveBottomLeftToPosition(float xPosition, float yPosition) =>
        Move(BottomLeftGroup, xPosition, yPosition);

    public void MoveTopLeftToPosition(float xPosition, float yPosition) => Move(TopLeftGroup, xPosition, yPosition);

    public void MoveTopCenterToPosition(float xPosition, float yPosition) => Move(TopCenterGroup, xPosition, yPosition);

    public void MoveCenterLeftToPosition(float xPosition, float yPosition) =>
        Move(CenterLeftGroup, xPosition, yPosition);

    public void MoveCenterRightToPosition(float xPosition, float yPosition) =>
        Move(CenterRightGroup, xPosition, yPosition);

    public void MoveBottomCenterToPosition(float xPosition, float yPosition) =>
        Move(BottomCenterGroup, xPosition, yPosition);

    public Vector3 TransformWorldToUICamera(Vector3 pos, float zLayer) =>
        Require.NotNull(_uiRootService).TransformGameToCameraScreen(FromCamera(pos), zLayer);

    public Vector3 TransformWorldToUICanvas(RectTransform uiParent, Vector3 pos, float zLayer) =>
        TransformWorldToUICanvas_IgnoreCameraOffset(uiParent, FromCamera(pos), zLayer);

    public Vector3 TransformWorldToUICanvas_IgnoreCameraOffset(RectTransform uiParent, Vector3 pos, float zLayer)
    {
        // The check covers both a missing service, before Inject, and a service without a UI
        // camera.
        var uiCamera = Require.NotNull(_uiRootService?.GetUICamera());
        var point = uiParent.TransformWorldPosToUIPos(pos, uiCamera, AnchorPresets.MiddleCenter);
        // Only the point is scaled; zLayer becomes the z as given.
        return new Vector3(point * UIScaleProxy.scaleRatio, zLayer);
    }

    /// <summary>
    /// With the camera at (3, 0, -10), a position of (5, 2, 0) becomes (2, 2, 10). The camera's
    /// rotation plays no part.
    /// </summary>
    private Vector3 FromCamera(Vector3 pos) => _cameraTransform.Exists() ? pos - _cameraTransform.Position : pos;

    /// <summary>
    /// Sets local coordinates and keeps z, so a group's depth survives the move.
    /// </summary>
    private static void Move(Transform group, float x, float y) =>
        group.LocalPosition = new(x, y, group.LocalPosition.Z);
}
