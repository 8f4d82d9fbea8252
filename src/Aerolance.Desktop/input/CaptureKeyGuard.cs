using System.Runtime.InteropServices;

namespace Aerolance.Desktop;

/// <summary>
/// Keeps F12 from the window library, which takes it, with Ctrl, as its own key for screenshots and recordings
/// into the working directory. On X11 the window's key events are dropped as they come off its connection, before
/// the library reads them; every other key passes as it came.
/// </summary>
internal static unsafe class CaptureKeyGuard
{
    private const int KEY_PRESS = 2;
    private const int KEY_RELEASE = 3;
    private const long XK_F12 = 0xFFC9;

    private const string X11 = "libX11.so.6";
    private const string GL = "libGL.so.1";

    [DllImport(GL)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(X11)] private static extern byte XKeysymToKeycode(IntPtr display, long keysym);
    [DllImport(X11)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, byte*, int> XESetWireToEvent(IntPtr display, int type,
        delegate* unmanaged<IntPtr, IntPtr, byte*, int> convert);

    private static delegate* unmanaged<IntPtr, IntPtr, byte*, int> _press;
    private static delegate* unmanaged<IntPtr, IntPtr, byte*, int> _release;
    private static byte _f12;

    /// <summary>
    /// Call on the window's thread once it is open: its display is the one current for drawing. False where the
    /// key could not be taken.
    /// </summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero) return false;
            _f12 = XKeysymToKeycode(display, XK_F12);
            if (_f12 == 0) return true;
            delegate* unmanaged<IntPtr, IntPtr, byte*, int> own = &Convert;
            var press = XESetWireToEvent(display, KEY_PRESS, own);
            var release = XESetWireToEvent(display, KEY_RELEASE, own);
            // Installed twice on one display, the second would find itself and call itself for ever.
            if ((nint)press != (nint)own) _press = press;
            if ((nint)release != (nint)own) _release = release;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Called by the X library for each key event it reads, under its lock: it must call no X function.</summary>
    [UnmanagedCallersOnly]
    private static int Convert(IntPtr display, IntPtr ev, byte* wire)
    {
        // The wire event's first byte is its type (the top bit marks a sent one), its second the key code.
        if (wire[1] == _f12) return 0;
        var next = (wire[0] & 0x7F) == KEY_PRESS ? _press : _release;
        return next(display, ev, wire);
    }
}
