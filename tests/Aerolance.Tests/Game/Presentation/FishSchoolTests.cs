/*
 * Checks how a school of fish moves as a group, from the instance poses of its single renderer.
 * School builds a one-triangle fish model, sets the school's private fields and runs one frame so
 * that the poses exist. The test then compares the poses before and after two seconds of swimming.
 */
namespace Aerolance.Tests.Game.Presentation;

public class FishSchoolTests
{
    private static (World, MeshRenderer) School()
    {
        var world = new World();
        var mesh = new Mesh("fish") { Positions = [new(0, 0, -2), new(0, 0.5f, 2), new(0.2f, -0.5f, 2)], Indices = [0, 1, 2] };
        var root = new ModelTreeNode { Name = "fish" };
        root.Parts.Add(new ModelPart(mesh, ModelSurfaces.BODY));
        var model = new Model("fish", root);
        var node = world.CreateNode("School");
        node.LocalPosition = new Vector3(100, -200, 50);
        var school = new FishSchool();
        Set(school, "_fish", model);
        Set(school, "_count", 12);
        node.Add(school);
        world.RunFrame(1f / 60);
        return (world, node.GetInChildren<MeshRenderer>()!);
    }

    /// <summary>
    /// Reaches private instance fields by name; a name that does not match gives null and the call
    /// throws.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(target, value);

    [Fact]
    public void The_school_keeps_together_round_its_loop_and_each_fish_swims_along_it()
    {
        var (world, renderer) = School();
        var poses = renderer.Instances!;
        Assert.Equal(12, poses.Length);
        // Copied out, because the same pose array is read again after the run and must by then
        // hold the new places.
        var before = poses.Select(p => p.Translation).ToArray();
        world.Run(2, 1f / 60);
        var after = poses.Select(p => p.Translation).ToArray();
        var middle = after.Aggregate(Vector3.Zero, (s, p) => s + p) / after.Length;
        var travel = middle - before.Aggregate(Vector3.Zero, (s, p) => s + p) / before.Length;
        // Round a loop of 220 about the node at 22 a second: two seconds carry it about 44 along.
        Assert.InRange(travel.Length(), 35, 50);
        // The poses are relative to the node, so the loop is measured about the origin although
        // the node stands at (100, -200, 50).
        Assert.InRange(new Vector2(middle.X, middle.Z).Length(), 200, 240);
        foreach (var p in after) Assert.True(Vector3.Distance(p, middle) < 40 * 1.8f, $"a fish strayed to {p}");
        // The fish's nose (+z) points near the way the school goes.
        var way = Vector3.Normalize(travel);
        // A dot product of 0.85 allows about 32 degrees. The travel is a chord across 44 / 220 =
        // 0.2 radians, so the final heading differs from it by only about 6 degrees.
        foreach (var pose in poses)
            Assert.True(Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, pose)), way) > 0.85f);
    }
}
