/*
 * Drives a plane's effects in three ways. Splashes and explosions are restarted by toggling their
 * node, then hidden by a delayed call; damage smoke and idle bubbles stay on or off as the caller
 * last set them; hits, decoys and pick-ups activate their node and play its particle system. An
 * explosion also reaches into the others: it pauses the smoke and hides the hit effect, which the
 * next hit shows again.
 */
namespace Aerolance;

/// <summary>A plane's own effects: surface splashes, damage smoke, explosions, bubbles, hits, decoys and
/// pick-ups.</summary>
public sealed class PlaneParticleController : Component
{
    [Content(Heading = "Common")] private Plane _plane = null!;
    /// <summary>
    /// Delay before a splash or an explosion is hidden, counted without regard to the time scale.
    /// </summary>
    [Content] private float _durationToDisable = 5;
    [Content(Heading = "Particles")] private Node _dropsParticleObject = null!;
    [Content] private Node _bubblesParticleObject = null!;
    [Content] private Node _bubblesIdleUnderwaterParticleObject = null!;
    [Content] private Node _damageParticleObject = null!;
    [Content] private Node _explosionParticleObject = null!;
    [Content] private Node _explosionUnderwaterParticleObject = null!;
    [Content] private ParticleSystem _falseTargetsParticle = null!;
    [Content] private ParticleSystem _hitParticle = null!;
    [Content] private ParticleSystem? _powerUpParticle;
    [Content] private ParticleSystem? _scoreUpParticle;

    /// <summary>Whether the damage smoke is shown.</summary>
    public bool DamageOn => _damageParticleObject?.ActiveSelf ?? false;

    /// <summary>Whether the idle bubbles are shown.</summary>
    public bool BubblesOn => _bubblesIdleUnderwaterParticleObject?.ActiveSelf ?? false;

    /// <summary>Decoy bursts played so far.</summary>
    public int FalseTargets { get; private set; }

    public void PlayPlaneParticles(Environment environment)
    {
        var splash = environment == Environment.Water ? _dropsParticleObject : _bubblesParticleObject;
        Restart(splash);
        HideLater(splash);
    }

    public void PlayDamageParticle(bool state) => _damageParticleObject?.SetActive(state);

    public void PlayExplosionParticle()
    {
        var explosion = _plane.CurrentEnvironment == Environment.Water
            ? _explosionUnderwaterParticleObject
            : _explosionParticleObject;
        // The smoke is paused with its node left active, so an explosion does not by itself change
        // what DamageOn reports.
        _damageParticleObject?.GetInChildren<ParticleSystem>()?.Pause();
        Restart(explosion);
        _hitParticle?.Node.SetActive(false);
        HideLater(explosion);
    }

    public void PlayBubblesIdleUnderwater(bool state) => _bubblesIdleUnderwaterParticleObject?.SetActive(state);

    public void PlayHitParticle() => Play(_hitParticle);

    public void PlayFalseTargetsParticle()
    {
        // Counts the request even when no particle system is set to play.
        FalseTargets++;
        Play(_falseTargetsParticle);
    }

    public void PlayPowerUpParticle() => Play(_powerUpParticle);

    public void PlayScoreUpParticle() => Play(_scoreUpParticle);

    private static void Play(ParticleSystem? particles)
    {
        if (particles is null) return;
        // The node is activated before playing because PlayExplosionParticle may have switched the
        // hit effect's node off.
        particles.Node.SetActive(true);
        particles.Play();
    }

    private static void Restart(Node? effect)
    {
        if (effect is null) return;
        // Off and then on, so that an effect still showing from an earlier play is switched afresh
        // rather than left as it was.
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private void HideLater(Node? effect)
    {
        if (effect is null) return;
        World.Tweens.DelayedCall(_durationToDisable, () =>
        {
            // Once this controller is gone its delayed hides do nothing.
            if (this.IsAlive() && effect.IsAlive()) effect.SetActive(false);
        }, ignoreTimeScale: true);
    }
}
