namespace Pipfall.Core;

/// <summary>A scene's composition root: a scope made by running its registerers in order.</summary>
public sealed class LifetimeScopeWithRegisters : LifetimeScope
{
    /// <summary>Those on no object yet join the scope's own. Empty entries are skipped.</summary>
    public IReadOnlyList<ScopeRegisterer?> ScopeRegisters { get; init; } = [];

    protected override void OnAttach()
    {
        base.OnAttach();
        ScopeRegisters.AttachLooseTo(SceneObject);
    }

    protected override void Configure(IContainerBuilder builder)
    {
        base.Configure(builder);
        builder.Register(ScopeRegisters.Existing());
    }
}

/// <summary>One list entry that stands for a block of registerers, unless it is disabled.</summary>
public sealed class RegistersGroup : ScopeRegisterer
{
    public IReadOnlyList<ScopeRegisterer?> ScopeRegisters { get; init; } = [];

    public override void RegisterTo(IContainerBuilder builder)
    {
        if (Enabled)
            builder.Register(ScopeRegisters.Existing());
    }

    protected override void OnAttach() => ScopeRegisters.AttachLooseTo(SceneObject);
}

/// <summary>Runs the other registerers of an object, unless it is disabled. They must not be listed as well.</summary>
public sealed class GetRegistersComponentsGroup : ScopeRegisterer
{
    /// <summary>The group's own object unless set.</summary>
    public SceneObject? Target { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        if (!Enabled)
            return;
        var target = Target.Exists() ? Target : SceneObject;
        builder.Register(target.Components.Where(component => component != this).OfType<IScopeRegister>().ToList());
    }
}
