/*
 * Drives the floating stick with pointer events and reads both the input it reports and the drawn
 * base and knob. Post sends one event and runs one frame, so each step of a gesture is handled
 * before the next check. Input is the finger's offset from the base's centre divided by the
 * radius, limited to length 1, with the y axis reversed: a finger moved up gives a negative y.
 */
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

public class JoystickTests
{
    // The content's stick is 200 pixels across: a radius of 100.
    private const float RADIUS = 100;

    private static FloatingJoystick Drawn(InterfaceWorld w) => w.Stick.Get<FloatingJoystickMovement>()!.Node
        .GetInChildren<FloatingJoystick>()!;

    private static void Post(InterfaceWorld w, InputEvent e)
    {
        w.World.Input.Post(e);
        w.Frame();
    }

    [Fact]
    public void One_finger_holds_the_stick_and_a_second_changes_nothing()
    {
        var w = new InterfaceWorld().Started();
        Post(w, InputEvent.Press(0, new Vector2(300, 300)));
        Assert.Equal(Vector2.Zero, w.Stick.ControlInput);
        Assert.Equal(new Vector2(300, 300), Drawn(w).RectTransform.AnchoredPosition);

        // The finger is 400 pixels out, four times the radius, so input stops at 1 and the knob at
        // 100 pixels.
        Post(w, InputEvent.Move(0, new Vector2(700, 300)));
        Assert.Equal(new Vector2(1, 0), w.Stick.ControlInput);
        Assert.Equal(new Vector2(RADIUS, 0), Drawn(w).Knob.AnchoredPosition);

        // A whole press, move and release by pointer 1 must leave the stick with pointer 0,
        // including the release.
        Post(w, InputEvent.Press(1, new Vector2(200, 200)));
        Post(w, InputEvent.Move(1, new Vector2(200, 500)));
        Post(w, InputEvent.Release(1, new Vector2(200, 500)));
        Assert.Equal(new Vector2(1, 0), w.Stick.ControlInput);

        // 50 pixels above the base is half the radius, and up is negative, so y is -0.5.
        Post(w, InputEvent.Move(0, new Vector2(300, 350)));
        Assert.Equal(new Vector2(0, -0.5f), w.Stick.ControlInput);

        Post(w, InputEvent.Release(0, new Vector2(300, 350)));
        Assert.Equal(Vector2.Zero, w.Stick.ControlInput);
        Assert.Equal(Vector2.Zero, Drawn(w).Knob.AnchoredPosition);
        Assert.True(Drawn(w).Node.ActiveSelf);
    }

    /// <summary>
    /// The screen is 1280 wide: the middle pixel 640 still belongs to the stick, 641 does not.
    /// </summary>
    [Theory]
    [InlineData(640, true)]
    [InlineData(641, false)]
    public void Only_the_left_half_of_the_screen_takes_the_stick(float x, bool taken)
    {
        var w = new InterfaceWorld().Started();
        Post(w, InputEvent.Press(3, new Vector2(x, 360)));
        Post(w, InputEvent.Move(3, new Vector2(x + 50, 360)));
        Assert.Equal(taken ? new Vector2(0.5f, 0) : Vector2.Zero, w.Stick.ControlInput);
    }

    [Fact]
    public void A_touch_in_the_corner_puts_the_whole_base_on_screen_and_measures_from_there()
    {
        var w = new InterfaceWorld().Started();
        Post(w, InputEvent.Press(0, new Vector2(10, 10)));
        // Centred at (10, 10) the base would hang off the screen, so it moves to one radius from
        // both sides.
        Assert.Equal(new Vector2(RADIUS, RADIUS), Drawn(w).RectTransform.AnchoredPosition);
        Assert.Equal(new UiRect(0, 0, 200, 200), Drawn(w).RectTransform.ScreenRect);
        // Measured from the moved centre (100, 100), the offset is 50 pixels right, or 0.5; from
        // the touch point it would be (140, 90).
        Post(w, InputEvent.Move(0, new Vector2(150, 100)));
        Assert.Equal(new Vector2(0.5f, 0), w.Stick.ControlInput);
    }

    [Fact]
    public void Pausing_with_a_finger_on_the_stick_zeroes_it_and_the_next_touch_takes_it_again()
    {
        var w = new InterfaceWorld().Started();
        Post(w, InputEvent.Press(0, new Vector2(300, 300)));
        Post(w, InputEvent.Move(0, new Vector2(400, 300)));
        Assert.Equal(new Vector2(1, 0), w.Stick.ControlInput);

        w.Press(Key.Escape);
        Assert.Equal(Vector2.Zero, w.Stick.ControlInput);
        // The finger lifts while the game is paused, so the stick must already have let go of
        // pointer 0 for pointer 2 to take it after the resume.
        Post(w, InputEvent.Release(0, new Vector2(400, 300)));
        w.Press(Key.Escape);

        Post(w, InputEvent.Press(2, new Vector2(300, 300)));
        Post(w, InputEvent.Move(2, new Vector2(300, 250)));
        Assert.Equal(new Vector2(0, 0.5f), w.Stick.ControlInput);
    }

    [Fact]
    public void A_touch_on_a_combat_button_leaves_the_stick_free()
    {
        var w = new InterfaceWorld().Started();
        var at = w.Ui.Node.Find("Boost")!.GetRequired<RectTransform>().ScreenRect.Center;
        Post(w, InputEvent.Press(0, at));
        Post(w, InputEvent.Move(0, at + new Vector2(-30, 0)));
        Assert.Equal(Vector2.Zero, w.Stick.ControlInput);
        // Shows that the press reached the button, so the zero stick is not merely a lost event.
        Assert.True(w.Player.Input.BurstInput);
    }
}
