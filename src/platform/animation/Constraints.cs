namespace Pipfall.Platform;

/// <summary>Makes its object follow a weighted mean of its siblings, after each frame's updates. All weights start at 0.</summary>
public abstract class Constraint : Component
{
    private readonly Dictionary<int, float> _weights = [];

    /// <summary>Transforms that have the same parent as the constrained one.</summary>
    public required IReadOnlyList<Transform> Sources { get; init; }

    /// <summary>Takes effect at once.</summary>
    public void SetWeight(int index, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Sources.Count);
        _weights[index] = weight;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        // A running mean: each source pulls by its share of the weight so far, so the first one sets the value.
        var total = 0f;
        foreach (var (index, weight) in _weights)
        {
            if (weight > 0)
                PullTowards(Sources[index], weight / (total += weight));
        }
    }

    private protected abstract void PullTowards(Transform source, float share);
}

/// <summary>Follows its sources' position and rotation, as a child would.</summary>
public sealed class ParentConstraint : Constraint
{
    private protected override void PullTowards(Transform source, float share)
    {
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, source.LocalPosition, share);
        Transform.LocalRotation =
            share < 1 ? Quaternion.Slerp(Transform.LocalRotation, source.LocalRotation, share) : source.LocalRotation;
    }
}

/// <summary>Follows its sources' scale.</summary>
public sealed class ScaleConstraint : Constraint
{
    private protected override void PullTowards(Transform source, float share) =>
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, source.LocalScale, share);
}
