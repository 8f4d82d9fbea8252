using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aerolance.Desktop;

/// <summary>
/// The window library's own lines, sent to the game's log instead of its console: warnings and errors only, less
/// the one the interface checks for itself.
/// </summary>
internal static unsafe class LibraryLog
{
    /// <summary>
    /// Said of any glyph taller than the size it is loaded at, as Inter's bar is by a rounded pixel at most sizes.
    /// The atlas's padding takes that; <see cref="UiRenderer"/> warns of the glyph that would reach its neighbours.
    /// </summary>
    private const string TALL_GLYPH = "FONT: Character [";
    private const string TALL_GLYPH_END = "] size is bigger than expected font size";

    private static Log? _log;

    /// <summary>Call before the window opens; lines go to <paramref name="log"/> from then on.</summary>
    public static void Route(Log log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || _log is not { } log) return;
        var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (line.StartsWith(TALL_GLYPH, StringComparison.Ordinal) &&
            line.EndsWith(TALL_GLYPH_END, StringComparison.Ordinal)) return;
        if (level >= (int)TraceLogLevel.Error) log.Error($"window library: {line}");
        else log.Warning($"window library: {line}");
    }
}
