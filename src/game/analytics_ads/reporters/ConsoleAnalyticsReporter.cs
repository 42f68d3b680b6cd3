/*
 * Formats identifications and events as single console lines through one shared, locked
 * StringBuilder. Failures while formatting go to the console as exceptions and do not reach the
 * caller.
 */
using System.Globalization;
using System.Text;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Writes each identification and event to the console, one line each.</summary>
public sealed class ConsoleAnalyticsReporter : IAnalyticsReporter
{
    private readonly StringBuilder _stringBuilder = new();

    public void Identify(string id, IReadOnlyDictionary<string, object?> userProperties) =>
        WriteLine($"Identify id={id} (User={{", "})", userProperties);

    public void Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties,
        IReadOnlyDictionary<string, object?>? superProperties
    ) => WriteLine($"Event `{eventName}` {{", "}", eventProperties, superProperties);

    /// <summary>
    /// Nothing is held back, since each line is written as soon as it is reported.
    /// </summary>
    public void Flush() { }

    private void WriteLine(string start, string end, params IReadOnlyDictionary<string, object?>?[] maps)
    {
        // The builder is reused between calls, so two threads without the lock would mix their
        // text.
        lock (_stringBuilder)
        {
            try
            {
                // OfType drops null maps. Event win with a=1 and no super properties ends in
                // "Event `win` {a=1}".
                var lists = maps.OfType<IReadOnlyDictionary<string, object?>>().Select(Describe);
                _stringBuilder.Clear().Append("[ConsoleAnalyticsReporter] ").Append(start).AppendJoin(", ", lists);
                EngineConsole.Log(_stringBuilder.Append(end).ToString());
            }
            catch (Exception exception)
            {
                EngineConsole.Exception(exception);
            }
        }
    }

    /// <summary>
    /// The invariant culture prints 1.5 the same way on every machine; a null value leaves nothing
    /// after the equals sign.
    /// </summary>
    private static string Describe(IReadOnlyDictionary<string, object?> properties) =>
        string.Join(
            ", ",
            properties.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}"))
        );
}
