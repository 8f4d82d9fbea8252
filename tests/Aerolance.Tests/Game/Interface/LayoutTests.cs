/*
 * Lays out the combat view, the match windows and the menu at every size in Sizes and measures the
 * result. The tests fill the screens with content, run a few frames so that layout settles, then
 * collect rectangles by node path. AssertApart compares those blocks in pairs, and
 * AssertOnScreenAndUnclipped walks whole subtrees for graphics off the screen and labels too big
 * for their rectangles.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Interface;

/// <summary>Every screen at the window sizes the game supports: on screen, unclipped, and without overlaps.</summary>
public class LayoutTests
{
    /// <summary>
    /// Three sizes share the 16:9 shape and differ in scale; 2560x1080 is wider, so it tests
    /// anchoring as well.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes =
        new() { { 960, 540 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    /// <summary>
    /// One enemy ahead, one to each side and one behind, which gives the status window four enemy
    /// entries.
    /// </summary>
    private static readonly Vector3[] FourEnemies =
        [new(0, 0, 300), new(3000, 0, 100), new(-3000, 0, 100), new(0, 0, -400)];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_combat_view_fits(int width, int height)
    {
        var w = new InterfaceWorld(enemies: FourEnemies).Started();
        // The world starts at its default 1280x720 and is resized while in combat, so this also
        // covers a layout that has to follow the window.
        w.Resize(width, height);
        w.Player.AddEffect(Effect(OvertimeEffectType.Damage, 75, "Урон x2!"));
        w.Player.AddEffect(Effect(OvertimeEffectType.Speed, 9, "Скорость!"));
        // Both messages are given a duration of 10, far more than the three frames of 0.0625 run
        // before measuring, so they are still up.
        w.Ui.ShowAlertMessage("ВЫ ПОКИДАЕТЕ ПОЛЕ БОЯ!", 10, false);
        w.Ui.ShowPlayerStatusMessage("Противник убит!", 10, false);
        w.Goal.SetStatus("<color=#FFC845>5</color> убийств для победы");
        w.Frame(3);
        var status = w.Ui.Node.Find("StatusWindow")!;
        var buttons = w.Ui.Node.Find("CombatButtons")!;
        var blocks = Rects(status, "PlayerPanel", "Effect1", "Effect2", "MatchStatus/Back", "Alert/Back",
                "PlayerStatus/Back", "SpeedBox")
            .Concat(status.Find("Enemies")!.Children.Select(c => (c.Name, Rect(c))))
            .Concat(Rects(buttons, "Pause", "Boost", "Rockets", "Fire", "Decoys"))
            .Concat(Rects(w.Ui.Node.Find("Hud")!, "Target/Back"))
            .Concat(Rects(w.Ui.Node.Find("StickCanvas")!, "Stick"))
            .ToList();
        // Four enemy entries, seven status blocks, five buttons, the target line and the stick
        // make 18. Rects leaves out hidden nodes, so without this count a missing block would pass
        // unnoticed; the message lists what was found.
        Assert.True(blocks.Count == 4 + 7 + 5 + 2, string.Join(", ", blocks.Select(b => b.Item1)));
        AssertApart(blocks);
        AssertOnScreenAndUnclipped(w.World, status, buttons, w.Ui.Node.Find("StickCanvas")!);
        AssertOnScreenAndUnclipped(w.World, w.Ui.Node.Find("Hud")!.Find("Target")!);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_match_windows_fit(int width, int height)
    {
        var w = new InterfaceWorld(width, height);
        AssertOnScreenAndUnclipped(w.World, w.Ui.Node.Find("StartWindow")!);
        w.Started();
        w.Press(Key.Escape);
        AssertOnScreenAndUnclipped(w.World, w.Ui.Node.Find("PauseWindow")!);
        w.Ui.ShowWinGameScreen();
        w.Frame(20);
        AssertOnScreenAndUnclipped(w.World, w.Ui.Node.Find("WinWindow")!);
        w.Ui.ShowLooseGameScreen();
        w.Frame(20);
        AssertOnScreenAndUnclipped(w.World, w.Ui.Node.Find("LooseWindow")!);
        foreach (var name in new[] { "StartWindow", "PauseWindow", "WinWindow" })
        {
            var panel = w.Ui.Node.Find(name)!.Find("Panel")!;
            // The windows are measured after others have been shown over them. ActiveSelf looks at
            // the child alone, so a block still counts when its window is closed;
            // ActiveInHierarchy would empty the list, and an empty list passes AssertApart.
            AssertApart(panel.Children.Where(c => c.ActiveSelf).Select(c => (c.Name, Rect(c))).ToList());
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_menu_fits(int width, int height)
    {
        var store = new MemoryStore();
        // A seven-digit amount makes the currency text wide.
        store.SetInt(PlayerProfile.PLAYER_CURRENCY, 1_234_567);
        var upgrades = new[] { "ЗДОРОВЬЕ", "ЩИТ", "УРОН", "СКОРОСТЬ", "ФОРСАЖ" }
            .Select((name, i) => Progress.TestGame.Upgrade($"U{i}", (UnitStatType)i, 10, 100, 1.5f)
                .With("_statName", name)).ToArray();
        var w = new InterfaceWorld(width, height, settings: Progress.TestGame.MakeSettings(2, upgrades), store: store);
        w.Game.LoadMenu();
        w.Frame(2);
        var canvas = w.World.Find<UpgradesWindow>()!.Node;
        var blocks = Rects(canvas, "Logo", "Currency", "StatsPanel", "Mission", "Play")
            .Concat(canvas.Find("Upgrades")!.Children.Select(c => (c.Name, Rect(c)))).ToList();
        // Five named blocks and one for each of the five upgrades.
        Assert.Equal(10, blocks.Count);
        AssertApart(blocks);
        AssertOnScreenAndUnclipped(w.World, canvas);
    }

    private static OvertimeEffectSettings Effect(OvertimeEffectType type, float time, string tooltip) =>
        new() { EffectType = type, Time = time, EffectTooltip = tooltip };

    private static UiRect Rect(Node node) => node.GetRequired<RectTransform>().ScreenRect;

    /// <summary>
    /// Follows each path one name at a time from the root and yields the rectangles of nodes on
    /// view. A node without a graphic counts when it is active; one with a graphic must also be
    /// shown.
    /// </summary>
    private static IEnumerable<(string, UiRect)> Rects(Node root, params string[] paths)
    {
        foreach (var path in paths)
        {
            var node = path.Split('/').Aggregate(root, (n, name) => n.Find(name)!);
            if (node.ActiveInHierarchy && (node.Get<Graphic>() is not { } g || g.IsShown))
                yield return (path, Rect(node));
        }
    }

    private static void AssertApart(List<(string Name, UiRect Rect)> blocks)
    {
        for (var i = 0; i < blocks.Count; i++)
            for (var j = i + 1; j < blocks.Count; j++)
            {
                var (a, b) = (blocks[i].Rect, blocks[j].Rect);
                // Two blocks overlap only if they cross on both axes by more than half a pixel.
                // With one ending at 100, a neighbour starting at 99.6 passes and one starting at
                // 99 fails.
                var overlap = a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f &&
                              b.YMin < a.YMax - 0.5f;
                Assert.False(overlap, $"{blocks[i].Name} {a} overlaps {blocks[j].Name} {b}");
            }
    }

    /// <summary>Every shown graphic lies on the screen, and every label's text fits in its rectangle.</summary>
    private static void AssertOnScreenAndUnclipped(World world, params Node[] roots)
    {
        // Half a pixel of slack lets a graphic that fills the screen pass despite rounding.
        var screen = new UiRect(-0.5f, -0.5f, world.Screen.Width + 1, world.Screen.Height + 1);
        foreach (var root in roots)
        {
            var graphics = new List<Graphic>();
            root.GetAllInChildren(graphics, includeInactive: false);
            foreach (var g in graphics.Where(g => g.IsShown))
            {
                var r = g.RectTransform!.ScreenRect;
                Assert.True(screen.Contains(r.Min) && screen.Contains(r.Max), $"{Path(g.Node)} {r} is off {screen}");
                // Graphics other than labels, and labels without text, have nothing to clip, so
                // the screen check is enough for them.
                if (g is not Label label || label.Text.Length == 0) continue;
                var layout = label.Layout();
                // The laid-out text may exceed its rectangle by one pixel at most. A wrapping
                // label must also either have room for its preferred width, converted to screen
                // pixels by the canvas scale, or really have broken into several lines; otherwise
                // a long text left on one line could go unnoticed.
                var fits = layout.Width <= r.Width + 1 && layout.Height <= r.Height + 1 &&
                           (!label.Wrap || label.PreferredSize.X * label.CanvasScale <= r.Width + 1 ||
                            layout.LineCount > 1);
                Assert.True(fits, $"\"{label.Text}\" at {label.PixelSize} px takes {layout.Width}x{layout.Height} " +
                                  $"in {Path(g.Node)} of {r.Width}x{r.Height}");
            }
        }
    }

    /// <summary>
    /// Builds the full path from the root by recursion, so a failure message tells apart nodes that
    /// share a name.
    /// </summary>
    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;
}
