namespace Aerolance.Desktop;

/// <summary>Keeps the camera behind and above a node's drawn pose, looking far ahead of it, level with the world.</summary>
public sealed class DemoChaseCamera : Component
{
    public Node? Target;
    public float Behind = 45;
    public float Above = 12;
    public float LookAhead = 1000;

    protected override void OnAfterFrame()
    {
        if (!Target.IsAlive()) return;
        var p = Target!.DrawnPosition;
        var r = Target.DrawnRotation;
        var forward = Vector3.Transform(Vector3.UnitZ, r);
        var level = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        var eye = p - level * Behind + Vector3.UnitY * Above;
        var look = p + forward * LookAhead - eye;
        Node.SetPose(eye, LookRotation(look));
    }

    /// <summary>Turns +z toward a direction with the world's up kept up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(d.X, d.Z);
        var pitch = -MathF.Asin(Math.Clamp(d.Y, -1, 1));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}
