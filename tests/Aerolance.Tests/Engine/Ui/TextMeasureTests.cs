/*
 * Checks text measuring and layout against the real font faces: glyph lookup, whole-pixel
 * placement, wrapping, truncation, alignment and a label on a scaled canvas. Most tests call
 * TextLayout.Build directly and compare glyph positions with widths worked out from the metrics or
 * from ExactPens; Shown turns the placed glyphs back into text to reveal lost or replaced letters.
 * The last one goes through Label, which picks the pixel size itself.
 */
namespace Aerolance.Tests.Engine.Ui;

public class TextMeasureTests
{
    /// <summary>
    /// Fifteen characters, a count the width range below relies on, with one space where the
    /// wrapping test expects the break.
    /// </summary>
    private const string KILL = "Противник убит!";

    private static string Shown(IEnumerable<PlacedGlyph> glyphs) =>
        string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)));

    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Bold)]
    public void Cyrillic_has_real_glyphs_and_measures_in_whole_pixels(FontWeight weight)
    {
        var face = Fonts.Face(weight);
        Assert.All(KILL, c => Assert.True(face.HasGlyph(c), $"no glyph for {c}"));
        // Different letters are different glyphs: a broken character map sends them all to one.
        Assert.Equal(KILL.Distinct().Count(), KILL.Distinct().Select(c => face.GlyphIndex(c)).Distinct().Count());
        var m = face.AtPixelSize(24);
        var layout = TextLayout.Build(RichText.Parse(KILL), m, 0, 0, TextAlignment.UpperLeft, wrap: false);
        Assert.Equal(KILL, Shown(layout.Glyphs));
        // The advances are summed first and rounded once, so rounding errors of single letters
        // must not pile up in the width.
        Assert.Equal((int)MathF.Round(KILL.Sum(c => m.Advance(c))), layout.Width);
        // Inter runs about half an em a letter; question marks or missing glyphs would be far off.
        Assert.InRange(layout.Width, 15 * 24 * 0.35, 15 * 24 * 0.65);
        Assert.True(m.Advance('П') > m.Advance('и'));
    }

    // Labels come to 8 to 108 pixels at the window sizes the game supports, 960x540 to 2560x1080.
    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Medium)]
    [InlineData(FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold)]
    public void Glyphs_land_on_the_pixel_nearest_their_exact_place_and_every_space_has_width(FontWeight weight)
    {
        var face = Fonts.Face(weight);
        foreach (var text in new[] { "Убейте 10 врагов для победы!", "Восстановление ускорения:", "347 km/h" })
            for (var size = 4; size <= 108; size++)
            {
                var layout = TextLayout.Build([new TextRun(text, null)], face.AtPixelSize(size), 0, 0,
                    TextAlignment.UpperLeft, wrap: false);
                var glyphs = layout.Glyphs;
                // One code point per char is enough here, since none of the texts holds a
                // surrogate pair; glyph i and pen i then belong to the same character.
                var pens = ExactPens.Of(face, size, text.Select(c => (int)c).ToArray());
                for (var i = 0; i < glyphs.Count; i++)
                {
                    var at = $"\"{text}\" at {size} px, glyph {i}";
                    if (size >= 8) Assert.True(MathF.Abs(glyphs[i].X - pens[i]) <= 0.5f,
                        $"{at} is at {glyphs[i].X}, not by {pens[i]:0.00}");
                    // Rounding has to go into the advance of the glyph before, so that positions
                    // and advances tell the same story and the last glyph ends at the layout's
                    // width.
                    if (i > 0) Assert.Equal(glyphs[i].X, glyphs[i - 1].X + glyphs[i - 1].Advance);
                    if (glyphs[i].Codepoint == ' ') Assert.True(glyphs[i].Advance >= 1, $"{at}: a space of no width");
                }
                Assert.Equal(glyphs[^1].X + glyphs[^1].Advance, layout.Width);
            }
    }

    /// <summary>
    /// The emoji takes two chars in the string but is one code point, so a single question mark
    /// must come out, not two.
    /// </summary>
    [Fact]
    public void Characters_outside_the_loaded_set_measure_as_the_question_mark_they_are_drawn_as()
    {
        var m = Fonts.Face(FontWeight.Regular).AtPixelSize(18);
        var layout = TextLayout.Build([new TextRun("a😀b", null)], m, 0, 0, TextAlignment.UpperLeft, wrap: false);
        Assert.Equal("a?b", Shown(layout.Glyphs));
    }

    [Fact]
    public void A_narrow_label_wraps_at_the_space_and_drops_it()
    {
        // Both words are measured alone first. A label 5 pixels wider than the first word holds
        // that word but not the second, which forces the break at the space.
        var m = Fonts.Face(FontWeight.Regular).AtPixelSize(24);
        var first = TextLayout.Build([new TextRun("Противник", null)], m, 0, 0, TextAlignment.UpperLeft, false).Width;
        var second = TextLayout.Build([new TextRun("убит!", null)], m, 0, 0, TextAlignment.UpperLeft, false).Width;
        var layout = TextLayout.Build(RichText.Parse(KILL), m, first + 5, 200, TextAlignment.UpperCenter, wrap: true);
        Assert.Equal(2, layout.LineCount);
        // Equal to the first word alone, so the space at the break adds no width.
        Assert.Equal(first, layout.Width);
        var lower = layout.Glyphs.Where(g => g.Y > 0).ToArray();
        Assert.Equal("убит!", Shown(lower));
        // Centring puts half of the leftover width before the second line.
        Assert.Equal((first + 5 - second) / 2, lower[0].X);
    }

    /// <summary>
    /// There is no space to break at, so the word itself is split to stay within 60 pixels. The
    /// text read back shows that no letter is lost and no hyphen added.
    /// </summary>
    [Fact]
    public void A_word_wider_than_the_label_breaks_between_letters()
    {
        var m = Fonts.Face(FontWeight.Regular).AtPixelSize(24);
        var layout = TextLayout.Build([new TextRun("ПРИБЛИЖАЕТСЯ", null)], m, 60, 200, TextAlignment.UpperLeft, true);
        Assert.True(layout.LineCount > 2);
        Assert.True(layout.Width <= 60);
        Assert.Equal("ПРИБЛИЖАЕТСЯ", Shown(layout.Glyphs));
    }

    /// <summary>
    /// Two lines fit into 59 pixels and the third does not. It is dropped only when truncating;
    /// otherwise it is laid out below the edge.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void Lines_past_the_bottom_run_on_unless_truncated(bool truncate, int lines)
    {
        var m = Fonts.Face(FontWeight.Regular).AtPixelSize(20);
        var layout = TextLayout.Build([new TextRun("a\nb\nc", null)], m, 100, 59, TextAlignment.UpperLeft, true, 1,
            truncate);
        Assert.Equal(lines, layout.LineCount);
        Assert.Equal("abc"[..lines], Shown(layout.Glyphs));
    }

    /// <summary>
    /// Column and row are the share of the free space that goes before the block: 0, a half or all
    /// of it. The odd box size can leave half a pixel when centring, which is rounded down.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.LowerRight, 1, 1)]
    [InlineData(TextAlignment.MiddleCenter, 0.5, 0.5)]
    [InlineData(TextAlignment.UpperLeft, 0, 0)]
    public void Alignment_places_the_block_in_whole_pixels(TextAlignment alignment, double column, double row)
    {
        var m = Fonts.Face(FontWeight.Regular).AtPixelSize(20);
        var layout = TextLayout.Build([new TextRun("x 1", null)], m, 301, 101, alignment, true);
        Assert.Equal((int)Math.Floor((301 - layout.Width) * column), layout.Glyphs[0].X);
        Assert.Equal((int)Math.Floor((101 - layout.Height) * row), layout.Glyphs[0].Y);
    }

    [Fact]
    public void A_label_on_a_menu_canvas_lays_out_at_the_pixel_size_it_has_on_screen()
    {
        var ui = new UiFixture(1920, 1080, CanvasScaleMode.ScaleWithScreenHeight);
        var rect = ui.Rect("text", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(600, 80));
        var label = rect.Node.Add<Label>();
        label.Text = KILL;
        label.FontSize = 18;
        // The canvas scales by 1080 / 720 = 1.5, so font size 18 is laid out at 27 pixels.
        Assert.Equal(27, label.PixelSize);
        var layout = label.Layout();
        Assert.Equal(27, layout.Metrics.PixelSize);
        // With nothing changed the same layout object comes back; the resize below must replace
        // it, or the label would keep its 27-pixel glyphs.
        Assert.Same(layout, label.Layout());
        ui.Resize(1280, 720);
        Assert.Equal(18, label.Layout().Metrics.PixelSize);
        // At 720 high the canvas scale is 1, so the preferred size in canvas units equals the
        // layout's width in pixels.
        Assert.Equal(label.Layout().Width, label.PreferredSize.X, 3);
    }
}
