/*
 * Checks how CopyGroups splits an array of poses of one mesh into groups with bounding spheres,
 * and when it makes them again. The first test scatters copies at random and checks the groups,
 * their spheres and the top height against values worked out from the mesh itself. The second
 * compares references to tell kept groups from new ones.
 */
using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>Fixed copies grouped by place: every copy in one group, inside its group's sphere.</summary>
public class CopyGroupsTests
{
    [Fact]
    public void Every_copy_lies_in_one_group_and_within_its_sphere()
    {
        var mesh = MeshBuilder.Box(new Vector3(4, 20, 4));
        // A fixed seed gives the same poses on each run, so a failure can be repeated.
        var random = new Random(3);
        var poses = Enumerable.Range(0, 500).Select(_ =>
            Matrix4x4.CreateScale(0.5f + (float)random.NextDouble() * 3) *
            Matrix4x4.CreateRotationY((float)random.NextDouble() * 6) *
            Matrix4x4.CreateTranslation(random.Next(-4000, 4000), random.Next(-300, 300), random.Next(-4000, 4000))).ToArray();
        var grouping = new CopyGroups();
        var groups = grouping.Of(poses, mesh);
        Assert.True(groups.Length > 10, $"{groups.Length} groups");
        Assert.Equal(poses.Length, groups.Sum(g => g.Poses.Length));
        // The sum alone would pass if one copy were lost and another listed twice; comparing
        // distinct poses catches that.
        Assert.Equal(poses.ToHashSet().Count, groups.SelectMany(g => g.Poses).ToHashSet().Count);
        var (centre, radius) = mesh.Bounds;
        foreach (var group in groups)
            foreach (var pose in group.Poses)
            {
                // The farthest a copy's own sphere can reach from the group's centre, its radius
                // grown by the pose's largest scale.
                var reach = Vector3.Distance(Vector3.Transform(centre, pose), group.Centre) + radius * Vectors.MaxScale(pose);
                Assert.True(reach <= group.Radius + 0.01f, $"a copy reaches {reach} of a group of radius {group.Radius}");
            }
        // No corner of any copy rises above the top, so copies under it lie wholly below that height; and the top
        // is no looser than a copy's sphere.
        var (min, max) = mesh.Box;
        // The three bits of i pick min or max per axis: 5 is binary 101, so max X, min Y, max Z.
        var corners = Enumerable.Range(0, 8)
            .Select(i => new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z));
        var highest = poses.Max(p => corners.Max(c => Vector3.Transform(c, p).Y));
        var top = grouping.Top(poses, mesh);
        Assert.InRange(top, highest, highest + 2 * radius * poses.Max(p => Vectors.MaxScale(p)));
    }

    [Fact]
    public void Groups_are_made_once_for_an_array_and_again_for_a_changed_mesh()
    {
        var mesh = MeshBuilder.Box(2);
        var poses = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(10, 0, 0) };
        var groups = new CopyGroups();
        var first = groups.Of(poses, mesh);
        Assert.Same(first, groups.Of(poses, mesh));
        // The pose array stays the same object, so only the changed mesh can account for new
        // groups.
        mesh.Positions = mesh.Positions.Select(p => p * 3).ToArray();
        mesh.MarkChanged();
        Assert.NotSame(first, groups.Of(poses, mesh));
    }
}
