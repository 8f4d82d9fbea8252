/*
 * Tests the ObjectsManager factory, which makes copies of templates, nodes and components, and
 * LimitedLifetime, which destroys its object after a set time. The factory is reached through a
 * static Instance and outlives scene loads, so its tests register two scenes that each create one.
 * The lifetime tests need no factory and drive a World directly. Results are read from node
 * positions, parents and IsAlive after a chosen number of frames.
 */
namespace Aerolance.Tests.Game.Foundation;

public class ObjectsManagerTests
{
    private const float FRAME = 1f / 60;

    private sealed class Shell : Component
    {
        /// <summary>
        /// Points back at its own component in the prototype. A copy must have it redirected to the
        /// new component, or it would still lead to the prototype.
        /// </summary>
        public Shell? Self;
    }

    /// <summary>
    /// The second scene creates another factory on purpose, for the test of duplicates. A frame
    /// runs after the first load before Instance is read.
    /// </summary>
    private static (World World, ObjectsManager Factory) WorldWithFactory()
    {
        var world = new World();
        world.Scenes.Register("Init", w => w.CreateNode("Factory").Add<ObjectsManager>());
        world.Scenes.Register("Mission", w => w.CreateNode("Factory again").Add<ObjectsManager>());
        world.LoadSceneNow("Init");
        world.RunFrame(FRAME);
        return (world, ObjectsManager.Instance!);
    }

    private static Template<Shell> ShellTemplate(World world)
    {
        // A node built by its constructor is not placed among the world's roots, so the prototype
        // itself stays out of the scene.
        var prototype = new Node("Shell", world) { Tag = "Shot" };
        prototype.LocalPosition = new Vector3(1, 2, 3);
        prototype.LocalRotation = Rotations.FromEuler(0, 90, 0);
        var shell = new Shell();
        prototype.Add(shell);
        shell.Self = shell;
        return new Template<Shell>("shell", prototype);
    }

    [Fact]
    public void Every_call_makes_a_fresh_copy_with_references_leading_to_itself()
    {
        var (world, factory) = WorldWithFactory();
        var template = ShellTemplate(world);
        var a = factory.InstantiateObject(template);
        var b = factory.InstantiateObject(template);
        Assert.NotSame(a, b);
        Assert.NotSame(a.Node, b.Node);
        Assert.Same(a, a.Self);
        Assert.Equal("Shot", a.Node.Tag);
        Assert.Equal(new Vector3(1, 2, 3), a.Node.Position);
        Assert.Null(a.Node.Parent);
    }

    [Fact]
    public void The_four_forms_place_the_copy_at_the_root_or_under_a_parent()
    {
        var (world, factory) = WorldWithFactory();
        var template = ShellTemplate(world);
        var parent = world.CreateNode("Plane");
        parent.Position = new Vector3(100, 0, 0);
        var under = factory.InstantiateObject(template, parent);
        Assert.Same(parent, under.Node.Parent);
        // Given only a parent, the copy keeps the prototype's local position, so its world
        // position is (100, 0, 0) + (1, 2, 3) = (101, 2, 3).
        Assert.Equal(new Vector3(1, 2, 3), under.Node.LocalPosition);
        Assert.Equal(new Vector3(101, 2, 3), under.Node.Position);

        var rotation = Rotations.FromEuler(10, 0, 0);
        var placed = factory.InstantiateObject(template, new Vector3(5, 5, 5), rotation);
        Assert.Null(placed.Node.Parent);
        Assert.Equal(new Vector3(5, 5, 5), placed.Node.Position);
        // Rotations are compared by the angle between them because rounding, or a quaternion with
        // all signs flipped, would fail an exact comparison of the same rotation.
        Assert.True(Rotations.Angle(rotation, placed.Node.Rotation) < 0.01f);

        // A given position and rotation are in world space even under a parent: the copy stands at
        // (5, 5, 5), not at (105, 5, 5).
        var placedUnder = factory.InstantiateObject(template, new Vector3(5, 5, 5), rotation, parent);
        Assert.Same(parent, placedUnder.Node.Parent);
        Assert.Equal(new Vector3(5, 5, 5), placedUnder.Node.Position);
        Assert.True(Rotations.Angle(rotation, placedUnder.Node.Rotation) < 0.01f);
    }

    [Fact]
    public void A_prototype_node_or_component_is_copied_as_a_template_is()
    {
        var (world, factory) = WorldWithFactory();
        var template = ShellTemplate(world);
        var node = factory.InstantiateObject(template.Prototype, Vector3.One, Quaternion.Identity);
        Assert.Equal(Vector3.One, node.Position);
        Assert.NotSame(template.Prototype, node);
        var prototypeShell = template.Prototype.GetRequired<Shell>();
        var shell = factory.InstantiateObject(prototypeShell);
        Assert.NotSame(prototypeShell, shell);
        Assert.Same(shell, shell.Self);
        // The node copied above now acts as the parent, which checks the parent forms for a bare
        // node and for a component.
        Assert.Same(node, factory.InstantiateObject(template.Prototype, node).Parent);
        Assert.Same(node, factory.InstantiateObject(prototypeShell, Vector3.Zero, Quaternion.Identity, node).Node.Parent);
    }

    [Fact]
    public void The_factory_survives_scene_loads_its_copies_do_not_and_a_duplicate_destroys_itself()
    {
        var (world, factory) = WorldWithFactory();
        var shot = factory.InstantiateObject(ShellTemplate(world));
        // The checks wait two frames after the request, so that the scene change and the removal
        // of the second factory have both taken effect.
        world.LoadScene("Mission");
        world.RunFrame(FRAME);
        world.RunFrame(FRAME);
        Assert.False(shot.IsAlive());
        Assert.Same(factory, ObjectsManager.Instance);
        Assert.True(factory.IsAlive());
        Assert.Single(world.FindAll<ObjectsManager>());
    }

    /// <summary>
    /// At 64 frames a second, 3 seconds take 192 frames and half a second takes 32. Zero and
    /// negative lifetimes do not last forever: they end on the first frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(3, 192)]
    [InlineData(0.5f, 32)]
    public void A_limited_lifetime_ends_its_object_on_the_frame_its_age_reaches_it(float lifeTime, int expectedFrames)
    {
        var world = new World();
        var prototype = new Node("Flash", world);
        prototype.Add(new LimitedLifetime()).Set("_lifeTime", lifeTime);
        var node = world.Instantiate(prototype);
        var frames = 0;
        // The frame limit keeps a lifetime that never ends from hanging the test; it then fails on
        // the count.
        while (node.IsAlive() && frames < 1000)
        {
            // Frames of 1/64 s add up exactly, so the age reaches the lifetime on the frame it should.
            world.RunFrame(1f / 64);
            frames++;
        }
        Assert.Equal(expectedFrames, frames);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void A_limited_lifetime_stops_at_time_scale_zero_and_while_disabled()
    {
        var world = new World();
        var node = world.CreateNode("Flash");
        var lifetime = node.Add<LimitedLifetime>();
        // Only 2 + 1.1 seconds count towards the age. The 10 seconds at time scale zero and the 5
        // while disabled must add nothing, or the node would be gone before the later checks. The
        // default lifetime therefore lies between 2 and 3.1 seconds.
        world.Clock.TimeScale = 0;
        world.Run(10);
        Assert.True(node.IsAlive());
        world.Clock.TimeScale = 1;
        world.Run(2);
        lifetime.Enabled = false;
        world.Run(5);
        Assert.True(node.IsAlive());
        lifetime.Enabled = true;
        world.Run(1.1f);
        Assert.False(node.IsAlive());
    }
}
