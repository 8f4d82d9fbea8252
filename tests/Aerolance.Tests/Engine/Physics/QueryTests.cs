/*
 * Checks what World.Physics answers to Raycast and OverlapSphere, and what Bounds reports, on
 * small scenes whose distances can be worked out by hand. Most tests build a fresh World through
 * PhysicsFixture, query it at once without a step, and so also require that queries see changes to
 * nodes and colliders immediately. The later tests cover copied nodes and the memory that steps
 * and queries allocate.
 */
namespace Aerolance.Tests.Engine.Physics;

public class QueryTests
{
    private const int UNITS = 1, WATER = 2, GROUND = 3, PICKUPS = 4;

    [Fact]
    public void A_ray_finds_the_nearest_collider_with_point_normal_and_distance()
    {
        var world = new World();
        // The far ball is made first, so returning the first collider made would give the wrong
        // answer.
        world.Ball(new Vector3(0, 0, 100), 10, name: "far");
        world.Ball(new Vector3(0, 0, 50), 10, name: "near");
        // The direction has length 5, yet the distance must come out in world units: 50 - 10 = 40.
        Assert.True(world.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 5), 1000, LayerMask.All, out var hit));
        Assert.Equal("near", hit.Collider.Node.Name);
        Assert.Equal(40f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 40), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// The ball's surface is at 50 - 10 = 40, so a ray of exactly that length still counts as a
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(39.9f, false)]
    [InlineData(40f, true)]
    public void A_ray_stops_at_its_length(float length, bool expected)
    {
        var world = new World();
        world.Ball(new Vector3(0, 0, 50), 10);
        Assert.Equal(expected, world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length, LayerMask.All, out _));
    }

    [Fact]
    public void A_ray_skips_the_collider_it_starts_inside_and_finds_what_lies_beyond()
    {
        var world = new World();
        world.Ball(Vector3.Zero, 30, name: "own");
        var box = world.CreateNode("hangar");
        // The ray starts inside this box as well as inside the ball. It leaves them at 50 and 30,
        // and neither exit may be reported; the target's surface at 190 must be.
        box.Add(new BoxCollider { Size = new Vector3(100) });
        world.Ball(new Vector3(0, 0, 200), 10, name: "target");
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.All, out var hit));
        Assert.Equal("target", hit.Collider.Node.Name);
    }

    [Fact]
    public void Rays_and_overlaps_include_triggers_and_keep_to_the_mask()
    {
        var world = new World();
        world.Ball(new Vector3(0, 0, 50), 10, layer: PICKUPS, trigger: true, name: "orb");
        world.Ball(new Vector3(0, 0, 100), 10, layer: UNITS, name: "plane");
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.All, out var any));
        Assert.Equal("orb", any.Collider.Node.Name);
        // The orb's surface at 40 is nearer than the plane's at 90, so the mask has to drop the
        // orb without ending the ray there.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.Of(UNITS), out var units));
        Assert.Equal("plane", units.Collider.Node.Name);
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.Of(WATER), out _));
        var found = new List<Collider>();
        // The orb's far side is at z = 60, the centre of this query, so it overlaps; the plane
        // begins at 90, out of reach.
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(0, 0, 60), 5, LayerMask.Of(PICKUPS), found));
    }

    [Fact]
    public void A_box_is_hit_on_the_face_it_is_turned_to()
    {
        var world = new World();
        var node = world.CreateNode("box");
        node.Position = new Vector3(0, 0, 100);
        node.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, 0, 0);
        node.Add(new BoxCollider { Size = new Vector3(20) });
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.All, out var hit));
        // A corner faces the ray: it lies half a diagonal in front of the centre.
        Assert.Equal(100 - 10 * MathF.Sqrt(2), hit.Distance, 3);
        // Either of the two faces that share the corner may be reported. Both have normal z = -cos
        // 45°, while the sign of x differs, so only z is checked.
        Assert.Equal(-0.7071f, hit.Normal.Z, 3);
    }

    [Theory]
    [InlineData(100f, -1f, 1f)]
    [InlineData(-100f, 1f, -1f)]
    public void The_water_stops_a_ray_from_above_and_from_below(float startHeight, float directionY, float normalY)
    {
        var world = new World();
        world.Water(0, layer: WATER);
        // A slope of 45 degrees: covering 100 in height also covers 100 along z, a path of about
        // 141, well within the length of 500.
        var direction = Vector3.Normalize(new Vector3(0, directionY, 1));
        var start = new Vector3(0, startHeight, 0);
        Assert.True(world.Physics.Raycast(start, direction, 500, LayerMask.Of(WATER), out var hit));
        Assert.Equal(0f, hit.Point.Y, 3);
        Assert.Equal(100f, hit.Point.Z, 3);
        // The normal points to the side the ray came from, so it flips for the start under water.
        Assert.Equal(normalY, hit.Normal.Y);
    }

    [Fact]
    public void A_level_ray_along_the_water_does_not_hit_it()
    {
        var world = new World();
        world.Water(0);
        // The ray stays one unit above the sheet and runs parallel to it, so it has no crossing
        // point at any length.
        Assert.False(world.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 500, LayerMask.All, out _));
    }

    [Fact]
    public void Overlaps_list_units_first_in_their_order_then_water_then_terrain()
    {
        var world = new World();
        // Made in an order that puts terrain and water first, and the far unit before the near one.
        world.Terrain(new Vector3(-500, -40, -500), 11, 100, (_, _) => 0, layer: GROUND);
        world.Water(0, layer: WATER);
        world.Ball(new Vector3(0, 0, 25), 5, layer: UNITS, name: "far");
        // This one has a body and the far one does not; the expected order is still the order in
        // which they were made, not by distance or by body.
        world.Ball(new Vector3(0, 0, 5), 5, layer: UNITS, body: true, name: "near");
        world.Ball(new Vector3(0, 0, 10), 5, layer: PICKUPS, trigger: true, name: "orb");
        world.Step();
        var found = new List<Collider>();
        var mask = LayerMask.Of(UNITS, WATER, GROUND);
        // The terrain at -40 is within the radius of 50, and the orb is left out by the mask,
        // which leaves four.
        Assert.Equal(4, world.Physics.OverlapSphere(Vector3.Zero, 50, mask, found));
        Assert.Equal(["far", "near", "water", "terrain"], found.Select(c => c.Node.Name));
        // The same list goes in again without being cleared. Exactly four names afterwards means
        // that a query replaces the old contents, and the moved centre must not change the order.
        world.Physics.OverlapSphere(new Vector3(0, 0, 1), 50, mask, found);
        Assert.Equal(["far", "near", "water", "terrain"], found.Select(c => c.Node.Name));
    }

    [Fact]
    public void Switched_off_and_destroyed_colliders_are_not_found()
    {
        var world = new World();
        var off = world.Ball(new Vector3(0, 0, 50), 10, name: "off");
        var dead = world.Ball(new Vector3(0, 0, 80), 10, name: "dead");
        world.Ball(new Vector3(0, 0, 110), 10, name: "left");
        // Surfaces are at 40, 70 and 100. With the first switched off and the second destroyed,
        // the ray must reach the third, with no step run in between.
        off.SetActive(false);
        dead.Destroy();
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.All, out var hit));
        Assert.Equal("left", hit.Collider.Node.Name);
        off.SetActive(true);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 500, LayerMask.All, out hit));
        Assert.Equal("off", hit.Collider.Node.Name);
    }

    [Fact]
    public void Colliders_follow_their_node_scale_and_child_offsets()
    {
        var world = new World();
        var parent = world.CreateNode("gate");
        parent.Position = new Vector3(0, 0, 100);
        parent.LocalScale = new Vector3(3);
        var child = world.CreateNode("ring", parent);
        child.LocalPosition = new Vector3(0, 0, 10);
        child.Add(new SphereCollider { Radius = 2, Center = new Vector3(0, 0, 1) });
        var bounds = child.GetRequired<SphereCollider>().Bounds;
        // The parent's scale applies to the child's offset and to the collider's own centre: 100 +
        // 3 * (10 + 1) = 133. The radius becomes 3 * 2 = 6, hence a size of 12.
        Assert.Equal(new Vector3(0, 0, 133), bounds.Center);
        Assert.Equal(new Vector3(12), bounds.Size);
    }

    [Fact]
    public void A_collider_is_found_where_its_node_its_parents_and_its_fields_put_it_now()
    {
        var world = new World();
        var carrier = world.CreateNode("carrier");
        var ring = world.CreateNode("ring", carrier);
        var sphere = ring.Add(new SphereCollider { Radius = 5 });
        var box = world.CreateNode("crate").Add(new BoxCollider { Size = new Vector3(2) });
        box.Node.Position = new Vector3(0, 0, -500);
        // Casts 50 units along +z, so a start at z = -20 covers -20 to 30. No step runs between
        // the moves below, so each call must see the latest state of the node, its parent and the
        // collider's fields.
        bool Hits(Vector3 from) => world.Physics.Raycast(from, Vector3.UnitZ, 50, LayerMask.All, out _);
        Assert.True(Hits(new Vector3(0, 0, -20)));
        carrier.Position = new Vector3(100, 0, 0);
        Assert.False(Hits(new Vector3(0, 0, -20)));
        Assert.True(Hits(new Vector3(100, 0, -20)));
        ring.LocalPosition = new Vector3(0, 30, 0);
        Assert.True(Hits(new Vector3(100, 30, -20)));
        // The ring's centre is now at height 30; a ray at height 8 passes 22 below it, more than
        // the radius of 5.
        Assert.False(Hits(new Vector3(100, 8, -20)));
        sphere.Radius = 40;
        // With radius 40 the same offset of 22 is a hit: the sphere reaches about 33 in front of
        // its centre there, so a ray from -60 meets it after about 27.
        Assert.True(Hits(new Vector3(100, 8, -60)));
        carrier.LocalScale = new Vector3(0.1f);
        // The parent's scale of 0.1 shrinks offset and radius alike: the centre drops to height 3
        // and the radius to 4, so the top is at 7 and a ray at 8 misses.
        Assert.False(Hits(new Vector3(100, 8, -60)));
        Assert.True(box.Bounds.Contains(new Vector3(0, 0, -500)));
        box.Size = new Vector3(100);
        // Half of 100 is 50, so 49 lies inside; with the old size of 2 the box ended at 1.
        Assert.True(box.Bounds.Contains(new Vector3(49, 0, -500)));
    }

    [Fact]
    public void A_copy_of_a_live_node_has_its_own_body_and_collider()
    {
        var world = new World();
        var original = world.Ball(Vector3.Zero, 5, body: true, name: "original");
        // One step of force 1000 gives 1000 * 0.02 = 20 units a second, the speed the copy is
        // expected to start with.
        original.GetRequired<Body>().AddForce(new Vector3(0, 0, 1000));
        world.Step();
        var copy = world.Instantiate(original, new Vector3(100, 0, 0), Quaternion.Identity);
        copy.Name = "copy";
        Assert.True(world.Physics.Raycast(new Vector3(100, 0, -50), Vector3.UnitZ, 100, LayerMask.All, out var hit));
        Assert.Equal("copy", hit.Collider.Node.Name);
        var velocity = copy.GetRequired<Body>().Velocity;
        // The copy's speed was read first and is now cleared, so the next step would move the copy
        // only if a force had been copied along with it.
        copy.GetRequired<Body>().Velocity = Vector3.Zero;
        world.Step();
        Assert.Equal(new Vector3(100, 0, 0), copy.Position);
        Assert.Equal(20f, velocity.Z, 3);
        // Two colliders and two bodies: the copy adds one of each instead of sharing the
        // original's.
        Assert.Equal(4, world.Physics.ColliderCount + world.Physics.BodyCount);
    }

    [Fact]
    public void Steps_and_queries_allocate_nothing_once_warm()
    {
        var world = new World(seed: 3);
        world.Water(0, layer: WATER);
        world.Terrain(new Vector3(-2000, -100, -2000), 41, 100,
            (x, z) => 60 * MathF.Sin(x * 0.01f) * MathF.Cos(z * 0.01f), GROUND);
        for (var i = 0; i < 50; i++)
            world.Ball(new Vector3(world.Random.Range(-1500f, 1500f), 100, world.Random.Range(-1500f, 1500f)), 10,
                layer: PICKUPS, trigger: true);
        var bodies = new List<Body>();
        for (var i = 0; i < 20; i++)
        {
            var b = world.Ball(new Vector3(i * 50, 150, 0), 30, layer: UNITS, body: true).GetRequired<Body>();
            // At 300 a second the bodies cover about 1500 along z in the 250 frames of all five
            // runs, which keeps them over the terrain that ends at z = 2000.
            b.Velocity = new Vector3(0, -100, 300);
            bodies.Add(b);
        }
        var found = new List<Collider>(64);
        var mask = LayerMask.Of(UNITS, WATER, GROUND);
        void Work()
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                bodies[i].AddLocalForce(new Vector3(0, 10, 0));
                world.Physics.Raycast(bodies[i].Node.Position, Vector3.UnitZ, 300, mask, out _);
                world.Physics.OverlapSphere(bodies[i].Node.Position, 40, mask, found);
            }
            world.Step();
        }
        // The frame loop itself may allocate; only what physics adds to it counts.
        var idle = new World(seed: 3);
        // Returns the bytes allocated over 50 frames. The counter belongs to the current thread,
        // so work done on another thread would not show up in it.
        long Frames(World w, Action frame)
        {
            w.Enter();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++) frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two unmeasured rounds of both worlds let buffers grow and methods compile before
        // anything is counted.
        for (var warm = 0; warm < 2; warm++)
        {
            Frames(world, Work);
            Frames(idle, () => idle.Step());
        }
        // The least of three runs: a one-off cost of the runtime's (a method compiled again) is not physics'.
        var extra = Enumerable.Range(0, 3).Min(_ => Math.Max(0, Frames(world, Work) - Frames(idle, () => idle.Step())));
        Assert.Equal(0, extra);
    }
}
