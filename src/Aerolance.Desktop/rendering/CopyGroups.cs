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

    /// <summary>The groups of these copies of <paramref name="mesh"/>, made once for each array and its one mesh.</summary>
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
    private static float TopOf(Matrix4x4[] poses, Mesh mesh) => poses.Length == 0 ? float.NegativeInfinity
        : poses.Max(p =>
        {
            var (centre, radius) = SphereOf(mesh, p);
            return centre.Y + radius;
        });

    /// <summary>The sphere around one copy of a mesh, in the space of the copies' node.</summary>
    public static (Vector3 Centre, float Radius) SphereOf(Mesh mesh, in Matrix4x4 pose) =>
        (Vector3.Transform(mesh.Bounds.Center, pose), mesh.Bounds.Radius * Vectors.MaxScale(pose));

    private static Group[] Build(Matrix4x4[] poses, Mesh mesh)
    {
        var groups = new List<Group>();
        foreach (var square in poses.GroupBy(p => (MathF.Floor(p.M41 / CELL), MathF.Floor(p.M43 / CELL))))
        {
            var copies = square.ToArray();
            var spheres = copies.Select(p => SphereOf(mesh, p)).ToArray();
            var min = spheres.Aggregate(new Vector3(float.MaxValue), (m, s) => Vector3.Min(m, s.Centre - new Vector3(s.Radius)));
            var max = spheres.Aggregate(new Vector3(float.MinValue), (m, s) => Vector3.Max(m, s.Centre + new Vector3(s.Radius)));
            var middle = (min + max) / 2;
            var reach = spheres.Max(s => Vector3.Distance(s.Centre, middle) + s.Radius);
            groups.Add(new Group(copies, middle, reach));
        }
        return groups.ToArray();
    }
}
