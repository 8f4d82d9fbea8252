/*
 * Plays a campaign game without a window through its menu, start, flight and pause screens, and
 * checks where the glyphs of the text would land. Input goes into the world, Settle runs frames by
 * hand, and CheckDrawn then walks the interface's draw list and passes each line of glyphs to
 * CheckLine. The texts checked come back to the test, which looks for known phrases among them.
 */
using Aerolance.Desktop;
using Aerolance.Playtest;
using Aerolance.Tests.Engine.Ui;
using Aerolance.Tests.Game.Interface;

namespace Aerolance.Tests.Desktop;

/// <summary>
/// The text of the screens a player goes through, on the real content, where the renderer puts it: no window is
/// needed to know where each glyph is drawn.
/// </summary>
public class TextPlacementTests
{
    [Theory]
    [MemberData(nameof(LayoutTests.Sizes), MemberType = typeof(LayoutTests))]
    public void Every_label_keeps_its_spaces_and_even_spacing_on_the_menu_start_hud_and_pause(int width, int height)
    {
        var game = new CampaignGame(1);
        game.World.Input.Post(InputEvent.Resize(width, height));
        game.Boot();
        var texts = new List<string>();
        Settle(game);
        texts.AddRange(CheckDrawn(game.World));
        game.Enter();
        Settle(game);
        texts.AddRange(CheckDrawn(game.World));
        Tap(game, Key.Enter);
        texts.AddRange(CheckDrawn(game.World));
        Tap(game, Key.Escape);
        texts.AddRange(CheckDrawn(game.World));

        // Each phrase must turn up among the checked labels; a screen that drew no text at all
        // would otherwise pass without one glyph being measured.
        foreach (var part in new[] { "Восстановление ускорения", "врагов для победы", "km/h", "ИГРАТЬ", "ПАУЗА" })
            Assert.Contains(texts, t => t.Contains(part, StringComparison.Ordinal));
    }

    private static void Settle(CampaignGame game)
    {
        for (var i = 0; i < 60; i++) game.World.RunFrame(CampaignGame.FRAME);
    }

    private static void Tap(CampaignGame game, Key key)
    {
        game.World.Input.Press(key);
        Settle(game);
    }

    /// <summary>Checks every upright label drawn now; gives the texts it checked.</summary>
    private static List<string> CheckDrawn(World world)
    {
        var texts = new List<string>();
        foreach (var graphic in UiSystem.Of(world).DrawList())
        {
            if (graphic is not Label { Text.Length: > 0 } label) continue;
            var place = new TextPlacement(label, world.Screen.Height);
            if (!place.Upright) continue;
            var layout = label.Layout();
            // Glyphs sharing a Y form one line, so a wrapped label is measured line by line, each
            // from its own first glyph.
            foreach (var line in layout.Glyphs.GroupBy(g => g.Y))
                CheckLine(label, layout, place, line.ToArray());
            texts.Add(RichText.Strip(label.Text));
        }
        return texts;
    }

    private static void CheckLine(Label label, TextLayout layout, TextPlacement place, PlacedGlyph[] line)
    {
        var pens = ExactPens.Of(layout.Metrics.Face, layout.Metrics.PixelSize, line.Select(g => g.Codepoint).ToArray());
        var start = place.At(line[0]);
        // The line must start on a whole pixel; the other glyphs are measured from there.
        Assert.Equal(MathF.Round(start.X), start.X);
        var shown = string.Concat(line.Select(g => char.ConvertFromUtf32(g.Codepoint)));
        for (var i = 0; i < line.Length; i++)
        {
            var at = place.At(line[i]).X;
            var where = $"\"{shown}\" of {label.Node.Name} at {layout.Metrics.PixelSize} px, character {i}";
            // Half a pixel is the most that rounding to whole pixels can move a glyph: a pen at
            // 12.4 may be drawn at 12, but at 13 it is 0.6 off and fails.
            Assert.True(MathF.Abs(at - start.X - pens[i]) <= 0.5f,
                $"{where} is drawn at {at - start.X} from the line's start, not by {pens[i]:0.00}");
            // A space shows its width only through the glyph after it, so one that ends the line
            // is not checked.
            if (line[i].Codepoint == ' ' && i + 1 < line.Length)
                Assert.True(place.At(line[i + 1]).X - at >= 1, $"{where}: a space of no width");
        }
    }
}
