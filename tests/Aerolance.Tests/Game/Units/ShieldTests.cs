/*
 * Checks the shield bubble around a plane: which plane a shot on it hurts, how its own hit points
 * absorb damage, and how they restore under water. The constructor puts planes A and B 400 apart,
 * and xUnit creates a new instance for each test, so no world is shared. Bubble attaches a Shield
 * to a separate node, and Fire sends a real shot through the physics. The bubble's hit points and
 * its plane's shield are two different pools.
 */
namespace Aerolance.Tests.Game.Units;

public class ShieldTests
{
    private readonly UnitsWorld _w = new();
    private readonly Plane _a;
    private readonly Plane _b;

    public ShieldTests()
    {
        _a = _w.AddPlane("A", new Vector3(0, 100, 0));
        _b = _w.AddPlane("B", new Vector3(0, 100, 400));
        _w.Begin();
        _w.Step();
    }

    private Shield Bubble(Plane plane, float radius, ShieldConfig? config = null)
    {
        var node = _w.World.CreateNode(plane.Name + " bubble");
        node.Layer = UnitsWorld.PLANES;
        node.Position = plane.Position;
        node.Add(new SphereCollider { Radius = radius });
        var visual = node.Add(new ShieldVisual());
        var shield = new Shield();
        // The fields are filled in before the component joins its node, so that whatever Add
        // starts finds them set.
        UnitsWorld.Set(shield, "_plane", plane);
        UnitsWorld.Set(shield, "_visual", visual);
        UnitsWorld.Set(shield, "_config", config ?? new ShieldConfig { AirMaxShieldHitPoints = 60 });
        return node.Add(shield);
    }

    private Bullet Fire(Plane owner, Vector3 from, Vector3 direction)
    {
        var config = new BulletConfig
        {
            Speed = 1000,
            Damage = 10,
            DamageRadius = 5,
            CollisionMask = UnitsWorld.Everything,
        };
        var shot = _w.Shot(config).Instantiate(_w.World, from, Rotations.Look(direction, Vector3.UnitY));
        shot.Fire(owner, null, 1);
        return shot;
    }

    [Fact]
    public void A_hit_on_the_bubble_goes_to_its_plane_in_full()
    {
        var bubble = Bubble(_b, 40);
        _w.Step();
        // B's bubble begins at z 360, in the way of the shot. The plane's shield falls by the full
        // 10, while the bubble keeps its 60: such a hit is passed on without drawing on the
        // bubble's pool.
        Fire(_a, new Vector3(0, 100, 20), Vector3.UnitZ);
        _w.Step(30);
        Assert.Equal(40, _b.Shield, 3);
        Assert.Equal(60, bubble.CurrentHitPoints);
    }

    [Fact]
    public void The_owners_own_bubble_counts_as_the_owner()
    {
        Bubble(_a, 40);
        _w.Step();
        // The shot starts behind A, outside its bubble of radius 40, and has to cross that bubble
        // to reach B. A losing nothing and B losing 10 shows that it did.
        var shot = Fire(_a, new Vector3(0, 100, -60), Vector3.UnitZ);
        _w.Step(40);
        Assert.False(shot.IsAlive());
        Assert.Equal(_a.ShieldMax, _a.Shield);
        Assert.Equal(40, _b.Shield, 3);
    }

    [Theory]
    [InlineData(50f, 0f, 20f)]
    [InlineData(10f, 20f, 0f)]
    public void The_bubble_absorbs_what_it_holds_and_passes_on_the_rest(float damage, float left, float overflow)
    {
        var bubble = Bubble(_b, 40, new ShieldConfig { AirMaxShieldHitPoints = 30 });
        _w.Step();
        // Returned is the part that gets through: 50 against 30 leaves 20 over and empties the
        // bubble, while 10 leaves 20 in it.
        Assert.Equal(overflow, bubble.GetAppliedDamage(damage));
        Assert.Equal(left, bubble.CurrentHitPoints);
    }

    [Fact]
    public void Under_water_the_bubble_restores_step_by_step_and_shows_its_state()
    {
        var config = new ShieldConfig { AirMaxShieldHitPoints = 95, RestoreTimer = 0.1f, RestoreAmount = 1 };
        var bubble = Bubble(_b, 40, config);
        _w.Step();
        var material = bubble.Node.Get<ShieldVisual>()!.Material;
        bubble.UpdateEnvironment(Environment.Water);
        Assert.Equal(new Color(0, 0, 1, 1), material.GetColor(ShaderProperties.Name(ShieldVisual.ShieldColor)));
        Assert.Equal(0.9f, material.GetFloat(ShaderProperties.Name(ShieldVisual.Bias)), 4);
        // A point returns every 0.1 s, so 0.35 s hold three full intervals and 95 becomes 98. This
        // is above AirMaxShieldHitPoints, so that value is not the limit in water, and the surplus
        // is kept back in the air.
        _w.World.Run(0.35f);
        Assert.Equal(98, bubble.CurrentHitPoints);
        bubble.UpdateEnvironment(Environment.Air);
        Assert.Equal(new Color(0, 1, 0, 1), material.GetColor(ShaderProperties.Name(ShieldVisual.ShieldColor)));
        _w.World.Run(1);
        Assert.Equal(98, bubble.CurrentHitPoints);
    }
}
