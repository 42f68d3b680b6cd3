namespace Pipfall.Game.Classic;

/// <summary>The art of one tile theme. The faces are indexed by their pips.</summary>
public sealed record TileSkin(
    Sprite TableBody,
    Color Side,
    Sprite HandBody,
    Sprite HandBack,
    IReadOnlyList<Sprite> FaceSprites
)
{
    /// <summary>The colour of a hand tile's <see cref="HandFace.Pits"/>.</summary>
    public required Color Pits { get; init; }
}
