namespace Pipfall.Tests;

/// <summary>The headless host for a test: any logged error that the test did not expect fails it on disposal.</summary>
public class TestHost : HeadlessHost
{
    private readonly List<string> _expected = [];
    private readonly List<string> _allowed = [];

    public IReadOnlyList<string> Errors => Lines(ConsoleSeverity.Error);
    public IReadOnlyList<string> Warnings => Lines(ConsoleSeverity.Warning);

    /// <summary>A host that is already running the game; by default, one empty scene.</summary>
    public static TestHost Run(GameDefinition? game = null)
    {
        var host = new TestHost();
        host.Start(game);
        return host;
    }

    public static TestHost Run(Template<SceneObject> scene) => Run(GameDefinition.OfScene(scene));

    /// <summary>An error containing the text must have been logged by the end of the test.</summary>
    public void ExpectError(string text) => _expected.Add(text);

    /// <summary>Errors containing the text may be logged.</summary>
    public void AllowError(string text) => _allowed.Add(text);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        var errors = Errors;
        var known = _expected.Concat(_allowed).ToList();
        var unexpected = errors.Where(error => !known.Any(error.Contains)).Distinct().Take(5).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors:\n" + string.Join("\n", unexpected));
        foreach (var text in _expected)
            Assert.True(errors.Any(error => error.Contains(text)), $"No error was logged that contains \"{text}\"");
    }

    private List<string> Lines(ConsoleSeverity severity) =>
        [.. ConsoleLines.Where(line => line.Severity == severity).Select(line => line.ToString())];
}
