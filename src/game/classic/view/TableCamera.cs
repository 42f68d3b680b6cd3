/*
 * Closes part of the gap between the camera and a stored target in each late update. EaseTo only
 * replaces that target, so a new view may arrive in mid-move; size and position each stop once
 * within CloseEnough.
 */
namespace Pipfall.Game.Classic;

/// <summary>Eases the camera, which looks straight down, towards the newest view that it was given.</summary>
public sealed class TableCamera : Component
{
    private const float EaseRate = 4;
    private const float CloseEnough = 0.05f;

    private float _targetCameraSize;
    private Vector3 _targetCameraPos;

    public required Camera Camera { get; init; }

    public bool IsMoving => AdjustingCamera || AdjustingCameraPos;

    private bool AdjustingCamera => Math.Abs(_targetCameraSize - Camera.OrthographicSize) > CloseEnough;
    private bool AdjustingCameraPos => Vector3.Distance(_targetCameraPos, Transform.Position) > CloseEnough;

    /// <summary>
    /// The centre's Y becomes the world's Z and the height is kept: (2, 3) at height 10 gives (2,
    /// 10, 3).
    /// </summary>
    public void EaseTo(float size, Vector2 center) =>
        (_targetCameraSize, _targetCameraPos) = (size, new Vector3(center.X, Transform.Position.Y, center.Y));

    /// <summary>
    /// Starting from the present view keeps the camera still until the first EaseTo.
    /// </summary>
    protected override void OnCreate() =>
        (_targetCameraSize, _targetCameraPos) = (Camera.OrthographicSize, Transform.Position);

    protected override void OnLateUpdate()
    {
        // A frame of 0.02 seconds covers 0.08 of the remaining gap. The clamp stops frames longer
        // than 0.25 seconds from overshooting.
        var share = Maths.Clamp01(EaseRate * Time.Delta);
        if (AdjustingCamera)
            AdjustCameraSize(share);
        if (AdjustingCameraPos)
            AdjustCameraPos(share);
    }

    private void AdjustCameraSize(float share) =>
        Camera.OrthographicSize = float.Lerp(Camera.OrthographicSize, _targetCameraSize, share);

    private void AdjustCameraPos(float share) =>
        Transform.Position = Vector3.Lerp(Transform.Position, _targetCameraPos, share);
}
