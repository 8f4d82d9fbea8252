/*
 * Checks the in-match status window: the queued player messages and alerts, the missile warning,
 * the unit panels, the goal line and the respawn countdown. Tests post messages through the match
 * controller, step frames and read the labels or the seconds left in the queues. Queues run on
 * game time, so a message neither shows nor counts down behind the start window. A missile warning
 * or the player's death takes over its line, and the message waiting there keeps its time.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Interface;

public class StatusTests
{
    /// <summary>
    /// Finds the named line under the status window, then the first label in it; a missing node or
    /// label throws.
    /// </summary>
    private static Label Line(InterfaceWorld w, string name) =>
        w.Ui.Node.Find("StatusWindow")!.Find(name)!.GetInChildren<Label>()!;

    /// <summary>
    /// Two frames' worth of time gives one visible frame. The first frame shows the text and leaves
    /// one frame's time, the second uses that up and hides the line, and the third starts the next
    /// message.
    /// </summary>
    [Fact]
    public void Two_messages_show_one_after_the_other_with_a_hidden_frame_between()
    {
        var w = new InterfaceWorld().Started();
        var line = Line(w, "PlayerStatus");
        w.Ui.ShowPlayerStatusMessage("первое", 2 * InterfaceWorld.FRAME, false);
        w.Ui.ShowPlayerStatusMessage("второе", 10, false);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            w.Frame();
            // A hidden line may still hold old text, so visibility decides what counts as seen.
            seen.Add(line.IsShown ? line.Text : "-");
        }
        Assert.Equal(["первое", "-", "второе", "второе"], seen);
    }

    /// <summary>
    /// The flag true drops the alert already on show, and the one posted with it lasts exactly one
    /// frame. That frame brings it to zero, so the line is hidden, and the next frame shows the
    /// message queued behind it.
    /// </summary>
    [Fact]
    public void A_message_that_drops_the_others_is_the_next_one_shown_and_one_used_up_at_once_is_never_seen()
    {
        var w = new InterfaceWorld().Started();
        var line = Line(w, "Alert");
        w.Ui.ShowAlertMessage("старое", 10, false);
        w.Frame();
        w.Ui.ShowAlertMessage("мгновение", InterfaceWorld.FRAME, true);
        w.Ui.ShowAlertMessage("новое", 10, false);
        w.Frame();
        Assert.False(line.IsShown);
        w.Frame();
        Assert.Equal(("новое", true), (line.Text, line.IsShown));
        // Only the new message is left: the old one was dropped and the short one used up.
        Assert.Single(w.Ui.AlertMessages);
    }

    /// <summary>
    /// Covers both cases of stopped time: a message that has not been shown yet, and one already on
    /// the line. The first keeps its full second through five frames, and the second keeps whatever
    /// was left.
    /// </summary>
    [Fact]
    public void Messages_posted_behind_the_start_window_wait_and_do_not_count_down_at_time_scale_0()
    {
        var w = new InterfaceWorld();
        w.Ui.ShowPlayerStatusMessage("ждёт", 1, false);
        w.Frame(5);
        Assert.Equal(1, w.Ui.PlayerStatusMessages.Single().Seconds);
        w.Started();
        Assert.Equal("ждёт", Line(w, "PlayerStatus").Text);
        w.World.Clock.TimeScale = 0;
        var left = w.Ui.PlayerStatusMessages.Single().Seconds;
        w.Frame(5);
        Assert.Equal(left, w.Ui.PlayerStatusMessages.Single().Seconds);
    }

    /// <summary>
    /// The missile warning shares the alert line and goes first. The alert keeps its full second
    /// over three frames and appears in the frame after the missile is removed.
    /// </summary>
    [Fact]
    public void A_homing_missile_takes_the_alert_line_with_its_distance_while_the_alerts_wait()
    {
        var w = new InterfaceWorld().Started();
        var line = Line(w, "Alert");
        w.Ui.ShowAlertMessage("Граница!", 1, false);
        // Placed at 420.7 so that the text shows how the distance is cut: 420 is expected, where
        // rounding would give 421.
        var missile = w.Units.Shot(new BulletConfig())
            .Instantiate(w.World, new Vector3(0, 0, 420.7f), Quaternion.Identity);
        w.Player.AddIncomingMissile(missile);
        w.Frame(3);
        Assert.Equal("ПРИБЛИЖАЕТСЯ РАКЕТА 420м.", line.Text);
        Assert.Equal(1, w.Ui.AlertMessages.Single().Seconds);
        w.Player.RemoveIncomingMissile(missile);
        w.Frame();
        Assert.Equal("Граница!", line.Text);
    }

    [Fact]
    public void Panels_show_the_units_and_the_power_up_mark_never_lights()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(0, 0, 300), new Vector3(50, 0, 400), new Vector3(-50, 0, 500)])
            .Started();
        var status = w.Ui.Node.Find("StatusWindow")!;
        var player = status.Find("PlayerPanel")!;
        Assert.Equal("Игрок", player.Find("Name")!.GetRequired<Label>().Text);
        Assert.Equal(GameMathsText(w.Player.Health), player.Find("HealthText")!.GetRequired<Label>().Text);
        Assert.Equal("0", player.Find("Score")!.GetRequired<Label>().Text);
        Assert.Equal("0 km/h", status.Find("Speed")!.GetRequired<Label>().Text);

        var panels = status.Find("Enemies")!.Children.Select(c => c.GetRequired<RectTransform>().ScreenRect).ToList();
        Assert.Equal(3, panels.Count);
        // Y grows upward here, so each panel must end at or below the bottom of the one before it,
        // which makes a downward stack without overlap.
        for (var i = 1; i < panels.Count; i++) Assert.True(panels[i].YMax <= panels[i - 1].YMin);

        var effect = new OvertimeEffectSettings { EffectType = OvertimeEffectType.Damage, Time = 5 };
        w.Player.AddEffect(effect);
        w.Frame();
        // The alpha of 40 hex, about a quarter, must stay even with an effect running; the active
        // effect is shown by the Effect1 node instead.
        Assert.Equal(Color.Hex("#F6F8FF40"), player.Find("PowerUp")!.GetRequired<Label>().Color);
        Assert.True(player.Find("Effect1")!.ActiveSelf);
        Assert.False(player.Find("Effect2")!.ActiveSelf);
    }

    /// <summary>
    /// The colour markup must arrive in the label's text unchanged, one frame after the goal sets
    /// it.
    /// </summary>
    [Fact]
    public void The_match_status_follows_the_goal()
    {
        var w = new InterfaceWorld().Started();
        w.Goal.SetStatus("<color=#FFC845>3</color> убийства для победы");
        w.Frame();
        Assert.Equal("<color=#FFC845>3</color> убийства для победы", Line(w, "MatchStatus").Text);
    }

    /// <summary>
    /// A huge hit kills the player at once. The status line then shows the countdown although a
    /// message is queued, and that message still has its full second after two frames.
    /// </summary>
    [Fact]
    public void While_the_player_is_dead_the_status_line_counts_to_the_respawn_and_the_marker_hides()
    {
        var w = new InterfaceWorld().Started();
        var line = Line(w, "PlayerStatus");
        w.Player.ApplyDamage(1e6f, w.Enemies[0]);
        w.Ui.ShowPlayerStatusMessage("после", 1, false);
        w.Frame(2);
        Assert.True(w.Player.Dead);
        Assert.StartsWith("Возрождение через ", line.Text);
        Assert.EndsWith(" сек.", line.Text);
        Assert.True(line.IsShown);
        // Last picks the message posted here, whatever else may be queued ahead of it.
        Assert.Equal(1, w.Ui.PlayerStatusMessages.Last().Seconds);
        Assert.False(w.Ui.Node.Find("Centre")!.ActiveSelf);
    }

    /// <summary>
    /// Halves round away from zero, so 2.5 reads 3; the default rounding to even would give 2.
    /// </summary>
    private static string GameMathsText(float value) =>
        MathF.Round(value, MidpointRounding.AwayFromZero)
            .ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
