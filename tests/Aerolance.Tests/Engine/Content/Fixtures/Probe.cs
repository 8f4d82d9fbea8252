/*
 * A component with a content field for each kind of value the tests bind, from ranged numbers to
 * node references. Hits and Last are not content; they record which bound calls ran.
 */
namespace Aerolance.Tests.Engine.Content;

public sealed class Probe : Component
{
    [Content(Above = 0)] public float Speed = 1;
    [Content(Min = 0, Max = 1)] public float Ratio;
    [Content] public ProbeSettings? Settings;
    [Content] public ProbeStats Stats = new();
    [Content] public List<float> Steps = new();
    [Content] public Node? Muzzle;
    [Content] public Marker? Marker;
    [Content] public List<Node> Points = new();
    [Content] public Signal Clicked = new();
    [Content] public Vector3 Offset;
    [Content] public Quaternion Turn = Quaternion.Identity;
    [Content] public Template<Node>? Spawn;
    [Content] public Vector3? Aim;

    public int Hits;
    public float Last;

    public void Hit() => Hits++;
    public void Set(float value) => Last = value;
    /// <summary>
    /// The added 100 shows which overload ran: Slow gives 100 and Fast 101.
    /// </summary>
    public void Set(ProbeMode mode) => Last = (int)mode + 100;
}
