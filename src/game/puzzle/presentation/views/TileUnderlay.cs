namespace Pipfall.Game.Puzzle;

/// <summary>Keeps a layer of a tile, its edge or its shadow, straight below the body however the body turns.</summary>
public sealed class TileUnderlay : Component
{
    /// <summary>As a share of the tile's scale.</summary>
    public required float Drop { get; init; }

    protected override void OnLateUpdate()
    {
        if (Transform.Parent is { } body)
            Transform.LocalPosition = Vector3.Transform(new Vector3(0, -Drop, 0), Quaternion.Conjugate(body.Rotation));
    }
}
