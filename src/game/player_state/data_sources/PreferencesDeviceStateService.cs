namespace Pipfall.Game.Persistence;

public readonly record struct DeviceHasKeyRequest(string key);

public readonly record struct DeviceHasKeyResponse(bool hasKey);

public readonly record struct DeviceGetKeyRequest(string key);

public readonly record struct DeviceGetKeyResponse(string val);

public readonly record struct DeviceSetKeyRequest(string key, string val);

public readonly record struct DeviceSetKeyResponse;

/// <summary>Texts by key that stay on this machine. A missing key reads as the empty text.</summary>
public interface IDeviceStateService
{
    bool Has(string key);
    void Set(string key, string value);
    string Get(string key);
}

/// <summary>The same store as requests of the message bus.</summary>
public interface IDeviceStateRequests
    : IRequestHandler<DeviceHasKeyRequest, DeviceHasKeyResponse>,
        IRequestHandler<DeviceGetKeyRequest, DeviceGetKeyResponse>,
        IRequestHandler<DeviceSetKeyRequest, DeviceSetKeyResponse>;

/// <summary>The device's key-value store, kept in the preferences.</summary>
public sealed class PreferencesDeviceStateService : IDeviceStateService, IDeviceStateRequests
{
    public bool Has(string key) => Preferences.Current.HasKey(key);

    public void Set(string key, string value) => Preferences.Current.SetString(key, value);

    public string Get(string key) => Preferences.Current.GetString(key);

    public DeviceHasKeyResponse Invoke(DeviceHasKeyRequest request) => new(Has(request.key));

    public DeviceGetKeyResponse Invoke(DeviceGetKeyRequest request) => new(Get(request.key));

    public DeviceSetKeyResponse Invoke(DeviceSetKeyRequest request)
    {
        Set(request.key, request.val);
        return default;
    }
}

/// <summary>Registers the device's key-value store.</summary>
public sealed class PreferencesRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<PreferencesDeviceStateService>(Lifetime.Singleton).AsImplementedInterfaces();
}
