using Pipfall.DevServer;
using Pipfall.Game.Backend;
using Pipfall.Game.Tests.RemoteConfig;

namespace Pipfall.Game.Tests.Backend;

/// <summary>A game whose settings point at a development server of its own, over real sockets.</summary>
public sealed class OnlineGame : GameHost
{
    private readonly TempFolder _content = new();
    private int _linesBeforeLaunch;
    private int _eventsBeforeLaunch;

    public OnlineGame()
    {
        Server = new DevBackend(_content.Path);
        Server.Start();
        Installation = new Settings { DiscoveryUrl = Server.DiscoveryUrl };
    }

    public DevBackend Server { get; }

    /// <summary>The backend's states since the last launch.</summary>
    public List<BackendSystem.State> States { get; } = [];

    /// <summary>The analytics events about remote data since the last launch.</summary>
    public List<ReportedEvent> DataEvents =>
        [.. Reported().Skip(_eventsBeforeLaunch).Where(reported => reported.Name.Contains("cx "))];

    public List<string> DataEventNames => DataEvents.ConvertAll(reported => reported.Name);

    public void Serve(string file, string json) => File.WriteAllText(_content[file], json);

    public void ServeGlobals(string name, string members) =>
        Serve("configuration.json", $$"""{"Name":"{{name}}","Configuration":{"Globals":{ {{members}} } } }""");

    public void ServeText(string key, string text) =>
        Serve("texts.json", $$"""{"English":{"main":{"{{key}}":"{{text}}"} } }""");

    /// <summary>Starts or restarts the services alone, without a screen.</summary>
    public void LaunchServices() =>
        BeginRun(() =>
        {
            WriteInstallation();
            Start(ServicesGame.Create());
        });

    public void LaunchAndUpdate()
    {
        LaunchServices();
        WaitForLiveUpdates(1);
    }

    /// <summary>Starts or restarts the whole game, lets the live update finish, and waits until the splash has led on.</summary>
    public void LaunchOnline()
    {
        BeginRun(() => LaunchToSplash());
        WaitForLiveUpdates(1);
        StepUntil(() => SceneName != "Splash");
        Step();
    }

    /// <summary>Holds the clock until that many live updates of this run have come to their last step, the texts.</summary>
    public void WaitForLiveUpdates(int count) =>
        PumpUntil(() => Logged("Report live lcx loaded") + Logged("Report load live lcx error") >= count);

    /// <summary>How many lines containing the text have been logged since the last launch.</summary>
    public int Logged(string text) => ConsoleLines.Skip(_linesBeforeLaunch).Count(line => line.Text.Contains(text));

    public void WaitForLog(string text, int count = 1) =>
        PumpUntil(() => Logged(text) >= count, $"{count} × \"{text}\"");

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

    private void BeginRun(Action start)
    {
        Close();
        _linesBeforeLaunch = ConsoleLines.Count;
        _eventsBeforeLaunch = Reported().Count;
        States.Clear();
        start();
        ServicesGame.Service<IObservable<BackendConnectionStateMessage>>().Subscribe(message => States.Add(message));
    }
}
