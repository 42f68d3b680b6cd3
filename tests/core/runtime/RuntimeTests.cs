/*
 * Checks what happens as the application pauses, quits, clears its data and picks a backend
 * address. Start launches a game whose root and scene scopes each add their name to _ended when
 * disposed, which makes the order of shutdown visible. Tests about files use the real data folder
 * and hold back a background write with an event, so that they decide when it may finish. Several
 * start the host twice to see what survives from one run to the next.
 */
namespace Pipfall.Core.Tests;

public sealed class RuntimeTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _ended = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FlagsAreSetBeforeTheirStreamsEmitAndFreezeAtQuit()
    {
        Start();
        var seen = new List<(bool, bool)>();
        // Each pair holds the emitted value and the flag read at that moment; they match only if
        // the flag was set first.
        ApplicationState.Paused.Subscribe(paused => seen.Add((paused, ApplicationState.IsPaused)));
        _host.Minimise(1);

        _host.Engine.Quit();
        // After quitting, a pause must change nothing: no third pair is recorded and the
        // application still counts as focused.
        _host.Engine.SetPaused(true);
        Assert.Equal([(true, true), (false, false)], seen);
        Assert.True(ApplicationState.IsQuitting && ApplicationState.IsFocused);

        Start();
        Assert.False(ApplicationState.IsQuitting);
    }

    /// <summary>
    /// Either flag alone is enough for exit code 0. With neither, both scopes end but the process
    /// is not asked to quit, and on the model "A MOTOr" nothing ends even with both flags set.
    /// </summary>
    [Theory]
    [InlineData("Desktop", true, false, true, 0)]
    [InlineData("Desktop", false, true, true, 0)]
    [InlineData("Desktop", false, false, true, null)]
    [InlineData("A MOTOr", true, true, false, null)]
    public void TheDeferredQuitEndsTheSceneThenTheRootAndQuitsAsAsked(
        string model,
        bool force,
        bool allow,
        bool endsAll,
        int? exitCode
    )
    {
        _host.Device = _host.Device with { Model = model };
        Start();

        var quitting = ExitGameUtilities.DeferredQuitGame(force, allow);
        // A second request made while the first is pending returns a finished task and starts no
        // shutdown of its own.
        Assert.True(ExitGameUtilities.DeferredQuitGame(true, true).IsCompleted);
        _host.Await(quitting);
        _host.Step();

        Assert.Equal(endsAll ? ["scene", "root"] : [], _ended);
        Assert.Equal(exitCode, _host.ExitCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryWayOutWaitsForPendingWritesAndSavesThePreferences(bool forced)
    {
        Start();
        using var exitBegun = new ManualResetEventSlim();
        // The write cannot start until the exit has begun, so it can be complete afterwards only
        // if the exit waited for it.
        Application.Exiting += exitBegun.Set;
        Preferences.Current.SetInt("key", 4);
        // Large enough that the writer loses any race with an exit that does not wait for it.
        var write = WriteAfter(exitBegun, "last", new string('x', 16 << 20));

        if (forced)
            ExitGameUtilities.ForceQuitGame(allowApplicationQuit: false);
        else
            _host.Engine.Quit();

        Assert.True(write.IsCompletedSuccessfully);
        // A new instance reads the file from disk, so a value that was only in memory would not be
        // found.
        Assert.Equal(4, new Preferences(Folders.Data, Assert.Fail).GetInt("key"));
    }

    [Fact]
    public void PreferencesAreSavedAtAPause()
    {
        Start();
        Preferences.Current.SetInt("key", 4);
        // The pause is the only occasion to save here, since the run is then killed instead of
        // quit.
        _host.Minimise(1);
        _host.Kill();

        Start();
        Assert.Equal(4, Preferences.Current.GetInt("key"));
    }

    [Fact]
    public void ClearingOutlastsPendingWritesKeepsTheLockAndAcceptsAMissingFolder()
    {
        Start();
        // This overload deletes only an empty folder; ClearAll then has to cope with its absence
        // and create it again.
        Directory.Delete(Folders.Data);
        ClearCache.ClearAll();
        Assert.True(Directory.Exists(Folders.Data));

        using var held = DataFolderLock.TryAcquire(Folders.Data);
        using var go = new ManualResetEventSlim();
        Preferences.Current.SetInt("key", 4);
        Preferences.Current.Save();
        // The write is registered first and released just before the clearing. If ClearAll did not
        // wait for it, "nested/save" could appear after the folder had been emptied.
        var write = WriteAfter(go, "nested/save");
        go.Set();
        ClearCache.ClearAll();
        _host.Await(write);

        Assert.False(Preferences.Current.HasKey("key"));
        // The lock file is held during the clearing and must be the only entry left.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(Folders.Data).Select(Path.GetFileName));
    }

    /// <summary>
    /// With automatic selection a release build uses prod and a debug build dev; without it the
    /// Environment set below, QA, decides.
    /// </summary>
    [Theory]
    [InlineData(false, true, "prod")]
    [InlineData(true, true, "dev")]
    [InlineData(true, false, "qa")]
    public void TheEnvironmentFollowsTheBuildUnlessItIsFixed(bool debugBuild, bool autoSelect, string address)
    {
        _host.Device = _host.Device with { IsDebugBuild = debugBuild };
        Start();
        var settings = new ZarnSettings
        {
            DiscoveryDevEndPoint = "dev",
            DiscoveryQaEndPoint = "qa",
            DiscoveryProdEndPoint = "prod",
            Environment = BackendEnvironment.QA,
            AutoSelectNonEditorEnvironment = autoSelect,
        };

        Assert.Equal(address, settings.GetDiscoveryEndPoint());
        Assert.Equal(
            "http://a/",
            ZarnSettings.From(new Settings { DiscoveryUrl = "http://a/" }).GetDiscoveryEndPoint()
        );
        // Settings without a discovery address turn off remote connections altogether.
        Assert.True(ZarnSettings.From(new Settings()).DisableAllRemoteConnections);
    }

    /// <summary>
    /// The task is handed to PendingWrites before the signal comes, so code that waits for pending
    /// writes already knows of it.
    /// </summary>
    private static Task WriteAfter(ManualResetEventSlim signal, string name, string contents = "contents")
    {
        var path = Path.Combine(Folders.Data, name);
        return PendingWrites.Current.Start(() =>
        {
            signal.Wait();
            AtomicFile.Write(path, contents);
        });
    }

    private void Start() =>
        _host.Start(
            GameDefinition.OfScene(() => Scope("scene")) with
            {
                Root = () => Scope("root"),
                BeforeFirstScene = StartupHooks.BeforeFirstScene,
            }
        );

    /// <summary>
    /// No test resolves the registered disposable, so the AsNoneLazy call is what gets it built,
    /// and its disposal is what records the scope's name.
    /// </summary>
    private SceneObject Scope(string name) =>
        new(name)
        {
            new LifetimeScope
            {
                Install = builder =>
                {
                    builder.Register(
                        _ => System.Reactive.Disposables.Disposable.Create(() => _ended.Add(name)),
                        Lifetime.Singleton
                    );
                    builder.AsNoneLazy<IDisposable>();
                },
            },
        };
}
