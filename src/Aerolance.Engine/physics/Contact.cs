namespace Aerolance.Engine;

/// <summary>A queued trigger contact; its registration numbers tell whether either collider was switched off.</summary>
internal readonly record struct Contact(Collider A, int RegistrationA, Collider B, int RegistrationB)
{
    public bool StillValid =>
        A.Registration == RegistrationA && B.Registration == RegistrationB &&
        !A.IsDestroyed && !B.IsDestroyed && !A.Node.IsDestroyed && !B.Node.IsDestroyed;
}
