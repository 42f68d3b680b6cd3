namespace Pipfall.Game.Classic;

/// <summary>Marks a tile image that the user can touch.</summary>
public sealed class UIManager : Component
{
    public required int ID_DM { get; init; }
    public required Image DominoImg { get; init; }

    /// <summary>Its anchored position in the hand when it was taken up.</summary>
    public Vector2 InitPosition { get; set; }
}

/// <summary>The image of a tile in a hand or in the boneyard. It shows its back until it is turned up.</summary>
public sealed class HandTile : UiComponent
{
    private const float FaceShare = 0.93f;
    private const float FirstFaceShare = 0.47f;
    private const float UnplayableAlpha = 0.5f;
    private const float DuskShare = 0.65f;

    private static readonly Color Dusk = Color.Hex(0x44423C);

    private Image[] _faces = [];
    private Image? _line;
    private TileSkin? _skin;
    private bool _isDimmed;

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
    public void TurnUp(Template<Image> face, Template<Image> line)
    {
        if (IsFaceUp)
            return;
        var size = new Vector2(FaceShare * Side);
        _faces = [AddPart(face, size, FirstFaceShare * Side), AddPart(face, size, (FirstFaceShare - FaceShare) * Side)];
        _line = AddPart(line, new Vector2(2 / TableMetrics.WidthDominoBottomPlayerUI, 0.8f) * Side, 0);
    }

    public void Dress(DominoCore domino, TileSkin skin)
    {
        _skin = skin;
        Core.Color = Color.Lerp(skin.Side, Dusk, DuskShare);
        Body.Sprite = IsFaceUp ? skin.HandBody : skin.HandBack;
        foreach (var (face, pips) in _faces.Zip(domino.Values))
            face.Sprite = skin.Faces[pips];
        Shade();
    }

    public void SetPlayable(bool playable, Color lineColor)
    {
        _isDimmed = !playable;
        _line?.Color = lineColor;
        Shade();
    }

    private void Shade()
    {
        Body.Color = Body.Color.WithAlpha(_isDimmed ? UnplayableAlpha : 1);
        foreach (var face in _faces)
            face.Color = Body.Color.WithAlpha(_isDimmed ? _skin?.DimmedPips ?? UnplayableAlpha : 1);
    }

    private Image AddPart(Template<Image> template, Vector2 size, float x)
    {
        var part = template.Instantiate(Transform);
        (part.RectTransform.SizeDelta, part.RectTransform.AnchoredPosition) = (size, new Vector2(x, 0));
        return part;
    }
}
