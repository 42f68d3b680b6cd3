using System.Globalization;
using System.Reflection;

namespace Pipfall.Core;

/// <summary>Which build of the game is running.</summary>
public interface IBuildInfo
{
    string VersionAppendix { get; }
    int BundleNumber { get; }
    DateTime BuildDate { get; }
    string Defines { get; }
    string StrippingLevel { get; }
}

/// <summary>What the build process records about a build.</summary>
public sealed record ZarnBuildInfo : IBuildInfo
{
    public string VersionAppendix { get; init; } = "";
    public int BundleNumber { get; init; }

    /// <summary>The date in the invariant culture's general form, as the build writes it.</summary>
    public string BuildDateText { get; init; } = "";
    public string Defines { get; init; } = "";
    public string StrippingLevel { get; init; } = "";

    /// <summary>The default date when none was recorded.</summary>
    public DateTime BuildDate
    {
        get => DateTime.TryParse(BuildDateText, CultureInfo.InvariantCulture, out var date) ? date : default;
        init => BuildDateText = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What the build stamped into the assembly (Directory.Build.targets); the defaults where it stamped nothing.</summary>
    public static ZarnBuildInfo Of(Assembly assembly)
    {
        var stamped = assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .GroupBy(attribute => attribute.Key)
            .ToDictionary(group => group.Key, group => group.Last().Value ?? "");
        string Stamp(string key) => stamped.GetValueOrDefault(key, "");
        return new ZarnBuildInfo
        {
            VersionAppendix = Stamp("VersionAppendix"),
            BundleNumber = int.TryParse(Stamp("BundleNumber"), CultureInfo.InvariantCulture, out var number)
                ? number
                : 0,
            // Written by the build in the round-trip form, in universal time.
            BuildDateText = DateTime.TryParse(
                Stamp("BuildDate"),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind,
                out var date
            )
                ? date.ToString(CultureInfo.InvariantCulture)
                : "",
            Defines = Stamp("Defines"),
            StrippingLevel = Stamp("StrippingLevel"),
        };
    }
}

/// <summary>Registers the build's facts.</summary>
public sealed class BuildInfoRegisterer : ScopeRegisterer
{
    public required IBuildInfo BuildInfo { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(BuildInfo);
}

/// <summary>The application's version, its bundle number in decimal, and the build's appendix.</summary>
public readonly record struct AppVersion(string version, string build, string appendix);

/// <summary>The full version, such as "1.4.2.187", which identifies the game in cache files and reports.</summary>
public static class AppVersionExtension
{
    public static string GetFullVersion(this AppVersion appVersion) => $"{appVersion.version}.{appVersion.build}";

    public static string GetFullVersion(this IBuildInfo buildInfo) => buildInfo.GetVersion().GetFullVersion();

    public static string GetFullVersionWithAppendix(this AppVersion appVersion) =>
        appVersion.GetFullVersion() + appVersion.appendix;

    public static string GetFullVersionWithAppendix(this IBuildInfo buildInfo) =>
        buildInfo.GetVersion().GetFullVersionWithAppendix();

    internal static AppVersion GetVersion(this IBuildInfo buildInfo) =>
        new(
            Application.Version,
            buildInfo.BundleNumber.ToString(CultureInfo.InvariantCulture),
            buildInfo.VersionAppendix
        );
}
