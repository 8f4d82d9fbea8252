/*
 * Checks where the arrow for an out-of-view enemy lands on the screen and which way it turns. Each
 * case starts an InterfaceWorld with one enemy, runs frames and reads the arrow from the first
 * enemy frame of the HUD. Way works out the expected direction from the camera, while Panels and
 * Gap measure how close the arrow comes to the rest of the interface. Screen coordinates have y
 * pointing up.
 */
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

public class EdgeArrowTests
{
    /// <summary>
    /// The margin is in units of a 720-pixel-high screen and grows with the height, while the
    /// radius is added in plain pixels.
    /// </summary>
    private const float MARGIN = 16;
    private const float RADIUS = 20;

    /// <summary>
    /// Crosses four sizes with nine places, 36 cases in all. The key is passed instead of the
    /// vector, so a failing case shows its place by name.
    /// </summary>
    public static TheoryData<int, int, string> Cases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (960, 540), (1280, 720), (1920, 1080), (2560, 1080) })
            foreach (var where in Places.Keys)
                data.Add(w, h, where);
        return data;
    }

    // Enemies out of view, from the player at the origin flying toward +z with the camera behind it.
    private static readonly Dictionary<string, Vector3> Places = new()
    {
        ["right"] = new(3000, 0, 100),
        ["left"] = new(-3000, 0, 100),
        ["above"] = new(0, 3000, 100),
        ["below"] = new(0, -3000, 100),
        ["above right"] = new(3000, 1700, 100),
        ["below left"] = new(-3000, -1700, 100),
        ["behind"] = new(0, 0, -400),
        ["behind left"] = new(-300, 0, -400),
        ["behind above right"] = new(300, 300, -400),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_arrow_sits_near_the_edge_toward_the_enemy_and_off_every_panel(int width, int height, string where)
    {
        var w = new InterfaceWorld(width, height, enemies: [Places[where]]).Started();
        w.Frame(2);
        var frame = w.Hud.EnemiesPairs[0].Frame;
        Assert.Equal(TargetFrameState.Arrow, frame.State);
        var screen = new Vector2(width, height);
        var centre = screen / 2;
        var mark = frame.TargetArrowImage.RectTransform!.ScreenRect.Center;

        // Out from the centre along the arrow's own turn, which points the way to the enemy.
        var turn = Rotations.ToEuler(frame.TargetArrow.Node.LocalRotation).Z * MathF.PI / 180;
        // A turn of 0 points up and grows counterclockwise: 270 degrees gives (1, 0), right, and
        // 180 gives (0, -1), down.
        var pointing = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        var out_ = mark - centre;
        Assert.True(Vector2.Dot(Vector2.Normalize(out_), pointing) > 0.9999f, $"{out_} is not along {pointing}");
        var way = Way(w, Places[where]);
        // A dot product above 0.99 allows about 8 degrees between arrow and enemy; the check
        // before it allows less than 1 degree between the arrow's place and its turn.
        Assert.True(Vector2.Dot(pointing, way) > 0.99f, $"the arrow points {pointing}, the enemy lies {way}");

        // Inside the margin, and either at the edge or against a panel.
        var scale = height / 720f;
        // At a height of 1080 this is 16 * 1.5 + 20 = 44 pixels, and at 540 it is 12 + 20 = 32.
        var inset = MARGIN * scale + RADIUS;
        var edge = MathF.Min(MathF.Min(mark.X, screen.X - mark.X), MathF.Min(mark.Y, screen.Y - mark.Y));
        Assert.True(edge >= inset - 1, $"{mark} is {edge} from the edge");
        var panels = Panels(w);
        var gap = panels.Min(p => Gap(p, mark));
        Assert.True(gap >= RADIUS - 1, $"{mark} overlaps a panel");
        // An arrow kept 20 pixels off a panel on both axes is up to 20 * sqrt(2), about 28.3
        // pixels, from its corner, hence the wider limit here.
        Assert.True(edge <= inset + 1 || gap <= RADIUS * MathF.Sqrt(2) + 1, $"{mark} is neither at the edge nor by a panel");
        if (where is "left" or "right") Assert.Equal(inset, edge, 1f);
        // Stops an arrow pushed far inward by panels from passing: at 1280x720 it must be more
        // than 216 pixels from the centre.
        Assert.True(out_.Length() > Math.Min(width, height) * 0.3f, $"{mark} is near the centre");
    }

    [Fact]
    public void The_arrow_follows_a_resize_to_the_new_edge()
    {
        var w = new InterfaceWorld(1280, 720, enemies: [Places["right"]]).Started();
        var tip = w.Hud.EnemiesPairs[0].Frame.TargetArrowImage.RectTransform!;
        Assert.Equal(1280 - MARGIN - RADIUS, tip.ScreenRect.Center.X, 1f);
        w.Resize(2560, 1080);
        w.Frame();
        // The margin follows the new height: 1080 / 720 = 1.5, so the centre is expected at 2560 -
        // 24 - 20 = 2516.
        Assert.Equal(2560 - MARGIN * 1.5f - RADIUS, tip.ScreenRect.Center.X, 1f);
    }

    [Fact]
    public void An_alert_line_pushes_the_arrow_of_an_enemy_above_down_below_it()
    {
        var w = new InterfaceWorld(enemies: [Places["above"]]).Started();
        var tip = w.Hud.EnemiesPairs[0].Frame.TargetArrowImage.RectTransform!;
        var before = tip.ScreenRect.Center.Y;
        w.Ui.ShowAlertMessage("Граница", 5, false);
        w.Frame(2);
        var alert = w.Ui.Node.Find("Alert")!.Find("Back")!.GetRequired<RectTransform>().ScreenRect;
        Assert.True(tip.ScreenRect.Center.Y < before);
        // With y up, YMin is the lower side of the alert, and the arrow's centre hangs one radius
        // below it.
        Assert.Equal(alert.YMin - RADIUS, tip.ScreenRect.Center.Y, 1f);
    }

    // The way to a point as the screen shows it: x right, y up, turned over for what is behind the camera.
    private static Vector2 Way(InterfaceWorld w, Vector3 at)
    {
        // Moves the point into the camera's own axes. Nothing is divided by depth, so left stays
        // left and up stays up for a point behind the camera too.
        var local = Vector3.Transform(at - w.Camera.Node.Position, Quaternion.Inverse(w.Camera.Node.Rotation));
        var way = new Vector2(local.X, local.Y);
        // A point straight behind has no sideways part and could not be normalised, so down is the
        // expected direction.
        if (way.LengthSquared() < 1e-6f) way = new Vector2(0, -1);
        return Vector2.Normalize(way);
    }

    /// <summary>Everything the combat screens draw but the frames: panels, buttons, the stick, texts.</summary>
    private static List<UiRect> Panels(InterfaceWorld w)
    {
        var rects = new List<UiRect>();
        var frames = w.Ui.Node.Find("Hud")!.Find("Frames")!;
        foreach (var g in UiSystem.Of(w.World).DrawList())
        {
            // The frames hold the arrow itself, which would otherwise count as a panel at distance
            // 0 from its own centre.
            if (g.Node == frames || IsUnder(g.Node, frames) || g.RectTransform is not { } rect) continue;
            if (g is Label { Text.Length: 0 } || g.DrawnColor.A == 0) continue;
            rects.Add(rect.ScreenRect);
        }
        // An empty list would mean that nothing was measured, and the caller's Min would throw on
        // it.
        Assert.NotEmpty(rects);
        return rects;
    }

    private static bool IsUnder(Node node, Node parent)
    {
        // The walk starts at the parent, so a node is not under itself; the caller compares the
        // Frames node separately.
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n == parent) return true;
        return false;
    }

    /// <summary>
    /// Distance from a point to the nearest part of a rectangle, 0 inside it. For a rectangle from
    /// (0, 0) to (100, 100) and the point (103, 104), the parts are 3 and 4 and the gap is 5.
    /// </summary>
    private static float Gap(UiRect r, Vector2 p)
    {
        var dx = MathF.Max(MathF.Max(r.XMin - p.X, p.X - r.XMax), 0);
        var dy = MathF.Max(MathF.Max(r.YMin - p.Y, p.Y - r.YMax), 0);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
