using System.Runtime.InteropServices;

namespace Aerolance.Tests.Desktop;

/// <summary>Just enough of the X protocol to ask a window to close, the way a window manager's close button does.</summary>
internal static class X11
{
    private const int CLIENT_MESSAGE = 33;

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr mask, long[] ev);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);

    [DllImport("libc", SetLastError = true)] private static extern int setenv(string name, string value, int overwrite);

    /// <summary>Sets a variable in the process's native environment, which the window library reads.</summary>
    public static void SetNativeEnvironment(string name, string value)
    {
        System.Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed.");
    }

    public static void RequestClose(string displayName, long window)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"Cannot open {displayName}.");
        try
        {
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // An XClientMessageEvent laid out in the 24 longs of an XEvent on a 64-bit machine.
            var ev = new long[24];
            ev[0] = CLIENT_MESSAGE;
            ev[4] = window;
            ev[5] = protocols;
            ev[6] = 32;
            ev[7] = delete;
            XSendEvent(display, (IntPtr)window, false, IntPtr.Zero, ev);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
