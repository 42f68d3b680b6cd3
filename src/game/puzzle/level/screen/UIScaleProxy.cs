using System.Runtime.CompilerServices;

namespace Pipfall.Game.Puzzle;

/// <summary>Keeps the ratio by which a display narrower than the design shrinks the UI against the world.</summary>
public sealed class UIScaleProxy : Component
{
    private static readonly RunLocal<StrongBox<float>> AspectOverReference = new(() => new(1));

    public Vector2 ReferenceResolution { get; init; } = Canvas.Size;

    public static float scaleRatio => Maths.Clamp01(AspectOverReference.Value.Value);
    public static float inverseScaleRatio => MathF.Max(1 / AspectOverReference.Value.Value, 1);

    protected override void OnUpdate() =>
        AspectOverReference.Value.Value =
            Screen.Size.X / Screen.Size.Y / (ReferenceResolution.X / ReferenceResolution.Y);
}
