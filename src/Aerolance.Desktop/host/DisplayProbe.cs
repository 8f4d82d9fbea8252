using System.Runtime.InteropServices;

namespace Aerolance.Desktop;

/// <summary>
/// Checks for a display with OpenGL before the window library is asked for a window: without one it crashes the
/// process instead of failing.
/// </summary>
/// <remarks>
/// An X server resets when its last client leaves and refuses clients while it does. On a server with no other
/// client, closing the check's connection would make it refuse the window that follows, so the last good check's
/// connection is held until <see cref="Release"/>.
/// </remarks>
public static class DisplayProbe
{
    private static readonly Lock _gate = new();
    private static (IntPtr Display, XCloseDisplay Close)? _held;

    private const int GLX_RGBA = 4;
    private const int GLX_DOUBLEBUFFER = 5;
    private const int GLX_DEPTH_SIZE = 12;

    private delegate IntPtr XOpenDisplay(IntPtr name);
    private delegate int XCloseDisplay(IntPtr display);
    private delegate bool GlxQueryExtension(IntPtr display, out int errorBase, out int eventBase);
    private delegate IntPtr GlxChooseVisual(IntPtr display, int screen, int[] attributes);
    private delegate IntPtr GlxCreateContext(IntPtr display, IntPtr visual, IntPtr share, bool direct);
    private delegate void GlxDestroyContext(IntPtr display, IntPtr context);
    private delegate int XDefaultScreen(IntPtr display);

    /// <summary>
    /// What stands in the way of opening a window, or null when nothing does; then the connection is held until
    /// <see cref="Release"/>, which a caller that opens no window calls itself: closed after its server is gone, it
    /// would end the process. <paramref name="glLibrary"/> is the OpenGL library to check.
    /// </summary>
    public static string? FindProblem(string glLibrary = "libGL.so.1")
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display (DISPLAY is not set).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library libX11.so.6 is not installed.";
        if (!NativeLibrary.TryLoad(glLibrary, out var gl)) return $"no OpenGL: {glLibrary} is not installed.";
        var open = Get<XOpenDisplay>(x11, "XOpenDisplay");
        var close = Get<XCloseDisplay>(x11, "XCloseDisplay");
        var display = open(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"cannot reach the display {name}.";
        string? problem;
        try
        {
            problem = FindGlProblem(x11, gl, display, name);
        }
        catch
        {
            // Such as a library without the GLX entry points.
            close(display);
            throw;
        }
        if (problem is not null)
        {
            close(display);
            return problem;
        }
        Hold(display, close);
        return null;
    }

    /// <summary>Lets go of the connection the last good check held, once the window has its own.</summary>
    public static void Release() => Hold(IntPtr.Zero, null);

    private static void Hold(IntPtr display, XCloseDisplay? close)
    {
        lock (_gate)
        {
            // The new connection is open before the old one closes, so the server never stands without a client.
            var old = _held;
            _held = close is null ? null : (display, close);
            old?.Close(old.Value.Display);
        }
    }

    private static string? FindGlProblem(IntPtr x11, IntPtr gl, IntPtr display, string name)
    {
        if (!Get<GlxQueryExtension>(gl, "glXQueryExtension")(display, out _, out _))
            return $"no OpenGL on the display {name} (it lacks GLX).";
        var screen = Get<XDefaultScreen>(x11, "XDefaultScreen")(display);
        int[] attributes = [GLX_RGBA, GLX_DEPTH_SIZE, 16, GLX_DOUBLEBUFFER, 0];
        var visual = Get<GlxChooseVisual>(gl, "glXChooseVisual")(display, screen, attributes);
        if (visual == IntPtr.Zero) return $"no OpenGL on the display {name}: no visual with colour, depth and double buffering.";
        var context = Get<GlxCreateContext>(gl, "glXCreateContext")(display, visual, IntPtr.Zero, true);
        if (context == IntPtr.Zero) return $"no OpenGL on the display {name}: a context could not be made.";
        Get<GlxDestroyContext>(gl, "glXDestroyContext")(display, context);
        return null;
    }

    private static T Get<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}
