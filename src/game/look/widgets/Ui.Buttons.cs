namespace Pipfall.Game.Look;

/// <summary>The colours of a raised button: its top, its side, and what is written on it.</summary>
public sealed record ButtonSkin(Color Face, Color Edge, Color Ink)
{
    public static ButtonSkin Coral { get; } = new(Palette.Coral, Palette.CoralEdge, Color.White);
    public static ButtonSkin Teal { get; } = new(Palette.Teal, Palette.DeepTeal, Palette.Ivory);
    public static ButtonSkin Ivory { get; } = new(Palette.Ivory, Palette.IvoryEdge, Palette.Ink);
    public static ButtonSkin Sand { get; } = new(Palette.Sand, Palette.IvoryEdge, Palette.Ink);
    public static ButtonSkin Gold { get; } = new(Palette.Gold, Palette.GoldEdge, Palette.Ink);

    /// <summary>Recolours a text button that was made in another skin.</summary>
    public void ApplyTo(Button button)
    {
        button.Transform.Find("Face")?.Get<Box>()?.Color = Face;
        button.Transform.Find("Edge")?.Get<Box>()?.Color = Edge;
        button.Caption().Color = Ink;
    }
}

public static partial class Ui
{
    private const float ButtonHeight = 84;
    private const float ButtonThickness = 6;
    private const float RowHeight = 72;

    /// <summary>The one main action of a screen.</summary>
    public static Button PrimaryButton(string name, UiText text, Sprite? icon = null) =>
        TextButton(name, ButtonSkin.Coral, text, icon);

    public static Button SecondaryButton(string name, UiText text, Sprite? icon = null) =>
        TextButton(name, ButtonSkin.Teal, text, icon);

    public static Button TextButton(string name, ButtonSkin skin, UiText text, Sprite? icon = null)
    {
        var caption = Text(text, TextStyle.Button, skin.Ink);
        var row = icon is null ? Row(0, caption) : Row(14, Icon(icon, 34, skin.Ink), caption);
        return RaisedButton(name, skin, row.Pad(Insets.Symmetric(18, 12)).Fill());
    }

    /// <summary>A thick button with anything on its face. It takes a column's width, or a share of a row's.</summary>
    public static Button RaisedButton(string name, ButtonSkin skin, params ReadOnlySpan<IUiElement> content)
    {
        var edge = Box(skin.Edge, ButtonRadius).Named("Edge").Fill(new Insets(Top: ButtonThickness));
        var face = Box(skin.Face, ButtonRadius).Named("Face").Holding(Layer("Content", content).Out(out var faded));
        edge.Shadow = SoftShadow;
        face.Fill(new Insets(Bottom: ButtonThickness));
        var button = Node(name, edge, face).Height(ButtonHeight).Grow().Add(new Button());
        button.RectTransform.NaturalSize = new Vector2(320, ButtonHeight);
        return button.With(
            new ButtonFeel(button, face)
            {
                Edge = edge,
                Travel = ButtonThickness - 1,
                Content = faded,
            }
        );
    }

    /// <summary>An icon on a dark disc, for the corners of a screen.</summary>
    public static Button IconButton(string name, Sprite icon) => RoundButton(name, Palette.Shade, Icon(icon));

    /// <summary>An icon alone, which shows its disc only under the pointer.</summary>
    public static Button IconButton(string name, Sprite icon, Color color) =>
        RoundButton(name, Color.Clear, Icon(icon, 36, color));

    /// <summary>A text alone, for the quiet way out of a popup.</summary>
    public static Button LinkButton(string name, UiText text, Color? color = null)
    {
        var caption = Text(text, TextStyle.Strong, color ?? Palette.Teal).Fill(Insets.Symmetric(12, 4));
        var button = FlatButton(name, Color.Clear, ButtonRadius, caption).Height(TargetSize).Grow();
        button.RectTransform.NaturalSize = new Vector2(320, TargetSize);
        return button;
    }

    /// <summary>A box with anything on it that answers hover and press, for cells and choices. It needs a size.</summary>
    public static Button FlatButton(string name, Color color, Corners radius, params ReadOnlySpan<IUiElement> content)
    {
        var face = Box(color, radius).Named(name).Holding(content);
        var button = face.Add(new Button());
        return button.With(new ButtonFeel(button, face));
    }

    /// <summary>An icon over a caption, for a menu's row of choices.</summary>
    public static Button TileButton(string name, Sprite? icon, out Image image, UiText? text = null)
    {
        image = Icon(icon, 52, Palette.Teal).At(Anchor.Top, 0, -22);
        var caption = Text(text ?? "", new TextStyle(22, Bold: true)).Fill(new Insets(6, 80, 6, 8));
        return FlatButton(name, Palette.Sand, ButtonRadius, image, caption).Size(148, 136);
    }

    /// <summary>A line of a menu on ivory that leads somewhere: icon, text and an arrow.</summary>
    public static Button MenuRow(string name, Sprite? icon, UiText text)
    {
        var arrow = Icon(Icons.Forward, 26, Palette.Slate);
        var row = SettingRow(icon, text, text.IsKey ? arrow.Mirrored() : arrow);
        return FlatButton(name, Color.Clear, ButtonRadius, row.Fill()).Height(RowHeight);
    }

    /// <summary>A line of a menu on ivory: icon, text, and a control at the far end.</summary>
    public static RowLayout SettingRow(Sprite? icon, UiText text, IUiElement control)
    {
        var caption = Text(text, TextStyle.Strong).Align(TextAlignment.Left).Grow();
        var row = icon is null ? Row(18, caption, control) : Row(18, Icon(icon, 36, Palette.Teal), caption, control);
        if (text.IsKey)
        {
            caption.Leading();
            row.Mirrored();
        }
        return row.Pad(Insets.Symmetric(14, 4)).Height(RowHeight);
    }

    private static Button RoundButton(string name, Color color, Image icon)
    {
        var face = Circle(color, TargetSize).Named(name).Holding(Layer("Content", icon).Out(out var faded));
        var button = face.Add(new Button());
        return button.With(new ButtonFeel(button, face) { Content = faded });
    }
}
