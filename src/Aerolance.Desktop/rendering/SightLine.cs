namespace Aerolance.Desktop;

/// <summary>
/// The line a camera keeps clear to its subject: from the camera's drawn place to a little short of the subject's,
/// widening from one radius to the other. What does not stand out and reaches it is drawn with it cut away.
/// </summary>
public readonly record struct SightLine(Vector3 From, Vector3 To, float RadiusNear, float RadiusFar, float Fade)
{
    /// <summary>The line of a camera with a live subject and a width, else null.</summary>
    public static SightLine? Of(Camera camera)
    {
        if (camera.Subject is not { IsDestroyed: false } subject) return null;
        if (camera.SightRadiusNear <= 0 && camera.SightRadiusFar <= 0) return null;
        var from = camera.Node.DrawnPosition;
        var to = subject.DrawnPosition;
        var length = Vector3.Distance(from, to);
        if (length <= camera.SightShort) return null;
        to = from + (to - from) * ((length - camera.SightShort) / length);
        return new SightLine(from, to, camera.SightRadiusNear, camera.SightRadiusFar, camera.SightFade);
    }

    /// <summary>Whether anything within this sphere may lie inside the line's reach.</summary>
    public bool Reaches(Vector3 centre, float radius)
    {
        var line = To - From;
        var along = Math.Clamp(Vector3.Dot(centre - From, line) / MathF.Max(line.LengthSquared(), 1e-6f), 0, 1);
        var off = Vector3.Distance(centre, From + line * along);
        return off < MathF.Max(RadiusNear, RadiusFar) + radius;
    }

    /// <summary>Whether anything within this box of the world may lie inside the line's reach.</summary>
    public bool Reaches(Vector3 min, Vector3 max)
    {
        var grow = new Vector3(MathF.Max(RadiusNear, RadiusFar));
        min -= grow;
        max += grow;
        // The segment against the grown box, slab by slab.
        var d = To - From;
        float enter = 0, leave = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = From[axis];
            var v = d[axis];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var a = (min[axis] - o) / v;
            var b = (max[axis] - o) / v;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            if (enter > leave) return false;
        }
        return true;
    }

    /// <summary>Whether a material may be cut away: the jets stand out, and the line never passes through them.</summary>
    public static bool Clears(Material material) => material.GetFloat(ModelSurfaces.STAND_OUT) <= 0;

    /// <summary>Whether a node is the subject or a part of it.</summary>
    public static bool Within(Node node, Node subject)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (ReferenceEquals(n, subject)) return true;
        return false;
    }
}
