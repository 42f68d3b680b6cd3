/*
 * Checks the built assemblies themselves: the stamped build information, the absence of the
 * checkout's absolute path, and stack traces that name sources relative to the checkout. The first
 * test asks a launched game, while the others read assembly files or a thrown exception.
 */
using System.Diagnostics;
using System.Text;
using Pipfall.Game.Backend;
using Pipfall.Game.Scenes;

namespace Pipfall.Game.Tests;

/// <summary>What the build writes into the assemblies that ship.</summary>
public sealed class BuildTests
{
    private static readonly Type[] OneOfEachAssembly = [typeof(Engine), typeof(CvLogger), typeof(PipfallGame)];

    [Fact]
    public void TheBuildStampsItsDateDefinesAndNumber()
    {
        using var game = new GameHost().Launch();
        var build = game.Resolve<IBuildInfo>();

        // The extra day tolerates a stamp that runs ahead of UTC.
        Assert.InRange(build.BuildDate, new DateTime(2024, 1, 1), DateTime.UtcNow.AddDays(1));
        Assert.Contains(build.Defines.Split(';'), define => define is "RELEASE" or "DEBUG");
        Assert.Equal((1, "", "Disabled"), (build.BundleNumber, build.VersionAppendix, build.StrippingLevel));
    }

    [Fact]
    public void NoAssemblyCarriesThePathOfTheCheckout()
    {
        // The closing separator keeps a sibling folder whose name merely starts the same from
        // matching.
        var checkout = Encoding.UTF8.GetBytes(Checkout() + Path.DirectorySeparatorChar);

        var carriers = OneOfEachAssembly
            .Select(type => type.Assembly.Location)
            .Where(path => File.ReadAllBytes(path).AsSpan().IndexOf(checkout) >= 0);

        Assert.Empty(carriers);
    }

    [Fact]
    public void AStackTraceNamesItsSourceFilesFromTheCheckout()
    {
        var thrown = Assert.ThrowsAny<Exception>(() => ZarnEndpoints.Parse(""));

        // The innermost frames may belong to the runtime, so the first one from the game's own
        // assembly is taken.
        var frame = new StackTrace(thrown, fNeedFileInfo: true)
            .GetFrames()
            .First(frame => frame.GetMethod()?.DeclaringType?.Assembly == typeof(ZarnEndpoints).Assembly);

        Assert.Equal("src/game/backend/discovery/ZarnEndpoints.cs", frame.GetFileName());
        Assert.True(frame.GetFileLineNumber() > 0);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds Pipfall.slnx, and throws once there
    /// is no parent left.
    /// </summary>
    private static string Checkout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Pipfall.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the checkout.");
        return folder.FullName;
    }
}
