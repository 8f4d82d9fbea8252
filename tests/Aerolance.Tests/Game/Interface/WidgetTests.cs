/*
 * Tests small interface parts on their own in a bare World: the countdown timer, the radial fill,
 * the safe-area fit and the rectangle containment check. Timed parts are stepped by hand with
 * RunFrame, and the timer's events are gathered in a list so their order can be compared. The
 * rectangle tests need no frame, as their results are read straight after the call.
 */
using Aerolance.Extensions;
using Aerolance.Tests.Game.Foundation;
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

public class WidgetTests
{
    /// <summary>
    /// Returns the world too, because the caller must step it for the timer to run. The event list
    /// fills as the timer raises its events.
    /// </summary>
    private static (World World, MainHUDTimer Timer, List<string> Events) Timer(bool minutes)
    {
        var world = new World();
        var timer = world.CreateNode("Timer").Add(new MainHUDTimer().Set("_showMinutes", minutes));
        var events = new List<string>();
        timer.Started.AddListener(() => events.Add("started"));
        timer.Finished.AddListener(() => events.Add("finished"));
        return (world, timer, events);
    }

    /// <summary>
    /// The text is the time left plus one, cut to whole seconds. From 75.0625 one frame leaves 75,
    /// which gives 76 or "01:16"; rounding up would give 75. Without minutes only the seconds part
    /// of 76 remains, "16".
    /// </summary>
    [Theory]
    [InlineData(59.5625f, true, "01:00")]
    [InlineData(0.375f, true, "00:01")]
    [InlineData(75.0625f, true, "01:16")]
    [InlineData(75.0625f, false, "16")]
    public void The_countdown_text_shows_a_second_more_than_the_time_left(float start, bool minutes, string text)
    {
        var (world, timer, _) = Timer(minutes);
        timer.StartTimer(start);
        world.RunFrame(0.0625f);
        Assert.Equal(text, timer.DisplayTime);
    }

    [Fact]
    public void The_countdown_finishes_the_frame_after_it_runs_out_and_restarts_after_a_stop()
    {
        var (world, timer, events) = Timer(true);
        // Two frames of 0.0625 use up 0.125 exactly. At zero the timer still runs and reads
        // "00:01", and only the third frame finishes it.
        timer.StartTimer(0.125f);
        world.RunFrame(0.0625f);
        world.RunFrame(0.0625f);
        Assert.Equal("00:01", timer.DisplayTime);
        Assert.True(timer.TimerIsRunning);
        world.RunFrame(0.0625f);
        Assert.False(timer.TimerIsRunning);
        Assert.Equal(["started", "finished"], events);

        timer.StartTimer(10);
        // A stop raises no finished event, so the next start adds only a second "started" to the
        // list.
        timer.StopTimer();
        world.RunFrame(0.0625f);
        timer.StartTimer(10);
        world.RunFrame(0.0625f);
        Assert.Equal("00:10", timer.DisplayTime);
        Assert.Equal(["started", "finished", "started", "started"], events);
    }

    [Fact]
    public void A_radial_fill_of_25_shows_a_quarter()
    {
        var world = new World();
        var node = world.CreateNode("Fill");
        var image = node.Add(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360 });
        var fill = node.Add(new CircleFillHandler().Set("_circleFillImage", image));
        // The value is in percent while the image wants a fraction, so 25 becomes 0.25 by the next
        // frame.
        fill.FillValue = 25;
        world.RunFrame(0.1f);
        Assert.Equal(0.25f, image.FillAmount);
    }

    [Fact]
    public void A_panel_fitted_to_the_safe_area_of_a_desktop_spans_the_screen()
    {
        var world = new World();
        var panel = world.CreateNode("Panel").Add(new RectTransform());
        // On a desktop the safe area is the whole screen, so the anchors run from 0 to 1 on both
        // axes.
        panel.ResizeBySafeArea();
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));
    }

    /// <summary>
    /// The zone reaches 50 from its centre and the box 10 from its own. At 40 the box ends exactly
    /// on the edge and counts as inside; at 41 it ends at 51 and is out.
    /// </summary>
    [Fact]
    public void Containment_counts_edges_as_inside_and_a_pixel_across_as_outside()
    {
        var world = new World();
        var zone = world.CreateNode("Zone").Add(new RectTransform { SizeDelta = new Vector2(100, 100) });
        var box = world.CreateNode("Box").Add(new RectTransform { SizeDelta = new Vector2(20, 20) });
        box.AnchoredPosition = new Vector2(40, 0);
        Assert.True(zone.RectContainsOther(box));
        box.AnchoredPosition = new Vector2(41, 0);
        Assert.False(zone.RectContainsOther(box));
    }
}
