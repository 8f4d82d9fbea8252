/*
 * Calls libX11 directly so that a test can act on a window as another client of the display would:
 * ask it to close, set its state or take the focus from it. Each of these opens a connection of
 * its own by display name and throws if that fails; the two static requests close it before they
 * return, while FocusThief keeps it until disposed. SetNativeEnvironment needs no display: it
 * changes this process's environment, so it has to run before native code reads the variable.
 */
using System.Runtime.InteropServices;

namespace Aerolance.Tests.Desktop;

/// <summary>Just enough of the X protocol to ask a window to close, the way a window manager's close button does.</summary>
internal static class X11
{
    private const int CLIENT_MESSAGE = 33;

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    /// <summary>
    /// A C long has 64 bits on 64-bit Linux, which is why IntPtr can carry the mask and long[] the
    /// event.
    /// </summary>
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr mask, long[] ev);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);
    [DllImport("libX11.so.6")] private static extern int XMapWindow(IntPtr display, IntPtr window);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] private static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, IntPtr time);
    [DllImport("libX11.so.6")] private static extern int XChangeProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr type, int format, int mode, long[] data, int count);

    [DllImport("libc", SetLastError = true)] private static extern int setenv(string name, string value, int overwrite);

    /// <summary>Sets a variable in the process's native environment, which the window library reads.</summary>
    public static void SetNativeEnvironment(string name, string value)
    {
        // On Unix .NET keeps its own copy of the environment, so this call does not reach native
        // getenv, and setenv below does not reach managed readers; both are needed for the two to
        // agree.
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
            // Slots 1 to 3 (serial, send flag, display) stay zero. Slot 6 is the format, 32-bit
            // items, and the data begins at slot 7 with the protocol asked for; slot 8, its
            // timestamp, stays zero, which means the current time.
            ev[0] = CLIENT_MESSAGE;
            ev[4] = window;
            ev[5] = protocols;
            ev[6] = 32;
            ev[7] = delete;
            // With an empty event mask the server delivers the event to the client that created
            // the window, whatever events that client has selected.
            XSendEvent(display, (IntPtr)window, false, IntPtr.Zero, ev);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Marks a window minimised (3) or shown (1) the way a window manager does, through its WM_STATE property.
    /// </summary>
    public static void SetWindowState(string displayName, long window, int state)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"Cannot open {displayName}.");
        try
        {
            var atom = XInternAtom(display, "WM_STATE", false);
            // Format 32 makes Xlib read an array of C longs, even where those have 64 bits. Mode 0
            // replaces the old value; the second item is the icon window, here none.
            XChangeProperty(display, (IntPtr)window, atom, atom, 32, 0, [state, 0], 2);
            // Waits until the server has handled the change, so the property is set when the
            // caller goes on.
            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>A small window of another client that takes the keyboard focus while it lives.</summary>
    public sealed class FocusThief : IDisposable
    {
        private readonly IntPtr _display;

        public FocusThief(string displayName)
        {
            _display = XOpenDisplay(displayName);
            if (_display == IntPtr.Zero) throw new InvalidOperationException($"Cannot open {displayName}.");
            var window = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), 0, 0, 10, 10, 0, 0, 0);
            XMapWindow(_display, window);
            XSync(_display, false);
            // Only a viewable window can take the focus, and asking too soon is a BadMatch error;
            // the pause gives the mapping time to take effect.
            Thread.Sleep(100);
            XSetInputFocus(_display, window, 2, IntPtr.Zero);
            XSync(_display, false);
        }

        /// <summary>
        /// Closing the connection also destroys the window made on it, so its handle is not kept.
        /// </summary>
        public void Dispose() => XCloseDisplay(_display);
    }
}
