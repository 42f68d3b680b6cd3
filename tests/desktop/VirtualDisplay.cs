using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pipfall.Desktop.Tests;

/// <summary>An X server of its own (Xvfb), with a user's hands and eyes on it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>How long a real process may take over anything before it counts as hung.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int ClientMessage = 33;

    private readonly Process _server;
    private readonly nint _connection;

    public VirtualDisplay(params string[] serverOptions)
    {
        string[] options = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", .. serverOptions];
        _server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
        _connection = XOpenDisplay(Name);
        if (_connection == 0)
            throw new InvalidOperationException("Xvfb did not start.");
    }

    public string Name { get; }

    /// <summary>The id of the game's window, which must be on screen.</summary>
    public long Window => long.Parse(Xdotool("search --onlyvisible --name ^Pipfall$"), CultureInfo.InvariantCulture);

    /// <summary>Points down the middle of the display, where the window opens.</summary>
    public int[] CentreLine => [.. Enumerable.Range(4, 47).Select(step => PixelAt(960, step * 20))];

    /// <summary>More is on screen than one flat colour.</summary>
    public bool ShowsPicture => CentreLine.Distinct().Count() > 1;

    /// <summary>Makes the windows that this process opens appear here, and its sound go nowhere.</summary>
    public void Adopt()
    {
        SetNativeEnvironment("DISPLAY", Name, overwrite: true);
        SetNativeEnvironment("SDL_VIDEO_DRIVER", "x11", overwrite: true);
        SetNativeEnvironment("SDL_AUDIO_DRIVER", "dummy", overwrite: true);
    }

    public string Xdotool(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Moves the mouse and sets its left button at once, without the delay of starting xdotool.</summary>
    public void SetMouse(int x, int y, bool pressed)
    {
        XTestFakeMotionEvent(_connection, screen: 0, x, y, delay: 0);
        XTestFakeButtonEvent(_connection, button: 1, pressed, delay: 0);
        XSync(_connection, false);
    }

    /// <summary>The colour on the screen at a point, as 0xRRGGBB.</summary>
    public int PixelAt(int x, int y)
    {
        var image = XGetImage(_connection, XDefaultRootWindow(_connection), x, y, 1, 1, planes: -1, format: 2);
        var pixel = (int)XGetPixel(image, 0, 0) & 0xFFFFFF;
        XDestroyImage(image);
        return pixel;
    }

    /// <summary>Saves a part of the screen as a PNG, for a person to look at.</summary>
    public void SavePicture(string path, int width, int height)
    {
        var image = XGetImage(_connection, XDefaultRootWindow(_connection), 0, 0, width, height, planes: -1, format: 2);
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((uint)XGetPixel(image, x, y) | 0xFF000000));
        }
        XDestroyImage(image);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public void AskToClose()
    {
        var window = Window;

        // An XClientMessageEvent, in 64-bit words.
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = XInternAtom(_connection, "WM_PROTOCOLS", false);
        message[6] = 32;
        message[7] = XInternAtom(_connection, "WM_DELETE_WINDOW", false);
        XSendEvent(_connection, window, false, 0, message);
        XSync(_connection, false);
    }

    /// <summary>Sends SIGTERM, which lets a process clean up.</summary>
    public static void Terminate(Process process) => Signal(process.Id, 15);

    public void Dispose()
    {
        XCloseDisplay(_connection);
        Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, bool overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern void XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern long XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern void XSendEvent(nint display, long window, bool propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern void XSync(nint display, bool discard);

    [DllImport(X11)]
    private static extern nint XGetImage(
        nint display,
        long window,
        int x,
        int y,
        int width,
        int height,
        long planes,
        int format
    );

    [DllImport(X11)]
    private static extern long XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    private static extern void XDestroyImage(nint image);

    [DllImport(XTest)]
    private static extern void XTestFakeMotionEvent(nint display, int screen, int x, int y, long delay);

    [DllImport(XTest)]
    private static extern void XTestFakeButtonEvent(nint display, int button, bool pressed, long delay);
}
