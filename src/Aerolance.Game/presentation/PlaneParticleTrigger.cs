namespace Aerolance;

/// <summary>A volume in the scene that plays the surface splash of any plane flying into it.</summary>
public sealed class PlaneParticleTrigger : Component
{
    protected override void OnContact(Collider other)
    {
        var plane = other.Node.Get<Plane>();
        var particles = other.Node.Get<PlaneParticleController>();
        if (plane is null || particles is null) return;
        particles.PlayPlaneParticles(plane.CurrentEnvironment);
    }
}
