/*
 * Reads from a font's bytes the numbers that text measuring needs, leaving the outlines alone.
 * Load passes a file's bytes to Parse, which locates the tables through ReadTables, checks the
 * header counts, and only then reads the advances and has CharacterMap build the character map.
 * Callers go from code point to glyph with GlyphIndex, then from glyph to width with AdvanceUnits,
 * both in font units until AtPixelSize supplies a scale. A missing table or a bad header count
 * ends in InvalidDataException.
 */
using System.Buffers.Binary;

namespace Aerolance.Engine;

/// <summary>
/// The metrics of one TrueType file: character map, advances and vertical extent. Enough to lay text out exactly
/// where the renderer draws it, with no window.
/// </summary>
public sealed class FontFace
{
    /// <summary>
    /// Indexed by glyph, with one entry for each glyph the font declares, in font units.
    /// </summary>
    private readonly ushort[] _advances;
    private readonly Dictionary<int, int> _glyphs;

    private FontFace(string name, int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances,
        Dictionary<int, int> glyphs)
    {
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
        _glyphs = glyphs;
    }

    public string Name { get; }
    public int UnitsPerEm { get; }

    /// <summary>Font units above the baseline; positive.</summary>
    public int Ascender { get; }

    /// <summary>Font units below the baseline; negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public static FontFace Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static FontFace Parse(string name, byte[] data)
    {
        var tables = ReadTables(data);
        var head = Table(tables, "head");
        var unitsPerEm = U16(data, head + 18);
        var hhea = Table(tables, "hhea");
        var ascender = I16(data, hhea + 4);
        var descender = I16(data, hhea + 6);
        var lineGap = I16(data, hhea + 8);
        var metricCount = U16(data, hhea + 34);
        var glyphCount = U16(data, Table(tables, "maxp") + 4);
        // ReadAdvances relies on this check: with no metrics there would be no last width to
        // repeat for the remaining glyphs.
        if (unitsPerEm == 0 || metricCount == 0 || metricCount > glyphCount)
            throw new InvalidDataException($"{name}: broken font header");
        var advances = ReadAdvances(data, Table(tables, "hmtx"), metricCount, glyphCount);
        var glyphs = CharacterMap.Read(data, Table(tables, "cmap"), glyphCount);
        return new FontFace(name, unitsPerEm, ascender, descender, lineGap, advances, glyphs);
    }

    /// <summary>The glyph for a code point; 0, the missing-glyph box, when the font has none.</summary>
    public int GlyphIndex(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : 0;

    /// <summary>
    /// The key alone decides, since the map never stores glyph 0.
    /// </summary>
    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    public int AdvanceUnits(int glyph) => glyph >= 0 && glyph < _advances.Length ? _advances[glyph] : 0;

    /// <summary>
    /// Metrics at a pixel size, the height from ascender to descender, as a font loaded at that size has them.
    /// </summary>
    public FontMetrics AtPixelSize(int pixelSize) => new(this, pixelSize);

    private static ushort[] ReadAdvances(byte[] data, int hmtx, int metricCount, int glyphCount)
    {
        var advances = new ushort[glyphCount];
        // Each hmtx entry takes four bytes, the advance first, and glyphs past the last entry
        // share its advance: with 3 metrics and 5 glyphs, glyphs 3 and 4 take advances[2]. Going
        // upward ensures that this entry is filled before it is copied.
        for (var g = 0; g < glyphCount; g++)
            advances[g] = g < metricCount ? (ushort)U16(data, hmtx + g * 4) : advances[metricCount - 1];
        return advances;
    }

    private static Dictionary<string, (int Offset, int Length)> ReadTables(byte[] data)
    {
        if (data.Length < 12) throw new InvalidDataException("not a font file");
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F)
            throw new InvalidDataException("not a TrueType file");
        var count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>();
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow the 12-byte header: tag, checksum, offset, length. The
            // checksum is not read.
            var at = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, at, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 12));
            // Values too large for an int turn negative in the casts and are refused here; the sum
            // is taken as a long so that it cannot wrap round and pass.
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
                throw new InvalidDataException($"table {tag} lies outside the file");
            tables[tag] = (offset, length);
        }
        return tables;
    }

    private static int Table(Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t) ? t.Offset : throw new InvalidDataException($"no {tag} table");

    /// <summary>
    /// Font files store numbers high byte first on every platform. Too few bytes left at the
    /// position raises ArgumentOutOfRangeException.
    /// </summary>
    internal static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    internal static int I16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
    internal static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    public override string ToString() => Name;
}
