namespace Pipfall.Core;

/// <summary>Anything that can add registrations to a scope being built.</summary>
public interface IScopeRegister
{
    void RegisterTo(IContainerBuilder builder);
}

/// <summary>A component that turns its settings into registrations.</summary>
public abstract class ScopeRegisterer : Component, IScopeRegister
{
    public abstract void RegisterTo(IContainerBuilder builder);
}

/// <summary>A registerer that acts once the container is built, unless it is disabled.</summary>
public abstract class BuildCallbackRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        if (Enabled)
            builder.RegisterBuildCallback(OnBuild);
    }

    protected abstract void OnBuild(IObjectResolver resolver);
}

/// <summary>Runs registerers from code.</summary>
public static class ScopeRegistererExt
{
    public static IContainerBuilder Register(this IContainerBuilder builder, IScopeRegister registerer)
    {
        registerer.RegisterTo(builder);
        return builder;
    }

    public static IContainerBuilder Register(this IContainerBuilder builder, IEnumerable<IScopeRegister> registerers)
    {
        foreach (var registerer in registerers)
            registerer.RegisterTo(builder);
        return builder;
    }

    /// <summary>The entries that are neither empty nor destroyed.</summary>
    internal static IEnumerable<ScopeRegisterer> Existing(this IEnumerable<ScopeRegisterer?> registerers) =>
        registerers.OfType<ScopeRegisterer>().Where(registerer => !registerer.IsDestroyed);

    /// <summary>Puts on the object those that were written straight into a list.</summary>
    internal static void AttachLooseTo(this IEnumerable<ScopeRegisterer?> registerers, SceneObject owner)
    {
        foreach (var registerer in registerers.Existing().Where(registerer => !registerer.IsAttached))
            owner.Add(registerer);
    }
}
