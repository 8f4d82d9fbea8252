/*
 * Covers the state a plane keeps for the display and the cannon: incoming missiles, warnings,
 * shares of health and shield, the firing timer and decoys. Each test builds its own world and
 * acts on the plane directly, stepping the world only where time matters.
 */
namespace Aerolance.Tests.Game.Units;

public class DamageableTests
{
    [Fact]
    public void Incoming_missiles_are_listed_once_and_every_call_reports_the_change()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("A", Vector3.Zero);
        var shot = w.Shot(new BulletConfig()).Instantiate(w.World);
        var updates = 0;
        plane.IncomingMissilesUpdated += () => updates++;
        plane.AddIncomingMissile(shot);
        plane.AddIncomingMissile(shot);
        Assert.Single(plane.IncomingMissiles);
        plane.RemoveIncomingMissile(shot);
        plane.RemoveIncomingMissile(shot);
        Assert.Empty(plane.IncomingMissiles);
        // Two adds and two removes raise four events, including the repeated add and the remove
        // that found nothing.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void Warnings_count_up_and_down_without_a_floor()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("A", Vector3.Zero);
        var raised = new List<string>();
        plane.WarningAdded += () => raised.Add("+");
        plane.WarningRemoved += () => raised.Add("-");
        plane.RemoveWarning();
        plane.RemoveWarning();
        plane.AddWarning();
        // Two removals and one addition give -1: the count is not held at zero, so unbalanced
        // calls stay visible in later totals.
        Assert.Equal(-1, plane.WarningsCount);
        Assert.Equal(["-", "-", "+"], raised);
    }

    [Fact]
    public void Shares_of_the_pools_read_against_the_defaults_and_zero_maxima_read_as_empty()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("A", Vector3.Zero);
        w.Begin();
        plane.StatsCurrent.Health = 50;
        plane.StatsCurrent.Shield = 0;
        // The defaults are 100 health and 50 shield, so 50 points left out of 150 is a third,
        // while health alone is at half.
        Assert.Equal(1f / 3, plane.AlivePercent, 5);
        Assert.Equal(0.5f, plane.HealthPercent, 5);
        plane.StatsDefault.Shield = 0;
        plane.StatsDefault.Health = 0;
        // A zero maximum must give 0 instead of a division by zero, even with 50 health left.
        Assert.Equal(0, plane.ShieldPercent);
        Assert.Equal(0, plane.AlivePercent);
    }

    [Fact]
    public void The_cannon_timer_runs_down_by_whole_steps_and_never_below_zero()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("A", new Vector3(0, 100, 0));
        w.Begin();
        w.Step();
        // Less than one 0.02 s step remains, so plain subtraction would leave -0.01. The trigger
        // is not held, so no shot resets the timer.
        plane.cannonFiringTimer = 0.01f;
        w.Step();
        Assert.Equal(0, plane.cannonFiringTimer);
    }

    [Fact]
    public void Decoys_play_even_with_nobody_listening()
    {
        var w = new UnitsWorld();
        var plane = w.AddPlane("A", Vector3.Zero);
        // No handler is attached here, so raising the event must cope with having no subscribers.
        plane.LaunchFalseTargets();
        Assert.Equal(1, plane.Get<PlaneParticleController>()!.FalseTargets);
    }
}
