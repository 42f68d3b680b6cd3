/*
 * Binds one property of an options object to a line of the debug panel through reflection. `Bind`
 * must be called once, before use: it stores the owner and property, subscribes to changes, lets
 * the subclass wire its widgets, then shows the current value. Edits go to the property through
 * `UpdateValue`, and the display follows when the owner raises `PropertyChanged`. Subclasses say
 * which types they take and how a value looks.
 */
using System.ComponentModel;
using System.Reflection;

namespace Pipfall.Game.App;

/// <summary>A line of the debug panel that shows one property, follows its changes and edits it.</summary>
public abstract class DataBoundControl : UiComponent
{
    private DebugOptions _owner = null!;

    public required Label Title { get; init; }

    protected PropertyInfo Property { get; private set; } = null!;
    /// <summary>
    /// Looks for a public setter only, so a property with a private one counts as read-only.
    /// </summary>
    protected bool IsReadOnly => Property.GetSetMethod() is null;

    public abstract bool CanBind(Type type, bool isReadOnly);

    public void Bind(DebugOption option)
    {
        (_owner, Property) = (option.Owner, (PropertyInfo)option.Member);
        _owner.PropertyChanged += OnPropertyChanged;
        // Comes after the owner and property are stored, because overrides read `IsReadOnly`,
        // which needs `Property`.
        OnBind(option.Label, Property.PropertyType);
        OnValueUpdated(Property.GetValue(_owner));
    }

    protected virtual void OnBind(string propertyName, Type type) => Title.Text = propertyName;

    protected abstract void OnValueUpdated(object? newValue);

    protected void UpdateValue(object value) => Property.SetValue(_owner, value);

    /// <summary>
    /// The options object can outlive the page, which is rebuilt on a tab change; without this it
    /// would go on notifying destroyed controls.
    /// </summary>
    protected override void OnDestroy() => _owner.PropertyChanged -= OnPropertyChanged;

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName == Property.Name)
            OnValueUpdated(Property.GetValue(_owner));
    }
}

/// <summary>A switch.</summary>
public sealed class BoolControl(Toggle toggle) : DataBoundControl
{
    public override bool CanBind(Type type, bool isReadOnly) => type == typeof(bool);

    protected override void OnBind(string propertyName, Type type)
    {
        base.OnBind(propertyName, type);
        toggle.Interactable = !IsReadOnly;
        toggle.Toggled += isOn => UpdateValue(isOn);
    }

    protected override void OnValueUpdated(object? newValue) => toggle.IsOn = newValue is true;
}

/// <summary>A text. The game takes no typing, so a new one comes from the clipboard.</summary>
public sealed class TextControl(Label value, Button paste) : DataBoundControl
{
    public override bool CanBind(Type type, bool isReadOnly) => type == typeof(string);

    protected override void OnBind(string propertyName, Type type)
    {
        base.OnBind(propertyName, type);
        paste.SceneObject.Active = !IsReadOnly;
        // Keeps only the first line of the clipboard, trimmed: "abc" followed by a line break and
        // "def" gives "abc".
        paste.Clicked += () => UpdateValue(Application.Clipboard.Split('\n')[0].Trim());
    }

    protected override void OnValueUpdated(object? newValue) => value.Text = newValue as string ?? "";
}
