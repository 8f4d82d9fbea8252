/*
 * Checks the rules that turn settings into rewards, missions, upgrade configs and enemy stats, and
 * the faults that Validate reports. The tests build GameSettings directly or through TestGame and
 * call MissionCalculator or the settings' own lookups, with no world running. Private settings are
 * filled through With, by field name.
 */
namespace Aerolance.Tests.Game.Progress;

public class SettingsTests
{
    /// <summary>
    /// The expected wins follow reward = 100 + reward * multiplier, once per level, cut down to a
    /// multiple of ten at the end. With 1.1 this gives 210, then 331 paid as 330, then 464.1 paid
    /// as 460. A loss is worth half before the cut: 232.05 pays 230. Levels below 0 count as 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 100, 50)]
    [InlineData(0.2f, 1, 120, 60)]
    [InlineData(0.2f, 3, 120, 60)]
    [InlineData(0.2f, -5, 100, 50)]
    [InlineData(0.2f, 60, 120, 60)]
    [InlineData(1.1f, 1, 210, 100)]
    [InlineData(1.1f, 2, 330, 160)]
    [InlineData(1.1f, 3, 460, 230)]
    public void Reward_law(float multiplier, int level, int win, int loss)
    {
        var settings = new GameSettings().With("_rewardMultiplier", multiplier);
        Assert.Equal(win, MissionCalculator.GetReward(settings, level, true));
        Assert.Equal(loss, MissionCalculator.GetReward(settings, level, false));
    }

    /// <summary>
    /// The level is capped at 50. Level 49 must still differ, which shows that the equality comes
    /// from the cap and not from a reward that has already settled.
    /// </summary>
    [Fact]
    public void Level_50_and_above_pay_alike()
    {
        var settings = new GameSettings().With("_rewardMultiplier", 1.01f);
        var at50 = MissionCalculator.GetReward(settings, 50, true);
        Assert.NotEqual(MissionCalculator.GetReward(settings, 49, true), at50);
        Assert.Equal(at50, MissionCalculator.GetReward(settings, int.MaxValue, true));
    }

    [Fact]
    public void A_reward_past_the_largest_int_stops_there_instead_of_wrapping()
    {
        var settings = new GameSettings().With("_rewardDefault", int.MaxValue).With("_rewardMultiplier", 2f);
        // This is int.MaxValue, 2147483647, cut down to a multiple of ten.
        Assert.Equal(2147483640, MissionCalculator.GetReward(settings, 10, true));
    }

    /// <summary>
    /// Numbers past the campaign cycle through the repeatable missions: with five and three, 8
    /// gives (8 - 5) % 3 = 0, so R0, and 9 gives R1. Without repeatable missions the lookup stays
    /// within the campaign, and a negative number gives its first mission.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, "C0")]
    [InlineData(5, 3, 4, "C4")]
    [InlineData(5, 3, 5, "R0")]
    [InlineData(5, 3, 8, "R0")]
    [InlineData(5, 3, 9, "R1")]
    [InlineData(5, 0, 9, "C4")]
    [InlineData(5, 3, -2, "C0")]
    public void Mission_lookup(int campaign, int repeatable, int number, string expected)
    {
        var settings = new GameSettings();
        for (var i = 0; i < campaign; i++) settings.MissionsCampaign.Add(TestGame.Mission($"C{i}"));
        for (var i = 0; i < repeatable; i++) settings.MissionsRepeatable.Add(TestGame.Mission($"R{i}"));
        Assert.Equal(expected, settings.GetMission(number).SceneName);
    }

    /// <summary>
    /// With two configs of the same name the earlier one in the list wins. A name that differs only
    /// in case finds nothing and gives null.
    /// </summary>
    [Fact]
    public void Upgrade_config_lookup_is_exact_and_takes_the_first()
    {
        var first = TestGame.Upgrade("armor");
        var settings = TestGame.MakeSettings(2, first, TestGame.Upgrade("armor"));
        Assert.Same(first, settings.GetPlayerUpgradeConfig("armor"));
        Assert.Null(settings.GetPlayerUpgradeConfig("ARMOR"));
    }

    [Fact]
    public void Stats_of_a_level_copy_the_defaults_and_add_the_step_repeatedly()
    {
        var defaults = new UnitStats();
        defaults.SetDefault();
        var step = new UnitStats(0.1f);

        var zero = MissionCalculator.GetStatsOfLevel(defaults, step, 0);
        Assert.NotSame(defaults, zero);
        Assert.Equivalent(defaults, zero);

        var three = MissionCalculator.GetStatsOfLevel(defaults, step, 3);
        // The expected value is summed step by step because float rounding can make it differ from
        // 100 + 3 * 0.1.
        Assert.Equal(100f + 0.1f + 0.1f + 0.1f, three.Health);
        Assert.Equal(2f + 0.1f + 0.1f + 0.1f, three.BoostMultiplier);
        // The defaults must not be changed, since later levels are calculated from the same
        // record.
        Assert.Equal(100f, defaults.Health);
    }

    /// <summary>
    /// From 100 in steps of 0.5 the sum stalls at 2^23 = 8388608, where half a unit rounds back to
    /// the same float. The last assertion checks just that: one more step changes nothing.
    /// </summary>
    [Fact]
    public void A_huge_level_ends_with_every_stat_where_the_repeated_sum_stops()
    {
        var defaults = new UnitStats(100);
        var stats = MissionCalculator.GetStatsOfLevel(defaults, new UnitStats(0.5f), int.MaxValue);
        Assert.Equal(RepeatedAddition.Add(100, 0.5f, int.MaxValue), stats.Health);
        Assert.Equal(stats.Health, stats.BoostMultiplier);
        Assert.Equal(stats.Health + 0.5f, stats.Health);
    }

    /// <summary>
    /// Unlike GetStatsOfLevel, this call changes and returns the record it was given, so a caller
    /// must not pass shared defaults.
    /// </summary>
    [Fact]
    public void Boss_stats_multiply_the_given_record_in_place()
    {
        var stats = new UnitStats(3);
        var same = MissionCalculator.GetBossStats(stats, new UnitStats(2));
        Assert.Same(stats, same);
        Assert.Equal(6f, stats.Shield);
    }

    [Fact]
    public void Complete_settings_have_no_faults()
    {
        var errors = new List<string>();
        TestGame.MakeSettings().Validate(errors);
        Assert.Empty(errors);
    }

    [Fact]
    public void An_empty_campaign_and_a_boss_goal_without_enemies_are_content_faults()
    {
        var settings = new GameSettings().With("_mainMenuSceneName", "Menu");
        var boss = new MatchConfig().With("_missionGoalFactory", new MissionGoalBossFactory()).With("_enemiesCount", 0);
        settings.MissionsRepeatable.Add(TestGame.Mission("R0", boss));
        settings.MissionsRepeatable.Add(new MissionSettings().With("_sceneName", "R1"));
        var errors = new List<string>();

        settings.Validate(errors);

        // Collection demands exactly these three faults in this order: the campaign first, then
        // the repeatable missions by index.
        Assert.Collection(errors,
            e => Assert.StartsWith("missionsCampaign:", e),
            e => Assert.Contains("missionsRepeatable[0]: a boss goal needs at least one enemy plane", e),
            e => Assert.Contains("missionsRepeatable[1]: a match config is required", e));
    }
}
