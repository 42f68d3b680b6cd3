/*
 * Checks the build rules by compiling a throwaway project and reading what the compiler says about
 * it. The test first confirms that both real projects import the shared props, since the probe
 * imports the same props in their place. Build then writes the probe into a temporary folder, runs
 * dotnet on it, and maps the reported line numbers back to the calls.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pipfall.Desktop.Tests;

/// <summary>Builds code as the core and the game are built, to see what the compiler lets through.</summary>
public sealed partial class BuildRulesTests : IDisposable
{
    /// <summary>
    /// Climbs four levels from the folder the tests run in, so it depends on how deep the build
    /// output lies.
    /// </summary>
    private static readonly string Root = Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    private readonly TempFolder _probe = new();

    public void Dispose() => _probe.Dispose();

    [Fact]
    public void CoreAndGameCodeCannotWaitOnTheWallClockOrOverwriteAFileInPlace()
    {
        foreach (var project in (string[])["src/core/Pipfall.Core.csproj", "src/game/Pipfall.Game.csproj"])
        {
            var imports = XDocument.Load(Path.Combine(Root, project)).Descendants("Import");
            Assert.Contains(imports, import => import.Attribute("Project")?.Value == "../GameCode.props");
        }

        // The order matters: the last three calls must be allowed and those before them banned,
        // because the assertion cuts the array at that point. Add a new banned call above them.
        string[] calls =
        [
            "await Task.Delay(10);",
            "Thread.Sleep(10);",
            "_ = DateTime.Now;",
            "File.WriteAllText(\"a\", \"text\");",
            "File.Move(\"a\", \"b\", overwrite: true);",
            "File.Copy(\"a\", \"b\", overwrite: true);",
            "using var stream = new FileStream(\"a\", FileMode.Create);",
            "using var writer = new StreamWriter(\"a\");",
            "File.Open(\"a\", FileMode.Truncate).Dispose();",
            "File.AppendAllText(\"a\", \"text\");",
            "File.OpenRead(\"a\").Dispose();",
            "File.Move(\"a\", \"b\");",
        ];
        var banned = Build(calls);

        Assert.Equal(calls[..^3], banned);
    }

    /// <summary>Compiles the calls, one a line, and gives those that the analyzer reported.</summary>
    private string[] Build(string[] calls)
    {
        // MSBuild takes the nearest file of this name, so the probe's copy must import the
        // repository's itself. It also sends the artifacts to the temporary folder, away from the
        // real ones.
        Write(
            "Directory.Build.props",
            $"""
            <Project>
              <Import Project="{Root}/Directory.Build.props" />
              <PropertyGroup><ArtifactsPath>{_probe.Path}/artifacts</ArtifactsPath></PropertyGroup>
            </Project>
            """
        );
        Write(
            "Directory.Packages.props",
            $"""<Project><Import Project="{Root}/Directory.Packages.props" /></Project>"""
        );
        Write(
            "Probe.csproj",
            $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <Import Project="{Root}/src/GameCode.props" />
              <ItemGroup><ProjectReference Include="{Root}/src/platform/Pipfall.Platform.csproj" /></ItemGroup>
            </Project>
            """
        );
        const string Preamble =
            "namespace Probe;\n\npublic static class Calls\n{\n    public static async Task Make()\n    {";
        Write("Calls.cs", $"{Preamble}\n{string.Join('\n', calls)}\n    }}\n}}\n");

        var build = new ProcessStartInfo(
            "dotnet",
            ["build", "--configuration", "Release", "--nologo", "--disable-build-servers", "-v", "q"]
        )
        {
            WorkingDirectory = _probe.Path,
            RedirectStandardOutput = true,
        };

        // The test runner's own build settings would lead the inner build astray.
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
        {
            // Removal is from the child's environment, which is a copy, so the test runner keeps
            // its own variables.
            if (name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase))
                build.Environment.Remove(name);
        }
        using var dotnet = Process.Start(build)!;
        // Output is read to its end before the wait; in the other order a full pipe could block
        // the build for ever.
        var output = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();

        var first = Preamble.Count(character => character == '\n') + 2;
        var errors = Errors()
            .Matches(output)
            .Select(match =>
                (Line: int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), Code: match.Groups[2].Value)
            );
        // Any other error code means that the probe itself does not compile, which must not pass
        // for a ban.
        Assert.True(errors.All(error => error.Code == "RS0030"), output);
        Assert.True(dotnet.ExitCode != 0, output);
        // One call may be reported more than once, so lines are made distinct, then sorted to
        // match the order of the calls.
        return [.. errors.Select(error => error.Line - first).Distinct().Order().Select(index => calls[index])];
    }

    private void Write(string name, string text) => File.WriteAllText(_probe[name], text);

    [GeneratedRegex(@"Calls\.cs\((\d+),\d+\): error (\w+)")]
    private static partial Regex Errors();
}
