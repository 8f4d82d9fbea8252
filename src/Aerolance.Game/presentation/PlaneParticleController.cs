namespace Aerolance;

/// <summary>A plane's own effects: hits, smoke, explosion, bubbles, decoys and pickups.</summary>
public sealed class PlaneParticleController : Component
{
    public bool DamageOn { get; private set; }
    public bool BubblesOn { get; private set; }
    public int Hits { get; private set; }
    public int Explosions { get; private set; }
    public int FalseTargets { get; private set; }
    public int PowerUps { get; private set; }

    public void PlayHitParticle() => Hits++;
    public void PlayDamageParticle(bool state) => DamageOn = state;
    public void PlayExplosionParticle() => Explosions++;
    public void PlayBubblesIdleUnderwater(bool state) => BubblesOn = state;
    public void PlayFalseTargetsParticle() => FalseTargets++;
    public void PlayPowerUpParticle() => PowerUps++;
}
