namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for a vibration motor, which a desktop lacks. It remembers the latest presets, in memory only.</summary>
public sealed class LocalHaptics : IHapticsPlugin
{
    private const int Capacity = 256;

    private readonly Queue<string> _presets = new();

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<string> Presets => _presets;

    public void Vibrate(string preset)
    {
        if (_presets.Count == Capacity)
            _presets.Dequeue();
        _presets.Enqueue(preset);
    }
}

/// <summary>Registers <see cref="LocalHaptics"/> as the vibration motor.</summary>
public sealed class LocalHapticsRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IHapticsPlugin, LocalHaptics>(Lifetime.Singleton).AsSelf();
}
