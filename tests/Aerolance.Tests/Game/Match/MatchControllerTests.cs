/*
 * Checks how the match controller picks targets and finds the middle of the fight, with planes
 * placed by hand in a UnitsWorld.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Match;

public class MatchControllerTests
{
    [Fact]
    public void Target_queries_skip_the_askers_name_and_the_dead()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, 100, 0));
        w.AddPlane("A", new Vector3(0, 100, 100));
        var b = w.AddPlane("B", new Vector3(0, 100, 200));
        var c = w.AddPlane("C", new Vector3(0, -100, 300));
        w.Begin();
        w.Step();
        // Two planes are called A, so twenty random draws check that the asker's namesake is
        // skipped along with the asker.
        for (var i = 0; i < 20; i++) Assert.NotEqual("A", w.Match.GetNewTargetRandom(a)!.Name);
        Assert.Same(c, w.Match.GetNewTargetInEnvironment(a, Environment.Water));
        b.StatsCurrent.Shield = 0;
        b.ApplyDamage(1000, null);
        Assert.Same(c, w.Match.GetNewTargetRandom(a));
        c.StatsCurrent.Shield = 0;
        c.ApplyDamage(1000, null);
        // One plane is still alive here, but it shares the asker's name, so the answer is null.
        Assert.Null(w.Match.GetNewTargetRandom(a));
    }

    [Fact]
    public void The_mid_position_is_the_mean_of_the_living_at_the_surface()
    {
        var w = new UnitsWorld();
        w.AddPlane("A", new Vector3(0, 100, 0));
        w.AddPlane("B", new Vector3(100, 50, 200));
        var dead = w.AddPlane("C", new Vector3(5000, 0, 0));
        w.Begin();
        w.Step();
        dead.StatsCurrent.Shield = 0;
        dead.ApplyDamage(1000, null);
        // The living average x = (0 + 100) / 2 and z = (0 + 200) / 2, with height set to 0 rather
        // than the mean 75. Counting the dead plane would move x to 1700.
        Assert.Equal(new Vector3(50, 0, 100), w.Match.GetMidPosition());
    }
}
