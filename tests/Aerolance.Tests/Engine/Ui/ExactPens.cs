namespace Aerolance.Tests.Engine.Ui;

internal static class ExactPens
{
    /// <summary>Where the pen stands before each character of a line, in exact pixels, from the font's own units.</summary>
    public static float[] Of(FontFace face, int pixelSize, IReadOnlyList<int> codepoints)
    {
        var scale = pixelSize / (float)(face.Ascender - face.Descender);
        var pens = new float[codepoints.Count];
        for (var i = 1; i < pens.Length; i++)
            pens[i] = pens[i - 1] + face.AdvanceUnits(face.GlyphIndex(codepoints[i - 1])) * scale;
        return pens;
    }
}
