/*
 * Reads a window size such as 1280x720 and accepts it only within fixed bounds.
 */
using System.Globalization;

namespace Aerolance.Playtest;

/// <summary>A window size written as WxH.</summary>
public static class WindowSize
{
    public static bool TryParse(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        // Digits only, no sign or space; a refused 100x200 still leaves 100 and 200 in the
        // outputs.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320;
    }
}
