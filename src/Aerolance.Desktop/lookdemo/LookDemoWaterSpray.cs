namespace Aerolance.Desktop;

/// <summary>Spray on the water under and behind a jet, strongest when it skims the surface.</summary>
public sealed class LookDemoWaterSpray : Component
{
    public Node? Jet;
    public float Ceiling = 60;

    protected override void OnPhysicsStep()
    {
        if (!Jet.IsAlive() || Get<ParticleSystem>() is not { } spray) return;
        var p = Jet!.Position;
        var t = p.Y >= 0 && p.Y <= Ceiling ? 1 - p.Y / Ceiling : 0;
        spray.Emission.RateOverTime = 45 * t;
        spray.Main.StartColor = new Color(1, 0.98f, 0.94f, 0.85f * t);
        var f = Jet.Forward;
        Node.SetPose(new Vector3(p.X - f.X * 16, 1, p.Z - f.Z * 16), Rotations.FromEuler(-90, 0, 0));
    }
}
