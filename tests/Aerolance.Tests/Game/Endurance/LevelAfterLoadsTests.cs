/*
 * Plays the same menu-to-mission cycle over and over in one world and compares a snapshot of its
 * counts after ten loads with one after fifty. The early snapshot is not taken at the start, so
 * whatever the first loads set up for good is not taken for growth.
 */
using Aerolance.Playtest;
using Xunit.Abstractions;

namespace Aerolance.Tests.Game.Endurance;

/// <summary>Fifty trips from the menu into a mission and back leave the world holding what it held after ten.</summary>
[Collection(SoloCollection.NAME)]
public sealed class LevelAfterLoadsTests(ITestOutputHelper output)
{
    public const int LOADS = 50;
    public const int EARLY = 10;
    public const int COUNT_MARGIN = 2;
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes.
    /// </summary>
    public const long BYTES_MARGIN = 4 << 20;

    [Fact]
    public void Fifty_mission_loads_leave_timers_tweens_waits_nodes_handlers_bodies_and_memory_level()
    {
        var game = new CampaignGame(5);
        var world = game.World;
        world.LoadSceneNow(game.Content.Project.FirstScene);
        var cycle = new LoadCycle(world);
        cycle.Boot();
        LoadCounts? early = null;
        for (var load = 1; load <= LOADS; load++)
        {
            cycle.Run(LoadCycle.MissionOfLoad(load));
            // Loads 10 and 50 both give mission 1, as 9 % 8 and 49 % 8 are 1.
            if (load == EARLY) early = LoadCounts.Of(world);
        }
        var late = LoadCounts.Of(world);
        output.WriteLine($"after {EARLY}: {early}");
        output.WriteLine($"after {LOADS}: {late}");

        Assert.Empty(late.GrowthSince(early!, COUNT_MARGIN, BYTES_MARGIN));
        // Checked apart from the growth, whose margin would let one or two leftovers pass.
        Assert.True(late.Bodies == 0 && late.Tweens == 0, $"the menu holds {late}");
    }
}
