namespace Aerolance.Desktop;

/// <summary>
/// Follows a node from behind and above; when its drawn height crosses the surface it switches the scene's look in
/// the same frame, before anything is drawn.
/// </summary>
public sealed class LookDemoCamera : Component
{
    public Node? Target;
    public float Behind = 62;
    public float Above = 16;
    private bool? _underwater;

    protected override void OnAfterFrame()
    {
        if (!Target.IsAlive()) return;
        var p = Target!.DrawnPosition;
        var forward = Vector3.Transform(Vector3.UnitZ, Target.DrawnRotation);
        var level = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        var eye = p - level * Behind + Vector3.UnitY * Above;
        // Never rest within the near plane's reach of the surface: the picture would be cut across.
        if (MathF.Abs(eye.Y) < 5) eye.Y = eye.Y < 0 || (eye.Y == 0 && p.Y < 0) ? -5 : 5;
        var look = p + forward * 300 - eye;
        var d = Vector3.Normalize(look);
        Node.SetPose(eye, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), -MathF.Asin(Math.Clamp(d.Y, -1,
            1)), 0));
        var under = eye.Y < 0;
        if (under == _underwater) return;
        _underwater = under;
        var medium = under ? Environment.Water : Environment.Air;
        EnvironmentController.Instance?.UpdateEnvironment(medium);
        SceneParticleController.Instance?.PlayWaterDecorParticles(medium);
    }
}
