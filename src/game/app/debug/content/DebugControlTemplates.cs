/*
 * Turns debug options into the rows and buttons of an option page. `For` splits the options by
 * member kind: a property becomes a bound control, a method becomes a button that invokes it.
 * `Control` picks the control by asking fresh candidates whether they can bind the property's
 * type. The remaining methods build the layouts of those candidates, which share `Line`.
 */
using System.Reflection;
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The controls of the debug panel's option pages.</summary>
public static class DebugControlTemplates
{
    private static readonly TextStyle Small = new(18, Bold: true);
    private static readonly Vector2 ActionSize = new(272, Ui.TargetSize);

    /// <summary>
    /// Factories rather than instances, because a control is bound to one property. The first that
    /// fits wins, so a new control that overlaps another's types must come before it.
    /// </summary>
    private static readonly Template<DataBoundControl>[] Controls =
    [
        Switch,
        Text,
        () => Stepper((title, value, down, up) => new NumberControl(value, down, up) { Title = title }),
        () => Stepper((title, value, down, up) => new CalendarMonthControl(value, down, up) { Title = title }),
    ];

    /// <summary>A line for each property, and the actions two abreast.</summary>
    public static IEnumerable<IUiElement> For(IEnumerable<DebugOption> options)
    {
        var byKind = options.ToLookup(option => option.Member is PropertyInfo);
        return [.. byKind[true].Select(Control), Ui.Grid(2, ActionSize, 8, [.. byKind[false].Select(Action)])];
    }

    private static DataBoundControl Control(DebugOption option)
    {
        var property = (PropertyInfo)option.Member;
        // The sequence is lazy, so factories run only until one fits. An `int` property makes a
        // switch, then a text, then the number control, which accepts it. A type that none accepts
        // makes `First` throw.
        var control = Controls
            .Select(make => make())
            .First(made => made.CanBind(property.PropertyType, !property.CanWrite));
        control.Named(option.Label).Bind(option);
        return control;
    }

    private static Button Action(DebugOption option) => TextButton(option.Label).OnClick(option.Invoke);

    private static BoolControl Switch()
    {
        var toggle = Ui.Switch().Out(out var look).Add(new Toggle());
        // The switch's look needs the toggle, which can only be added once the look exists, so the
        // link is made afterwards.
        look.Toggle = toggle;
        return Line(out var title, toggle).Add(new BoolControl(toggle) { Title = title });
    }

    private static TextControl Text()
    {
        var (value, paste) = (ValueLabel(), TextButton("Paste").Size(2 * Ui.TargetSize, Ui.TargetSize));
        return Line(out var title, value, paste).Add(new TextControl(value, paste) { Title = title });
    }

    /// <summary>
    /// Builds the layout that the number and calendar controls share; `make` decides which control
    /// receives the parts.
    /// </summary>
    private static StepperControl Stepper(Func<Label, Label, Button, Button, StepperControl> make)
    {
        var (value, down, up) = (ValueLabel(), Arrow("Down", Icons.Back), Arrow("Up", Icons.Forward));
        return Line(out var title, down, value, up).Add(make(title, value, down, up));
    }

    /// <summary>
    /// Hands the title back so that the caller can give it to its control. The title grows, which
    /// leaves the parts their own widths.
    /// </summary>
    private static RowLayout Line(out Label title, params ReadOnlySpan<IUiElement> parts)
    {
        title = Ui.Text("", TextStyle.Caption).OneLine().Align(TextAlignment.Left).Grow();
        return Ui.Row(8, [title, .. parts]).Height(Ui.TargetSize);
    }

    private static Label ValueLabel() => Ui.Text("", new TextStyle(20, Bold: true)).Size(170, Ui.TargetSize);

    private static Button Arrow(string name, Sprite icon) =>
        Ui.FlatButton(name, Palette.Sand, Ui.ButtonRadius, Ui.Icon(icon, 26, Palette.Teal)).Size(Ui.TargetSize);

    private static Button TextButton(string text) =>
        Ui.FlatButton(text, Palette.Sand, Ui.ButtonRadius, Ui.Text(text, Small).Fill(Insets.Symmetric(6, 4)));
}
