/*
 * Checks how Body turns pushes, torques and drag into velocity and pose over fixed steps of 0.02
 * s. Setup gives a fresh world with one body at the origin; a test then pushes it and calls
 * world.Step, or adds a Pusher to act from inside the physics step. Velocity changes show at once,
 * while forces wait for the integration in the next step and are then used up. The last test uses
 * RunFrame, because blending the drawn pose needs frames shorter than a step.
 */
namespace Aerolance.Tests.Engine.Physics;

public class BodyTests
{
    /// <summary>
    /// Runs Each on the body of its own node during the physics step, so a test can act in the
    /// middle of a step.
    /// </summary>
    private sealed class Pusher : Component
    {
        public Action<Body>? Each;
        public int Steps;
        protected override void OnPhysicsStep()
        {
            Steps++;
            Each?.Invoke(GetRequired<Body>());
        }
    }

    private static (World World, Body Body) Setup(float mass = 1)
    {
        var world = new World();
        var node = world.CreateNode("b");
        var body = node.Add<Body>();
        body.Mass = mass;
        return (world, body);
    }

    /// <summary>
    /// Force is divided by mass and spread over the step: 10 / 2 * 0.02 = 0.1. Acceleration leaves
    /// out the mass, 10 * 0.02 = 0.2; impulse leaves out the time, 10 / 2 = 5; a velocity change
    /// leaves out both.
    /// </summary>
    [Theory]
    // push 10 on mass 2 over one step of 0.02 s
    [InlineData(PushKind.Force, 0.1f)]
    [InlineData(PushKind.Acceleration, 0.2f)]
    [InlineData(PushKind.Impulse, 5f)]
    [InlineData(PushKind.VelocityChange, 10f)]
    public void Pushes_change_the_velocity_by_their_kind(PushKind kind, float expected)
    {
        var (world, body) = Setup(mass: 2);
        body.AddForce(new Vector3(10, 0, 0), kind);
        world.Step();
        Assert.Equal(expected, body.Velocity.X, 4);
        // The position moves by the new velocity, not the old one, so the push already shows in
        // the pose after the first step.
        Assert.Equal(expected * PhysicsFixture.STEP, body.Node.Position.X, 4);
    }

    [Fact]
    public void Velocity_changes_are_seen_at_once_and_forces_only_after_integration()
    {
        var (_, body) = Setup();
        body.AddForce(Vector3.UnitX, PushKind.VelocityChange);
        // No step is run, so this force must still be pending and leave y at zero.
        body.AddForce(Vector3.UnitY * 100);
        Assert.Equal(Vector3.UnitX, body.Velocity);
    }

    [Fact]
    public void A_force_lasts_one_step()
    {
        var (world, body) = Setup();
        body.AddForce(new Vector3(0, 0, 50));
        world.Step();
        var after = body.Velocity;
        world.Step(3);
        Assert.Equal(1f, after.Z, 4);
        // Exact equality over three more steps also shows that a fresh body has neither gravity
        // nor drag acting on it.
        Assert.Equal(after, body.Velocity);
    }

    [Fact]
    public void A_force_given_each_physics_step_builds_up_step_by_step()
    {
        var (world, body) = Setup();
        // Each step adds 50 * 0.02 = 1, so ten steps give 10 only if a force added during a
        // physics step counts in that same step.
        body.Node.Add(new Pusher { Each = b => b.AddForce(new Vector3(0, 0, 50)) });
        world.Step(10);
        Assert.Equal(10f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Kinematic_body_ignores_every_push_and_its_velocity_but_is_still_hit()
    {
        var (world, body) = Setup();
        // Must be set before the pushes below, since a velocity change takes effect at once on an
        // ordinary body.
        body.IsKinematic = true;
        body.Node.Add(new SphereCollider { Radius = 1 });
        body.Velocity = new Vector3(5, 0, 0);
        foreach (var kind in Enum.GetValues<PushKind>()) body.AddForce(Vector3.One, kind);
        body.AddTorque(Vector3.One, TurnKind.VelocityChange);
        body.AddTorque(Vector3.One);
        world.Step(5);
        Assert.Equal(Vector3.Zero, body.Node.Position);
        Assert.Equal(Quaternion.Identity, body.Node.Rotation);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        // The ray starts 10 in front of the sphere and is 20 long, so a miss would mean that the
        // kinematic body had left the ray queries.
        Assert.True(world.Physics.Raycast(new Vector3(0, 0, -10), Vector3.UnitZ, 20, LayerMask.All, out var hit));
        Assert.Equal(body.Node, hit.Collider.Node);
    }

    [Fact]
    public void Local_pushes_follow_the_node_axes()
    {
        var (world, body) = Setup();
        // Heading 90 degrees: the nose points along +x.
        body.Node.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        body.AddLocalForce(new Vector3(0, 0, 3), PushKind.VelocityChange);
        Assert.Equal(3f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Z, 4);
        Assert.Equal(new Vector3(0, 0, 3).Z, body.LocalVelocity.Z, 4);
        // At heading 90 the local x axis points along world -z, so the turn shows up as -1 on z.
        body.AddLocalTorque(new Vector3(1, 0, 0), TurnKind.VelocityChange);
        Assert.Equal(-1f, body.AngularVelocity.Z, 4);
        world.Step();
    }

    [Fact]
    public void Angular_velocity_turns_the_node_about_the_world_axis_whatever_the_mass()
    {
        var (world, body) = Setup(mass: 1000);
        // 50 steps make one second, so π/2 radians a second is a quarter turn and brings the nose
        // from +z to +x. The mass of 1000 must not slow it.
        body.AddTorque(new Vector3(0, MathF.PI / 2, 0), TurnKind.VelocityChange);
        world.Step(50);
        var forward = body.Node.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
    }

    [Fact]
    public void Angular_acceleration_is_spread_over_the_step()
    {
        var (world, body) = Setup(mass: 50);
        // Without a kind the torque acts as an acceleration: 2 * 0.02 = 0.04, with the mass of 50
        // left out.
        body.AddLocalTorque(new Vector3(2, 0, 0));
        world.Step();
        Assert.Equal(0.04f, body.AngularVelocity.X, 5);
    }

    [Fact]
    public void Drag_slows_without_reversing()
    {
        var (world, body) = Setup();
        // A plain factor of 1 - 1000 * 0.02 = -19 would throw the body backwards. The result must
        // keep its sign and fall below a twentieth of the start.
        body.Drag = 1000;
        body.AngularDrag = 1000;
        body.Velocity = new Vector3(10, 0, 0);
        body.AngularVelocity = new Vector3(0, 1, 0);
        world.Step();
        Assert.InRange(body.Velocity.X, 0, 10f / 20);
        Assert.InRange(body.AngularVelocity.Y, 0, 1f / 20);
    }

    [Fact]
    public void A_pose_written_in_a_physics_step_is_where_rays_find_the_body()
    {
        var (world, body) = Setup();
        body.Node.Add(new SphereCollider { Radius = 1 });
        var found = false;
        body.Node.Add(new Pusher
        {
            Each = b =>
            {
                b.Node.Position = new Vector3(100, 0, 0);
                // The ray is cast inside the same callback as the move, so the physics world must
                // take in the new pose before it answers.
                found = b.World.Physics.Raycast(new Vector3(100, 0, -10), Vector3.UnitZ, 20, LayerMask.All, out _);
            },
        });
        world.Step();
        Assert.True(found);
    }

    [Fact]
    public void Integration_moves_the_drawn_pose_between_steps()
    {
        var (world, body) = Setup();
        body.Velocity = new Vector3(50, 0, 0);
        // Two frames of 0.01 s: one step, then half a step of blend.
        world.RunFrame(0.02f);
        world.RunFrame(0.01f);
        // The step moved the body 50 * 0.02 = 1. The second frame is too short for another step,
        // so the drawn pose stands half way between 0 and 1.
        Assert.Equal(1f, body.Node.Position.X, 4);
        Assert.Equal(0.5f, body.Node.DrawnPosition.X, 3);
    }
}
