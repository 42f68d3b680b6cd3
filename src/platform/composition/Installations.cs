using System.Reactive.Disposables;

namespace Pipfall.Platform;

/// <summary>The registrations enqueued for whichever scopes are built next, oldest first.</summary>
internal sealed class Installations
{
    private static readonly RunLocal<Installations> OfRun = new(() => new());

    private readonly List<Entry> _entries = [];

    static Installations() => SceneLoader.CaptureContext = () => Current.HoldAll();

    public static Installations Current => OfRun.Value;

    public IDisposable Add(Action<IContainerBuilder> installation)
    {
        var entry = new Entry(installation);
        _entries.Add(entry);
        return Hold(entry);
    }

    /// <summary>Keeps what is enqueued now, even if it is withdrawn, until the result is disposed.</summary>
    public IDisposable HoldAll() => new CompositeDisposable(_entries.ConvertAll(Hold));

    public void ApplyTo(IContainerBuilder builder)
    {
        foreach (var entry in _entries.ToArray())
            entry.Install(builder);
    }

    private IDisposable Hold(Entry entry)
    {
        entry.Holders++;
        return Disposable.Create(() =>
        {
            if (--entry.Holders == 0)
                _entries.Remove(entry);
        });
    }

    private sealed class Entry(Action<IContainerBuilder> install)
    {
        public Action<IContainerBuilder> Install => install;

        public int Holders { get; set; }
    }
}
