namespace Pipfall.Game.Classic;

/// <summary>A tile on the table.</summary>
public sealed class TableTile : Component
{
    private const float Thickness = 0.16f;
    private const float ShadowDrop = 0.26f;

    /// <summary>How much larger a tile looks at the start of its fall.</summary>
    private const float Nearness = 0.2f;

    /// <summary>How opaque a tile and its shadow are at the start of its fall.</summary>
    private const float Faintness = 0.35f;

    private Vector3 _place;
    private Vector3 _placeAngles;

    /// <summary>Set until it has landed.</summary>
    private float? _height;

    public required SpriteRenderer dominoSprite { get; init; }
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
        (dominoSprite.Sprite, Side.Color) = (skin.TableBody, skin.Side);
        foreach (var (face, pips) in Faces.Zip(domino.values))
            face.Sprite = skin.FaceSprites[pips];
    }

    /// <summary>A tile with a higher layer is drawn over one with a lower.</summary>
    public void SetLayer(int layer)
    {
        dominoSprite.SortingOrder = 2 * layer;
        foreach (var marking in Faces.Append(Line))
            marking.SortingOrder = 2 * layer + 1;
    }

    /// <summary>The outline is there for black tiles, on which a tint does not show.</summary>
    public void Highlight(Color tint, float outline)
    {
        dominoSprite.Color = tint;
        Outline.Enabled = outline > 0;
        Outline.Color = Color.White.WithAlpha(outline);
    }

    /// <summary>Its next move is a fall. Seen from above, height shows as distance up the screen from its shadow.</summary>
    public void HoldOver(Vector3 point, float height)
    {
        _height = height;
        LocalPosition_Last_DM = point + height * Vector3.UnitZ;
        LocalEulerAngles_Last_DM = new Vector3(0, 90, 0);
    }

    /// <summary>Sets where its next move ends.</summary>
    public void PlaceDominoInItsCoordinates(DominoCore domino)
    {
        var heading = (domino.top_pos - domino.bottom_pos) switch
        {
            { X: > 0 } => 0,
            { X: < 0 } => 180,
            { Y: > 0 } => -90,
            _ => 90,
        };
        (_place, _placeAngles) = (domino.bottom_pos.OnTable, new Vector3(0, heading, 0));
    }

    /// <summary>Shows it part of the way to its place; at 1 it has arrived.</summary>
    public void MoveDominoToNewPlace(float t)
    {
        Transform.LocalPosition = Vector3.Lerp(LocalPosition_Last_DM, _place, t);
        Transform.LocalEulerAngles = Vector3.Lerp(LocalEulerAngles_Last_DM, _placeAngles, t);
        if (_height is not null)
            ShowFall(t);

        // However it is turned, its thickness and its shadow show towards the bottom of the screen.
        var middle = dominoSprite.Transform.Position;
        Side.Transform.Position = middle - Thickness * Vector3.UnitZ;
        Shadow.Transform.Position = middle - (ShadowDrop + (_height ?? 0) * (1 - t)) * Vector3.UnitZ;
        if (t >= 1)
            (LocalPosition_Last_DM, LocalEulerAngles_Last_DM, _height) = (_place, _placeAngles, null);
    }

    private void ShowFall(float t)
    {
        Transform.LocalScale = new Vector3(1 + Nearness * (1 - t));
        foreach (var part in (SpriteRenderer[])[Side, dominoSprite, Line, .. Faces])
            part.Color = part.Color.WithAlpha(Maths.Clamp01(Faintness + 3 * t));
        Shadow.Color = Color.White.WithAlpha(float.Lerp(Faintness, 1, t));
    }
}
