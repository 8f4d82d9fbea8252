/*
 * Replays a nine-second damage cycle from the world clock: hits from 2 to 6 s, smoke from 4 to 6.5
 * s, then a blast and two seconds hidden. The two remembered numbers make each hit and each blast
 * fire once, however many frames fall in its slot.
 */
namespace Aerolance.Desktop;

/// <summary>An enemy jet beside the player's that takes hits, smokes, blows up, hides and comes back, on a
/// timetable.</summary>
public sealed class LookDemoTarget : Component
{
    public const float LIFE = 9;
    public Node? Model;
    public ParticleSystem? Hit;
    public ParticleSystem? Smoke;
    public Node? Explosion;
    public Node? UnderwaterExplosion;
    private int _lastHit = -1;
    private int _lastDeath = -1;

    protected override void OnFrame()
    {
        var t = (float)World.Clock.Time;
        var life = t % LIFE;
        var cycle = (int)(t / LIFE);
        // Numbers the hits in 0.4 s slots: life 2.1 gives 5 and life 2.5 gives 6.
        var hit = (int)(life * 2.5f);
        if (life > 2 && life < 6 && hit != _lastHit)
        {
            _lastHit = hit;
            Hit?.Node.SetActive(true);
            Hit?.Play();
        }
        Smoke?.Node.SetActive(life > 4 && life < 6.5f);
        if (life >= 6.5f && cycle != _lastDeath)
        {
            _lastDeath = cycle;
            var boom = Node.Position.Y < 0 ? UnderwaterExplosion : Explosion;
            if (boom is not null)
            {
                boom.Position = Node.Position;
                // The blast is still active from the previous cycle, so it must go off before on
                // to count as a new activation.
                boom.SetActive(false);
                boom.SetActive(true);
            }
        }
        Model?.SetActive(life < 6.5f || life > 8.5f);
    }
}
