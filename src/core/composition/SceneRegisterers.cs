namespace Pipfall.Core;

/// <summary>Puts a copy of each template in the scene once the scope is built, neither injected nor owned.</summary>
public sealed class InstantiatePrefabsRegisterer : ScopeRegisterer
{
    public IReadOnlyList<Template<SceneObject>?>? Prefabs { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        if (Prefabs is not { Count: > 0 } prefabs)
            return;
        builder.RegisterBuildCallback(_ =>
        {
            foreach (var prefab in prefabs)
                prefab?.Instantiate();
        });
    }
}

/// <summary>Offers the scene's camera to services.</summary>
public sealed class CameraRegisterer : ScopeRegisterer
{
    public required Camera Camera { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(Camera);
}

/// <summary>The place for the framework's own messages, of which there are none at present.</summary>
public sealed class ZarnMessagesRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) { }
}
