namespace Pipfall.Platform;

/// <summary>An orthographic camera that looks along its own z axis and fills the screen. The newest one draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set => SetVisible(ref field, value);
    } = 5;

    public Color Background
    {
        get;
        set => SetVisible(ref field, value);
    } = Color.Black;

    public static Camera? Main => Running.Value is [.., var newest] ? newest : null;

    public float Aspect => (float)Screen.Width / Screen.Height;

    private static RunLocal<List<Camera>> Running { get; } = new(() => []);

    /// <summary>To screen pixels with y up; z becomes the distance in front of the camera.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var pixelsPerUnit = Screen.Height / (2 * OrthographicSize);
            return Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
                * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1)
                * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);
        }
    }

    public Vector2 WorldToScreen(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix).XY();

    /// <summary>From (0, 0) at the bottom left of the screen to (1, 1) at its top right.</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / Screen.Size;

    /// <summary>The point under a pixel, in the camera's own plane.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var local = (pixel - Screen.Size / 2) * (2 * OrthographicSize / Screen.Height);
        return Transform.Position + Vector3.Transform(new Vector3(local, 0), Transform.Rotation);
    }

    public Ray ScreenToRay(Vector2 pixel) =>
        new(ScreenToWorld(pixel), Vector3.Transform(Vector3.UnitZ, Transform.Rotation));

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);
}
