namespace Pipfall.Game.Puzzle;

/// <summary>Whether a layout is shown as it was drawn (horizontal) or mirrored across its diagonal.</summary>
public enum Orientation
{
    Automatic = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>How layout coordinates map to the screen.</summary>
public interface IDominoViewLayoutConfiguration
{
    bool ForceRotateTiles { get; }
    float YScale { get; }
    float XScale { get; }
    Orientation Orientation { get; }
    float TileScale { get; }
    bool NormalizeTilePositions { get; }
}

/// <inheritdoc cref="IDominoViewLayoutConfiguration"/>
public sealed record DominoViewLayoutConfiguration : IDominoViewLayoutConfiguration
{
    public Orientation Orientation { get; init; }
    public bool ForceRotateTiles { get; init; }
    public float YScale { get; init; } = 1;
    public float XScale { get; init; } = 1;
    public float TileScale { get; init; } = 1;
    public bool NormalizeTilePositions { get; init; } = true;
}

/// <summary>How the stock fans out: the step between tiles in world units, their turn in degrees, and their scale.</summary>
public sealed record DominoStockViewParams(float xOffset, float yRotation, float scale);
