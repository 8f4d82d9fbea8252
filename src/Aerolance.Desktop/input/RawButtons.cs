using System.Runtime.InteropServices;

namespace Aerolance.Desktop;

/// <summary>
/// Mouse button presses and releases in the order they happened, read from the X server's raw input on a connection
/// of our own. The window library only reports whether a button is down at each poll, which loses a click that goes
/// down and up between two polls.
/// </summary>
internal sealed unsafe class RawButtons : IDisposable
{
    private const int GENERIC_EVENT = 35;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    // Offsets in a 64-bit XGenericEventCookie and XIRawEvent.
    private const int COOKIE_EXTENSION = 32;
    private const int COOKIE_EVTYPE = 36;
    private const int COOKIE_DATA = 48;
    private const int RAW_DETAIL = 56;

    private const string X11 = "libX11.so.6";
    private const string XI = "libXi.so.6";

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(XI)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(XI)] private static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);

    private readonly IntPtr _display;
    private readonly int _opcode;

    private RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the X display, or null where there is none (another platform, no XInput 2).</summary>
    public static RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // From 2.1 on, raw events reach us during the window's own grab of the pointer too, releases included.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 ||
                XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[XI_RAW_BUTTON_PRESS >> 3] |= 1 << (XI_RAW_BUTTON_PRESS & 7);
            bits[XI_RAW_BUTTON_RELEASE >> 3] |= 1 << (XI_RAW_BUTTON_RELEASE & 7);
            var mask = new EventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands over each button change since the last call, oldest first: button 1 is the left one.</summary>
    public void Read(Action<int, bool> changed)
    {
        var ev = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GENERIC_EVENT || *(int*)(ev + COOKIE_EXTENSION) != _opcode) continue;
            var type = *(int*)(ev + COOKIE_EVTYPE);
            if (type != XI_RAW_BUTTON_PRESS && type != XI_RAW_BUTTON_RELEASE) continue;
            if (XGetEventData(_display, ev) == 0) continue;
            var data = *(byte**)(ev + COOKIE_DATA);
            var button = *(int*)(data + RAW_DETAIL);
            XFreeEventData(_display, ev);
            changed(button, type == XI_RAW_BUTTON_PRESS);
        }
    }

    public void Dispose() => XCloseDisplay(_display);
}
