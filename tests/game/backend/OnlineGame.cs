using System.Text.Json.Nodes;
using Pipfall.DevServer;
using Pipfall.Game.Backend;
using Pipfall.Game.Tests.RemoteConfig;

namespace Pipfall.Game.Tests.Backend;

/// <summary>A test host whose settings point at a development server of its own, over real sockets.</summary>
public sealed class OnlineGame : TestHost
{
    private readonly TempFolder _content = new();
    private int _linesBeforeLaunch;
    private int _eventsBeforeLaunch;

    public OnlineGame()
    {
        Server = new DevBackend(_content.Path);
        Server.Start();
        File.WriteAllText(Path.Combine(Folders.Config, Settings.FileName), $$"""{"discoveryUrl":"{{Server.DiscoveryUrl}}"}""");
    }

    public DevBackend Server { get; }

    /// <summary>The backend's states since the last launch.</summary>
    public List<BackendSystem.State> States { get; } = [];

    /// <summary>The analytics events about remote data since the last launch.</summary>
    public List<JsonNode> DataEvents =>
        [.. AllEvents().Skip(_eventsBeforeLaunch).Where(entry => NameOf(entry).Contains("cx ", StringComparison.Ordinal))];

    public List<string> DataEventNames => DataEvents.ConvertAll(NameOf);

    public void Serve(string file, string json) => File.WriteAllText(_content[file], json);

    public void ServeGlobals(string name, string members) =>
        Serve("configuration.json", $$"""{"Name":"{{name}}","Configuration":{"Globals":{ {{members}} } } }""");

    public void ServeText(string key, string text) =>
        Serve("texts.json", $$"""{"English":{"main":{"{{key}}":"{{text}}"} } }""");

    /// <summary>Starts a run, by default of the services alone.</summary>
    public void Launch(GameDefinition? game = null)
    {
        Close();
        _linesBeforeLaunch = ConsoleLines.Count;
        _eventsBeforeLaunch = AllEvents().Count;
        States.Clear();
        Start(game ?? ServicesGame.Create());
        ServicesGame.Service<IObservable<BackendConnectionStateMessage>>().Subscribe(message => States.Add(message));
    }

    public void LaunchAndUpdate(GameDefinition? game = null)
    {
        Launch(game);
        WaitForLiveUpdates(1);
    }

    /// <summary>Holds the clock until that many live updates of this run have come to their last step, the texts.</summary>
    public void WaitForLiveUpdates(int count) =>
        PumpUntil(() => Logged("Report live lcx loaded") + Logged("Report load live lcx error") >= count);

    /// <summary>How many lines containing the text have been logged since the last launch.</summary>
    public int Logged(string text) => ConsoleLines.Skip(_linesBeforeLaunch).Count(line => line.Text.Contains(text));

    public void WaitForLog(string text, int count = 1) => PumpUntil(() => Logged(text) >= count, $"{count} × \"{text}\"");

    /// <summary>Runs the clock until the text is logged once more. Only for waits that no real I/O takes part in.</summary>
    public double SecondsUntilLogged(string text)
    {
        var (start, before) = (Realtime, Logged(text));
        StepUntil(() => Logged(text) > before, limitSeconds: 60);
        return Math.Round(Realtime - start);
    }

    public string CacheFile(string name) => Path.Combine(Folders.Cache, name);

    protected override void Dispose(bool disposing)
    {
        using (_content)
        using (Server)
            base.Dispose(disposing);
    }

    private static string NameOf(JsonNode entry) => (string)entry["event"]!;

    private List<JsonNode> AllEvents()
    {
        var path = Path.Combine(Folders.Data, "outbox", "analytics.jsonl");
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)] : [];
    }
}
