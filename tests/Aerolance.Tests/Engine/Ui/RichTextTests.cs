/*
 * Checks how text with colour tags is split into runs and how those runs are laid out in lines.
 * Parse gives pieces of text with an optional colour, which the first test flattens into strings;
 * the second passes the runs on to TextLayout.Build and reads the colours back from the placed
 * glyphs.
 */
namespace Aerolance.Tests.Engine.Ui;

public class RichTextTests
{
    // Each run as "text|#RRGGBB" or "text|" for the label's own colour.
    [Theory]
    [InlineData("Победите <color=#FF5733>БОССА</color>!", new[] { "Победите |", "БОССА|#FF5733", "!|" })]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", new[] { "a|#FF0000", "b|#00FF00", "c|#FF0000",
        "d|" })]
    [InlineData("<color=#FFFFFF80>half", new[] { "half|#FFFFFF80" })]
    [InlineData("<b>bold</b> <color=orange>x</color>", new[] { "<b>bold</b> <color=orange>x</color>|" })]
    [InlineData("a</color>b", new[] { "a</color>b|" })]
    [InlineData("<color=#FF5733", new[] { "<color=#FF5733|" })]
    [InlineData("<color=#FF5733></color>", new string[0])]
    [InlineData("Собирайте сферы \n 01:00  ", new[] { "Собирайте сферы \n 01:00  |" })]
    public void Colour_tags_nest_and_anything_else_stays_as_text(string text, string[] expected)
    {
        // A run without a colour of its own has a null Color, which leaves nothing after the bar.
        var runs = RichText.Parse(text).Select(r => $"{r.Text}|{r.Color?.ToHex()}").ToArray();
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_colours_run_across_them()
    {
        var metrics = Fonts.Face(FontWeight.Regular).AtPixelSize(20);
        var runs = RichText.Parse("Здоровье <color=#FF5733>БОССА\n50%</color> !");
        var layout = TextLayout.Build(runs, metrics, 1000, 100, TextAlignment.UpperLeft, wrap: true);
        Assert.Equal(2, layout.LineCount);
        // Y counts down from the top line, so glyphs exactly one line height down form the second
        // line.
        var secondLine = layout.Glyphs.Where(g => g.Y == layout.LineHeight).ToArray();
        Assert.Equal("50% !", string.Concat(secondLine.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        Assert.Equal(0, secondLine[0].X);
        // The first three glyphs are 50%, still inside the tag opened on the line above. The last
        // is the exclamation mark after the closing tag, back to no colour.
        Assert.All(secondLine.Take(3), g => Assert.Equal(Color.Hex("#FF5733"), g.Color));
        Assert.Null(secondLine[^1].Color);
    }
}
