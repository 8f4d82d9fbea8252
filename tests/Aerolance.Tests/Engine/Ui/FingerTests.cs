/*
 * Checks how several fingers are followed at once, both by the controls they press and by the
 * finger events. Controls are observed through PressLog, which names the pointer id; the finger
 * events are collected from ui.Ui.Fingers and arrive only after EnableTracking. The tests cover
 * independent holds, repeated downs and the loss of focus.
 */
namespace Aerolance.Tests.Engine.Ui;

public class FingerTests
{
    [Fact]
    public void Two_fingers_hold_two_controls_independently()
    {
        var ui = new UiFixture();
        var boost = ui.Button("boost", new Vector2(1000, 200), new Vector2(100, 100));
        var rocket = ui.Button("rocket", new Vector2(1150, 200), new Vector2(100, 100));
        var boostLog = boost.Node.Add<PressLog>();
        var rocketLog = rocket.Node.Add<PressLog>();
        ui.Down(1, new Vector2(1000, 200));
        ui.Down(2, new Vector2(1150, 200));
        ui.Up(1, new Vector2(1000, 200));
        Assert.Equal(["down 1", "up 1", "click 1"], boostLog.Events);
        Assert.Equal(["down 2"], rocketLog.Events);
        Assert.True(rocket.IsPressed);
        Assert.False(boost.IsPressed);
        // Released far from the rocket button, finger 2 still delivers its up there, but no click.
        ui.Up(2, new Vector2(500, 500));
        Assert.Equal(["down 2", "up 2"], rocketLog.Events);
    }

    [Fact]
    public void Finger_events_name_one_finger_from_down_to_up_and_come_only_while_tracked()
    {
        var ui = new UiFixture();
        var fingers = ui.Ui.Fingers;
        // Keeps the Finger objects themselves, not copies of their state, so the checks below read
        // where each finger is at the end and not where it was at the event.
        var seen = new List<(string, Finger)>();
        fingers.FingerDown += f => seen.Add(("down", f));
        fingers.FingerMove += f => seen.Add(("move", f));
        fingers.FingerUp += f => seen.Add(("up", f));
        ui.Down(0, new Vector2(10, 10));
        ui.Up(0, new Vector2(10, 10));
        Assert.Empty(seen);

        fingers.EnableTracking();
        ui.Down(3, new Vector2(100, 100));
        ui.Down(4, new Vector2(900, 100));
        ui.Move(3, new Vector2(140, 100));
        ui.Move(4, new Vector2(900, 300));
        ui.Up(3, new Vector2(150, 100));
        Assert.Equal(["down 3", "down 4", "move 3", "move 4", "up 3"], seen.Select(s => $"{s.Item1} {s.Item2.Id}"));
        // The down and the up of finger 3 carry one object. Its position therefore reads (150,
        // 100), the place of the release, even through the entry recorded at (100, 100).
        Assert.Same(seen[0].Item2, seen[4].Item2);
        Assert.Equal(new Vector2(150, 100), seen[0].Item2.ScreenPosition);
        Assert.False(seen[0].Item2.IsDown);
        Assert.Equal(new Vector2(900, 300), seen[1].Item2.ScreenPosition);
        Assert.True(seen[1].Item2.IsDown);
    }

    /// <summary>
    /// The repeated down adds no second entry, and the one release still completes a normal click.
    /// </summary>
    [Fact]
    public void A_second_down_of_a_held_finger_changes_nothing()
    {
        var ui = new UiFixture();
        var log = ui.Button("b", new Vector2(100, 100), new Vector2(50, 50)).Node.Add<PressLog>();
        ui.Down(0, new Vector2(100, 100));
        ui.Down(0, new Vector2(100, 100));
        ui.Up(0, new Vector2(100, 100));
        Assert.Equal(["down 0", "up 0", "click 0"], log.Events);
    }

    [Fact]
    public void Losing_focus_lifts_every_finger_without_a_click()
    {
        var ui = new UiFixture();
        var log = ui.Button("b", new Vector2(100, 100), new Vector2(50, 50)).Node.Add<PressLog>();
        var fingers = ui.Ui.Fingers;
        fingers.EnableTracking();
        var lifted = new List<int>();
        fingers.FingerUp += f => lifted.Add(f.Id);
        ui.World.Input.Post(InputEvent.Press(0, new Vector2(100, 100)));
        // Finger 5 is down away from the button, so its lift appears among the finger events but
        // not in the button's log.
        ui.World.Input.Post(InputEvent.Press(5, new Vector2(600, 300)));
        ui.Post(new InputEvent(InputEventKind.FocusLost));
        Assert.Equal(["down 0", "up 0"], log.Events);
        // Sorted, because the order in which the fingers are lifted is not part of the check.
        Assert.Equal([0, 5], lifted.Order());
        Assert.Empty(fingers.Down);
        Assert.Empty(ui.Ui.Pointers.Pressed);
        // Finger 0 was lifted by the focus loss and never by an up of its own. A full tap
        // afterwards proves that no trace of the old press blocks it.
        ui.Post(new InputEvent(InputEventKind.FocusGained));
        ui.Tap(new Vector2(100, 100));
        Assert.Equal(["down 0", "up 0", "down 0", "up 0", "click 0"], log.Events);
    }
}
