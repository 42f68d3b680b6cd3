namespace Pipfall.Game.App;

/// <summary>Registers an options object.</summary>
public abstract class DebugOptionsRegisterer<T> : ScopeRegisterer
    where T : DebugOptions
{
    public override void RegisterTo(IContainerBuilder builder) => builder.Register<T>(Lifetime.Singleton);
}
