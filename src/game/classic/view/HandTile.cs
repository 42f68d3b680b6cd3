namespace Pipfall.Game.Classic;

/// <summary>Marks a tile image that the user can touch.</summary>
public sealed class UIManager : Component
{
    public required int ID_DM { get; init; }
    public required Image dominoImg { get; init; }

    /// <summary>Its anchored position in the hand when it was taken up.</summary>
    public Vector2 initPosition { get; set; }
}

/// <summary>The pips of one half of a hand tile.</summary>
public sealed class HandFace : UiComponent
{
    /// <summary>The hollows under the paint, by which a dimmed tile can still be read.</summary>
    public required Image Pits { get; init; }
    public required Image Paint { get; init; }
}

/// <summary>The image of a tile in a hand or in the boneyard. It shows its back until it is turned up.</summary>
public sealed class HandTile : UiComponent
{
    private const float FaceShare = 0.93f;
    private const float FirstFaceShare = 0.47f;
    private const float UnplayableAlpha = 0.5f;
    private const float DuskShare = 0.65f;
    private const float TurnSeconds = 0.25f;

    private static readonly Vector3 EdgeOn = new(1, 0.1f, 1);
    private static readonly Color Dusk = Color.Hex(0x44423C);

    private HandFace[] _faces = [];
    private Image? _line;

    public required Image Body { get; init; }

    /// <summary>Under the body: it casts the shadow, and darkens a body that is faded.</summary>
    public required Image Core { get; init; }

    public bool IsFaceUp => _line is not null;

    /// <summary>The short side.</summary>
    public float Side
    {
        get => RectTransform.Height;
        set => RectTransform.SizeDelta = new Vector2(2 * value, value);
    }

    /// <summary>Gives it two faces and a line that suit its present size; they show once it is dressed.</summary>
    public void TurnUp(Template<HandFace> face, Template<Image> line)
    {
        if (IsFaceUp)
            return;
        var size = new Vector2(FaceShare * Side);
        _faces = [AddPart(face, size, FirstFaceShare * Side), AddPart(face, size, (FirstFaceShare - FaceShare) * Side)];
        _line = AddPart(line, new Vector2(2 / TableMetrics.WidthDominoBottomPlayerUI, 0.8f) * Side, 0);
        Transform.ScaleTo(Vector3.One, TurnSeconds).From(EdgeOn).WithEase(Ease.OutCubic);
    }

    public void Dress(DominoCore domino, TileSkin skin)
    {
        Core.Color = Color.Lerp(skin.Side, Dusk, DuskShare);
        Body.Sprite = IsFaceUp ? skin.HandBody : skin.HandBack;
        foreach (var (face, pips) in _faces.Zip(domino.values))
        {
            face.Pits.Sprite = face.Paint.Sprite = skin.FaceSprites[pips];
            face.Pits.Color = skin.Pits;
        }
    }

    public void SetPlayable(bool playable, Color lineColor)
    {
        Body.Color = Body.Color.WithAlpha(playable ? 1 : UnplayableAlpha);
        foreach (var face in _faces)
            face.Paint.Color = Body.Color;
        _line?.Color = lineColor;
    }

    private T AddPart<T>(Template<T> template, Vector2 size, float x)
        where T : UiComponent
    {
        var part = template.Instantiate(Transform);
        (part.RectTransform.SizeDelta, part.RectTransform.AnchoredPosition) = (size, new Vector2(x, 0));
        return part;
    }
}
