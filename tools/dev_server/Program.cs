/*
 * Starts a DevBackend on the port and content folder given on the command line, then waits until
 * the process is stopped from outside. Bad arguments, a missing folder and an IOException from
 * Start each end it with exit code 1 and a message on standard error.
 */
using System.Globalization;

namespace Pipfall.DevServer;

internal static class Program
{
    private const ushort DefaultPort = 7000;

    private static async Task<int> Main(string[] args)
    {
        var port = DefaultPort;
        var folder = Path.GetFullPath(args.ElementAtOrDefault(1) ?? "content");
        // TryParse runs only when a first argument is given, and overwrites the port, so the
        // default stands only for an empty command line.
        if (args.Length > 2 || (args.Length > 0 && !ushort.TryParse(args[0], CultureInfo.InvariantCulture, out port)))
            return Fail("Usage: dev_server [port] [content folder]");
        if (!Directory.Exists(folder))
            return Fail($"There is no folder {folder}");

        using var server = new DevBackend(folder, port) { Log = Console.WriteLine };
        try
        {
            server.Start();
        }
        catch (IOException exception)
        {
            return Fail(exception.Message);
        }
        Console.WriteLine($"Serving {folder}\n\"discoveryUrl\": \"{server.DiscoveryUrl}\"\nCtrl+C stops it.");
        await Task.Delay(Timeout.Infinite);
        return 0;
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
