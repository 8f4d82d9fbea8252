/*
 * Keeps twelve stats as plain floats, with ways to set, copy, add, multiply and read them. Turret
 * shows how records pair up: it copies the given stats into a default record, copies that into a
 * current one, and takes damage off the current one. No method here clamps, so limits such as
 * health not falling below 0 are the caller's job. A new stat has to join the fields, the set,
 * copy and arithmetic methods, both switches and UnitStatType, and AddUpgrade's range check must
 * name the enum's last member.
 */
namespace Aerolance;

/// <summary>
/// The numeric qualities of a unit. <see cref="Health"/>, <see cref="Shield"/> and <see cref="BoostAmount"/> are
/// pools (a default record holds their maxima); the other nine are rates and factors. Records are shared by reference.
/// </summary>
[Record]
public sealed partial class UnitStats
{
    [Content] public float Health;
    [Content] public float Shield;
    [Content] public float HealthRegeneration;
    [Content] public float ShieldRegeneration;
    [Content] public float DamageReceivedMultiplier;
    [Content] public float DamageMultiplier;
    [Content] public float FireRateMultiplier;
    [Content] public float SpeedMultiplier;
    [Content] public float MobilityMultiplier;
    [Content] public float BoostAmount;
    [Content] public float BoostRegeneration;
    [Content] public float BoostMultiplier;

    /// <summary>
    /// Every value starts at 0, the multipliers too, which suits a record of bonuses meant for Add;
    /// SetDefault gives a unit's baseline instead.
    /// </summary>
    public UnitStats() { }

    /// <summary>
    /// A record made with 1 changes nothing when passed to Multiply, and one made with 0 changes
    /// nothing when passed to Add.
    /// </summary>
    public UnitStats(float value) => SetAll(value);

    public void SetDefault()
    {
        // Five multipliers start at the neutral 1, but BoostMultiplier starts at 2 and
        // HealthRegeneration at 0. SetOne is no substitute, as it would also cut the pools to 1.
        Health = 100;
        Shield = 50;
        HealthRegeneration = 0;
        ShieldRegeneration = 5;
        DamageReceivedMultiplier = 1;
        DamageMultiplier = 1;
        FireRateMultiplier = 1;
        SpeedMultiplier = 1;
        MobilityMultiplier = 1;
        BoostAmount = 100;
        BoostRegeneration = 20;
        BoostMultiplier = 2;
    }

    public void SetZero() => SetAll(0);

    public void SetOne() => SetAll(1);

    private void SetAll(float v)
    {
        Health = Shield = HealthRegeneration = ShieldRegeneration = v;
        DamageReceivedMultiplier = DamageMultiplier = FireRateMultiplier = SpeedMultiplier = MobilityMultiplier = v;
        BoostAmount = BoostRegeneration = BoostMultiplier = v;
    }

    /// <summary>
    /// Copies the nine rates and factors; the three pools only when <paramref name="copyResources"/>.
    /// </summary>
    public void CopyFrom(UnitStats stats, bool copyResources)
    {
        // Leaving the pools out lets the rates be refreshed without healing: with health at 40 and
        // a source at 100, false keeps 40 and true sets 100.
        if (copyResources)
        {
            Health = stats.Health;
            Shield = stats.Shield;
            BoostAmount = stats.BoostAmount;
        }
        HealthRegeneration = stats.HealthRegeneration;
        ShieldRegeneration = stats.ShieldRegeneration;
        DamageReceivedMultiplier = stats.DamageReceivedMultiplier;
        DamageMultiplier = stats.DamageMultiplier;
        FireRateMultiplier = stats.FireRateMultiplier;
        SpeedMultiplier = stats.SpeedMultiplier;
        MobilityMultiplier = stats.MobilityMultiplier;
        BoostRegeneration = stats.BoostRegeneration;
        BoostMultiplier = stats.BoostMultiplier;
    }

    /// <summary>Adds all twelve values, pools included.</summary>
    public void Add(UnitStats stats)
    {
        // Multipliers are summed too, so the argument should hold differences: 1 plus 0.25 gives
        // 1.25, while a 1 in that field would double a multiplier of 1.
        Health += stats.Health;
        Shield += stats.Shield;
        HealthRegeneration += stats.HealthRegeneration;
        ShieldRegeneration += stats.ShieldRegeneration;
        DamageReceivedMultiplier += stats.DamageReceivedMultiplier;
        DamageMultiplier += stats.DamageMultiplier;
        FireRateMultiplier += stats.FireRateMultiplier;
        SpeedMultiplier += stats.SpeedMultiplier;
        MobilityMultiplier += stats.MobilityMultiplier;
        BoostAmount += stats.BoostAmount;
        BoostRegeneration += stats.BoostRegeneration;
        BoostMultiplier += stats.BoostMultiplier;
    }

    /// <summary>Multiplies all twelve values, pools included.</summary>
    public void Multiply(UnitStats stats)
    {
        // Here the argument holds a factor for every stat, so a field left at 0 wipes out the
        // matching value; start such a record from SetOne.
        Health *= stats.Health;
        Shield *= stats.Shield;
        HealthRegeneration *= stats.HealthRegeneration;
        ShieldRegeneration *= stats.ShieldRegeneration;
        DamageReceivedMultiplier *= stats.DamageReceivedMultiplier;
        DamageMultiplier *= stats.DamageMultiplier;
        FireRateMultiplier *= stats.FireRateMultiplier;
        SpeedMultiplier *= stats.SpeedMultiplier;
        MobilityMultiplier *= stats.MobilityMultiplier;
        BoostAmount *= stats.BoostAmount;
        BoostRegeneration *= stats.BoostRegeneration;
        BoostMultiplier *= stats.BoostMultiplier;
    }

    public float GetStat(UnitStatType statType)
    {
        switch (statType)
        {
            case UnitStatType.Health: return Health;
            case UnitStatType.Shield: return Shield;
            case UnitStatType.HealthRegeneration: return HealthRegeneration;
            case UnitStatType.ShieldRegeneration: return ShieldRegeneration;
            case UnitStatType.DamageReceivedMultiplier: return DamageReceivedMultiplier;
            case UnitStatType.DamageMultiplier: return DamageMultiplier;
            case UnitStatType.FireRateMultiplier: return FireRateMultiplier;
            case UnitStatType.SpeedMultiplier: return SpeedMultiplier;
            case UnitStatType.MobilityMultiplier: return MobilityMultiplier;
            case UnitStatType.BoostAmount: return BoostAmount;
            case UnitStatType.BoostRegeneration: return BoostRegeneration;
            case UnitStatType.BoostMultiplier: return BoostMultiplier;
            default:
                // An unknown type is logged rather than thrown, and the caller then gets Health.
                GameLog.Write("Stat not implemented");
                return Health;
        }
    }

    /// <summary>Adds to one stat by its type; false for a type outside the table.</summary>
    private bool AddToStat(UnitStatType statType, float amount)
    {
        // AddUpgrade turns away types outside the enum before calling this, so it does not reach
        // the default case and can ignore the result. Level 3 of a shield upgrade worth 10 a level
        // arrives here as 30, and AddUpgrade then adds 30 * 0.2 = 6 to ShieldRegeneration.
        switch (statType)
        {
            case UnitStatType.Health: Health += amount; break;
            case UnitStatType.Shield: Shield += amount; break;
            case UnitStatType.HealthRegeneration: HealthRegeneration += amount; break;
            case UnitStatType.ShieldRegeneration: ShieldRegeneration += amount; break;
            case UnitStatType.DamageReceivedMultiplier: DamageReceivedMultiplier += amount; break;
            case UnitStatType.DamageMultiplier: DamageMultiplier += amount; break;
            case UnitStatType.FireRateMultiplier: FireRateMultiplier += amount; break;
            case UnitStatType.SpeedMultiplier: SpeedMultiplier += amount; break;
            case UnitStatType.MobilityMultiplier: MobilityMultiplier += amount; break;
            case UnitStatType.BoostAmount: BoostAmount += amount; break;
            case UnitStatType.BoostRegeneration: BoostRegeneration += amount; break;
            case UnitStatType.BoostMultiplier: BoostMultiplier += amount; break;
            default: return false;
        }
        return true;
    }
}
