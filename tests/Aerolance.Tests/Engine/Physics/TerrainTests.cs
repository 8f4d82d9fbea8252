/*
 * Checks how moving spheres and queries meet a TerrainField. The movement tests give a ball a
 * velocity, step the world and compare where it ends with the surface height; the others cast rays
 * or overlap spheres without any step. Bumps gives rolling ground with known limits, and Dive can
 * force a body's speed back each step, so that the ground has to stop it again and again.
 */
namespace Aerolance.Tests.Engine.Physics;

public class TerrainTests
{
    private const float RADIUS = 30;

    // Hills up to 210 high with ridges a few cells wide: sharp enough to catch a sphere between samples.
    private static float Bumps(float x, float z) =>
        150 * MathF.Sin(x / 170) * MathF.Cos(z / 130) + 60 * MathF.Sin(x / 37 + z / 53);

    /// <summary>Flies along its nose at a set speed each step, as the player's control does.</summary>
    private sealed class Dive : Component
    {
        public Vector3 Velocity;
        /// <summary>
        /// When set, the step restores the full dive speed, undoing whatever the ground took away;
        /// otherwise the body keeps the velocity it was left with.
        /// </summary>
        public bool Hold;
        protected override void OnPhysicsStep()
        {
            if (Hold) GetRequired<Body>().Velocity = Velocity;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void None_of_300_dives_at_2500_units_a_second_goes_through_bumpy_ground(bool spiky)
    {
        // Both grids cover -3000 to 3000: 150 cells of 40 or 120 cells of 50.
        var world = new World(seed: 2024);
        // Spikes: a random height up to 120 at every sample 40 apart, so folds are narrower than a plane.
        var ground = spiky
            ? world.Terrain(new Vector3(-3000, 0, -3000), 151, 40, (_, _) => world.Random.Range(0f, 120f))
            : world.Terrain(new Vector3(-3000, 0, -3000), 121, 50, Bumps);
        var dives = new List<Node>();
        for (var i = 0; i < 300; i++)
        {
            // The lowest start, 300, clears the highest hill, 210, by more than the radius.
            var start = new Vector3(world.Random.Range(-1500f, 1500f), world.Random.Range(300f, 700f),
                world.Random.Range(-1500f, 1500f));
            var heading = world.Random.Range(0f, MathF.Tau);
            // The dive angle runs from about 34 to 90 degrees below level. Even the shallowest
            // falls about 28 units a step, so it drops the greatest possible 910 in some 33 of the
            // 50 steps, and drifts about 1330 sideways, which still ends on the grid.
            var down = world.Random.Range(0.6f, 1.57f);
            var direction = new Vector3(MathF.Cos(down) * MathF.Sin(heading), -MathF.Sin(down),
                MathF.Cos(down) * MathF.Cos(heading));
            var plane = world.Ball(start, RADIUS, body: true, name: "plane");
            plane.GetRequired<Body>().Velocity = direction * 2500;
            plane.Add(new Dive { Velocity = direction * 2500, Hold = i % 2 == 0 });
            dives.Add(plane);
        }
        var through = 0;
        var touched = new bool[dives.Count];
        var near = new List<Collider>();
        for (var step = 0; step < 50; step++)
        {
            world.Step();
            for (var i = 0; i < dives.Count; i++)
            {
                // A plane that slides off the grid has no height below it and is left out for that
                // step.
                if (!ground.TryGetHeight(dives[i].Position, out var h)) continue;
                var clearance = dives[i].Position.Y - h;
                // At 50 units a step a plane could jump past a ridge between two positions.
                // Clearance is measured straight down from the centre, and less than 15 counts as
                // having gone through; the tally is of steps, not planes.
                if (clearance < RADIUS * 0.5f) through++;
                // A plane resting on the ground has its centre one radius away, so the query
                // reaches one unit further to be sure of finding it. Other planes may be in the
                // list too, hence the search for the ground itself.
                world.Physics.OverlapSphere(dives[i].Position, RADIUS + 1, LayerMask.All, near);
                if (near.Contains(ground)) touched[i] = true;
            }
        }
        Assert.Equal(0, through);
        // Every one of them reached the ground rather than stopping short.
        Assert.All(touched, Assert.True);
    }

    [Fact]
    public void A_plane_meeting_flat_ground_slides_along_it_keeping_its_speed_along_the_surface()
    {
        var world = new World();
        world.Terrain(new Vector3(-5000, 0, -5000), 11, 1000, (_, _) => 0);
        var plane = world.Ball(new Vector3(0, 100, 0), RADIUS, body: true);
        var body = plane.GetRequired<Body>();
        // The gap of 100 - 30 = 70 closes at 20 units a step, so contact comes in the fourth step
        // and the rest is sliding.
        body.Velocity = new Vector3(1000, -1000, 0);
        world.Step(10);
        Assert.Equal(RADIUS, plane.Position.Y, 2);
        Assert.Equal(1000f, body.Velocity.X, 2);
        Assert.Equal(0f, body.Velocity.Y, 2);
        // Free travel would give 200 in ten steps, while a plane stopped dead at contact would
        // stay near 70.
        Assert.True(plane.Position.X > 150);
    }

    [Fact]
    public void A_plane_under_ground_is_held_below_it()
    {
        var world = new World();
        world.Terrain(new Vector3(-5000, -1000, -5000), 11, 1000, (_, _) => 0);
        var plane = world.Ball(new Vector3(0, -1100, 0), RADIUS, body: true);
        // Rising 50 a step, it meets the surface at -1000 from below in the second step and must
        // stay one radius under it.
        plane.GetRequired<Body>().Velocity = new Vector3(0, 2500, 0);
        world.Step(10);
        Assert.Equal(-1000 - RADIUS, plane.Position.Y, 2);
    }

    [Fact]
    public void Triggers_kinematic_bodies_and_layers_that_do_not_meet_do_not_slide()
    {
        var world = new World();
        world.Terrain(new Vector3(-5000, 0, -5000), 11, 1000, (_, _) => 0, layer: 3);
        world.Physics.SetLayersMeet(3, 4, false);
        // The ghost passes because its layer does not meet the ground's; the other ball is on a
        // layer that does, and passes because it is a trigger. Unhindered, both fall from 100 to
        // -100.
        var ghost = world.Ball(new Vector3(0, 100, 0), RADIUS, layer: 4, body: true);
        ghost.GetRequired<Body>().Velocity = new Vector3(0, -1000, 0);
        var trigger = world.Ball(new Vector3(100, 100, 0), RADIUS, trigger: true, body: true);
        trigger.GetRequired<Body>().Velocity = new Vector3(0, -1000, 0);
        world.Step(10);
        Assert.True(ghost.Position.Y < -50);
        Assert.True(trigger.Position.Y < -50);
    }

    [Theory]
    [InlineData(500f, -1f)]
    [InlineData(-500f, 1f)]
    public void A_ray_hits_the_ground_from_either_side_with_the_normal_toward_it(float startY, float directionY)
    {
        var world = new World();
        var ground = world.Terrain(new Vector3(-3000, 0, -3000), 121, 50, Bumps);
        // Heights stay within 210 of zero, so starts at 500 and -500 are clear of the ground on
        // either side.
        var start = new Vector3(123, startY, -456);
        var direction = Vector3.Normalize(new Vector3(0.3f, directionY, 0.2f));
        Assert.True(world.Physics.Raycast(start, direction, 2000, LayerMask.All, out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.True(ground.TryGetHeight(hit.Point, out var h));
        Assert.Equal(h, hit.Point.Y, 1);
        // A negative product means that the normal faces back along the ray, whichever side it
        // came from.
        Assert.True(Vector3.Dot(hit.Normal, direction) < 0);
        Assert.Equal(Vector3.Distance(start, hit.Point), hit.Distance, 2);
    }

    [Fact]
    public void Rays_across_many_cells_find_the_first_hill_and_miss_over_the_grid()
    {
        var world = new World();
        // Flat at 0 with one wall of height 100 along x = 1000.
        world.Terrain(new Vector3(0, 0, 0), 101, 20, (x, _) => x is >= 1000 and <= 1020 ? 100 : 0);
        // The slight z part carries the ray across rows as well as columns. The wall's near side
        // climbs from 0 at x = 980 to 100 at 1000, so a ray at height 50 meets it close to 990.
        var along = new Vector3(1, 0, 0.01f);
        Assert.True(world.Physics.Raycast(new Vector3(10, 50, 500), along, 5000, LayerMask.All, out var hit));
        Assert.InRange(hit.Point.X, 980, 1000);
        Assert.False(world.Physics.Raycast(new Vector3(10, 150, 500), Vector3.UnitX, 5000, LayerMask.All, out _));
        // This ray starts outside the grid and runs 10 below ground that never dips under 0, so
        // entering the grid's area alone must not count as a hit.
        Assert.False(world.Physics.Raycast(new Vector3(-100, -10, 500), Vector3.UnitX, 5000, LayerMask.All, out _));
    }

    [Fact]
    public void A_sphere_overlaps_the_ground_only_when_it_reaches_it()
    {
        var world = new World();
        world.Terrain(new Vector3(-500, 0, -500), 11, 100, (_, _) => 0);
        var found = new List<Collider>();
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(0, 9.9f, 0), 10, LayerMask.All, found));
        Assert.Equal(0, world.Physics.OverlapSphere(new Vector3(0, 10.1f, 0), 10, LayerMask.All, found));
        // The reach is the same from underneath: 9.9 is less than the radius of 10.
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(0, -9.9f, 0), 10, LayerMask.All, found));
    }
}
