namespace Aerolance.Engine;

/// <summary>
/// Text broken into lines and placed in a box at one font size. The pen runs in exact pixels and each glyph lands on
/// the whole pixel nearest it, so that spacing stays even and a line is as wide as its exact advances.
/// </summary>
public sealed class TextLayout
{
    private readonly record struct Pending(int Codepoint, float Advance, Color? Color);

    private TextLayout(List<PlacedGlyph> glyphs, int lines, int width, int height, FontMetrics metrics, int lineHeight)
    {
        Glyphs = glyphs;
        LineCount = lines;
        Width = width;
        Height = height;
        Metrics = metrics;
        LineHeight = lineHeight;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }
    public int LineCount { get; }

    /// <summary>The widest line, without trailing spaces.</summary>
    public int Width { get; }

    public int Height { get; }
    public int LineHeight { get; }
    public FontMetrics Metrics { get; }

    /// <param name="boxWidth">Pixels; lines wrap at it when <paramref name="wrap"/> is set.</param>
    /// <param name="truncate">Lines that do not fit the box's height whole are left out; otherwise they run past
    /// it.</param>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, FontMetrics metrics, float boxWidth, float boxHeight,
        TextAlignment alignment, bool wrap, float lineSpacing = 1, bool truncate = false)
    {
        var lineHeight = Math.Max(1, (int)MathF.Round(metrics.PixelSize * lineSpacing));
        var lines = BreakLines(runs, metrics, wrap ? boxWidth : float.PositiveInfinity);
        if (truncate)
        {
            var fit = Math.Max(0, (int)MathF.Floor(boxHeight / lineHeight));
            if (lines.Count > fit) lines.RemoveRange(fit, lines.Count - fit);
        }
        var (column, row) = ((int)alignment % 3, (int)alignment / 3);
        var height = lines.Count * lineHeight;
        var top = (int)MathF.Floor((boxHeight - height) * row * 0.5f);
        var glyphs = new List<PlacedGlyph>();
        var widest = 0;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var width = VisibleWidth(line);
            widest = Math.Max(widest, width);
            var x = (int)MathF.Floor((boxWidth - width) * column * 0.5f);
            var y = top + l * lineHeight;
            var pen = 0f;
            foreach (var g in line)
            {
                var at = (int)MathF.Round(pen);
                pen += g.Advance;
                glyphs.Add(new PlacedGlyph(g.Codepoint, x + at, y, (int)MathF.Round(pen) - at, g.Color));
            }
        }
        return new TextLayout(glyphs, lines.Count, widest, height, metrics, lineHeight);
    }

    private static List<List<Pending>> BreakLines(IReadOnlyList<TextRun> runs, FontMetrics metrics, float maxWidth)
    {
        var lines = new List<List<Pending>>();
        var line = new List<Pending>();
        var width = 0f;
        foreach (var run in runs)
        {
            var text = run.Text;
            for (var i = 0; i < text.Length; i++)
            {
                var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i],
                    text[++i]) : text[i];
                if (cp == '\r') continue;
                if (cp == '\n')
                {
                    lines.Add(line);
                    line = new List<Pending>();
                    width = 0;
                    continue;
                }
                var shown = FontCharset.Shown(cp);
                var advance = metrics.Advance(shown);
                if (shown != ' ' && line.Count > 0 && width + advance > maxWidth)
                {
                    var rest = CarryLastWord(line);
                    lines.Add(line);
                    line = rest;
                    width = line.Sum(g => g.Advance);
                }
                line.Add(new Pending(shown, advance, run.Color));
                width += advance;
            }
        }
        lines.Add(line);
        return lines;
    }

    /// <summary>
    /// Takes the word being written off a full line, with the spaces before it; a line of one word breaks where it is.
    /// </summary>
    private static List<Pending> CarryLastWord(List<Pending> line)
    {
        var space = line.FindLastIndex(g => g.Codepoint == ' ');
        var cut = space;
        while (cut > 0 && line[cut - 1].Codepoint == ' ') cut--;
        if (cut <= 0) return new List<Pending>();
        var rest = line.GetRange(space + 1, line.Count - space - 1);
        line.RemoveRange(cut, line.Count - cut);
        return rest;
    }

    /// <summary>Whole pixels to the end of the last glyph that is not a space, as the glyphs are placed.</summary>
    private static int VisibleWidth(List<Pending> line)
    {
        var end = line.Count;
        while (end > 0 && line[end - 1].Codepoint == ' ') end--;
        var pen = 0f;
        for (var i = 0; i < end; i++) pen += line[i].Advance;
        return (int)MathF.Round(pen);
    }
}
