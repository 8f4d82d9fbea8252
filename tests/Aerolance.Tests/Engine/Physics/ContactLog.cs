namespace Aerolance.Tests.Engine.Physics;

/// <summary>Records the contacts its node is told of, and what came before them.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collider> Others = new();
    public Action<Collider>? OnTouch;

    protected override void OnFirstFrame() => Events.Add("first");

    protected override void OnContact(Collider other)
    {
        Events.Add("contact " + other.Node.Name);
        Others.Add(other);
        OnTouch?.Invoke(other);
    }

    public int Contacts => Others.Count;
}
