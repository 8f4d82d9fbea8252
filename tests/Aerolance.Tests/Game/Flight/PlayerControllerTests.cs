/*
 * Tests how key events become steering and cannon input. Events posted to World.Input are picked
 * up when the world runs; an InputAction turns held keys into a value and calls the
 * PlayerController method it names, and the controller writes the channels to the shared config or
 * passes the trigger to the plane. Two of the tests drive an InputAction alone, without a plane or
 * controller. The rest cover when the controller must let go: on disabling, on lost focus and
 * while the pilot flies.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

public sealed class PlayerControllerTests
{
    [Fact]
    public void Keys_held_on_the_stick_action_stay_in_the_snapshot_while_the_joystick_reads_zero()
    {
        var w = new FlightWorld(new PlayerManualControlConfig { SteeringSmoothCoefficient = 5 });
        var plane = w.AddPlayer(new Vector3(0, 300, 0));
        var stick = InputAction.Stick("Stick", nameof(PlayerController.OnRollPitchInput));
        // With no rise time the stick reaches full deflection at once, so exact values can be
        // compared.
        stick.RiseTime = 0;
        w.AddController(null, stick);
        w.Begin();
        w.World.Input.Post(InputEvent.Down(Key.D));
        w.World.Input.Post(InputEvent.Down(Key.Up));
        w.Step(30);
        // Right and up: roll channel reversed, pitch nose up; diagonals are no longer than 1.
        var s = MathF.Sqrt(0.5f);
        Assert.Equal(new Vector3(-s, 0, -s), w.Control.SteeringInput);
        // The smoothed value trails the raw one, so after 30 steps it only has to be most of the
        // way to -0.707.
        Assert.True(w.Control.SteeringSmoothedInput.Z < -0.6f);
        Assert.True(FlightWorld.Angles(plane.Rotation).Pitch < -5, "up climbs");
        Assert.True(FlightWorld.Angles(plane.Rotation).Heading is > 5 and < 180, "right turns right");

        w.World.Input.Post(InputEvent.Up(Key.D));
        w.World.Input.Post(InputEvent.Up(Key.Up));
        w.Step(30);
        Assert.Equal(Vector3.Zero, w.Control.SteeringInput);
    }

    [Fact]
    public void The_stick_action_eases_in_and_out()
    {
        var world = new World();
        var action = InputAction.Stick("Stick", "");
        world.Input.Post(InputEvent.Down(Key.Right));
        // A frame of zero length takes the posted key into the input state; the action is then
        // updated by hand with its own time step.
        world.RunFrame(0);
        var values = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            action.Update(world.Input, 1f / 60);
            values.Add(action.Value.X);
        }
        Assert.True(values[0] is > 0 and < 0.05f, $"a tap turns it a little: {values[0]}");
        // Pairs each value with the next one: the rise may pause but never dips.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));
        Assert.Equal(1, values[^1], 4);
        Assert.Equal(0, action.Value.Y);

        world.Input.Post(InputEvent.Up(Key.Right));
        world.RunFrame(0);
        var phases = new List<InputActionPhase>();
        // Subscribed only now, so the list holds the phases of the release and not those of the
        // press.
        action.Triggered += c => phases.Add(c.Phase);
        for (var i = 0; i < 30; i++) action.Update(world.Input, 1f / 60);
        Assert.Equal(Vector2.Zero, action.Value);
        Assert.Equal(InputActionPhase.Cancelled, phases[^1]);
    }

    /// <summary>
    /// The sign is the one the controller passes on as pitch: up is negative on the stick and
    /// negative in SteeringInput.X, which is nose up.
    /// </summary>
    [Fact]
    public void Up_on_the_stick_gives_a_negative_y_by_the_keys_place()
    {
        var world = new World();
        var action = InputAction.Stick("Stick", "");
        action.RiseTime = 0;
        world.Input.Post(InputEvent.Down(Key.W));
        world.RunFrame(0);
        action.Update(world.Input, 1f / 60);
        Assert.Equal(new Vector2(0, -1), action.Value);
    }

    [Fact]
    public void The_fire_action_starts_and_stops_the_cannon_and_a_disabled_controller_holds_it_off()
    {
        var w = new FlightWorld();
        var plane = w.AddPlayer(new Vector3(0, 300, 0));
        // The action finds its handler by method name; nameof keeps that string in step with a
        // rename.
        var fire = InputAction.Button("Fire", nameof(PlayerController.OnFireCannon), Key.F);
        var controller = w.AddController(null, fire);
        w.Begin();
        w.World.Input.Post(InputEvent.Down(Key.F));
        w.Step();
        Assert.True(plane.CannonInput);
        w.World.Input.Post(InputEvent.Up(Key.F));
        w.Step();
        Assert.False(plane.CannonInput);

        // The key goes down after the controller is disabled, so this shows that a new press is
        // not passed on.
        controller.SetEnabled(false);
        w.World.Input.Post(InputEvent.Down(Key.F));
        w.Step();
        Assert.False(plane.CannonInput);
    }

    [Fact]
    public void A_disabled_controller_zeroes_the_channels()
    {
        var w = new FlightWorld();
        w.AddPlayer(new Vector3(0, 300, 0));
        var stick = InputAction.Stick("Stick", nameof(PlayerController.OnRollPitchInput));
        stick.RiseTime = 0;
        var controller = w.AddController(null, stick);
        w.Begin();
        w.World.Input.Post(InputEvent.Down(Key.A));
        w.Step(3);
        Assert.Equal(new Vector3(0, 0, 1), w.Control.SteeringInput);
        // A is still held here, so the zero comes from disabling the controller and not from the
        // key.
        controller.SetEnabled(false);
        w.Step();
        Assert.Equal(Vector3.Zero, w.Control.SteeringInput);
    }

    /// <summary>
    /// First the manual control is off and the pilot is off: the stick's x goes to yaw as +1 as
    /// well as to roll as -1. Then the pilot is switched on, and the controller must leave the
    /// channels alone.
    /// </summary>
    [Fact]
    public void While_the_players_pilot_flies_no_snapshot_is_written_and_yaw_carries_the_stick_without_manual_control()
    {
        var w = new FlightWorld();
        var plane = w.AddPlayer(new Vector3(0, 300, 0), (proto, p) =>
        {
            var pilot = proto.Add(new AIController());
            pilot.Enabled = false;
            UnitsWorld.Set(p, "_aiController", pilot);
        });
        var stick = InputAction.Stick("Stick", nameof(PlayerController.OnRollPitchInput));
        stick.RiseTime = 0;
        w.AddController(null, stick);
        w.Begin();
        plane.Get<PlayerManualControl>()!.CanBeControlled = false;
        w.World.Input.Post(InputEvent.Down(Key.D));
        w.Step(2);
        Assert.Equal(new Vector3(0, 1, -1), w.Control.SteeringInput);

        // The plane keeps its pilot on only while it fires at a locked living target.
        var enemy = w.Units.AddPlane("B", new Vector3(0, 300, 500));
        plane.SetTarget(enemy);
        plane.AutoAimed = true;
        plane.SetCannonInput(true);
        plane.Get<AIController>()!.Enabled = true;
        // No stick can produce 9, so the value survives only if nothing writes to the channels
        // during the step.
        w.Control.SteeringInput = new Vector3(9, 9, 9);
        w.Step();
        // Had the plane switched its pilot off during the step, the check below would say nothing
        // about a flying pilot.
        Assert.True(plane.Get<AIController>()!.Enabled);
        Assert.Equal(new Vector3(9, 9, 9), w.Control.SteeringInput);
    }

    [Fact]
    public void Losing_focus_lets_the_stick_go()
    {
        var w = new FlightWorld();
        w.AddPlayer(new Vector3(0, 300, 0));
        var stick = InputAction.Stick("Stick", nameof(PlayerController.OnRollPitchInput));
        stick.RiseTime = 0;
        stick.FallTime = 0;
        w.AddController(null, stick);
        w.Begin();
        w.World.Input.Post(InputEvent.Down(Key.S));
        w.Step(2);
        Assert.Equal(1, w.Control.SteeringInput.X);
        // No key-up event is ever posted for S; losing focus alone has to release it.
        w.World.Input.Post(new InputEvent(InputEventKind.FocusLost));
        w.Step(2);
        Assert.Equal(Vector3.Zero, w.Control.SteeringInput);
    }
}
