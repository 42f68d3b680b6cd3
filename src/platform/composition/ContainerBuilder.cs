namespace Pipfall.Platform;

/// <summary>Builds one scope's container, as the child of <paramref name="parent"/> if there is one.</summary>
public sealed class ContainerBuilder(IObjectResolver? parent = null) : IContainerBuilder
{
    private readonly List<RegistrationBuilder> _registrations = [];
    private readonly List<Action<IObjectResolver>> _buildCallbacks = [];

    public RegistrationBuilder Register(RegistrationBuilder registration)
    {
        _registrations.Add(registration);
        return registration;
    }

    public void RegisterBuildCallback(Action<IObjectResolver> callback) => _buildCallbacks.Add(callback);

    public bool Exists(Type service) => _registrations.Exists(registration => registration.Services.Contains(service));

    /// <summary>Makes the container, then runs the build callbacks and the starting entry points.</summary>
    public IObjectResolver Build()
    {
        var container = CreateContainer();
        Start(container);
        return container;
    }

    internal Container CreateContainer() =>
        new((Container?)parent, _registrations.ConvertAll(registration => registration.Build()));

    internal void Start(Container container)
    {
        try
        {
            foreach (var callback in _buildCallbacks)
                callback(container);
            container.EntryPoints.Start();
        }
        catch
        {
            // Nobody will get this container, so nobody else could stop what it has already started.
            container.Dispose();
            throw;
        }
    }
}
