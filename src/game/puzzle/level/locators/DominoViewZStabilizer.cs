namespace Pipfall.Game.Puzzle;

/// <summary>Keeps its object upright, however the objects above it spin.</summary>
public sealed class DominoViewZStabilizer : Component
{
    protected override void OnLateUpdate() => Transform.EulerAngles = Transform.EulerAngles with { Z = 0 };
}
