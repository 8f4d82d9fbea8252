namespace Aerolance.Desktop;

/// <summary>
/// Flies its node round a wide circle over the sea on a fixed timetable: low over the water, a dive under it, a run
/// along the floor and a climb back out. Each crossing tells the wing animation and makes a splash.
/// </summary>
public sealed class LookDemoFlight : Component
{
    public const float CYCLE = 40;
    public const float RADIUS = 2600;
    public const float SPEED = 260;

    public float Offset;
    public float Lane;
    public PlaneAnimation? Animation;
    public ParticleSystem? IdleBubbles;
    public Node? DropsSplash;
    public Node? BubblesSplash;
    private bool _underwater;

    public static float Altitude(float t)
    {
        t %= CYCLE;
        static float S(float a, float b, float x) => Math.Clamp((x - a) / (b - a), 0, 1) is var k ? k * k * (3 - 2
            * k) : 0;
        return 70 - 230 * S(12, 16, t) + 230 * S(27, 31, t);
    }

    public static (Vector3 Position, Quaternion Rotation) Pose(float t, float lane = 0)
    {
        var radius = RADIUS + lane;
        var angle = t * SPEED / RADIUS;
        var p = new Vector3(MathF.Sin(angle) * radius, Altitude(t), MathF.Cos(angle) * radius);
        var q = new Vector3(MathF.Sin(angle + 0.01f) * radius, Altitude(t + 0.01f * RADIUS / SPEED),
            MathF.Cos(angle + 0.01f) * radius);
        var d = Vector3.Normalize(q - p);
        var yaw = MathF.Atan2(d.X, d.Z);
        var pitch = -MathF.Asin(Math.Clamp(d.Y, -1, 1));
        // Banked into the turn, and rocking a little.
        var roll = -0.32f + 0.08f * MathF.Sin(t * 0.7f);
        return (p, Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll));
    }

    protected override void OnPhysicsStep()
    {
        var t = (float)World.Clock.Time + Offset;
        var (p, r) = Pose(t, Lane);
        Node.SetPose(p, r);
        var under = p.Y < 0;
        if (under == _underwater) return;
        _underwater = under;
        Animation?.UpdateEnvironment(under ? Environment.Water : Environment.Air);
        IdleBubbles?.Node.SetActive(under);
        SceneParticleController.Instance?.CreatePlaneParticle(new Vector3(p.X, 0, p.Z));
    }
}
