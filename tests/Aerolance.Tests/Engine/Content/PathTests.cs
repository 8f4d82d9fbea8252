/*
 * Checks how a path written in content finds a node or a component, and that copies refer to their
 * own nodes. Most tests fill the placeholders in TREE with paths, load the template and look at
 * what the Probe on Gun received. The last uses a scene instead, where paths run between separate
 * roots.
 */
namespace Aerolance.Tests.Engine.Content;

public class PathTests
{
    /// <summary>
    /// Two nodes are named Box, told apart by their labels, so a test can see which one a bare name
    /// finds from Gun. The placeholders are in capitals, so replacing MUZZLE leaves the node called
    /// Muzzle alone.
    /// </summary>
    private const string TREE = """
        components:
          Marker: {label: root}
        children:
          Hud:
            children:
              Box: {components: {Marker: {label: hud box}}}
          Body:
            children:
              Box: {components: {Marker: {label: body box}}}
              Gun:
                components:
                  Probe: {muzzle: MUZZLE, marker: MARKER}
                children:
                  Muzzle: {}
        """;

    [Theory]
    [InlineData(".", "Gun")]
    [InlineData("..", "Body")]
    [InlineData("../..", "t")]
    [InlineData("Muzzle", "Muzzle")]
    [InlineData("Box", "Box")]
    [InlineData("Hud/Box", "Box")]
    [InlineData("../Gun/Muzzle", "Muzzle")]
    [InlineData("t", "t")]
    public void A_path_finds_the_node_from_where_it_is_written(string path, string expected)
    {
        // The ~ leaves the marker null, so only the muzzle path is under test.
        using var folder = new ContentFolder(("templates/t.yaml", TREE.Replace("MUZZLE", path).Replace("MARKER", "~")));
        var (_, content) = folder.LoadSound();
        var probe = content.GetTemplate<Node>("t").Prototype.GetInChildren<Probe>()!;
        Assert.Equal(expected, probe.Muzzle!.Name);
    }

    [Theory]
    [InlineData("Box", "body box")]
    [InlineData("Hud/Box", "hud box")]
    [InlineData("t", "root")]
    public void A_component_field_takes_the_component_on_the_node_found(string path, string expected)
    {
        // From Gun, the bare "Box" finds the one beside it under Body, although Hud comes first in
        // the tree; the other takes "Hud/Box".
        using var folder = new ContentFolder(("templates/t.yaml", TREE.Replace("MUZZLE", ".").Replace("MARKER", path)));
        var (_, content) = folder.LoadSound();
        Assert.Equal(expected, content.GetTemplate<Node>("t").Prototype.GetInChildren<Probe>()!.Marker!.Label);
    }

    [Fact]
    public void References_in_a_copy_lead_to_the_copy_own_nodes()
    {
        using var folder = new ContentFolder(("templates/t.yaml", TREE.Replace("MUZZLE", "Muzzle").Replace("MARKER", "Hud/Box")));
        var (world, content) = folder.LoadSound();
        var template = content.GetTemplate<Node>("t");
        var copy = template.Instantiate(world);
        var probe = copy.GetInChildren<Probe>()!;
        // Compared by identity, since the prototype's nodes have the same names.
        Assert.Same(copy.Find("Gun")!.Find("Muzzle"), probe.Muzzle);
        Assert.Same(copy.Find("Hud")!.Find("Box")!.Get<Marker>(), probe.Marker);
        Assert.NotSame(template.Prototype.GetInChildren<Probe>()!.Muzzle, probe.Muzzle);
    }

    [Fact]
    public void A_list_of_paths_and_paths_between_roots_of_a_scene()
    {
        using var folder = new ContentFolder(("scenes/Start.yaml", """
            children:
              Spawns:
                children: {A: {}, B: {}}
              Manager:
                components:
                  Probe: {points: [Spawns/A, B], marker: Hud}
              Hud:
                components: {Marker: {label: hud}}
            """));
        var (world, _) = folder.LoadSound();
        world.LoadSceneNow("Start");
        var probe = world.Find<Probe>()!;
        // Both points lie under Spawns, a root beside Manager: A is found by its path and B by its
        // bare name.
        Assert.Equal(["A", "B"], probe.Points.Select(p => p.Name));
        // The points are living nodes of the loaded scene, each directly under one of its roots.
        Assert.All(probe.Points, p => Assert.True(p.IsAlive() && world.Roots.Contains(p.Parent!)));
        Assert.Same(world.Find<Marker>(), probe.Marker);
        Assert.Equal(["Spawns", "Manager", "Hud"], world.Roots.Select(r => r.Name));
    }
}
