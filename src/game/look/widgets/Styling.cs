using Pipfall.Game.Localization;

namespace Pipfall.Game.Look;

/// <summary>Words that change how an element looks and what it does. Each returns the element, so that they chain.</summary>
public static class Styling
{
    public static T Tint<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Puts a box behind the children of a row, column or node.</summary>
    public static T On<T>(this T element, Color color, Corners radius = default, Shadow? shadow = null)
        where T : IUiElement =>
        element.With(
            new Box
            {
                Color = color,
                Radius = radius,
                Shadow = shadow,
            }
        );

    public static Box Outlined(this Box box, Color color, float width)
    {
        box.Border = new Border(color, width);
        return box;
    }

    public static Label Align(this Label label, TextAlignment across, VerticalAlignment down = VerticalAlignment.Middle)
    {
        (label.Alignment, label.VerticalAlignment) = (across, down);
        return label;
    }

    /// <summary>Aligns to the side that the player's language starts from.</summary>
    public static Label Leading(this Label label) => label.Align(TextAlignment.Left).With(new FlipTextAlignmentOnRtl());

    /// <summary>Runs from the right when the player's language does.</summary>
    public static RowLayout Mirrored(this RowLayout row) => row.With(new ReverseLayoutOnRtl());

    /// <summary>Points the other way when the player's language runs from the right.</summary>
    public static Image Mirrored(this Image image) => image.With(new FlipScaleOnRtl());

    /// <summary>Shrinks instead of wrapping.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wraps = false;
        return label;
    }

    public static Button OnClick(this Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }

    public static Toggle OnToggle(this Toggle toggle, Action<bool> action)
    {
        toggle.Toggled += action;
        return toggle;
    }

    /// <summary>The first label of a button or another widget, for code that writes its text.</summary>
    public static Label Caption(this IUiElement widget) =>
        widget.GetInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"{widget.SceneObject} has no label.");
}
