using System.Text.Json;

namespace Pipfall.Game.Tests;

/// <summary>An event as the outside analytics service received it.</summary>
public sealed record ReportedEvent(string Name, JsonElement Properties)
{
    /// <summary>A property as text; booleans read "True" and "False".</summary>
    public string this[string property] => Properties.GetProperty(property).ToString();
}

public static class ReportedEventExt
{
    public static string[] Names(this IEnumerable<ReportedEvent> events) => [.. events.Select(sent => sent.Name)];
}

public partial class GameHost
{
    /// <summary>Every analytics event of that name in the outbox, over all launches.</summary>
    public List<ReportedEvent> Reported(string name) => Reported().FindAll(reported => reported.Name == name);

    public List<ReportedEvent> Reported() => SentTo("analytics");

    /// <summary>Everything in the outbox of one stand-in service.</summary>
    public List<ReportedEvent> SentTo(string service)
    {
        var path = Path.Combine(Folders.Data, "outbox", service + ".jsonl");
        return
        [
            .. (File.Exists(path) ? File.ReadAllLines(path) : [])
                .Select(line => JsonElement.Parse(line))
                .Select(line => new ReportedEvent(
                    line.GetProperty("event").ToString(),
                    line.GetProperty("properties")
                )),
        ];
    }
}
