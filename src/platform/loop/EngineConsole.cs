namespace Pipfall.Platform;

public enum ConsoleSeverity
{
    Plain,
    Warning,
    Error,
}

/// <summary>One line of the console; a logged exception is an error that carries it.</summary>
public readonly record struct ConsoleLine(ConsoleSeverity Severity, string Text, Exception? Exception = null)
{
    public override string ToString() => Exception?.ToString() ?? Text;
}

/// <summary>The console that all logging ends in. Safe on any thread.</summary>
public static class EngineConsole
{
    /// <summary>Raised on the thread that wrote the line. Listeners are dropped when the run ends.</summary>
    public static event Action<ConsoleLine> Written
    {
        add => Engine.Current.Events.Written += value;
        remove => Engine.CurrentOrNone?.Events.Written -= value;
    }

    public static void Log(string text) => Write(new(ConsoleSeverity.Plain, text));

    public static void Warning(string text) => Write(new(ConsoleSeverity.Warning, text));

    public static void Error(string text) => Write(new(ConsoleSeverity.Error, text));

    public static void Exception(Exception exception) =>
        Write(new(ConsoleSeverity.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Calls every listener, also those after one that throws.</summary>
    internal static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    internal static void Raise<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(value, listener);
    }

    private static void Write(ConsoleLine line)
    {
        if (Engine.Owning is not { } engine)
        {
            Console.Error.WriteLine(line);
            return;
        }
        engine.Host.Write(line);
        engine.Events.Written?.Invoke(line);
    }
}
