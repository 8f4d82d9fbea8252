/*
 * Checks the name tags on the HUD's target frames: which one covers the other, and how a tag is
 * coloured and sized. Enemies are placed so that both tags are locked and overlap, then swapped in
 * depth to see the draw order follow. The order is read from the UI system's draw list, where a
 * later graphic covers an earlier one. The second test follows the colour of one tag while its
 * lock grows to full.
 */
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

public class TargetTagTests
{
    /// <summary>
    /// The last two hex digits are the alpha, E6, or about 0.9; the tint must leave it alone.
    /// </summary>
    private static readonly Color Panel = Color.Hex("#0B1A30E6");

    // Two enemies almost on one line of sight, so that their tags overlap on the screen.
    private static readonly Vector3 Near = new(0, 0, 300);
    /// <summary>
    /// Seen from the origin, 12 in 520 is about 1.3 degrees aside and 6 in 520 about 0.7 degrees
    /// up, close enough for the tags to meet.
    /// </summary>
    private static readonly Vector3 Far = new(12, 6, 520);

    private static int DrawIndex(InterfaceWorld w, Graphic g) => UiSystem.Of(w.World).DrawList().ToList().IndexOf(g);

    /// <summary>
    /// The backing image sits on the same node as the name label.
    /// </summary>
    private static Image Backing(TargetFrame frame) => frame.TargetNameLocked.Node.GetRequired<Image>();

    [Fact]
    public void Of_two_close_tags_the_nearer_one_draws_over_the_farther_and_the_order_follows_the_distance()
    {
        var w = new InterfaceWorld(enemies: [Near, Far]).Started();
        var first = w.Hud.EnemiesPairs[0].Frame;
        var second = w.Hud.EnemiesPairs[1].Frame;
        var a = first.TargetNameLocked.RectTransform!.ScreenRect;
        var b = second.TargetNameLocked.RectTransform!.ScreenRect;
        // Rectangles overlap only if their ranges cross on both axes. Without overlap the draw
        // order would not be visible and the test would prove nothing.
        Assert.True(a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax, "the tags do not meet");
        AssertOver(w, over: first, under: second);

        // The second enemy, created later, comes nearer: its tag now covers the first one's.
        w.Units.Enemies[0].Position = Far;
        w.Units.Enemies[1].Position = Near;
        // The frames let the HUD take in the swapped distances and reorder the tags.
        w.Frame(2);
        AssertOver(w, over: second, under: first);
    }

    /// <summary>
    /// Compares the nearer tag's backing with the farther tag's name. The backing is the lowest
    /// part of the one and the name the top part of the other, so this order puts the whole nearer
    /// tag above.
    /// </summary>
    private static void AssertOver(InterfaceWorld w, TargetFrame over, TargetFrame under)
    {
        Assert.Equal(TargetFrameState.BoxLocked, over.State);
        Assert.Equal(TargetFrameState.BoxLocked, under.State);
        Assert.True(DrawIndex(w, Backing(over)) > DrawIndex(w, under.TargetNameLocked),
            "the nearer tag's backing is drawn under the farther tag's name");
        // The frames' order as siblings must agree with the draw list.
        var frames = over.Node.Parent!.Children;
        Assert.True(frames.ToList().IndexOf(over.Node) > frames.ToList().IndexOf(under.Node));
    }

    [Fact]
    public void A_tag_is_its_name_in_the_frames_colour_on_a_dark_backing_of_the_units_colour_as_wide_as_the_name()
    {
        // The second enemy stands far off to the side, away from the tag under test.
        var w = new InterfaceWorld(enemies: [Near, new Vector3(3000, 0, 100)]).Started();
        w.Enemies[0].Color = Color.Hex("#F2A516");
        var frame = w.Hud.EnemiesPairs[0].Frame;
        frame.Init(Color.Hex("#F6C870"), w.Enemies[0].Color, "Hornet", 0);
        w.Frame(2);

        var name = frame.TargetNameLocked;
        // The expected tint is 0.3 of the way to the unit's colour: red goes from 11 to about 80
        // of 255.
        var backing = Backing(frame);
        Assert.Equal("Hornet", name.Text);
        // The dark panel, tinted toward the unit's own colour; its alpha stays the panel's.
        Assert.Equal(Color.Lerp(Panel, Color.Hex("#F2A516"), 0.3f) with { A = Panel.A }, backing.Color);
        Assert.True(backing.IsShown);
        Assert.True(DrawIndex(w, backing) < DrawIndex(w, name), "the backing is drawn over its name");
        var text = name.Layout().Width;
        var width = backing.RectTransform!.ScreenRect.Width;
        // Both sides together must leave between 8 and 40 units of margin around the measured
        // text.
        Assert.InRange(width, text + 8, text + 40);

        // The name takes the box's colour as the lock grows, from the frame's first colour to the unit's.
        var box = frame.TargetBoxLocked.Node.Find("Border")!.GetRequired<Image>();
        AssertColor(box.Color, name.Color);
        // Alpha is set to 1 so that only the colour itself can make the difference: the lock has
        // not reached the unit's colour yet.
        Assert.NotEqual(Color.Hex("#F2A516"), name.Color with { A = 1 });
        // Enough frames for the lock to complete, after which name and box must both have the
        // unit's colour.
        w.Frame(20);
        Assert.Equal(1, frame.CurrentProgress);
        AssertColor(Color.Hex("#F2A516"), name.Color);
        AssertColor(Color.Hex("#F2A516"), box.Color);
    }

    /// <summary>
    /// Compares to three decimals and leaves alpha out, so fading does not affect the result.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }
}
