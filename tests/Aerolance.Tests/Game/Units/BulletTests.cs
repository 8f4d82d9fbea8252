/*
 * Fires single shots past, through and into two planes and checks what they hit. The constructor
 * places the shooter at z 0 and the target 400 ahead at the same height, and xUnit builds a fresh
 * instance for each case, so no damage carries over. Fire creates a shot owned by the shooter, the
 * test steps the world, and AssertHitTheTargetOnce reads the outcome from the target's shield. A
 * step is 0.02 s, which is what the speeds and step counts are chosen around.
 */
namespace Aerolance.Tests.Game.Units;

public class BulletTests
{
    private readonly UnitsWorld _w = new();
    private readonly Plane _shooter;
    private readonly Plane _target;

    public BulletTests()
    {
        _shooter = _w.AddPlane("Shooter", new Vector3(0, 100, 0));
        _target = _w.AddPlane("Target", new Vector3(0, 100, 400));
        _w.Begin();
        _w.Step();
    }

    /// <summary>
    /// The config becomes a shot template, which is placed at the muzzle with its nose along the
    /// direction. The shot does nothing until the world is stepped.
    /// </summary>
    private Bullet Fire(BulletConfig config, Vector3 from, Vector3 direction, float multiplier = 1,
        Damageable? target = null)
    {
        var shot = _w.Shot(config).Instantiate(_w.World, from, Rotations.Look(direction, Vector3.UnitY));
        shot.Fire(_shooter, target, multiplier);
        return shot;
    }

    private static BulletConfig Shell(float speed, float lifetime = 5) => new()
    {
        Speed = speed,
        Lifetime = lifetime,
        Damage = 10,
        DamageRadius = 5,
        CollisionMask = UnitsWorld.Everything,
    };

    /// <summary>
    /// At 20000 a shot covers 400 units in one step, more than the 380 to the target, so testing
    /// its position after each move would miss. At 300 it moves 6 units a step and needs most of
    /// the 150 steps.
    /// </summary>
    [Theory]
    [InlineData(300f)]
    [InlineData(5000f)]
    [InlineData(20000f)]
    public void The_look_ahead_hits_a_plane_at_any_speed(float speed)
    {
        var shot = Fire(Shell(speed), new Vector3(0, 100, 20), Vector3.UnitZ);
        _w.Step(150);
        AssertHitTheTargetOnce(shot);
    }

    // One shell of 10 took the target's shield from 50 to 40 and ended there.
    private void AssertHitTheTargetOnce(Bullet shot, bool ownerSpared = false)
    {
        Assert.False(shot.IsAlive());
        if (ownerSpared) Assert.Equal(_shooter.ShieldMax, _shooter.Shield);
        Assert.Equal(40, _target.Shield, 3);
    }

    [Fact]
    public void A_shot_behind_its_owner_passes_through_it()
    {
        // The shot starts 40 behind the shooter, so its straight path to the target crosses the
        // owner first.
        var shot = Fire(Shell(1000), new Vector3(0, 100, -40), Vector3.UnitZ);
        _w.Step(40);
        AssertHitTheTargetOnce(shot, ownerSpared: true);
    }

    // Planes pass through each other, so at close quarters a muzzle can stand inside an enemy, and a plane can fly
    // over a slower shot; a ray does not see a collider that it starts inside.
    [Theory]
    [InlineData(1000f)]
    [InlineData(20000f)]
    public void A_shot_fired_from_inside_another_plane_hits_it(float speed)
    {
        var shot = Fire(Shell(speed), _target.Position + new Vector3(0, 0, -4), Vector3.UnitZ);
        _w.Step(3);
        AssertHitTheTargetOnce(shot);
    }

    [Fact]
    public void A_plane_that_comes_over_a_shot_is_hit_by_it()
    {
        // At 1 unit a step, far from both planes, the shot has nothing to hit until the target is
        // moved on top of it.
        var shot = Fire(Shell(50), new Vector3(300, 100, 400), Vector3.UnitX);
        _w.Step(2);
        Assert.True(shot.IsAlive());
        _target.Position = shot.Node.Position + new Vector3(0, 0, 3);
        _w.Step(2);
        AssertHitTheTargetOnce(shot);
    }

    [Fact]
    public void A_shot_fired_back_through_its_owner_hits_a_plane_inside_the_owner()
    {
        // The target sits 12 behind the shooter and the shot starts 12 in front, flying back. It
        // meets its owner first, and passing over the owner must not hide the plane overlapping
        // it.
        _target.Position = _shooter.Position + new Vector3(0, 0, -12);
        var shot = Fire(Shell(20000), _shooter.Position + new Vector3(0, 0, 12), -Vector3.UnitZ);
        _w.Step(3);
        AssertHitTheTargetOnce(shot, ownerSpared: true);
    }

    [Fact]
    public void The_second_look_runs_along_the_owners_velocity_too()
    {
        var water = _w.World.CreateNode("Water");
        water.Tag = Constants.TagWater;
        water.Layer = UnitsWorld.GROUND;
        water.Add(new WaterSheet { Size = new Vector2(100000, 100000) });
        _shooter.Body.IsKinematic = true;
        // This is 40 units down per step, far more than the 5 between the shot and the sheet; the
        // shot's own level flight would never reach the water.
        _shooter.Body.Velocity = new Vector3(0, -2000, 0);
        // Level just above the sea, and carried down into it by a diving owner.
        var shot = Fire(Shell(1000), new Vector3(0, 5, -2000), Vector3.UnitZ);
        _w.Step(3);
        Assert.False(shot.IsAlive());
        // The impact belongs where the path crosses the surface, not where the step would have
        // carried the shot.
        Assert.InRange(_w.Particles.BulletParticles.Single().Position.Y, -1f, 1f);
    }

    [Fact]
    public void A_shot_that_starts_inside_its_owner_flies_on()
    {
        // Two steps take the shot 40 units, clear of its owner, and it must still be alive to go
        // on to the target.
        var shot = Fire(Shell(1000), _shooter.Position + new Vector3(0, 0, 2), Vector3.UnitZ);
        _w.Step(2);
        Assert.True(shot.IsAlive());
        _w.Step(40);
        AssertHitTheTargetOnce(shot, ownerSpared: true);
    }

    [Fact]
    public void The_hit_is_the_shot_multiplier_times_damage_times_the_owners_multiplier()
    {
        _shooter.StatsCurrent.DamageMultiplier = 2;
        Fire(Shell(1000), new Vector3(0, 100, 20), Vector3.UnitZ, multiplier: 3);
        _w.Step(40);
        // The hit is 3 x 10 x 2 = 60. The shield takes the first 50 and the remaining 10 come off
        // the health, from 100 to 90.
        Assert.Equal(0, _target.Shield);
        Assert.Equal(90, _target.Health, 3);
    }

    [Theory]
    [InlineData("Water", 1000f)]
    [InlineData("Water", 20000f)]
    [InlineData("Terrain", 1000f)]
    [InlineData("Terrain", 20000f)]
    public void Water_and_ground_end_a_shot_with_their_impact(string tag, float speed)
    {
        var surface = _w.World.CreateNode(tag);
        surface.Tag = tag;
        surface.Layer = UnitsWorld.GROUND;
        surface.Add(new BoxCollider { Size = new Vector3(100000, 1, 100000) });
        // The path falls 1 for every 3 forward, so it reaches the ground near z 250, well short of
        // the target. The faster shot gets there within one step, although the box is only 1
        // thick.
        var shot = Fire(Shell(speed), new Vector3(0, 50, 100), Vector3.Normalize(new Vector3(0, -1, 3)));
        _w.Step(200);
        Assert.False(shot.IsAlive());
        var impact = _w.Particles.BulletParticles.Single();
        Assert.Equal(tag == "Water" ? "WaterImpact" : "TerrainImpact", impact.Name);
        Assert.InRange(impact.Position.Y, -1f, 1f);
    }

    [Fact]
    public void A_shot_that_expires_beside_a_plane_still_harms_it()
    {
        // The shot stands still 12 short of the target's position. Its 0.1 s of life is five
        // steps, so the shield is whole after four and loses 10 in the fifth.
        Fire(Shell(0, lifetime: 0.1f), new Vector3(0, 100, 388), Vector3.UnitZ);
        _w.Step(4);
        Assert.Equal(50, _target.Shield);
        _w.Step();
        Assert.Equal(40, _target.Shield, 3);
    }

    [Fact]
    public void A_hit_on_something_of_no_kind_leaves_a_dud_that_coasts_to_the_end_of_its_life()
    {
        var crate = _w.World.CreateNode("Crate");
        crate.Layer = UnitsWorld.GROUND;
        crate.Position = new Vector3(0, 100, 200);
        crate.Add(new BoxCollider { Size = new Vector3(10, 10, 10) });
        // At 10 units a step for 25 steps the shot can reach z 270, past the crate at 200 but
        // short of the target at 400. The crate is given no tag.
        var shot = Fire(Shell(500, lifetime: 0.5f), new Vector3(0, 100, 20), Vector3.UnitZ);
        _w.Step(10);
        Assert.True(shot.IsAlive());
        _w.Step(30);
        Assert.False(shot.IsAlive());
        Assert.Equal(50, _target.Shield);
    }

    [Fact]
    public void A_homing_shot_turns_toward_its_target_by_its_turn_rate()
    {
        var config = new BulletConfig
        {
            Speed = 100,
            Lifetime = 100,
            Damage = 10,
            RotationSpeed = 90,
            CollisionMask = UnitsWorld.Everything,
        };
        var shot = Fire(config, new Vector3(0, 100, 20), Vector3.UnitX, target: _target);
        _w.Step(2);
        // Rounding can push the dot product just beyond 1, where Acos gives NaN, hence the clamp.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(shot.Node.Forward, Vector3.UnitX), -1, 1)) * 180 / MathF.PI;
        // A turn rate of 90 degrees a second is 1.8 a step, so two steps turn the shot by 3.6.
        Assert.Equal(3.6f, turned, 1);
        _w.Step(200);
        AssertHitTheTargetOnce(shot);
    }
}
