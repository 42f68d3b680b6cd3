namespace Pipfall.Game.Look;

public static partial class Ui
{
    public const float PopupWidth = 540;

    /// <summary>The width that a popup's padding leaves for its content.</summary>
    public const float PopupContentWidth = PopupWidth - 2 * PopupPadding;

    private const float PopupPadding = 32;

    /// <summary>A card over a dimmed screen: a teal header with the title and a close button, then a column.</summary>
    public static PopupFrame Popup(string name, UiText title, params ReadOnlySpan<IUiElement> body)
    {
        var heading = Text(title, TextStyle.Title, Palette.Ivory).Named("Title").Size(PopupWidth - 160, 68);
        var close = IconButton("Close", Icons.Close, Palette.Ivory).At(Anchor.TopRight, -14, -16);
        var header = Column(8, heading, close).Named("Header").Pad(Insets.Symmetric(PopupPadding, 14));
        var content = Column(20, body).Named("Body").Pad(new Insets(PopupPadding, 28, PopupPadding, PopupPadding));
        header.On(Palette.Teal, new Corners(PanelRadius, 0));
        content.On(Palette.Ivory, new Corners(0, PanelRadius));

        // The halves overlap, or the backdrop would show through the seam at some window sizes.
        var card = Column(-1, header, content).Named("Card").Width(PopupWidth).Add(new CanvasGroup());
        var dimmer = Box(Color.Clear).Named("Backdrop").Fill();
        var frame = new PopupFrame(dimmer, card)
        {
            Backdrop = dimmer.Add(new Button()),
            Close = close,
            Title = heading,
            Header = header,
            Body = content,
        };
        return Node(name, dimmer, card).Fill().Add(frame);
    }
}

/// <summary>The parts of a popup, which it brings in with a pop each time that it is shown.</summary>
public sealed class PopupFrame(Box dimmer, CanvasGroup card) : UiComponent
{
    private const float PopSeconds = 0.26f;
    private const float StartScale = 0.88f;

    private readonly CanvasGroup _backdropInput = dimmer.Add(new CanvasGroup());
    private float _progress;
    private bool _guardsCard;

    public required Button Backdrop { get; init; }
    public required Button Close { get; init; }
    public required Label Title { get; init; }
    public required ColumnLayout Header { get; init; }
    public required ColumnLayout Body { get; init; }

    /// <summary>Lighter for a popup that refers to what lies behind it.</summary>
    public Color Scrim { get; set; } = Palette.Scrim;

    public RectTransform Card => card.RectTransform;

    /// <summary>Binds both the close button and the backdrop.</summary>
    public PopupFrame OnClose(Action close)
    {
        Close.OnClick(close);
        Backdrop.OnClick(close);
        return this;
    }

    public PopupFrame WithoutClose()
    {
        Close.Hidden();
        return this;
    }

    /// <summary>Keeps clicks off the card until it is in, where a costly button comes up under the pointer.</summary>
    public PopupFrame Guarded()
    {
        _guardsCard = true;
        return this;
    }

    /// <summary>Adds to the teal header, below the title.</summary>
    public PopupFrame WithHeader(params ReadOnlySpan<IUiElement> children)
    {
        Header.Holding(children).Pad(Header.Padding with { Bottom = 24 });
        return this;
    }

    protected override void OnEnable() => Show(0);

    protected override void OnUpdate()
    {
        if (_progress < 1)
            Show(Math.Min(1, _progress + Time.UnscaledDelta / PopSeconds));
    }

    private void Show(float progress)
    {
        _progress = progress;
        // The second half of a double click must not close what the first half opened.
        _backdropInput.Interactable = progress >= 1;
        card.Interactable = progress >= 1 || !_guardsCard;
        dimmer.Color = Scrim.WithAlpha(Scrim.A * Ease.OutQuad.Apply(progress));
        card.Alpha = progress * 3;
        Card.LocalScale = new Vector3(float.Lerp(StartScale, 1, Ease.OutBack.Apply(progress)));
    }
}
