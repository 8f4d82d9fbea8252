/*
 * Checks the arithmetic of UnitStats: copying, adding, multiplying, upgrading and reading a stat
 * by number. Tests fill all stats through the one-value constructor or a few by initializer, then
 * compare them through All, so a change to an unrelated stat also shows up.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Units;

public class UnitStatsTests
{
    /// <summary>
    /// Casts 0 to 11 to UnitStatType, so array positions follow the enum's numeric order; a stat
    /// numbered 12 or above would be missed.
    /// </summary>
    private static float[] All(UnitStats s) =>
        Enumerable.Range(0, 12).Select(i => s.GetStat((UnitStatType)i)).ToArray();

    [Fact]
    public void A_copy_without_resources_keeps_the_three_pools()
    {
        var source = new UnitStats(7);
        var kept = new UnitStats { Health = 37, Shield = 0, BoostAmount = 12 };
        kept.CopyFrom(source, false);
        // Health, Shield and BoostAmount sit at positions 0, 1 and 9. Shield stays 0, so an empty
        // pool is kept too.
        Assert.Equal([37f, 0f, 7f, 7f, 7f, 7f, 7f, 7f, 7f, 12f, 7f, 7f], All(kept));
        kept.CopyFrom(source, true);
        Assert.All(All(kept), v => Assert.Equal(7f, v));
    }

    [Fact]
    public void Add_and_multiply_reach_the_pools_too()
    {
        var stats = new UnitStats { Health = 80, BoostMultiplier = 2 };
        stats.Add(new UnitStats { Health = 20 });
        stats.Multiply(new UnitStats(1));
        Assert.Equal((100f, 2f), (stats.Health, stats.BoostMultiplier));
        stats.Multiply(new UnitStats(0.5f));
        Assert.Equal((50f, 1f), (stats.Health, stats.BoostMultiplier));
    }

    [Theory]
    [InlineData(3, 30f, 6f)]
    [InlineData(0, 0f, 0f)]
    public void A_shield_upgrade_also_speeds_the_restore_by_a_fifth(int level, float shield, float regeneration)
    {
        var stats = new UnitStats();
        stats.AddUpgrade(level, TestGame.Upgrade("shield", UnitStatType.Shield, bonus: 10));
        Assert.Equal((shield, regeneration), (stats.Shield, stats.ShieldRegeneration));
        // The sum shows that no other stat moved: 3 levels of 10 give 30, plus 30 / 5 = 6, so 36
        // in total.
        Assert.Equal(shield + regeneration, All(stats).Sum());
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_stat_outside_the_table_logs_and_reads_as_health(int type)
    {
        var world = new World();
        var lines = new List<string>();
        world.Log.Written += (_, line) => lines.Add(line);
        var stats = new UnitStats(1) { Health = 42 };
        stats.AddUpgrade(2, TestGame.Upgrade("odd", (UnitStatType)type));
        Assert.Equal(42f, stats.GetStat((UnitStatType)type));
        Assert.Equal(["Stat not implemented", "Stat not implemented"], lines);
        // The upgrade changed nothing: 42 health plus eleven stats of 1 is 53.
        Assert.Equal(42f + 11, All(stats).Sum());
    }
}
