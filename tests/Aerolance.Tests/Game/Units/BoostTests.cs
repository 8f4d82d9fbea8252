/*
 * Follows the player's boost pool through draining, locking and refilling. Booster gives a started
 * player plane; the tests set BurstInput or the pool directly and then advance the world by
 * seconds or single frames.
 */
namespace Aerolance.Tests.Game.Units;

public class BoostTests
{
    private static (UnitsWorld w, Plane plane) Booster()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("Player", new Vector3(0, 100, 0), player: true);
        w.Begin();
        w.Step();
        return (w, plane);
    }

    [Fact]
    public void A_held_boost_drains_the_pool_in_five_seconds_then_locks_until_half_full()
    {
        var (w, plane) = Booster();
        plane.Input.BurstInput = true;
        w.World.Run(4.9f);
        Assert.False(plane.BoostLocked);
        // The pool of 100 drains at 20 a second, so after 4.9 s about 2 points, or 0.02, are left.
        Assert.InRange(plane.BoostPercent, 0.005f, 0.03f);
        Assert.InRange(plane.BoostValue, 0.99f, 1f);
        Assert.Equal(2f * plane.BoostValue, plane.BoostSpeedMultiplier, 5);
        w.World.Run(0.2f);
        Assert.True(plane.BoostLocked);
        Assert.InRange(plane.StatsCurrent.BoostAmount, 0f, 3f);

        var frames = 0;
        var before = 0f;
        while (plane.BoostLocked)
        {
            before = plane.StatsCurrent.BoostAmount;
            w.World.RunFrame(1f / 60);
            frames++;
        }
        Assert.True(before < 50);
        Assert.True(plane.StatsCurrent.BoostAmount >= 50);
        // Half the pool at about 20 a second takes 2.5 s, or 150 frames; the refill since the pool
        // ran empty takes a few frames off.
        Assert.InRange(frames, 140, 152);
        // The button is still held, yet the lock has let the boost value fall away.
        Assert.True(plane.BoostValue < 0.01f);
    }

    [Fact]
    public void Released_boost_refills_at_the_regeneration_rate_without_a_lock()
    {
        var (w, plane) = Booster();
        plane.StatsCurrent.BoostAmount = 30;
        // Refilling 70 points at about 20 a second takes 3.5 s, so this stops just short of full
        // and the next run passes it.
        w.World.Run(3.45f);
        Assert.True(plane.StatsCurrent.BoostAmount < 100);
        w.World.Run(0.1f);
        Assert.Equal(100, plane.StatsCurrent.BoostAmount);
        Assert.False(plane.BoostLocked);
    }

    [Fact]
    public void Large_frames_step_the_boost_value_straight_to_its_end()
    {
        var (w, plane) = Booster();
        plane.Input.BurstInput = true;
        w.World.RunFrame(0.1f);
        w.World.Clock.TimeScale = 3;
        w.World.RunFrame(0.1f);
        // The second frame is worth 0.3 s of game time, and the value must stop at 1 without
        // overshooting.
        Assert.Equal(1, plane.BoostValue);
    }
}
