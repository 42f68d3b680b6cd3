namespace Pipfall.Game.Classic;

/// <summary>A tile on the table.</summary>
public sealed class TableTile : Component
{
    private const float Thickness = 0.16f;
    private const float ShadowDrop = 0.26f;

    public required SpriteRenderer DominoSprite { get; init; }
    public required IReadOnlyList<SpriteRenderer> Faces { get; init; }
    public required SpriteRenderer Line { get; init; }
    public required SpriteRenderer Outline { get; init; }
    public required SpriteRenderer Side { get; init; }
    public required SpriteRenderer Shadow { get; init; }

    /// <summary>Where its next move starts.</summary>
    public Vector3 LocalPosition_Last_DM { get; set; }

    /// <summary>Not wrapped, unlike the transform's.</summary>
    public Vector3 LocalEulerAngles_Last_DM { get; set; }

    public void Dress(DominoCore domino, TileSkin skin)
    {
        (DominoSprite.Sprite, Side.Color) = (skin.TableBody, skin.Side);
        foreach (var (face, pips) in Faces.Zip(domino.Values))
            face.Sprite = skin.Faces[pips];
    }

    /// <summary>A tile with a higher layer is drawn over one with a lower.</summary>
    public void SetLayer(int layer)
    {
        DominoSprite.SortingOrder = 2 * layer;
        foreach (var marking in Faces.Append(Line))
            marking.SortingOrder = 2 * layer + 1;
    }

    /// <summary>The outline is there for black tiles, on which a tint does not show.</summary>
    public void Highlight(Color tint, float outline)
    {
        DominoSprite.Color = tint;
        Outline.Enabled = outline > 0;
        Outline.Color = Color.White.WithAlpha(outline);
    }

    /// <summary>Shows it part of the way to its place on the grid; at 1 it has arrived.</summary>
    public void MoveDominoToNewPlace(DominoCore place, float t)
    {
        var along = place.TopPos - place.BottomPos;
        var heading = along switch
        {
            { X: > 0 } => 0,
            { X: < 0 } => 180,
            { Y: > 0 } => -90,
            _ => 90,
        };
        var position = Vector3.Lerp(LocalPosition_Last_DM, place.BottomPos.OnTable, t);
        var angles = Vector3.Lerp(LocalEulerAngles_Last_DM, new Vector3(0, heading, 0), t);
        (Transform.LocalPosition, Transform.LocalEulerAngles) = (position, angles);
        if (t >= 1)
            (LocalPosition_Last_DM, LocalEulerAngles_Last_DM) = (position, angles);

        // However it is turned, its thickness and its shadow show towards the bottom of the screen.
        Side.Transform.Position = DominoSprite.Transform.Position - Thickness * Vector3.UnitZ;
        Shadow.Transform.Position = DominoSprite.Transform.Position - ShadowDrop * Vector3.UnitZ;
    }
}
