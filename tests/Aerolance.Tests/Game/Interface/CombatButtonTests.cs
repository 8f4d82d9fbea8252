/*
 * Tests the combat buttons by sending key, mouse and finger events to a running InterfaceWorld,
 * then reading the player's input and the look of the buttons. Hold, Lift and Press send keys,
 * while events posted straight to World.Input wait for the next Frame. An active Border marks a
 * button that looks pressed. Escape opens and closes the pause window, which hides the buttons,
 * and many tests check that a held input is let go, or picked up again, across such a change.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Interface;

public class CombatButtonTests
{
    private static Node Button(InterfaceWorld w, string name) => w.Ui.Node.Find("CombatButtons")!.Find(name)!;

    /// <summary>
    /// Each call makes a new bullet, so a test can add and remove two missiles independently.
    /// </summary>
    private static Bullet Missile(InterfaceWorld w) =>
        w.Units.Shot(new BulletConfig()).Instantiate(w.World, new Vector3(0, 0, 500), Quaternion.Identity);

    /// <summary>
    /// Input, border and icon colour are checked together, in both directions, so that the key
    /// can't set the boost without the button showing it.
    /// </summary>
    [Fact]
    public void Shift_holds_boost_through_its_button_which_looks_pressed()
    {
        var w = new InterfaceWorld().Started();
        var boost = Button(w, "Boost");
        w.Hold(Key.LeftShift);
        Assert.True(w.Player.Input.BurstInput);
        Assert.True(boost.Find("Border")!.ActiveSelf);
        Assert.Equal(Color.Hex("#4CC8FF"), boost.Find("Icon")!.GetRequired<Image>().Color);

        w.Lift(Key.LeftShift);
        Assert.False(w.Player.Input.BurstInput);
        Assert.False(boost.Find("Border")!.ActiveSelf);
        Assert.Equal(Color.Hex("#F6F8FF"), boost.Find("Icon")!.GetRequired<Image>().Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_the_buttons_lets_go_of_a_held_one(bool byMouse)
    {
        var w = new InterfaceWorld().Started();
        // Taken while the button is on screen, because the same point is needed again for the
        // release, after the buttons have been hidden.
        var at = Button(w, "Boost").GetRequired<RectTransform>().ScreenRect.Center;
        if (byMouse)
        {
            w.World.Input.Post(InputEvent.Press(0, at));
            w.Frame();
        }
        else w.Hold(Key.LeftShift);
        Assert.True(w.Player.Input.BurstInput);

        w.Press(Key.Escape);
        Assert.Equal(["PauseWindow"], w.Visible());
        // The key or mouse button is still down here: hiding alone has to end the boost.
        Assert.False(w.Player.Input.BurstInput);

        // The real release arrives while the buttons are hidden. It must leave nothing behind that
        // would switch the boost on, or keep the border lit, after the resume.
        if (byMouse) w.World.Input.Post(InputEvent.Release(0, at));
        else w.Lift(Key.LeftShift);
        w.Press(Key.Escape);
        Assert.False(w.Player.Input.BurstInput);
        Assert.False(Button(w, "Boost").Find("Border")!.ActiveSelf);
    }

    /// <summary>Shift goes down while paused, or in the frame of the resume before or after Esc comes up.</summary>
    [Theory]
    [InlineData("paused")]
    [InlineData("before the resume")]
    [InlineData("after the resume")]
    public void Shift_held_across_a_resume_boosts_at_once_and_lets_go_on_release(string when)
    {
        var w = new InterfaceWorld().Started();
        w.Press(Key.Escape);
        Assert.Equal(["PauseWindow"], w.Visible());

        if (when == "paused") w.Hold(Key.LeftShift);
        // Posted as raw events rather than through Press, so that Shift and Escape land in the
        // same frame and in the order the case asks for.
        w.World.Input.Post(InputEvent.Down(Key.Escape));
        if (when == "before the resume") w.World.Input.Post(InputEvent.Down(Key.LeftShift));
        w.World.Input.Post(InputEvent.Up(Key.Escape));
        if (when == "after the resume") w.World.Input.Post(InputEvent.Down(Key.LeftShift));
        w.Frame(2);
        Assert.DoesNotContain("PauseWindow", w.Visible());
        // Shift sends no new press after the resume, so the button has to take up a key that is
        // already down.
        Assert.True(w.Player.Input.BurstInput);
        Assert.True(Button(w, "Boost").Find("Border")!.ActiveSelf);

        w.Lift(Key.LeftShift);
        Assert.False(w.Player.Input.BurstInput);
        Assert.False(Button(w, "Boost").Find("Border")!.ActiveSelf);
    }

    [Fact]
    public void Enter_held_as_a_window_appears_does_not_click_its_button_on_release()
    {
        var w = new InterfaceWorld().Started();
        // Enter goes down before the window exists. Its release then reaches a window that never
        // saw the press, and must not count as a click there.
        w.Hold(Key.Enter);
        w.Press(Key.Escape);
        Assert.Equal(["PauseWindow"], w.Visible());
        w.Lift(Key.Enter);
        w.Frame();
        Assert.Equal(["PauseWindow"], w.Visible());
    }

    [Fact]
    public void Space_pulls_the_rocket_trigger_even_while_the_button_shows_no_rockets()
    {
        var w = new InterfaceWorld().Started();
        var rockets = Button(w, "Rockets").GetRequired<ButtonWithResource>();
        Assert.True(rockets.Locked);
        w.Hold(Key.Space);
        // The lock affects only the look: the weapon input is set although the button is locked
        // and its border stays off.
        Assert.True(w.Player.Input.WeaponsInput[1]);
        Assert.False(rockets.Node.Find("Border")!.ActiveSelf);
        w.Lift(Key.Space);
        Assert.False(w.Player.Input.WeaponsInput[1]);
    }

    [Fact]
    public void The_fire_button_shows_a_full_bar_and_does_nothing_to_the_plane()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(3000, 0, 100)]).Started();
        var fire = Button(w, "Fire");
        var at = fire.GetRequired<RectTransform>().ScreenRect.Center;
        w.World.Input.Post(InputEvent.Press(0, at));
        w.Frame();
        Assert.True(fire.GetRequired<ButtonWithResource>().Pressed);
        Assert.Equal(1, fire.GetRequired<ButtonWithResource>().ResourceBar.FillAmount);
        // The press has registered on the button itself, yet the cannon, the boost and all weapon
        // slots must stay untouched.
        Assert.False(w.Player.CannonInput);
        Assert.False(w.Player.Input.BurstInput);
        Assert.DoesNotContain(true, w.Player.Input.WeaponsInput);
        w.World.Input.Post(InputEvent.Release(0, at));
        w.Frame();
        Assert.False(fire.GetRequired<ButtonWithResource>().Pressed);
    }

    [Fact]
    public void The_decoy_button_follows_the_missiles_and_its_pulse_stops_at_the_next_change()
    {
        var w = new InterfaceWorld().Started();
        var decoys = Button(w, "Decoys");
        var button = decoys.GetRequired<Button>();
        var pulse = decoys.GetRequired<ImageColorAnimation>();
        var pop = decoys.GetRequired<TransformAnimation>();
        Assert.False(button.Interactable);
        Assert.False(pulse.Enabled);

        var first = Missile(w);
        var second = Missile(w);
        w.Player.AddIncomingMissile(first);
        // The first missile enables the button and starts both the pulse and the pop, at once and
        // without a frame being run.
        Assert.Equal((true, true, true), (button.Interactable, pulse.Enabled, pop.Enabled));
        w.Player.AddIncomingMissile(second);
        Assert.Equal((true, false), (button.Interactable, pulse.Enabled));
        w.Player.RemoveIncomingMissile(second);
        // Going back from two missiles to one doesn't start the pulse again; in this sequence only
        // the step from none to one does.
        Assert.Equal((true, false), (button.Interactable, pulse.Enabled));
        w.Player.RemoveIncomingMissile(first);
        Assert.Equal((false, false), (button.Interactable, pulse.Enabled));
    }

    [Fact]
    public void E_launches_decoys_only_while_a_missile_homes_and_the_pulse_runs_at_time_scale_0()
    {
        var w = new InterfaceWorld().Started();
        var launched = 0;
        w.Player.FalseTargetsLauched += () => launched++;
        // No missile is homing in, so the button can't be used and the key has no effect.
        w.Press(Key.E);
        Assert.Equal(0, launched);

        w.Player.AddIncomingMissile(Missile(w));
        var ring = Button(w, "Decoys").Find("Ring")!.GetRequired<Image>();
        w.World.Clock.TimeScale = 0;
        var before = ring.Color;
        // Three frames at scale 0 must still change the ring's colour, so the pulse runs on
        // unscaled time.
        w.Frame(3);
        Assert.NotEqual(before, ring.Color);
        w.World.Clock.TimeScale = 1;

        w.Press(Key.E);
        Assert.Equal(1, launched);
        Assert.Equal("Ложные цели выпущены!", w.Ui.Node.Find("PlayerStatus")!.Find("Text")!.GetRequired<Label>().Text);
    }

    [Fact]
    public void Losing_focus_lets_go_of_held_keys_and_fingers_without_a_click()
    {
        var w = new InterfaceWorld().Started();
        w.Hold(Key.LeftShift);
        // Escape is held and not released: the window would react to its release, so a focus loss
        // treated as a normal key-up would open the pause window, which the last check rules out.
        w.Hold(Key.Escape);
        w.World.Input.Post(InputEvent.Press(1, new Vector2(300, 300)));
        // Dragging finger 1 by 100 to the right gives the stick a deflection that the focus loss
        // then has to bring back to zero.
        w.World.Input.Post(InputEvent.Move(1, new Vector2(400, 300)));
        w.Frame();
        Assert.True(w.Player.Input.BurstInput);
        Assert.NotEqual(Vector2.Zero, w.Stick.ControlInput);

        // After this event no key-up or finger release is sent, so it alone has to end everything
        // that is held.
        w.World.Input.Post(new InputEvent(InputEventKind.FocusLost));
        w.Frame();
        Assert.False(w.Player.Input.BurstInput);
        Assert.Equal(Vector2.Zero, w.Stick.ControlInput);
        Assert.False(w.Shown<PauseGameWindow>());
    }
}
