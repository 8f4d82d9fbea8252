/*
 * Drives SoakRun with seeded random input and reads its report, once for a long run that must stay
 * free of faults and once for a fault planted on purpose. The second test calls Play twice on one
 * run, placing the broken body in its world in between.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Endurance;

/// <summary>A short soak of the real content: random input through every scene, each frame checked.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Three_minutes_of_random_input_go_through_menu_and_missions_without_a_fault(int seed)
    {
        var report = new SoakRun(seed).Play(3 * 60);

        Assert.True(report.Passed, report.Text());
        Assert.True(report.Seconds >= 3 * 60);
        Assert.Contains("Menu", report.Scenes.Keys);
        Assert.Contains(report.Scenes.Keys, s => s.StartsWith("Mission", StringComparison.Ordinal));
        Assert.True(report.Events > 100, report.Text());
    }

    [Fact]
    public void A_velocity_that_is_not_a_number_is_a_fault_and_one_that_stays_ends_the_run()
    {
        var run = new SoakRun(3);
        run.Play(1);
        var node = run.World.CreateNode("broken");
        // The random input may change scenes, and the broken body has to outlast that.
        node.KeepAcrossScenes();
        var body = node.Add<Body>();
        body.IsKinematic = true;
        body.Velocity = new Vector3(float.NaN, 0, 0);

        var report = run.Play(60);

        Assert.False(report.Passed);
        // Nothing resets the velocity, so the fault comes back until the limit ends the run, long
        // before the 60 seconds asked for.
        Assert.Equal(SoakRun.MAX_FAULTS, report.Faults.Count);
        Assert.All(report.Faults, f => Assert.Equal("not a number", f.Kind));
        Assert.Contains("broken moves at <NaN", report.Faults[0].Message);
        Assert.True(report.Seconds < 2, report.Text());
    }
}
