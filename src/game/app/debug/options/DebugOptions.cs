using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Pipfall.Game.App;

/// <summary>A page of the debug panel: each public property and method that has a category becomes a control.</summary>
public abstract class DebugOptions : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    protected void OnPropertyChanged([CallerMemberName] string propertyName = "") =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    protected void SetField<T>(ref T field, T value, [CallerMemberName] string propertyName = "")
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        OnPropertyChanged(propertyName);
    }
}

/// <summary>Places a control within its category; lower comes first, and the default is 0.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class SortAttribute(int order) : Attribute
{
    public int Order => order;
}

/// <summary>The values that a number's control offers.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NumberRangeAttribute(double min, double max, double increment = 1) : Attribute
{
    public double Min => min;
    public double Max => max;
    public double Increment => increment;
}
