/*
 * Edits a property by moving it one step down or up. `StepperControl` connects the buttons to
 * `Subtract` and `Add`, and its subclasses work out the next value from the last one they were
 * shown. They write it with `UpdateValue`, and the change notification brings it back through
 * `OnValueUpdated`, which refreshes both the label and the value that the next step starts from.
 */
using System.Globalization;
using System.Reflection;
using Pipfall.Game.Daily;

namespace Pipfall.Game.App;

/// <summary>A value between a down and an up button.</summary>
public abstract class StepperControl(Label value, Button downButton, Button upButton) : DataBoundControl
{
    public Label Value => value;

    public abstract void Add();

    public abstract void Subtract();

    protected override void OnBind(string propertyName, Type type)
    {
        base.OnBind(propertyName, type);
        // A read-only property hides both buttons and leaves just the value.
        upButton.SceneObject.Active = downButton.SceneObject.Active = !IsReadOnly;
        upButton.Clicked += Add;
        downButton.Clicked += Subtract;
    }
}

/// <summary>Steps a number through its range.</summary>
public sealed class NumberControl(Label value, Button downButton, Button upButton)
    : StepperControl(value, downButton, upButton)
{
    private double _lastValue;

    public override bool CanBind(Type type, bool isReadOnly) => type == typeof(int) || type == typeof(float);

    public override void Add() => Step(1);

    public override void Subtract() => Step(-1);

    protected override void OnValueUpdated(object? newValue)
    {
        _lastValue = Convert.ToDouble(newValue, CultureInfo.InvariantCulture);
        // Only the label is rounded, to two decimals; the next step uses the full value.
        Value.Text = _lastValue.ToString("0.##", CultureInfo.InvariantCulture);
    }

    private void Step(int direction)
    {
        // Without a range attribute the step is 1 and the limits are those of `int`, for a `float`
        // property too.
        var range = Property.GetCustomAttribute<NumberRangeAttribute>() ?? new(int.MinValue, int.MaxValue);
        // Clamping may shorten a step: with a maximum of 12 and an increment of 5, 10 goes up to
        // 12, and then down to 7.
        var next = Math.Clamp(_lastValue + direction * range.Increment, range.Min, range.Max);
        // Reflection will not set an `int` property from a `double`, so the value is converted to
        // the property's own type first.
        UpdateValue(Convert.ChangeType(next, Property.PropertyType, CultureInfo.InvariantCulture));
    }
}

/// <summary>Steps a month or a day through the calendar.</summary>
public sealed class CalendarMonthControl(Label value, Button downButton, Button upButton)
    : StepperControl(value, downButton, upButton)
{
    /// <summary>
    /// Holds a day or a month, whichever the property has; its runtime type selects the step. While
    /// it is null, the buttons do nothing.
    /// </summary>
    private object? _lastValue;

    public override bool CanBind(Type type, bool isReadOnly) =>
        type == typeof(CalendarMonth) || type == typeof(CalendarDay);

    public override void Add()
    {
        if (_lastValue is CalendarDay day)
            UpdateValue(day.NextDay());
        else if (_lastValue is CalendarMonth month)
            UpdateValue(month.NextMonth());
    }

    public override void Subtract()
    {
        if (_lastValue is CalendarDay day)
            UpdateValue(day.PreviousDay());
        else if (_lastValue is CalendarMonth month)
            UpdateValue(month.PreviousMonth());
    }

    protected override void OnValueUpdated(object? newValue)
    {
        _lastValue = newValue;
        Value.Text = newValue switch
        {
            CalendarDay day => day.ToString(CultureInfo.InvariantCulture),
            CalendarMonth month => month.ToString(CultureInfo.InvariantCulture),
            _ => Value.Text,
        };
    }
}
