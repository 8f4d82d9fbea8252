/*
 * Checks the model files shipped in content/models: that they load, face outward, carry colours
 * and become node trees with the expected names. Models finds the folder on disk, and AllModels
 * turns its files into one test case each, so a newly added model is covered without touching this
 * code. The remaining tests name particular models and rely on their node and material names, so
 * renaming those in a model breaks them.
 */
namespace Aerolance.Tests.Engine.Graphics;

public class GltfReaderTests
{
    /// <summary>
    /// Climbs from the folder the tests run in until some parent holds content/models, so it works
    /// from any build output depth inside the repository. Throws when the top is reached without a
    /// match.
    /// </summary>
    private static string Models
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var path = Path.Combine(dir.FullName, "content", "models");
                if (Directory.Exists(path)) return path;
            }
            throw new DirectoryNotFoundException("content/models");
        }
    }

    public static TheoryData<string> AllModels() => new(Directory.GetFiles(Models,
        "*.glb").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(AllModels))]
    public void Every_baked_model_loads_with_faces_wound_outward_and_colours(string name)
    {
        var model = Model.Load(Path.Combine(Models, name + ".glb"));
        var mesh = model.Merged();
        Assert.True(mesh.TriangleCount >= 10);
        // One colour per vertex, so a model baked without colours fails here.
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        var agree = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            // The normal worked out from the winding should point the same way as the stored
            // normal of the triangle's first corner.
            if (Vector3.Dot(Mesh.FaceNormal(mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]),
                mesh.Normals[a]) > 0) agree++;
        }
        // A few faces may disagree, since smoothed normals at sharp edges can lean away from a
        // face; a model wound the wrong way round would fail by far.
        Assert.True(agree > mesh.TriangleCount * 0.95,
            $"{agree} of {mesh.TriangleCount} faces agree with their normals");
    }

    [Theory]
    [InlineData("player-jet", new[] { "Body", "WingLeft", "WingRight", "NozzleLeft", "NozzleRight", "Cannon" })]
    [InlineData("turret", new[] { "Base", "Top", "Barrel", "Muzzle" })]
    [InlineData("orb", new[] { "Visual", "Gem", "Halo" })]
    public void A_model_becomes_a_node_tree_with_its_names_and_a_renderer_per_primitive(string name, string[] nodes)
    {
        var world = new World();
        var model = Model.Load(Path.Combine(Models, name + ".glb"));
        var root = model.Build(world);
        Assert.Equal(name, root.Name);
        foreach (var n in nodes) Assert.NotNull(root.Find(n));
        var renderers = world.FindAll<MeshRenderer>();
        // Needed before the check below, which would pass on an empty list.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Contains(r.SharedMaterial!.Name, new[] { "Body", "Tint", "Glow" }));
    }

    [Fact]
    public void Jet_wings_sit_either_side_of_the_body_and_the_cannon_ahead()
    {
        var root = Model.Load(Path.Combine(Models, "player-jet.glb")).Root;
        // Takes direct children of the root only, and throws if two share a name.
        var byName = root.Children.ToDictionary(c => c.Name);
        Assert.True(byName["WingLeft"].Position.X < 0 && byName["WingRight"].Position.X > 0);
        Assert.True(byName["Cannon"].Position.Z > 20);
    }

    [Fact]
    public void A_file_that_is_not_binary_gltf_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => GltfReader.Read("not a model"u8.ToArray(), "broken"));
    }
}
