using System.Text.RegularExpressions;

namespace Pipfall.Core;

/// <summary>Tells which build is running, on which machine, in which run.</summary>
public interface IDeviceIdentificationService
{
    string GetSessionId();
    string GetDeviceId();

    /// <summary>A new id on every call, such as "W33TR-BOWPV-WVI9L-WHWBF-SH6O".</summary>
    string GenerateUserId();
    bool GetIsDebug();
    string GetDeviceName();
    string GetDeviceModel();
    string GetOperatingSystem();
    string GetInstallerName();
    ApplicationInstallMode GetApplicationInstallMode();
    (SystemLanguage Language, string Iso) GetDeviceLanguage();
    AppVersion GetVersion();
}

/// <summary>Answers from the host's device facts, directly and on the message bus.</summary>
public sealed partial class DeviceIdentificationService(IBuildInfo buildInfo)
    : IDeviceIdentificationService,
        IRequestHandler<SessionIdRequest, SessionIdResponse>,
        IRequestHandler<DeviceInfoRequest, DeviceInfoResponse>,
        IRequestHandler<GenerateIdStringRequest, GenerateIdStringResponse>
{
    private const string DeviceIdKey = "device_id";

    private readonly string _sessionId = Chance.NewGuid().ToString();

    [GeneratedRegex(@"(\w{5}\B)")]
    private static partial Regex GroupOfFive { get; }

    public string GetSessionId() => _sessionId;

    /// <summary>Made up on first use and kept, so that nothing about the hardware is given away.</summary>
    public string GetDeviceId()
    {
        if (!Preferences.Current.HasKey(DeviceIdKey))
            Preferences.Current.SetString(DeviceIdKey, Chance.NewGuid().ToString("N"));
        return Preferences.Current.GetString(DeviceIdKey);
    }

    public string GenerateUserId() =>
        GroupOfFive.Replace(Base36Encode.ToBase36String(Chance.NewGuid().ToByteArray()), "$1-");

    public bool GetIsDebug() => false;

    public string GetDeviceName() => Application.Device.Name;

    public string GetDeviceModel() => Application.Device.Model;

    public string GetOperatingSystem() => Application.Device.OperatingSystem;

    public string GetInstallerName() => Application.Device.InstallerName;

    public ApplicationInstallMode GetApplicationInstallMode() => Application.Device.InstallMode;

    public (SystemLanguage Language, string Iso) GetDeviceLanguage() =>
        (LanguageUtils.DeviceLanguage, LanguageUtils.EngineLanguageToISO(LanguageUtils.DeviceLanguage));

    public AppVersion GetVersion() => buildInfo.GetVersion();

    public SessionIdResponse Invoke(SessionIdRequest request) => new(_sessionId);

    public GenerateIdStringResponse Invoke(GenerateIdStringRequest request) => new(GenerateUserId());

    public DeviceInfoResponse Invoke(DeviceInfoRequest request) =>
        new(
            GetVersion(),
            Application.EngineVersion,
            GetIsDebug(),
            GetDeviceName(),
            GetDeviceModel(),
            GetOperatingSystem(),
            GetDeviceLanguage().Language.ToString(),
            GetVersion().GetFullVersion(),
            GetInstallerName(),
            GetApplicationInstallMode()
        );
}

/// <summary>Registers the identification service, which needs an <see cref="IBuildInfo"/>.</summary>
public sealed class DeviceIdentificationRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<DeviceIdentificationService>(Lifetime.Singleton).AsImplementedInterfaces();
}

/// <summary>Asks the host for the advertising id.</summary>
public static class DeviceInfoUtilities
{
    /// <summary>False, with an empty and completed result, on a machine that has none.</summary>
    public static bool TryGetDeviceIdAsync(
        out Task<(string? AdvertisingId, bool TrackingEnabled, string? Error)> idRequestResult
    )
    {
        var id = Application.Device.AdvertisingId;
        idRequestResult = Task.FromResult((id, id is not null, (string?)null));
        return id is not null;
    }
}
