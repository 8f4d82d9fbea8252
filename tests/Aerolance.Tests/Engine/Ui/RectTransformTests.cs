/*
 * Checks how anchors, pivot, offsets and size turn into screen rectangles, mostly over four screen
 * sizes so that a result that fits one resolution by chance fails at another. Screen coordinates
 * start at the lower left with Y up, while a node's local position counts from its parent's pivot.
 * The remaining tests cover resizing, setting a size directly, and rotation with scale.
 */
namespace Aerolance.Tests.Engine.Ui;

public class RectTransformTests
{
    public static TheoryData<int, int> Screens => new() { { 960, 540 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    /// <summary>
    /// Compares by distance, which allows for float rounding, and names both points on failure.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory, MemberData(nameof(Screens))]
    public void Corner_anchors_keep_pixel_offsets_from_their_corner_at_every_size(int w, int h)
    {
        var ui = new UiFixture(w, h);
        var lowerLeft = ui.Rect("ll", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 20),
            new Vector2(100, 50));
        var upperRight = ui.Rect("ur", Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10),
            new Vector2(200, 100));
        // The corners run from the lower left to the upper left, the upper right and the lower
        // right.
        var corners = lowerLeft.WorldCorners;
        Near(new Vector2(10, 20), corners[0]);
        Near(new Vector2(10, 70), corners[1]);
        Near(new Vector2(110, 70), corners[2]);
        Near(new Vector2(110, 20), corners[3]);
        // The pivot is the upper-right corner, 10 pixels in from the screen's, so the left edge is
        // w - 10 - 200 and the lower one h - 10 - 100.
        Assert.Equal(new UiRect(w - 210, h - 110, 200, 100), upperRight.ScreenRect);
    }

    [Theory, MemberData(nameof(Screens))]
    public void Stretched_anchors_cover_the_parent_less_their_offsets(int w, int h)
    {
        var ui = new UiFixture(w, h);
        var full = ui.Rect("full", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var inset = ui.Rect("inset", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero,
            new Vector2(-40, -20), full.Node);
        Assert.Equal(new UiRect(0, 0, w, h), full.ScreenRect);
        // On stretched anchors the size is added to the parent's: 1280 - 40 gives 1240. The
        // centred pivot splits the loss evenly, 20 pixels left and right and 10 above and below.
        Assert.Equal(new UiRect(20, 10, w - 40, h - 20), inset.ScreenRect);
        Assert.Equal(new Vector2(w - 40, h - 20), inset.Size);
    }

    [Theory, MemberData(nameof(Screens))]
    public void A_local_position_under_a_centred_parent_is_pixels_from_the_screen_centre(int w, int h)
    {
        var ui = new UiFixture(w, h);
        var frames = ui.Rect("frames", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            Vector2.Zero);
        var box = ui.Rect("box", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(40, 40), frames.Node);
        // The parent has no size and sits at the screen centre, so the offset is counted from
        // there: on 1280x720 the box centres on (340, 480).
        box.LocalPosition = new Vector3(-300, 120, 0);
        Assert.Equal(new Vector2(w / 2f - 300, h / 2f + 120), box.ScreenRect.Center);
        Assert.Equal(new Vector3(-300, 120, 0), box.LocalPosition);
    }

    [Theory, MemberData(nameof(Screens))]
    public void A_menu_canvas_scales_by_screen_height_and_keeps_its_layout_on_screen(int w, int h)
    {
        var ui = new UiFixture(w, h, CanvasScaleMode.ScaleWithScreenHeight);
        var top = ui.Rect("top", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(0, -20), new Vector2(400, 100));
        // The layout is written for a height of 720. At 1080 the factor is 1.5, so the box is 600
        // by 150 and its top edge is at 1080 - 30 = 1050; the width of the screen plays no part.
        var k = h / 720f;
        var r = top.ScreenRect;
        Assert.Equal(400 * k, r.Width, 3);
        Assert.Equal(100 * k, r.Height, 3);
        Assert.Equal(h - 20 * k, r.YMax, 3);
        Assert.Equal(w / 2f, r.Center.X, 3);
    }

    [Fact]
    public void A_resize_keeps_anchored_positions_and_moves_the_rectangles()
    {
        var ui = new UiFixture(1280, 720);
        var right = ui.Rect("right", new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 30),
            new Vector2(100, 100));
        ui.Resize(1920, 1080);
        Assert.Equal(new Vector2(-30, 30), right.AnchoredPosition);
        // The right edge is 30 pixels in from 1920, at 1890, and the width of 100 puts the left
        // edge at 1790.
        Assert.Equal(new UiRect(1790, 30, 100, 100), right.ScreenRect);
        // The node sits at the pivot, the lower-right corner, counted from the centre of the screen.
        Assert.Equal(new Vector3(960 - 30, -540 + 30, 0), right.Node.LocalPosition);
    }

    [Fact]
    public void Setting_the_size_of_a_stretched_rectangle_sets_what_the_anchors_do_not_give()
    {
        var ui = new UiFixture(1000, 500);
        var half = ui.Rect("half", Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        half.Size = new Vector2(300, 500);
        // The anchors already give half of 1000, so a width of 300 needs 300 - 500 = -200. The
        // height of 500 comes from the anchors in full and leaves 0.
        Assert.Equal(new Vector2(-200, 0), half.SizeDelta);
        Assert.Equal(new UiRect(0, 0, 300, 500), half.ScreenRect);
    }

    [Fact]
    public void Rotation_and_scale_of_the_node_turn_the_corners_and_the_hit_area()
    {
        var ui = new UiFixture(1000, 1000);
        var bar = ui.Rect("bar", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(200, 20));
        // Scale acts along the bar's own length before the turn, so 200 becomes 400 and then
        // stands upright; scaling after the turn would give 40 by 200.
        bar.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        bar.Node.LocalScale = new Vector3(2, 1, 1);
        var r = bar.ScreenRect;
        Assert.Equal(20, r.Width, 3);
        Assert.Equal(400, r.Height, 3);
        // This point is 190 above the centre, inside only if both the turn and the scale count.
        // The next one lies 100 to the side, where only the unturned bar would reach.
        Assert.True(bar.ContainsScreenPoint(new Vector2(500, 690)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(600, 500)));
    }
}
