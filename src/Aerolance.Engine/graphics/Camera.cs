namespace Aerolance.Engine;

/// <summary>
/// A view into the world from its node's drawn pose: perspective with a vertical field of view, looking along +z.
/// Projections answer for the current window size; a point behind the camera comes out mirrored with negative depth.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60;

    public float NearClip = 4;
    public float FarClip = 40_000;

    /// <summary>Drawn over by cameras of a higher depth; the main camera is the one with the lowest.</summary>
    public float Depth;

    /// <summary>
    /// What the view keeps in sight, from its drawn pose: whatever does not stand out and lies about the line from the
    /// camera to it is left undrawn, with a dithered edge. Null keeps nothing clear.
    /// </summary>
    public Node? Subject;

    /// <summary>The clear line's radius at the camera and at its end short of the subject, in world units.</summary>
    [Content(Min = 0)] public float SightRadiusNear;

    [Content(Min = 0)] public float SightRadiusFar;

    /// <summary>The width over which what stands at the clear line's edge fades in.</summary>
    [Content(Min = 0)] public float SightFade;

    /// <summary>How far short of the subject the clear line ends, so that the ground under it stays.</summary>
    [Content(Min = 0)] public float SightShort;

    /// <summary>
    /// The camera the world is drawn through: an enabled one tagged <see cref="MAIN_TAG"/>, else the first enabled one.
    /// </summary>
    public static Camera? Main => World.Current is { } world ? MainOf(world) : null;

    public static Camera? MainOf(World world)
    {
        // Asked many times a frame by the interface. A scene mostly has one camera, which then needs no walk.
        var enabled = world.EnabledCameras;
        if (enabled.Count == 1 && enabled[0].IsActiveAndEnabled) return enabled[0];
        // The list is the thread's own so that asking allocates nothing.
        var cameras = _found ??= new List<Camera>();
        cameras.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) roots[i].GetAllInChildren(cameras, false);
        Camera? first = null;
        Camera? main = null;
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (camera.Node.Tag == MAIN_TAG)
            {
                main = camera;
                break;
            }
            first ??= camera;
        }
        cameras.Clear();
        return main ?? first;
    }

    [ThreadStatic] private static List<Camera>? _found;

    protected internal override void OnEnabled() => World.EnabledCameras.Add(this);

    protected internal override void OnDisabled() => World.EnabledCameras.Remove(this);

    /// <summary>Width over height of the window.</summary>
    public float Aspect => World.Screen.Height <= 0 ? 1 : (float)World.Screen.Width / World.Screen.Height;

    /// <summary>World to camera space: x right, y up, z forward along the view.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Node.DrawnRotation) * Matrix4x4.CreateTranslation(Node.DrawnPosition);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space with depth from -1 at the near plane to 1 at the far one (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var ys = 1 / MathF.Tan(FieldOfView * MathF.PI / 360);
        var n = NearClip;
        var f = FarClip;
        return new Matrix4x4(
            ys / aspect, 0, 0, 0,
            0, ys, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2 * f * n / (f - n), 0);
    }

    /// <summary>
    /// x and y from 0 to 1 across the view from the bottom-left corner; z is the distance in front of the camera in
    /// world units, negative behind it.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        var depth = local.Z;
        // On the camera's own plane the direction is all there is; keep its sign rather than divide by zero.
        var d = MathF.Abs(depth) < 1e-6f ? (depth < 0 ? -1e-6f : 1e-6f) : depth;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360);
        var x = local.X / (d * tan * Aspect);
        var y = local.Y / (d * tan);
        return new Vector3(0.5f + 0.5f * x, 0.5f + 0.5f * y, depth);
    }

    /// <summary>Pixels from the bottom-left corner of the window, y up; z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * World.Screen.Width, v.Y * World.Screen.Height, v.Z);
    }

    /// <summary>The world direction through a viewport point (0 to 1, bottom-left).</summary>
    public Vector3 ViewportPointToDirection(Vector2 viewport)
    {
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360);
        var local = new Vector3((viewport.X * 2 - 1) * tan * Aspect, (viewport.Y * 2 - 1) * tan, 1);
        return Vector3.Normalize(Vector3.Transform(local, Node.DrawnRotation));
    }
}
