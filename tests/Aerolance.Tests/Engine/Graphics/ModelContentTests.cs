/*
 * Checks that a template with a ModelView loads a real model file and that each copy gets its own
 * nodes and tint. The tests copy models from the repository into a temporary content folder, load
 * it with the default resources, which know how to read them, and instantiate the template.
 * LoadJet does that setup for two of the tests, ModelFile finds the source files, and Tinted
 * gathers the colours to compare. Tint applies to materials named "Tint", so the checks look only
 * at those.
 */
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
        // Tries the output folder first, then each parent in turn. If none has the file, the last
        // path tried is kept and the copy below throws.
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
        // The model hangs under the copy as one child; a second build would show up as two.
        Assert.Single(copy.Children);
        Assert.NotNull(copy.Find("WingLeft"));
        // Copies share the model but not the nodes, so moving one jet's wing leaves the other's
        // alone.
        Assert.NotSame(copy.Find("WingLeft"), again.Find("WingLeft"));
        var tint = copy.Get<ModelView>()!.Root!.GetInChildren<MeshRenderer>()!;
        // Searches the whole world, so the tint is checked on both copies at once.
        var tinted = world.FindAll<MeshRenderer>().Where(r => r.SharedMaterial!.Name == "Tint").ToList();
        Assert.NotEmpty(tinted);
        Assert.All(tinted, r => Assert.Equal(Color.Hex("#FF6A1E"), r.SharedMaterial!.Color));
        Assert.NotNull(tint);
    }

    [Fact]
    public void A_tint_set_on_one_copy_after_the_build_colours_that_copy_alone()
    {
        var (folder, world, template, _) = LoadJet(withBoss: false);
        // LoadJet hands over the folder undisposed, and a deconstructed variable cannot be
        // declared with using, so it is taken over here.
        using var owned = folder;
        var first = template.Instantiate(world);
        var second = template.Instantiate(world);
        first.Get<ModelView>()!.Tint = Color.Hex("#FFD23F");
        Assert.All(Tinted(first), c => Assert.Equal(Color.Hex("#FFD23F"), c));
        // The second copy keeps the colour from the template, so the tint must be set on a
        // material of the copy's own.
        Assert.All(Tinted(second), c => Assert.Equal(Color.Hex("#FF6A1E"), c));
        // Guards the first check, which would also pass with no tinted renderers.
        Assert.NotEmpty(Tinted(first));
    }

    [Fact]
    public void Showing_another_model_replaces_the_nodes_at_once_and_keeps_the_tint()
    {
        var (folder, world, template, boss) = LoadJet(withBoss: true);
        using var owned = folder;
        var copy = template.Instantiate(world);
        var view = copy.Get<ModelView>()!;
        var oldWing = copy.Find("WingLeft");
        // No frame is run after this, so the old nodes must be out of reach and the new ones in
        // place when the call returns.
        view.Show(boss!);
        Assert.Equal("boss-jet", view.Root!.Name);
        Assert.Null(copy.Find("enemy-jet"));
        Assert.NotSame(oldWing, copy.Find("WingLeft"));
        Assert.Same(view.Root, copy.Find("WingLeft")!.Parent);
        // The new model's materials take the tint the view already had.
        Assert.All(Tinted(copy), c => Assert.Equal(Color.Hex("#FF6A1E"), c));
    }

    /// <summary>
    /// Reads the colours through SharedMaterial, since reading Material would itself give the
    /// renderer a copy and so disturb what is being tested. Inactive nodes are left out.
    /// </summary>
    private static List<Color> Tinted(Node node)
    {
        var renderers = new List<MeshRenderer>();
        node.GetAllInChildren(renderers, includeInactive: false);
        return renderers.Where(r => r.SharedMaterial!.Name == "Tint").Select(r => r.SharedMaterial!.Color).ToList();
    }

    /// <summary>
    /// The caller must dispose the folder. The model is null unless withBoss is true, and then it
    /// is loaded straight from its file, because the template does not name it.
    /// </summary>
    private static (ContentFolder, World, Template<Node>, Model?) LoadJet(bool withBoss)
    {
        var folder = new ContentFolder(("templates/jet.yaml", """
            components:
              ModelView: {model: enemy-jet, tint: "#FF6A1E"}
            """));
        Directory.CreateDirectory(Path.Combine(folder.Root, "models"));
        foreach (var name in withBoss ? new[] { "enemy-jet", "boss-jet" } : ["enemy-jet"])
            File.Copy(ModelFile(name), Path.Combine(folder.Root, "models", name + ".glb"));
        var world = new World();
        var content = folder.Load(world, ContentResources.Default);
        Assert.Empty(content.Faults);
        var boss = withBoss ? Model.Load(Path.Combine(folder.Root, "models", "boss-jet.glb")) : null;
        return (folder, world, content.GetTemplate<Node>("jet"), boss);
    }

    /// <summary>
    /// Looks for the file in the output folder and then upward through its parents. It returns a
    /// path even when nothing was found, so the failure appears when the caller copies it.
    /// </summary>
    private static string ModelFile(string name)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content", "models", name + ".glb");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); !File.Exists(source)
            && dir is not null; dir = dir.Parent)
            source = Path.Combine(dir.FullName, "content", "models", name + ".glb");
        return source;
    }
}
