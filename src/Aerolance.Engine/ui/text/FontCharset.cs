namespace Aerolance.Engine;

/// <summary>
/// The characters that the renderer loads into every font: Latin, Cyrillic and the punctuation the game prints.
/// Anything else is shown, and measured, as a question mark.
/// </summary>
public static class FontCharset
{
    private static readonly (int From, int To)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0xFF), (0x400, 0x45F), (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022),
        (0x2026, 0x2026), (0x2116, 0x2116), (0x2190, 0x2193), (0x20BD, 0x20BD),
    ];

    public const int STAND_IN = '?';

    private static readonly int[] All = Ranges.SelectMany(r => Enumerable.Range(r.From, r.To - r.From + 1)).ToArray();

    /// <summary>Every code point to load, in ascending order.</summary>
    public static ReadOnlySpan<int> Codepoints => All;

    public static bool Contains(int codepoint)
    {
        foreach (var (from, to) in Ranges)
            if (codepoint >= from && codepoint <= to) return true;
        return false;
    }

    /// <summary>The code point that is drawn for <paramref name="codepoint"/>.</summary>
    public static int Shown(int codepoint) => Contains(codepoint) ? codepoint : STAND_IN;
}
