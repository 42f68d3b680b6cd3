namespace Pipfall.Game.Classic;

/// <summary>The art of one tile theme. The faces are indexed by their pips.</summary>
public sealed record TileSkin(
    Sprite TableBody,
    Color Side,
    Sprite HandBody,
    Sprite HandBack,
    IReadOnlyList<Sprite> Faces
)
{
    /// <summary>How opaque the pips of a hand tile stay while it cannot be played.</summary>
    public required float DimmedPips { get; init; }
}
