using System.Runtime.CompilerServices;

namespace Aerolance.Desktop;

/// <summary>
/// Fixed copies of one shape grouped by the square of the ground they stand on, each group with a sphere around all
/// of its copies, so that a pass can leave out a group out of view without looking at its copies one by one.
/// </summary>
public sealed class CopyGroups
{
    /// <summary>The side of a group's square, in the space of the copies' node.</summary>
    public const float CELL = 750;

    private readonly ConditionalWeakTable<Matrix4x4[], Grouping> _groupings = new();

    /// <summary>Some of the copies, and a sphere around them all in the space of their node.</summary>
    public sealed record Group(Matrix4x4[] Poses, Vector3 Centre, float Radius);

    private sealed record Grouping(Mesh Mesh, int Version, Group[] Groups, float Top);

    /// <summary>The groups of these copies of <paramref name="mesh"/>, made once for each array.</summary>
    public Group[] Of(Matrix4x4[] poses, Mesh mesh) => Grouped(poses, mesh).Groups;

    /// <summary>The height no copy's bounding sphere reaches above, in the space of their node.</summary>
    public float Top(Matrix4x4[] poses, Mesh mesh) => Grouped(poses, mesh).Top;

    private Grouping Grouped(Matrix4x4[] poses, Mesh mesh)
    {
        if (_groupings.TryGetValue(poses, out var g) && g.Mesh == mesh && g.Version == mesh.Version) return g;
        g = new Grouping(mesh, mesh.Version, Build(poses, mesh), TopOf(poses, mesh));
        _groupings.AddOrUpdate(poses, g);
        return g;
    }

    // Apart from the look-up above, which runs every pass: its lambda would cost an allocation each time.
    private static float TopOf(Matrix4x4[] poses, Mesh mesh)
    {
        var (centre, radius) = mesh.Bounds;
        return poses.Length == 0 ? float.NegativeInfinity
            : poses.Max(p => Vector3.Transform(centre, p).Y + radius * Scale(p));
    }

    private static Group[] Build(Matrix4x4[] poses, Mesh mesh)
    {
        var (centre, radius) = mesh.Bounds;
        var groups = new List<Group>();
        foreach (var square in poses.GroupBy(p => (MathF.Floor(p.M41 / CELL), MathF.Floor(p.M43 / CELL))))
        {
            var copies = square.ToArray();
            var spheres = copies.Select(p => (Centre: Vector3.Transform(centre, p), Radius: radius * Scale(p))).ToArray();
            var min = spheres.Aggregate(new Vector3(float.MaxValue), (m, s) => Vector3.Min(m, s.Centre - new Vector3(s.Radius)));
            var max = spheres.Aggregate(new Vector3(float.MinValue), (m, s) => Vector3.Max(m, s.Centre + new Vector3(s.Radius)));
            var middle = (min + max) / 2;
            var reach = spheres.Max(s => Vector3.Distance(s.Centre, middle) + s.Radius);
            groups.Add(new Group(copies, middle, reach));
        }
        return groups.ToArray();
    }

    /// <summary>The greatest stretch of a matrix along any of its axes.</summary>
    public static float Scale(in Matrix4x4 m) => MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
}
