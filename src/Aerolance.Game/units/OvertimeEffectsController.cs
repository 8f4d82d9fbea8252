/*
 * Holds the running effects and turns them into one set of bonuses and one set of factors. Adding
 * or ending an effect just raises a flag; Update ticks the effects first and then rebuilds both
 * totals in one pass, so several changes in a frame cost one rebuild and one Updated event. The
 * totals therefore lag behind AddEffect until the next Update.
 */
namespace Aerolance;

/// <summary>A plane's running timed effects, with the sum of their bonuses and the product of their factors.</summary>
public sealed class OvertimeEffectsController
{
    private readonly List<OvertimeEffect> _effects = new();
    private readonly UnitStats _statsBonuses = new();
    private readonly UnitStats _statsMultipliers = new();
    private bool _requestRecalculate;

    public IReadOnlyList<OvertimeEffect> Effects => _effects;
    public UnitStats StatsBonuses => _statsBonuses;
    public UnitStats StatsMultipliers => _statsMultipliers;
    public bool IsUnderOvertimeEffect => _effects.Count > 0;

    public event Action? Updated;

    public void AddEffect(OvertimeEffectSettings effectSettings)
    {
        if (effectSettings.EffectType != OvertimeEffectType.None)
        {
            foreach (var running in _effects)
            {
                if (running.Settings.EffectType != effectSettings.EffectType) continue;
                // The running effect keeps its own settings and only its clock restarts, so the
                // totals stand and no Updated follows.
                running.ResetTime();
                return;
            }
        }
        var effect = effectSettings.CreateNewEffect();
        _effects.Add(effect);
        effect.Finished += RemoveEffect;
        _requestRecalculate = true;
    }

    public void Update(float deltaTime)
    {
        // Backwards, so an effect that ends and leaves does not skip the next one.
        for (var i = _effects.Count - 1; i >= 0; i--) _effects[i].Update(deltaTime);
        if (_requestRecalculate) Recalculate();
    }

    /// <summary>
    /// Called through Finished in the middle of the Update loop, so the rebuild waits until the
    /// loop is done.
    /// </summary>
    private void RemoveEffect(OvertimeEffect effect)
    {
        _effects.Remove(effect);
        _requestRecalculate = true;
    }

    private void Recalculate()
    {
        _statsBonuses.SetZero();
        _statsMultipliers.SetOne();
        foreach (var effect in _effects)
        {
            _statsBonuses.Add(effect.Settings.StatsBonuses);
            _statsMultipliers.Multiply(effect.Settings.StatsMultipliers);
        }
        Updated?.Invoke();
        _requestRecalculate = false;
    }
}
