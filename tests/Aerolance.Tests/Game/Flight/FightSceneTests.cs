using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Flight;

/// <summary>
/// Short fights in the real mission scenes, with their islands and sea, checked at every physics step; the long run
/// over many seeds is the stand-in player's "fight" command.
/// </summary>
public sealed class FightSceneTests
{
    private static string Describe(FightTally f) =>
        string.Join('\n', f.Faults.Prepend($"mission {f.Mission} seed {f.Seed}: {f.Deaths} deaths, " +
            $"{f.Dives} dives, {f.Revivals} revivals, {f.Shots} shots, {f.LogErrors} log errors"));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_fight_in_each_campaign_scene_keeps_planes_and_shots_out_of_the_ground_the_sea_and_each_other(
        int mission)
    {
        var fight = FightRun.Play(mission, 11, 60);
        Assert.True(fight.Passed, Describe(fight));
        Assert.Equal(0, fight.LogErrors);
        Assert.True(fight.Shots > 20, Describe(fight));
        Assert.Equal(0, fight.StuckSpells);
    }

    [Fact]
    public void Pilots_kill_retreat_under_water_come_back_up_and_revive()
    {
        var fight = FightRun.Play(0, 3, 180);
        Assert.True(fight.Passed, Describe(fight));
        Assert.True(fight.Kills >= 5, Describe(fight));
        Assert.True(fight.Revivals >= fight.Deaths - fight.Planes, Describe(fight));
        Assert.True(fight.Dives >= 2, Describe(fight));
        Assert.True(fight.Surfacings >= fight.Dives - fight.Planes, Describe(fight));
    }

    [Fact]
    public void One_seed_gives_one_fight()
    {
        var first = FightRun.Play(2, 5, 40);
        var again = FightRun.Play(2, 5, 40);
        var other = FightRun.Play(2, 6, 40);
        Assert.Equal(first.Digest, again.Digest);
        Assert.Equal(first.Deaths, again.Deaths);
        Assert.NotEqual(first.Digest, other.Digest);
    }

    // Flown level and left alone, the plane only climbs where the ground pushes it up.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_players_plane_at_full_boost_slides_up_the_highest_ground_and_never_enters_it(int mission)
    {
        var fastest = 0f;
        float? start = null;
        var highest = float.NegativeInfinity;
        var ram = GroundRam.Play(mission, 1, 8, p =>
        {
            fastest = MathF.Max(fastest, p.TotalSpeed);
            start ??= p.Position.Y;
            highest = MathF.Max(highest, p.Position.Y);
        });
        Assert.True(ram.Passed, Describe(ram));
        Assert.True(highest - start > 20, $"rose {highest - start} units");
        // Level flight without boost is at most 380 units a second.
        Assert.True(fastest > 520, $"at most {fastest} units a second");
    }
}
