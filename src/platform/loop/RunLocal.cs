namespace Pipfall.Platform;

/// <summary>
/// Static state that belongs to one run of the game: made on first use, and made anew when the game is started again
/// in the same process. A disposable value is disposed with its run.
/// </summary>
public sealed class RunLocal<T>(Func<T> create)
    where T : class
{
    private static readonly RunLocals OutsideAnyRun = new();

    public T Value => (Engine.Owning?.Locals ?? OutsideAnyRun).Get(this, create);
}

internal sealed class RunLocals : IDisposable
{
    private readonly OrderedDictionary<object, object> _values = [];

    public T Get<T>(object key, Func<T> create)
        where T : class
    {
        lock (_values)
        {
            if (!_values.TryGetValue(key, out var value))
                _values[key] = value = create();
            return (T)value;
        }
    }

    public void Dispose()
    {
        IDisposable[] owned;
        lock (_values)
            owned = [.. _values.Values.OfType<IDisposable>().Reverse()];
        foreach (var value in owned)
            EngineConsole.Guard(value.Dispose);
    }
}
