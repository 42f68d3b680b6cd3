namespace Pipfall.Game.Puzzle;

/// <summary>How a tile looks at one moment. Angles are Euler angles in degrees.</summary>
public sealed class TileViewState
{
    private Vector3 parentRotaion;

    public bool isVisible { get; set; } = true;
    public Color tint { get; set; } = Color.White;

    /// <summary>From the locator; without one, the world position itself.</summary>
    public Vector3 positionOffset { get; set; }

    /// <summary>The turn that the locator gives the tile, kept within half a turn of zero.</summary>
    public Vector3 ParentRotation
    {
        get => parentRotaion;
        set => parentRotaion = value.To180Rotations();
    }

    /// <summary>The body's own turn: y is 0 face up and 180 face down, z is the orientation.</summary>
    public Vector3 viewRotation { get; set; }
    public Vector3 scale { get; set; } = Vector3.One;
    public Transform? parentLocator { get; set; }
    public float shadowOffset { get; set; } = MagicNumbers.TILE_SHADOW_DEFAULT_OFFSET;
    public float shadowOpacity { get; set; } = MagicNumbers.TILE_SHADOW_DEFAULT_OPACITY;
    public float shadowScale { get; set; } = MagicNumbers.TILE_SHADOW_DEFAULT_SCALE;

    /// <summary>Read afresh each time, so that a clip follows a locator that moves.</summary>
    public Vector3 WorldPosition => TileViewStateExtension.CalculateNewPosition(positionOffset, parentLocator);

    public TileViewState GetCopy() => (TileViewState)MemberwiseClone();
}

/// <summary>Turns the parts of a visual state into placements.</summary>
public static class TileViewStateExtension
{
    public static Vector3 CalculateNewPosition(Vector3 offset, Transform? parentLocator) =>
        parentLocator.Exists() ? parentLocator.Position + offset : offset;

    /// <summary>Spins about z first, so that a flip about y looks the same in every orientation.</summary>
    public static void ApplyViewRotation(Transform tileGroupRotation, Vector3 viewRotation)
    {
        var radians = Vector3.DegreesToRadians(viewRotation);
        tileGroupRotation.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians.Y)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians.Z);
    }
}
