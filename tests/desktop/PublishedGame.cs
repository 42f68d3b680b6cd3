/*
 * Starts a published program as a child process, confined to a given display, audio driver and
 * home, and collects what it prints. Its output arrives on other threads, so it is queued and can
 * be read while the game runs. Tests poll with WaitUntil, end with WaitForExit when they expect
 * the game to close by itself, and rely on Dispose to stop one still running.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pipfall.Desktop.Tests;

/// <summary>A running copy of what scripts/build published, with its folders under one home.</summary>
internal sealed class PublishedGame : IDisposable
{
    private readonly ConcurrentQueue<string> _errorLines = new();
    private readonly ConcurrentQueue<string> _outputLines = new();

    public PublishedGame(VirtualDisplay? display, string home, string audioDriver = "none")
        : this(display, home, audioDriver, Path.GetFullPath("../../../game/pipfall", AppContext.BaseDirectory)) { }

    /// <summary>Runs another published program of ours in the same way, such as a launcher of the game.</summary>
    public PublishedGame(
        VirtualDisplay? display,
        string home,
        string audioDriver,
        string program,
        params string[] arguments
    )
    {
        if (!File.Exists(program))
            throw new FileNotFoundException("Run scripts/build first.", program);

        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The running runtime lies in shared/name/version under the .NET root, so three levels up
        // gives the root, and the program uses the same installation as the tests.
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        start.Environment["DOTNET_ROOT"] = Path.GetFullPath("../../..", runtime);
        Confine(start, display, home, audioDriver);

        Process = Process.Start(start)!;
        // Handlers are attached before reading begins, so no line is missed. Null data marks the
        // end of the stream.
        Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                _errorLines.Enqueue(line.Data);
        };
        Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                _outputLines.Enqueue(line.Data);
        };
        Process.BeginErrorReadLine();
        Process.BeginOutputReadLine();
    }

    public Process Process { get; }

    public IReadOnlyCollection<string> ErrorLines => _errorLines;

    public IReadOnlyCollection<string> OutputLines => _outputLines;

    /// <summary>Keeps a program off the user's own display, speakers and folders.</summary>
    public static void Confine(ProcessStartInfo start, VirtualDisplay? display, string home, string audioDriver)
    {
        start.Environment["DISPLAY"] = display?.Name;
        // With this left in place, the window could open on the user's own Wayland session in
        // spite of DISPLAY.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = audioDriver;
        foreach (var folder in (string[])["DATA", "CACHE", "CONFIG", "STATE"])
            start.Environment[$"XDG_{folder}_HOME"] = Path.Combine(home, folder);
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            // The condition is tested again after an exit, because the game may have fulfilled it
            // and ended since the loop's own test. Otherwise a dead game fails the wait at once,
            // with its error lines in the message.
            if (waited.Elapsed > VirtualDisplay.Patience || (Process.HasExited && !condition()))
                throw new TimeoutException($"Gave up waiting for {what}.\n{string.Join('\n', _errorLines)}");
        }
    }

    public int WaitForExit()
    {
        WaitUntil(() => Process.HasExited, "the game to end");
        // The process has ended, but its last lines may still be on their way. This overload also
        // waits for the redirected streams to finish, so the queues are complete afterwards.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    public void Dispose()
    {
        // Ends a game that a failed test left running; waiting afterwards means that it is gone
        // before its folders are deleted.
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
