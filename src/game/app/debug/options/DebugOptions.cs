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
