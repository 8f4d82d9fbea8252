using System.Runtime.InteropServices;

namespace Aerolance.Desktop;

/// <summary>The graphics card's queue of work, beyond what the library says of it.</summary>
internal static partial class Card
{
    /// <summary>
    /// Hands everything asked so far to the card without waiting for it. A software rasteriser shades nothing of a
    /// picture until it is handed over, so handing over the opaque meshes early lets its threads shade them while the
    /// rest of the frame is still being sent. A card with a driver of its own needs no telling, and is not told.
    /// </summary>
    public static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (!_reachable) return;
        try
        {
            GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A window made through another library than the system's one: the frame is handed over at its end.
            _reachable = false;
        }
    }

    private static bool _reachable = OperatingSystem.IsLinux();

    /// <summary>Hands everything over and waits until the card has drawn it.</summary>
    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsLinux()) GlFinish();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
