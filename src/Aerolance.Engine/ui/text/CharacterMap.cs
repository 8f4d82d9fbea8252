/*
 * Builds the dictionary from code point to glyph that FontFace.Parse keeps for a face. Read walks
 * the encoding records of the cmap table, notes where the usable Unicode subtables start, then
 * hands one of them to ReadFormat12 or ReadFormat4 to fill the dictionary. Glyph 0 and numbers
 * from glyphCount up are left out, so a missing key means that the font has no glyph for the
 * character.
 */
namespace Aerolance.Engine;

/// <summary>Reads a font's map from Unicode code points to glyphs: the full-range table, else the 16-bit one.</summary>
internal static class CharacterMap
{
    public static Dictionary<int, int> Read(byte[] data, int cmap, int glyphCount)
    {
        var count = FontFace.U16(data, cmap + 2);
        int? format4 = null, format12 = null;
        for (var i = 0; i < count; i++)
        {
            var at = cmap + 4 + i * 8;
            var platform = FontFace.U16(data, at);
            var encoding = FontFace.U16(data, at + 2);
            var sub = cmap + (int)FontFace.U32(data, at + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var format = FontFace.U16(data, sub);
            // Among several format 12 subtables the last one counts, among format 4 ones the
            // first; other formats are passed over.
            if (format == 12) format12 = sub;
            else if (format == 4) format4 ??= sub;
        }
        var map = new Dictionary<int, int>();
        if (format12 is { } f12) ReadFormat12(data, f12, glyphCount, map);
        else if (format4 is { } f4) ReadFormat4(data, f4, glyphCount, map);
        else throw new InvalidDataException("no Unicode character map");
        return map;
    }

    private static void ReadFormat4(byte[] data, int at, int glyphCount, Dictionary<int, int> map)
    {
        var segments = FontFace.U16(data, at + 6) / 2;
        var ends = at + 14;
        // The extra 2 steps over a padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var start = FontFace.U16(data, starts + s * 2);
            var end = FontFace.U16(data, ends + s * 2);
            var delta = FontFace.I16(data, deltas + s * 2);
            var rangeOffset = FontFace.U16(data, rangeOffsets + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Without a range offset the sum wraps at 16 bits: code 65 with delta -29 gives
                // glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own place in the table.
                    var place = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    if (place + 2 > data.Length) continue;
                    glyph = FontFace.U16(data, place);
                    // Zero already means no glyph here; adding the delta to it would make a wrong
                    // glyph of it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && glyph < glyphCount) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(byte[] data, int at, int glyphCount, Dictionary<int, int> map)
    {
        var groups = (int)FontFace.U32(data, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + g * 12;
            var start = (int)FontFace.U32(data, group);
            var end = (int)FontFace.U32(data, group + 4);
            // The glyph of the group's first code; it rises in step with the code, so codes 100 to
            // 102 from glyph 7 give 7, 8 and 9.
            var glyph = (int)FontFace.U32(data, group + 8);
            // Only the planes a label can show; the rest of the range would only fill memory.
            for (var c = start; c <= end && c <= 0x2FFFF; c++, glyph++)
                if (glyph != 0 && glyph < glyphCount) map[c] = glyph;
        }
    }
}
