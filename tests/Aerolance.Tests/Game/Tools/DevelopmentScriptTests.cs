/*
 * Covers two small development components, each in a bare World with no game: one that turns a
 * node towards a target and one that sets the speed of game time.
 */
namespace Aerolance.Tests.Game.Tools;

public class DevelopmentScriptTests
{
    [Fact]
    public void RotationTeest_turns_at_most_its_speed_per_step_and_lands_on_the_target()
    {
        var world = new World();
        var initial = world.CreateNode("Initial");
        var target = world.CreateNode("Target");
        target.Position = new Vector3(100, 0, -100);
        var turner = world.CreateNode("Turner").Add<RotationTeest>();
        turner.Initial = initial;
        turner.Target = target;
        turner.RotationSpeed = 90;
        // The turned node sits at the origin, so the target's position is also the direction to
        // it.
        var desired = Rotations.Look(target.Position, Vector3.UnitY);
        var steps = 0;
        // The count of 200 only keeps a turner that never arrives from hanging the test.
        while (Rotations.Angle(initial.Rotation, desired) > 0 && steps < 200)
        {
            var before = initial.Rotation;
            world.RunFrame(Clock.PhysicsStep);
            // 90 degrees per second over one physics step of 0.02 s is 1.8 degrees; the rest is
            // float tolerance.
            Assert.True(Rotations.Angle(before, initial.Rotation) <= 1.8f + 1e-3f);
            steps++;
        }
        // The turn is 135 degrees, and 135 / 1.8 = 75 steps, give or take one for rounding.
        Assert.InRange(steps, 74, 76);
        Assert.Equal(0f, Rotations.Angle(initial.Rotation, desired), 3);
    }

    [Fact]
    public void TimeScaler_at_0_freezes_game_time()
    {
        var world = new World();
        var scaler = world.CreateNode("Scaler").Add<TimeScaler>();
        Assert.Equal(1f, scaler.TimeScale);
        scaler.TimeScale = 0;
        // The new scale is applied by this call; the second of running that follows must then
        // leave the clock where it was.
        scaler.SetTime();
        var before = world.Clock.Time;
        world.Run(1);
        Assert.Equal(before, world.Clock.Time);
    }
}
