using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Engine.Graphics;

public class ModelContentTests
{
    [Fact]
    public void A_template_names_a_model_and_each_copy_gets_the_node_tree_once_with_its_tint()
    {
        using var folder = new ContentFolder(("templates/jet.yaml", """
            components:
              ModelView: {model: enemy-jet, tint: "#FF6A1E"}
            """));
        var source = Path.Combine(AppContext.BaseDirectory, "content", "models", "enemy-jet.glb");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); !File.Exists(source)
            && dir is not null; dir = dir.Parent)
            source = Path.Combine(dir.FullName, "content", "models", "enemy-jet.glb");
        Directory.CreateDirectory(Path.Combine(folder.Root, "models"));
        File.Copy(source, Path.Combine(folder.Root, "models", "enemy-jet.glb"));
        var world = new World();
        var content = folder.Load(world, ContentResources.Default);
        Assert.Empty(content.Faults);
        var template = content.GetTemplate<Node>("jet");
        var copy = template.Instantiate(world);
        var again = template.Instantiate(world);
        Assert.Single(copy.Children);
        Assert.NotNull(copy.Find("WingLeft"));
        Assert.NotSame(copy.Find("WingLeft"), again.Find("WingLeft"));
        var tint = copy.Get<ModelView>()!.Root!.GetInChildren<MeshRenderer>()!;
        var tinted = world.FindAll<MeshRenderer>().Where(r => r.SharedMaterial!.Name == "Tint").ToList();
        Assert.NotEmpty(tinted);
        Assert.All(tinted, r => Assert.Equal(Color.Hex("#FF6A1E"), r.SharedMaterial!.Color));
        Assert.NotNull(tint);
    }
}
