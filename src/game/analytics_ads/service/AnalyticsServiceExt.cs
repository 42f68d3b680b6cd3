/*
 * Gathers facts about the machine, the installation and the build as user properties, and offers a
 * ready-made event for backend errors. SetInitialUserProperties walks two lazy sequences and
 * stores each pair as it is produced. It has to run before the service's Identify, which is what
 * passes user properties on. Most figures are sent as culture-independent text.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Pipfall.Game.Backend;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>The properties and events that are the same in every game on this framework.</summary>
public static class AnalyticsServiceExt
{
    /// <summary>Describes the machine and the build. A failure is logged, and what was set before it stays.</summary>
    public static void SetInitialUserProperties(
        this IAnalyticsService service,
        IBuildInfo buildInfo,
        bool notificationsEnabled
    )
    {
        try
        {
            // The sequences are lazy, so their getters run inside this try. If reading the device
            // id fails, the hardware values and device_type are already stored, but the remaining
            // pairs and the push notification property are skipped.
            foreach (var (name, value) in Hardware().Concat(Installation(buildInfo)))
                service.SetUserProperty(name, value);
            service.SetSuperProperty("push_notifications_enabled", notificationsEnabled);
        }
        catch (Exception exception)
        {
            DarareRidura.LogException(exception);
        }
    }

    /// <summary>
    /// Goes through the normal Report, so an error that occurs before identification is logged
    /// there and not sent.
    /// </summary>
    public static void ReportBackendError(
        this IAnalyticsService service,
        BackendComponent component,
        string errorType,
        string message,
        string stacktrace,
        string requests
    ) =>
        service.Report(
            "backend error",
            new Dictionary<string, object?>
            {
                ["component"] = component.ToString(),
                ["error_type"] = errorType,
                ["error_message"] = message,
                ["stacktrace"] = stacktrace,
                ["requests"] = requests,
            }
        );

    private static IEnumerable<(string, object?)> Hardware()
    {
        // The figures that no desktop system offers in a portable way.
        const string unknown = "0";
        var (device, safeArea) = (Application.Device, Screen.SafeArea);
        yield return ("os", device.OperatingSystem);
        yield return ("device_model", device.Model);
        yield return ("cpu_type", RuntimeInformation.OSArchitecture.ToString());
        yield return ("cpu_cores", Text(Environment.ProcessorCount));
        yield return ("cpu_frequency", unknown);
        // Bytes become whole mebibytes: 8589934592 gives 8192. The figure is the memory the
        // garbage collector may use, which can be below the physical amount if the process is
        // limited.
        yield return ("ram_total", Text(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)));
        yield return ("gpu_vendor", device.Graphics.Vendor);
        yield return ("gpu_type", device.Graphics.Name);
        yield return ("graphics_type", device.Graphics.Api);
        yield return ("gpu_memory", unknown);
        yield return ("gpu_device", device.Graphics.Version);
        yield return ("gpu_shader_level", unknown);
        yield return ("gpu_max_texture_size", Text(device.Graphics.MaxTextureSize));
        yield return ("screen_width", Text(Screen.Width));
        yield return ("screen_height", Text(Screen.Height));
        // Y counts from the bottom edge, so the top margin is what remains above the area: height
        // 2400 with Y 60 and area height 2240 gives 100 at the top and 60 at the bottom.
        yield return ("safearea_top", Text(Screen.Height - safeArea.Y - safeArea.Height));
        yield return ("safearea_bottom", Text(safeArea.Y));
        yield return ("safearea_left", Text(safeArea.X));
        // The same subtraction across the width: 1080 wide, X 40 and area width 1000 leave 40 on
        // the right.
        yield return ("safearea_right", Text(Screen.Width - safeArea.X - safeArea.Width));
    }

    private static IEnumerable<(string, object?)> Installation(IBuildInfo buildInfo)
    {
        // Runs only when the enumeration gets here, after the hardware values have been stored.
        var identity = new DeviceIdentificationService(buildInfo);
        var (language, iso) = identity.GetDeviceLanguage();
        yield return ("device_type", Application.Platform.ToString());
        yield return ("device_id", identity.GetDeviceId());
        yield return ("device_language", language.ToString());
        yield return ("device_language_iso", iso);
        yield return ("installer_name", identity.GetInstallerName());
        yield return ("install_mode", identity.GetApplicationInstallMode().ToString());
        yield return ("app_version", Application.Version);
        yield return ("app_full_version", buildInfo.GetFullVersion());
        // Passed on with its own type, unlike the build date below, which goes through Text.
        yield return ("app_bundle", buildInfo.BundleNumber);
        yield return ("build_date", Text(buildInfo.BuildDate));
        yield return ("build_defines", buildInfo.Defines);
        yield return ("stripping_level", buildInfo.StrippingLevel);
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming 1,5 on some systems, which would split equal
    /// values in reports. The null format selects the type's default.
    /// </summary>
    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
