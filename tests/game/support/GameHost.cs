using System.Text.Json;
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;
using Pipfall.Game.Scenes;

namespace Pipfall.Game.Tests;

/// <summary>
/// The whole real game in the headless host. A new one has never been launched, so its first launch is a first session;
/// every later launch is a restart on the same folders.
/// </summary>
/// <example><code>
/// using var game = GameHost.InLobby(SupportedLanguage.German);
/// using var capped = new GameHost { Configure = baked => baked.GlobalConfigsDefaults.DrawGamemodePointsToWin = 10 };
/// capped.AsReturningPlayer().Launch().Tap("DrawButton");
/// </code></example>
public partial class GameHost : TestHost
{
    /// <summary>Written to settings.json at each launch, when set.</summary>
    public Settings? Installation { get; set; }

    /// <summary>Changes the built-in configuration of each launch.</summary>
    public Action<BakedDcxData>? Configure { get; set; }

    /// <summary>Registrations that replace the root scope's own, for outside services.</summary>
    public Action<IContainerBuilder>? Overrides { get; set; }

    /// <summary>"Splash", "Lobby", "Table" or "Puzzle".</summary>
    public string SceneName => SceneLoader.ActiveScene.Name;

    public IPipfallPlayerStateSystem Player => Resolve<IPipfallPlayerStateSystem>();

    /// <summary>The current scene's popup host.</summary>
    public PopupRoot Popups => Resolve<PopupRoot>();

    /// <summary>The object names of the open popups, oldest first.</summary>
    public string[] OpenPopups => [.. Popups.OpenPopups.Cast<PopupBase>().Select(popup => popup.SceneObject.Name)];

    /// <summary>A returning player who has just reached the lobby.</summary>
    public static GameHost InLobby(
        SupportedLanguage language = SupportedLanguage.English,
        Action<BakedDcxData>? configure = null
    ) =>
        new GameHost { Configure = configure }
            .AsReturningPlayer(language)
            .Launch();

    /// <summary>Leaves a save behind, so that the next launch is a later session.</summary>
    public GameHost AsReturningPlayer(
        SupportedLanguage language = SupportedLanguage.English,
        Action<IPipfallPlayerStateSystem>? prepare = null
    )
    {
        LaunchToSplash();
        Player.CurrentSelectedSupportedLanguage.Value = language;
        prepare?.Invoke(Player);
        Close();
        return this;
    }

    /// <summary>Closes a run that is under way, and starts the game. No frame has run yet.</summary>
    public GameHost LaunchToSplash()
    {
        WriteInstallation();
        Start(PipfallGame.Create() with { Root = BuildRoot });
        return this;
    }

    /// <summary>Starts or restarts the game, and waits until the splash has led on.</summary>
    public GameHost Launch()
    {
        LaunchToSplash();
        StepUntil(() => SceneName != "Splash");
        Step();
        return this;
    }

    public void WaitForScene(string name)
    {
        StepUntil(() => SceneName == name);
        Step();
    }

    /// <summary>Loads the lobby afresh, from wherever the game is.</summary>
    public void GoToLobby() => Load(Resolve<IPipfallSceneLoader>().CreateMenuSceneHandler());

    public void Load(ISceneLoadHandler handler) => Await(handler.WithCancellation(default));

    /// <summary>From the current scene's scope.</summary>
    public T Resolve<T>()
    {
        var scope = SceneLoader
            .ActiveScene.Roots.Select(root => root.Get<LifetimeScope>())
            .OfType<LifetimeScope>()
            .First();
        return scope.Container.Resolve<T>();
    }

    /// <summary>What a key says in the active language.</summary>
    public string TextOf(string key) => Resolve<ILocalizationService>().GetLocalized(key).Value;

    public void PressBack() => Press(KeyCode.Escape);

    protected void WriteInstallation()
    {
        if (Installation is not null)
            File.WriteAllText(Path.Combine(Folders.Config, Settings.FileName), JsonSerializer.Serialize(Installation));
    }

    private SceneObject BuildRoot()
    {
        var baked = BakedSettings.For(Settings.Current);
        Configure?.Invoke(baked);
        var skipper = new InlineRegisterer(builder => builder.RegisterEntryPoint<AdSkipper>().WithParameter(this));
        return RootScope.Build(baked, skipper, new InlineRegisterer(Overrides));
    }

    private sealed class InlineRegisterer(Action<IContainerBuilder>? register) : ScopeRegisterer
    {
        public override void RegisterTo(IContainerBuilder builder) => register?.Invoke(builder);
    }
}
