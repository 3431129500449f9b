using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dolcetta.Desktop.Tests.Support;

/// <summary>What the tests need of the system and no tool offers.</summary>
internal static class Native
{
    private const string X11 = "libX11.so.6";
    private const int SigTerm = 15;

    public static void Terminate(Process process) => _ = kill(process.Id, SigTerm);

    /// <summary>Sets a variable where native libraries see it, which <see cref="Environment"/> does not.</summary>
    public static void SetVariable(string name, string value) => _ = setenv(name, value, overwrite: 1);

    /// <summary>Sends what a window manager sends when the window's close button is pressed.</summary>
    public static void PressCloseButton(string displayName, nint window)
    {
        const int ClientMessage = 33;
        const int BitsPerItem = 32;
        const int WordsPerEvent = 24;

        var display = XOpenDisplay(displayName);
        var (protocols, delete) = (
            XInternAtom(display, "WM_PROTOCOLS", 0),
            XInternAtom(display, "WM_DELETE_WINDOW", 0)
        );
        nint[] message = [ClientMessage, 0, 1, display, window, protocols, BitsPerItem, delete];
        Array.Resize(ref message, WordsPerEvent);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    [DllImport("libc")]
    private static extern int kill(int process, int signal);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
