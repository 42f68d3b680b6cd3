namespace Pipfall.Game.Puzzle;

/// <summary>Registers the puzzle's scene tree and its camera.</summary>
public sealed class SceneSystemRegisterer : ScopeRegisterer
{
    public required DominoSceneConfiguration SceneConfiguration { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance(SceneConfiguration);
        builder.Register<IDominoSceneSystem, DominoSceneSystem>(Lifetime.Singleton);
        builder.Register(
            resolver => Require.NotNull(resolver.Resolve<IDominoSceneSystem>().GetGameCamera()),
            Lifetime.Singleton
        );
    }
}

/// <summary>Registers the safe-area service.</summary>
public sealed class SafeAreaServiceRegisterer : ScopeRegisterer
{
    public SafeAreaServiceConfiguration Configuration { get; init; } = new();

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance(Configuration);
        builder.Register<SafeAreaService>(Lifetime.Singleton).AsImplementedInterfaces();
    }
}

/// <summary>Registers the UI root. Every scope that asks gets one of its own.</summary>
public sealed class UiRootServiceRegisterer : ScopeRegisterer
{
    public required Template<UIRootController>? UiRootController { get; init; }
    public bool KeepAcrossScenes { get; init; } = true;

    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<UIRootService>(Lifetime.Scoped)
            .AsImplementedInterfaces()
            .WithParameter(UiRootController)
            .WithParameter(KeepAcrossScenes);
}

/// <summary>Puts a HUD, injected from the scope, on the UI root.</summary>
public sealed class HudRegisterer : BuildCallbackRegisterer
{
    public required Template<RectTransform> Template { get; init; }

    protected override void OnBuild(IObjectResolver resolver) =>
        resolver.InstantiateAndInject(Template, resolver.Resolve<IUIRootService>().GetRootTransform());
}
