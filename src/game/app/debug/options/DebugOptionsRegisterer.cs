namespace Pipfall.Game.App;

/// <summary>Registers an options object, which is a page of the debug panel, if there is one, while the scope lives.</summary>
public abstract class DebugOptionsRegisterer<T> : ScopeRegisterer
    where T : DebugOptions
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        var options = builder.Register<T>(Lifetime.Singleton);
        if (DebugPanel.Current is not { } panel)
            return;
        options.WithParameter(panel);
        builder.RegisterEntryPoint<DebugOptionsEntryPoint>().AsSelf().WithParameter(panel);
    }

    private sealed class DebugOptionsEntryPoint(T debugOptions, DebugPanel panel) : IInitializable, IDisposable
    {
        public void Initialize() => panel.AddOptionContainer(debugOptions);

        public void Dispose() => panel.RemoveOptionContainer(debugOptions);
    }
}
