namespace Aerolance.Engine;

/// <summary>
/// A face at one pixel size, measured as the renderer's loaded font is: the scale maps ascender to descender onto
/// the pixel size.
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
    /// Pixels, fraction and all, that the pen moves after the character; what cannot be shown counts as its
    /// stand-in. A space moves it at least a pixel, so that words stay apart at the smallest sizes.
    /// </summary>
    public float Advance(int codepoint)
    {
        var shown = FontCharset.Shown(codepoint);
        var advance = Face.AdvanceUnits(Face.GlyphIndex(shown)) * _scale;
        return shown == ' ' ? MathF.Max(1, advance) : advance;
    }
}
