using System.Collections.Concurrent;

namespace Pipfall.Game.App;

/// <summary>A line of the system information. Its value is read each time that it is shown.</summary>
public sealed record InfoEntry(string Title, Func<object?> Value);

/// <summary>A line of the debug panel's console.</summary>
public sealed record ConsoleEntry(ConsoleSeverity Severity, string Message, string StackTrace)
{
    public string StackTracePreview => StackTrace.Split('\n')[0].Trim();
}

/// <summary>The developers' panel on F12: option pages, the console and system information. It outlives the root scope.</summary>
public sealed class DebugPanel
{
    private const int ConsoleCapacity = 1000;

    private static readonly RunLocal<DebugPanel> OfRun = new(() => new DebugPanel());

    private readonly List<DebugOptions> _options = [];
    private readonly List<(string Category, InfoEntry Entry)> _systemInfo = [];
    private readonly ConcurrentQueue<ConsoleEntry> _console = new();
    private readonly Subject<Unit> _opening = new();
    private DebugPanelView? _view;

    private DebugPanel()
    {
        EngineConsole.Written += Record;
        Frames.Every(() =>
        {
            if (Input.WentDown(KeyCode.F12))
                Toggle();
        });
    }

    /// <summary>Absent unless the settings ask for it.</summary>
    public static DebugPanel? Current => Settings.Current.DebugPanel ? OfRun.Value : null;

    public bool IsVisible => _view.Exists();
    public IReadOnlyList<DebugOptions> Options => _options;
    public IReadOnlyList<(string Category, InfoEntry Entry)> SystemInfo => _systemInfo;

    /// <summary>Newest first.</summary>
    public IEnumerable<ConsoleEntry> Console => _console.Reverse();

    /// <summary>Makes the panel, if it is wanted, early enough for its console to hear the start-up.</summary>
    public static void Initialize() => _ = Current;

    public IDisposable OnNextOpening(Action action) => _opening.Take(1).Subscribe(_ => EngineConsole.Guard(action));

    public void AddOptionContainer(DebugOptions options)
    {
        _options.Add(options);
        _view?.MarkStale();
    }

    public void RemoveOptionContainer(DebugOptions options)
    {
        _options.Remove(options);
        _view?.MarkStale();
    }

    public void AddSystemInfo(string category, IEnumerable<InfoEntry> entries) =>
        _systemInfo.AddRange(entries.Select(entry => (category, entry)));

    public void ClearSystemInfo() => _systemInfo.Clear();

    public void Show()
    {
        if (IsVisible || LifetimeScope.Root is not { } root)
            return;
        _opening.OnNext(Unit.Default);
        _view = root.Container.InstantiateAndInject(() => DebugPanelTemplate.Build(this));
        _view.SceneObject.KeepAcrossScenes();
    }

    public void Hide()
    {
        _view?.SceneObject.Destroy();
        _view = null;
    }

    private void Toggle()
    {
        if (IsVisible)
            Hide();
        else
            Show();
    }

    private void Record(ConsoleLine line)
    {
        _console.Enqueue(new ConsoleEntry(line.Severity, line.Text, line.Exception?.StackTrace ?? ""));
        if (_console.Count > ConsoleCapacity)
            _console.TryDequeue(out _);
    }
}
