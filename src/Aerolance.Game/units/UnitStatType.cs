namespace Aerolance;

/// <summary>The twelve stats of <see cref="UnitStats"/>, in its field order.</summary>
public enum UnitStatType
{
    Health = 0,
    Shield = 1,
    HealthRegeneration = 2,
    ShieldRegeneration = 3,
    DamageReceivedMultiplier = 4,
    DamageMultiplier = 5,
    FireRateMultiplier = 6,
    SpeedMultiplier = 7,
    MobilityMultiplier = 8,
    BoostAmount = 9,
    BoostRegeneration = 10,
    BoostMultiplier = 11,
}
