/*
 * Checks when a trigger contact is reported, to whom, and in what order. Each test places
 * triggers, adds ContactLog to the nodes of interest, gives a body a velocity and steps the world,
 * then compares the logs. Speeds are often high enough to cross a trigger, or several, within one
 * step, so contacts must come from the path and not only from end positions. Some tests act from
 * inside a contact or a physics step, through OnTouch or small components, to see what happens to
 * contacts still waiting.
 */
namespace Aerolance.Tests.Engine.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(2500f)]
    [InlineData(1000f)]
    [InlineData(600f)]
    public void A_fast_sphere_through_a_small_trigger_fires_once_on_every_pass(float speed)
    {
        // At 2500 a shot moves 50 units a step, more than a trigger's width of 20, so it can be
        // outside at both ends of the step that crosses it.
        var world = new World(seed: 7);
        var logs = new List<ContactLog>();
        for (var i = 0; i < 40; i++)
        {
            // Triggers of radius 10 spaced far apart along x; a shot of radius 1 crosses each off-centre.
            var trigger = world.Ball(new Vector3(i * 1000, 0, 0), 10, trigger: true, name: "pickup");
            logs.Add(trigger.Add<ContactLog>());
            // The radii add up to 11, so an offset of up to 10.5 still touches, though at that
            // offset the overlap is less than 7 units long.
            var offset = world.Random.Range(-10.5f, 10.5f);
            var start = world.Random.Range(-300f, -100f);
            var shot = world.Ball(new Vector3(i * 1000 + offset, 0, start), 1, body: true, name: "shot");
            shot.GetRequired<Body>().Velocity = new Vector3(0, 0, speed);
        }
        // The slowest case covers 40 * 12 = 480 units, enough to carry a shot from -300 right
        // through and out the other side.
        world.Step(40);
        Assert.All(logs, log => Assert.Equal(1, log.Contacts));
    }

    [Fact]
    public void A_sphere_that_misses_by_a_hair_fires_nothing()
    {
        var world = new World();
        var log = world.Ball(Vector3.Zero, 10, trigger: true).Add<ContactLog>();
        // The path passes 11.01 from the centre, just over the combined radii of 10 + 1.
        world.Ball(new Vector3(11.01f, 0, -200), 1, body: true).GetRequired<Body>().Velocity = new Vector3(0, 0, 2500);
        world.Step(20);
        Assert.Equal(0, log.Contacts);
    }

    [Fact]
    public void Staying_inside_fires_on_entry_only_and_a_new_entry_fires_again()
    {
        var world = new World();
        var log = world.Ball(Vector3.Zero, 10, trigger: true, name: "pickup").Add<ContactLog>();
        var plane = world.Ball(new Vector3(0, 0, -30), 2, body: true, name: "plane");
        var planeLog = plane.Add<ContactLog>();
        var body = plane.GetRequired<Body>();
        body.Velocity = new Vector3(0, 0, 100);
        // Fifteen steps of 2 units bring the plane from -30 to the centre; it enters at -12 and
        // then rests inside for ten steps.
        world.Step(15);
        body.Velocity = Vector3.Zero;
        world.Step(10);
        Assert.Equal(1, log.Contacts);
        Assert.Equal(1, planeLog.Contacts);
        Assert.Equal("pickup", planeLog.Others[0].Node.Name);
        Assert.Equal("plane", log.Others[0].Node.Name);

        // Five steps of 10 units take it out to z = 50, and five more bring it back to the centre,
        // which makes the second entry.
        body.Velocity = new Vector3(0, 0, 500);
        world.Step(5);
        body.Velocity = new Vector3(0, 0, -500);
        world.Step(5);
        Assert.Equal(2, log.Contacts);
    }

    [Fact]
    public void A_trigger_on_a_moving_body_meets_a_still_solid_and_box_triggers_are_met_too()
    {
        var world = new World();
        var wall = world.CreateNode("wall");
        wall.Position = new Vector3(0, 0, 100);
        wall.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        var wallLog = wall.Add<ContactLog>();
        // The wall is solid and has no body; the moving shape is the trigger here, so it passes
        // through instead of being stopped.
        wall.Add(new BoxCollider { Size = new Vector3(50, 50, 1) });
        var gate = world.CreateNode("gate");
        gate.Position = new Vector3(0, 0, 300);
        var gateLog = gate.Add<ContactLog>();
        // Both shapes are triggers in this meeting, and it must be reported all the same.
        gate.Add(new BoxCollider { Size = new Vector3(50, 50, 2), IsTrigger = true });

        var bubble = world.Ball(Vector3.Zero, 5, trigger: true, body: true, name: "bubble");
        bubble.GetRequired<Body>().Velocity = new Vector3(0, 0, 2500);
        // Fifty units a step for ten steps reaches 500, past the thin boxes at 100 and 300.
        world.Step(10);
        Assert.Equal(1, wallLog.Contacts);
        Assert.Equal(1, gateLog.Contacts);
    }

    [Fact]
    public void A_contact_reaches_the_shapes_own_nodes_and_not_the_nodes_above_them()
    {
        var world = new World();
        var gate = world.CreateNode("gate");
        var gateLog = gate.Add<ContactLog>();
        var frame = world.Ball(Vector3.Zero, 10, trigger: true, name: "frame");
        frame.SetParent(gate);
        var frameLog = frame.Add<ContactLog>();
        var plane = world.Ball(new Vector3(0, 0, -50), 2, body: true, name: "plane");
        var planeLog = plane.Add<ContactLog>();
        // The wing has its own collider but no body and moves with the plane, so it makes a
        // contact of its own.
        var wing = world.Ball(new Vector3(0, 0, -50), 2, name: "wing");
        wing.SetParent(plane);
        var wingLog = wing.Add<ContactLog>();

        plane.GetRequired<Body>().Velocity = new Vector3(0, 0, 1000);
        world.Step(10);

        // The filter removes the entry that OnFirstFrame writes, leaving the contacts in the order
        // they were told. The frame hears of both shapes, while the plane's log holds just its own
        // contact and not the wing's.
        Assert.Equal(["contact plane", "contact wing"], frameLog.Events.Where(e => e != "first"));
        Assert.Equal(["contact frame"], planeLog.Events.Where(e => e != "first"));
        Assert.Equal(["contact frame"], wingLog.Events.Where(e => e != "first"));
        Assert.Equal(0, gateLog.Contacts);
    }

    [Fact]
    public void Two_solids_never_report_a_contact()
    {
        var world = new World();
        var log = world.Ball(Vector3.Zero, 10).Add<ContactLog>();
        // Ten steps of 20 units take the shot's path across the still ball, so there is a meeting
        // that could have been reported.
        world.Ball(new Vector3(0, 0, -50), 1, body: true).GetRequired<Body>().Velocity = new Vector3(0, 0, 1000);
        world.Step(10);
        Assert.Equal(0, log.Contacts);
    }

    [Fact]
    public void Layers_that_do_not_meet_pass_through_each_other()
    {
        var world = new World();
        world.Physics.SetLayersMeet(3, 5, false);
        // The pair is set as (3, 5) and read as (5, 3), so the rule holds in both directions.
        Assert.False(world.Physics.LayersMeet(5, 3));
        var log = world.Ball(Vector3.Zero, 10, layer: 5, trigger: true).Add<ContactLog>();
        // The control: the same kind of shot on layer 3 must fire this trigger on layer 4, so
        // silence from the other cannot be put down to a bad shot.
        var ok = world.Ball(new Vector3(50, 0, 0), 10, layer: 4, trigger: true).Add<ContactLog>();
        foreach (var x in new[] { 0f, 50f })
        {
            var shot = world.Ball(new Vector3(x, 0, -50), 1, layer: 3, body: true);
            shot.GetRequired<Body>().Velocity = new Vector3(0, 0, 1000);
        }
        world.Step(10);
        Assert.Equal(0, log.Contacts);
        Assert.Equal(1, ok.Contacts);
    }

    [Fact]
    public void Switching_a_collider_off_drops_its_queued_contacts()
    {
        var world = new World();
        var first = world.Ball(new Vector3(0, 0, 0), 10, trigger: true, name: "first");
        var second = world.Ball(new Vector3(0, 0, 40), 10, trigger: true, name: "second");
        var firstLog = first.Add<ContactLog>();
        var secondLog = second.Add<ContactLog>();
        // Both are crossed in one step; the first contact switches the second trigger off.
        firstLog.OnTouch = _ => second.GetRequired<SphereCollider>().Enabled = false;
        var shot = world.Ball(new Vector3(0, 0, -20), 1, body: true, name: "shot");
        var shotLog = shot.Add<ContactLog>();
        // The step covers 80 units, from -20 to 60, entering the triggers at -11 and 29, so the
        // second contact is due in the same step as the first.
        shot.GetRequired<Body>().Velocity = new Vector3(0, 0, 4000);
        world.Step();
        Assert.Equal(1, firstLog.Contacts);
        Assert.Equal(0, secondLog.Contacts);
        // The plain "first" is the entry from OnFirstFrame; "contact first" names the trigger
        // node.
        Assert.Equal(["first", "contact first"], shotLog.Events);
    }

    [Fact]
    public void A_collider_switched_off_in_its_own_contact_stops_the_rest_of_that_contact()
    {
        var world = new World();
        var orb = world.Ball(Vector3.Zero, 10, trigger: true, name: "orb");
        var takes = orb.Add<ContactLog>();
        // Two logs on one node are told in the order they were added, so the earlier can switch
        // the collider off before the later is reached.
        var after = orb.Add<ContactLog>();
        takes.OnTouch = _ => orb.GetRequired<SphereCollider>().Enabled = false;
        world.Ball(new Vector3(0, 0, -20), 1, body: true).GetRequired<Body>().Velocity = new Vector3(0, 0, 1000);
        world.Step(3);
        Assert.Equal(1, takes.Contacts);
        Assert.Equal(0, after.Contacts);
    }

    /// <summary>
    /// Destroys its victim from the physics step callback, before that step's contacts are told.
    /// </summary>
    private sealed class DestroysInStep : Component
    {
        public Node? Victim;
        protected override void OnPhysicsStep() => Victim?.Destroy();
    }

    [Fact]
    public void A_node_destroyed_in_the_step_or_by_an_earlier_contact_gets_no_contact()
    {
        var world = new World();
        var early = world.Ball(new Vector3(0, 0, 0), 10, trigger: true, name: "early");
        var first = world.Ball(new Vector3(0, 0, 30), 10, trigger: true, name: "first");
        var second = world.Ball(new Vector3(0, 0, 60), 10, trigger: true, name: "second");
        world.CreateNode("killer").Add(new DestroysInStep { Victim = early });
        var earlyLog = early.Add<ContactLog>();
        var firstLog = first.Add<ContactLog>();
        var secondLog = second.Add<ContactLog>();
        firstLog.OnTouch = _ => second.Destroy();
        var shot = world.Ball(new Vector3(0, 0, -20), 1, body: true, name: "shot");
        var shotLog = shot.Add<ContactLog>();
        // One step covers 100 units, from -20 to 80, across all three triggers. The early one is
        // gone before contacts are told, and the third is destroyed by the contact of the one
        // before it.
        shot.GetRequired<Body>().Velocity = new Vector3(0, 0, 5000);
        world.Step();
        Assert.Equal(0, earlyLog.Contacts);
        Assert.Equal(1, firstLog.Contacts);
        Assert.Equal(0, secondLog.Contacts);
        Assert.Equal(["first", "contact first"], shotLog.Events);
    }

    private sealed class SpawnsInStep : Component
    {
        public ContactLog? Spawned;
        protected override void OnPhysicsStep()
        {
            // The callback runs every step, so this keeps it to a single trigger.
            if (Spawned is not null) return;
            var node = World.Ball(Vector3.Zero, 10, trigger: true, name: "late");
            Spawned = node.Add<ContactLog>();
        }
    }

    [Fact]
    public void A_component_made_during_a_step_gets_its_first_frame_before_its_first_contact()
    {
        var world = new World();
        var spawner = world.CreateNode("spawner").Add<SpawnsInStep>();
        // The ball starts 10 from where the trigger will appear, within the combined radii of 11,
        // so the contact is due in the very frame that creates it.
        world.Ball(new Vector3(0, 0, -10), 1, body: true).GetRequired<Body>().Velocity = new Vector3(0, 0, 500);
        world.RunFrame(0.02f);
        // The order matters: a component must not be told of a contact before its OnFirstFrame has
        // run.
        Assert.Equal(["first", "contact ball"], spawner.Spawned!.Events);
    }

    [Fact]
    public void A_moving_trigger_meets_a_moving_solid_by_their_relative_paths()
    {
        var world = new World();
        // Both fly +z at 1000; the trigger gains on the solid by 100 units a second, so they touch after a while.
        var chaser = world.Ball(new Vector3(0, 0, 0), 2, trigger: true, body: true, name: "chaser");
        var log = chaser.Add<ContactLog>();
        chaser.GetRequired<Body>().Velocity = new Vector3(0, 0, 1100);
        var ahead = world.Ball(new Vector3(0, 0, 20), 2, body: true, name: "ahead");
        ahead.GetRequired<Body>().Velocity = new Vector3(0, 0, 1000);
        // The gap between centres is 20 and contact comes at 2 + 2 = 4, so 16 must close at 2
        // units a step, which takes eight steps: none after five, one after ten. Testing either
        // path against a standing shape would report too early, as each body moves at least 20
        // units a step.
        world.Step(5);
        Assert.Equal(0, log.Contacts);
        world.Step(5);
        Assert.Equal(1, log.Contacts);
    }
}
