namespace Pipfall.Platform;

// The instances that the running game uses, over its host's folders.

public sealed partial class Preferences
{
    private static readonly RunLocal<Preferences> OfRun = new(() =>
    {
        var preferences = new Preferences(Folders.Data, EngineConsole.Error);
        Application.Exiting += preferences.Save;
        Application.Paused += paused =>
        {
            if (paused)
                preferences.Save();
        };
        return preferences;
    });

    /// <summary>The game's preferences, which are also saved at every pause and at exit.</summary>
    public static Preferences Current => OfRun.Value;
}

public sealed partial class PendingWrites
{
    private static readonly RunLocal<PendingWrites> OfRun = new(() =>
    {
        var writes = new PendingWrites();
        Application.Exiting += () =>
        {
            if (!writes.Drain(ExitLimit))
                EngineConsole.Error("[PendingWrites] Gave up waiting for the disk; the last changes may be lost");
        };
        return writes;
    });

    /// <summary>The writes that every way out of the game waits for.</summary>
    public static PendingWrites Current => OfRun.Value;
}

public sealed partial record Settings
{
    private static readonly RunLocal<Settings> OfRun = new(() => Load(Folders.Config, EngineConsole.Error));

    public static Settings Current => OfRun.Value;
}

public sealed partial class Outbox
{
    private static readonly RunLocal<Outbox> OfRun = new(() => new Outbox(Folders.Data, EngineConsole.Error));

    public static Outbox Current => OfRun.Value;
}
