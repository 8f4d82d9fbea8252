namespace Aerolance;

/// <summary>Rewards and the stats of enemies and turrets at a mission level.</summary>
public static class MissionCalculator
{
    private const int MaxRewardLevel = 50;

    public static int GetReward(GameSettings settings, int level, bool win)
    {
        var n = Math.Clamp(level, 0, MaxRewardLevel);
        var r = (float)settings.RewardDefault;
        for (var i = 0; i < n; i++)
        {
            // Product and sum each rounded to single precision, as the law is tuned.
            var product = r * settings.RewardMultiplier;
            r = product + settings.RewardPerLevel;
        }
        if (!win) r *= settings.RewardLooseMultiplier;
        return Saturating.Truncate(r) / 10 * 10;
    }

    public static UnitStats GetStatsOfLevel(UnitStats defaultStats, UnitStats statsPerLevel, int level)
    {
        var s = new UnitStats();
        s.CopyFrom(defaultStats, true);
        if (level <= 0) return s;
        s.Health = AddRepeated(s.Health, statsPerLevel.Health, level);
        s.Shield = AddRepeated(s.Shield, statsPerLevel.Shield, level);
        s.HealthRegeneration = AddRepeated(s.HealthRegeneration, statsPerLevel.HealthRegeneration, level);
        s.ShieldRegeneration = AddRepeated(s.ShieldRegeneration, statsPerLevel.ShieldRegeneration, level);
        s.DamageReceivedMultiplier = AddRepeated(s.DamageReceivedMultiplier, statsPerLevel.DamageReceivedMultiplier, level);
        s.DamageMultiplier = AddRepeated(s.DamageMultiplier, statsPerLevel.DamageMultiplier, level);
        s.FireRateMultiplier = AddRepeated(s.FireRateMultiplier, statsPerLevel.FireRateMultiplier, level);
        s.SpeedMultiplier = AddRepeated(s.SpeedMultiplier, statsPerLevel.SpeedMultiplier, level);
        s.MobilityMultiplier = AddRepeated(s.MobilityMultiplier, statsPerLevel.MobilityMultiplier, level);
        s.BoostAmount = AddRepeated(s.BoostAmount, statsPerLevel.BoostAmount, level);
        s.BoostRegeneration = AddRepeated(s.BoostRegeneration, statsPerLevel.BoostRegeneration, level);
        s.BoostMultiplier = AddRepeated(s.BoostMultiplier, statsPerLevel.BoostMultiplier, level);
        return s;
    }

    public static UnitStats GetBossStats(UnitStats defaultStats, UnitStats bossMultipliers)
    {
        defaultStats.Multiply(bossMultipliers);
        return defaultStats;
    }

    /// <summary>
    /// <paramref name="value"/> plus <paramref name="step"/> added <paramref name="times"/> times in single precision.
    /// Once an addition changes nothing, or leaves the finite numbers, the rest change nothing either, so a huge count
    /// stops there with the same result.
    /// </summary>
    internal static float AddRepeated(float value, float step, int times)
    {
        for (var i = 0; i < times; i++)
        {
            var next = value + step;
            if (next == value || !float.IsFinite(next)) return next;
            value = next;
        }
        return value;
    }
}
