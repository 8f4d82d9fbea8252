namespace Aerolance.Engine;

/// <summary>
/// A face at one pixel size, measured as the renderer's loaded font is: the scale maps ascender to descender onto
/// the pixel size, and every advance is cut to whole pixels.
/// </summary>
public readonly struct FontMetrics
{
    private readonly float _scale;

    internal FontMetrics(FontFace face, int pixelSize)
    {
        Face = face;
        PixelSize = Math.Max(1, pixelSize);
        _scale = PixelSize / (float)(face.Ascender - face.Descender);
    }

    public FontFace Face { get; }
    public int PixelSize { get; }

    /// <summary>
    /// Whole pixels that the pen moves after the character; what cannot be shown counts as its stand-in.
    /// </summary>
    public int Advance(int codepoint) =>
        (int)(Face.AdvanceUnits(Face.GlyphIndex(FontCharset.Shown(codepoint))) * _scale);
}
