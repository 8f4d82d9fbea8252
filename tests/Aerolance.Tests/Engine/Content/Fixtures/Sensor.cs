namespace Aerolance.Tests.Engine.Content;

/// <summary>Counts the contacts its node is told of.</summary>
public sealed class Sensor : Component
{
    public int Contacts;

    protected override void OnContact(Collider other) => Contacts++;
}
