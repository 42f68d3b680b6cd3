namespace Pipfall.Game.App;

/// <summary>Registers a component that is made from a template on first need, and destroyed with its scope.</summary>
public class ComponentRegisterer<T> : ScopeRegisterer
    where T : Component
{
    public required Template<T> Template { get; init; }
    public bool KeepAcrossScenes { get; init; }
    public Lifetime Lifetime { get; init; } = Lifetime.Scoped;

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder
            .Register<ComponentEntryPoint>(Lifetime)
            .AsSelf()
            .AsImplementedInterfaces()
            .WithParameter(Template)
            .WithParameter(KeepAcrossScenes);
        SetupRegister(builder.Register(resolver => resolver.Resolve<ComponentEntryPoint>().Instance, Lifetime));
    }

    protected virtual void SetupRegister(RegistrationBuilder registration) { }

    private sealed class ComponentEntryPoint : IDisposable
    {
        public ComponentEntryPoint(IObjectResolver resolver, Template<T> template, bool keepAcrossScenes)
        {
            Instance = resolver.InstantiateAndInject(template);
            if (keepAcrossScenes)
                Instance.SceneObject.KeepAcrossScenes();
        }

        public T Instance { get; }

        public void Dispose() => Instance.SceneObject.Destroy();
    }
}

public sealed class PopupRootRegisterer : ComponentRegisterer<PopupRoot>;

/// <summary>Makes the sound at once, so that the music starts and the voices exist before the first click.</summary>
public sealed class SoundRegisterer : ComponentRegisterer<Sound>
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        base.RegisterTo(builder);
        builder.AsNoneLazy<Sound>();
    }
}
