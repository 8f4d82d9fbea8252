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
    /// The camera the world is drawn through: an enabled one tagged <see cref="MAIN_TAG"/>, else the first enabled one.
    /// </summary>
    public static Camera? Main => World.Current is { } world ? MainOf(world) : null;

    public static Camera? MainOf(World world)
    {
        Camera? first = null;
        foreach (var camera in world.FindAll<Camera>())
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (camera.Node.Tag == MAIN_TAG) return camera;
            first ??= camera;
        }
        return first;
    }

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
