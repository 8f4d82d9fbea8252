/*
 * Checks how a turret finds, keeps and drops a target, when it fires, and how it takes damage.
 * Battery places the planes in the given order, then a turret at the origin with a radius of 1000,
 * and calls Begin without stepping. Tests move or kill planes directly and step the world, so the
 * turret searches again by itself. Its rounds do not move and live long, so they can be counted.
 */
namespace Aerolance.Tests.Game.Units;

public class TurretTests
{
    private static (UnitsWorld w, Turret turret) Battery(params Vector3[] planes)
    {
        var w = new UnitsWorld();
        var shot = w.Shot(new BulletConfig { Lifetime = 100, Speed = 0 }, "round");
        var config = new TurretConfig
        {
            DamageRadius = 1000,
            BulletFireRate = 60,
            BulletPrefab = shot,
            CollisionMask = LayerMask.Of(UnitsWorld.PLANES),
        };
        for (var i = 0; i < planes.Length; i++) w.AddPlane("P" + i, planes[i]);
        var turret = w.AddTurret("Gun", Vector3.Zero, config, new BulletConfig { Speed = 500 });
        w.Begin();
        return (w, turret);
    }

    [Fact]
    public void The_first_living_plane_in_the_air_is_taken_and_fired_at_in_the_same_step()
    {
        var (w, turret) = Battery(new Vector3(0, 100, 200), new Vector3(0, 100, 300), new Vector3(0, -50, 100));
        // The turret sleeps through the first step, which lets P2 become a plane in water and P0
        // be killed before any target is picked.
        turret.Node.SetActive(false);
        w.Step();
        w.World.FindAll<Plane>()[0].StatsCurrent.Health = 0;
        turret.Node.SetActive(true);
        w.Step();
        Assert.Equal("P1", turret.Target!.Name);
        var round = w.World.FindAll<Bullet>().Single();
        Assert.Same(turret.Node, round.Node.Parent);
        Assert.Same(turret, round.Owner);
    }

    [Fact]
    public void A_plane_in_the_water_is_never_chosen_and_a_diving_target_is_dropped()
    {
        var (w, turret) = Battery(new Vector3(0, -50, 100), new Vector3(0, 100, 300));
        w.Step();
        Assert.Equal("P1", turret.Target!.Name);
        var diver = (Plane)turret.Target;
        // Two steps follow because the plane must first change its medium and the turret must then
        // notice it.
        diver.Node.Position = new Vector3(0, -20, 300);
        w.Step(2);
        Assert.Null(turret.Target);
        Assert.Equal(Environment.Water, diver.CurrentEnvironment);
    }

    [Fact]
    public void A_bubble_on_the_node_of_a_dead_plane_still_leads_to_its_own_plane()
    {
        var (w, turret) = Battery(new Vector3(0, 100, 200), new Vector3(0, 100, 5000));
        var planes = w.World.FindAll<Plane>();
        var bubble = planes[0].Node.Add(new Shield());
        // The bubble sits on P0's node but names P1, which is far outside the radius. The turret
        // must therefore follow the Shield's own plane and not the Plane beside it, and it does
        // not measure the distance to the plane it gets.
        UnitsWorld.Set(bubble, "_plane", planes[1]);
        turret.Node.SetActive(false);
        w.Step();
        planes[0].StatsCurrent.Health = 0;
        turret.Node.SetActive(true);
        w.Step();
        Assert.Same(planes[1], turret.Target);
    }

    [Fact]
    public void A_target_that_leaves_the_radius_is_kept_while_anything_stays_inside()
    {
        var (w, turret) = Battery(new Vector3(0, 100, 300), new Vector3(0, 100, 500));
        w.Step();
        var first = turret.Target!;
        first.Node.Position = new Vector3(0, 100, 5000);
        w.Step(60);
        Assert.Same(first, turret.Target);
        // One round comes from the first step and one from the next 60, so a rate of 60 is not 60
        // rounds a second. The turret keeps firing at the target that has left.
        Assert.Equal(2, w.Count<Bullet>());
        // Now no plane is inside the radius, and this is what clears the target.
        w.World.FindAll<Plane>()[1].Node.Position = new Vector3(0, 100, 6000);
        w.Step();
        Assert.Null(turret.Target);
    }

    [Fact]
    public void Hits_come_straight_off_health_and_the_turret_dies_once()
    {
        var (w, turret) = Battery();
        turret.StatsCurrent.Health = 30;
        Assert.False(turret.ApplyDamage(20, null).IsDamageLethal);
        // Health goes from 30 to 10, and the lethal hit leaves 0 instead of -10. The third hit is
        // still subtracted, giving -20, but is not lethal, so the death is reported once. Unlike a
        // plane, a dead turret still returns a record.
        Assert.True(turret.ApplyDamage(20, null).IsDamageLethal);
        Assert.Equal(0, turret.Health);
        var third = turret.ApplyDamage(20, null);
        Assert.False(third.IsDamageLethal);
        Assert.Equal(-20, turret.Health);
        Assert.True(turret.Dead);
        w.Step();
        Assert.Null(turret.Target);
    }
}
