using System.Runtime.InteropServices;

namespace Aerolance.Desktop;

/// <summary>The graphics card's queue of work, beyond what the library says of it.</summary>
internal static partial class Card
{
    /// <summary>
    /// Hands everything asked so far to the card without waiting for it. A software rasteriser shades nothing of a
    /// picture until it is handed over, so handing over part of a frame early lets its threads shade that while the
    /// rest is still being sent. Asked on Linux, where machines without a graphics card run one; a card's own
    /// driver takes it as a hint. Elsewhere the frame is handed over at its end, as before.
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
