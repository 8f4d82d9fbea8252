/*
 * Carries the result of one hit from Damageable.ApplyDamage to its callers. The constructor stores
 * the values as given, without checking them or deriving one from another, so the creator must
 * keep the amounts and the lethal flag consistent.
 */
namespace Aerolance;

/// <summary>One hit, as the receiver took it.</summary>
public sealed class DamageData
{
    /// <summary>
    /// Null when the hit had no owner.
    /// </summary>
    private readonly Damageable? _sourceOfDamage;
    /// <summary>
    /// A reference to the live unit: its health read later may differ from that at the hit.
    /// </summary>
    private readonly Damageable _targetOfDamage;
    private readonly float _initialDamageAmount;
    private readonly float _damageToShieldAmount;
    private readonly float _finalDamageAmount;
    private readonly bool _isDamageLethal;

    public DamageData(Damageable? sourceOfDamage, Damageable targetOfDamage, float initialDamageAmount,
        float damageToShieldAmount, float finalDamageAmount, bool isDamageLethal)
    {
        _sourceOfDamage = sourceOfDamage;
        _targetOfDamage = targetOfDamage;
        _initialDamageAmount = initialDamageAmount;
        _damageToShieldAmount = damageToShieldAmount;
        _finalDamageAmount = finalDamageAmount;
        _isDamageLethal = isDamageLethal;
    }

    public Damageable? SourceOfDamage => _sourceOfDamage;
    public Damageable TargetOfDamage => _targetOfDamage;
    public float InitialDamageAmount => _initialDamageAmount;
    public float DamageToShieldAmount => _damageToShieldAmount;
    public float FinalDamageAmount => _finalDamageAmount;
    public bool IsDamageLethal => _isDamageLethal;
}
