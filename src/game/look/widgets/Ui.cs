namespace Pipfall.Game.Look;

/// <summary>
/// The words that screens are written in. Each makes a new object that is in no scene yet; <see cref="Placing"/> and
/// <see cref="Styling"/> have the words that adjust one. Sizes are canvas units: the screen is 600 by 1067.
/// </summary>
/// <example><code>
/// var popup = Ui.Popup("ExitPopup", Ui.Key("exit_title"),
///     Ui.Text(Ui.Key("exit_question")).Out(out var question),
///     Ui.Row(16,
///         Ui.SecondaryButton("Stay", Ui.Key("no")).Out(out var stay),
///         Ui.PrimaryButton("Leave", Ui.Key("yes")).OnClick(Application.Quit)));
/// var view = popup.Add(new ExitView { Question = question });
/// stay.OnClick(view.Close);
/// </code></example>
public static partial class Ui
{
    public const float ButtonRadius = 22;
    public const float PanelRadius = 32;

    /// <summary>The smallest side of anything that can be clicked.</summary>
    public const float TargetSize = 64;

    private static readonly Shadow SoftShadow = new(Color.Black.WithAlpha(0.3f), Blur: 8, Drop: 4);

    public static Canvas Canvas(string name, int sortingOrder, params ReadOnlySpan<IUiElement> children) =>
        Platform.Canvas.Create(name, sortingOrder).Holding(children);

    /// <summary>A rectangle that draws nothing, and has no size until it is given one.</summary>
    public static RectTransform Node(string name, params ReadOnlySpan<IUiElement> children) =>
        RectTransform.Create(name).Holding(children);

    /// <summary>A rectangle that fills its parent, and can be faded or switched off as a whole.</summary>
    public static CanvasGroup Layer(string name, params ReadOnlySpan<IUiElement> children) =>
        Node(name, children).Fill().Add(new CanvasGroup());

    /// <summary>Children from the top down. It is as tall as they need, unless it is given a height.</summary>
    public static ColumnLayout Column(float spacing, params ReadOnlySpan<IUiElement> children) =>
        Node("Column", children).Add(new ColumnLayout { Spacing = spacing });

    /// <summary>Children from left to right. Buttons, and whatever is told to grow, share the spare width.</summary>
    public static RowLayout Row(float spacing, params ReadOnlySpan<IUiElement> children) =>
        Node("Row", children).Add(new RowLayout { Spacing = spacing });

    public static GridLayout Grid(int columns, Vector2 cell, float spacing, params ReadOnlySpan<IUiElement> children) =>
        Node("Grid", children)
            .Add(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cell,
                    Spacing = spacing,
                }
            );

    public static RectTransform Gap(float size) => Node("Gap").Size(size);

    /// <summary>A text that follows the player's language, for wherever a literal one is taken.</summary>
    public static UiText Key(string key) => new(key, IsKey: true);

    /// <summary>Centred, in body size and ink unless told otherwise. It wraps, and shrinks where its height is set.</summary>
    public static Label Text(UiText text, TextStyle? style = null, Color? color = null)
    {
        style ??= TextStyle.Body;
        var label = new Label
        {
            FontSize = style.Size,
            MinFontSize = style.SmallestSize,
            Bold = style.Bold,
            LetterSpacing = style.LetterSpacing,
            Color = color ?? Palette.Ink,
        };
        text.WriteTo(Node("Text").Add(label));
        return label;
    }

    public static Box Box(Color color, Corners radius = default) =>
        Node("Box").Add(new Box { Color = color, Radius = radius });

    public static Box Circle(Color color, float diameter) => Box(color, Corners.Round).Size(diameter);

    public static Box Divider() => Box(Palette.Sand).Named("Divider").Height(2);

    /// <summary>The sprite at its own proportions, as large as fits. It lets the pointer through.</summary>
    public static Image Image(Sprite? sprite, float width, float height) =>
        Node("Image").Size(width, height).Add(new Image { Sprite = sprite });

    /// <summary>One of the white <see cref="Icons"/>, in ivory unless told otherwise.</summary>
    public static Image Icon(Sprite? icon, float size = 36, Color? color = null) =>
        Image(icon, size, size).Named("Icon").Tint(color ?? Palette.Ivory);

    /// <summary>An ivory card around a column.</summary>
    public static ColumnLayout Panel(params ReadOnlySpan<IUiElement> children) =>
        Column(16, children).Named("Panel").Pad(28).On(Palette.Ivory, PanelRadius, SoftShadow);

    /// <summary>A dark, round-ended strip that hugs a row, for a status or a count.</summary>
    public static RowLayout Pill(params ReadOnlySpan<IUiElement> children) =>
        Row(12, children)
            .Named("Pill")
            .Pad(Insets.Symmetric(26, 10))
            .Hug()
            .MaxWidth(540)
            .On(Palette.DeepTeal.WithAlpha(0.9f), Corners.Round);

    /// <summary>A column that scrolls inside whatever size this is given.</summary>
    public static ScrollView Scroll(ColumnLayout column)
    {
        var content = column.RectTransform;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        var thumb = Box(Palette.Slate.WithAlpha(0.5f), Corners.Round).Named("Thumb").At(Anchor.TopRight);
        var view = Node("Scroll", content, thumb).With(new Mask()).Add(new ScrollView { Content = content });
        thumb.RaycastTarget = false;
        thumb.Add(new ScrollThumb { View = view });
        return view;
    }

    /// <summary>Pages that are swiped sideways, each filling whatever size this is given.</summary>
    public static PagedView Pages(params ReadOnlySpan<IUiElement> pages)
    {
        var content = Node("Content", pages).Fill();
        return Node("Pages", content).With(new Mask()).Add(new PagedView { Content = content });
    }
}
