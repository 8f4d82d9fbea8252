namespace Aerolance;

/// <summary>
/// Keeps a model on show afloat: it rises and sinks, and rocks a little about its own length, around the pose the scene
/// gives it, as a jet holding steady in a light breeze.
/// </summary>
public sealed class ShowcaseHover : Component
{
    /// <summary>Height of the rise above and below the pose, in world units.</summary>
    [Content] public float Rise = 1.5f;

    /// <summary>Largest roll away from the pose, in degrees.</summary>
    [Content] public float Sway = 3;

    /// <summary>Seconds for one rise and fall.</summary>
    [Content(Above = 0)] public float Period = 6;

    private Vector3 _position;
    private Quaternion _rotation;

    protected override void OnCreate()
    {
        _position = Node.LocalPosition;
        _rotation = Node.LocalRotation;
    }

    protected override void OnFrame()
    {
        var phase = (float)(World.Clock.UnscaledTime / Period * MathF.Tau);
        Node.LocalPosition = _position + new Vector3(0, MathF.Sin(phase) * Rise, 0);
        // The roll runs a quarter turn behind the rise and at a slower beat, so the two never look locked together.
        var roll = MathF.Sin(phase * 0.7f - MathF.PI / 2) * Sway * MathX.Deg2Rad;
        Node.LocalRotation = _rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
    }
}
