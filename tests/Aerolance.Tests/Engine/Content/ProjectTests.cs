/*
 * Checks how a content folder turns into a project, a world and typed assets, working on temporary
 * folders filled with small YAML files. The tests write the files first, then load them through
 * ContentFolder, then read both the content and the world, since layers and scenes end up in the
 * world while the collision table stays with the project. The last two tests leave loading aside
 * and check how ContentLocator finds a content folder on disk.
 */
namespace Aerolance.Tests.Engine.Content;

public class ProjectTests
{
    [Fact]
    public void Layers_scenes_and_the_collision_table_reach_the_world()
    {
        using var folder = new ContentFolder(("scenes/Menu.yaml", "children:\n  Title: {layer: Water}"));
        folder.Write("project.yaml", """
            firstScene: Menu
            layers: [Default, Planes, Terrain, Water]
            ignoreCollisions: [[Planes, Planes], [Terrain, Water]]
            """);
        var (world, content) = folder.LoadSound();
        Assert.Equal("Menu", content.Project.FirstScene);
        Assert.Equal(["Default", "Planes", "Terrain", "Water"], world.Layers.Names);
        Assert.Equal(["Menu", "Start"], content.Scenes.Order());
        Assert.True(world.Scenes.Contains("Menu"));
        var collisions = content.Project.Collisions;
        // Layers are numbered by their place in the list, so Planes is 1, Terrain 2 and Water 3.
        // The pair written as [Terrain, Water] is asked for here as (3, 2), which shows that order
        // does not matter.
        Assert.False(collisions.Meet(1, 1));
        Assert.False(collisions.Meet(3, 2));
        Assert.True(collisions.Meet(1, 2));
        // A layer's mask starts with all 32 bits set and loses one for each ignored layer; Planes
        // ignores only itself, so only bit 1 is clear.
        Assert.Equal(uint.MaxValue & ~(1u << 1), collisions.Masks[1]);
        world.LoadSceneNow(content.Project.FirstScene);
        Assert.Equal(3, Assert.Single(world.Roots).Layer);
    }

    [Fact]
    public void A_scene_may_start_from_another_scene()
    {
        using var folder = new ContentFolder(
            ("scenes/Mission.yaml", "children:\n  Sea: {}\n  Player: {components: {Marker: {label: base}}}"),
            ("scenes/Mission2.yaml", "base: Mission\nchildren:\n  Player: {components: {Marker: {label: two}}}\n  Sea: ~"));
        var (world, _) = folder.LoadSound();
        world.LoadSceneNow("Mission2");
        // Sea is removed by the tilde, so Player is the only root left, and its label comes from
        // the derived scene.
        Assert.Equal("two", Assert.Single(world.Roots).GetRequired<Marker>().Label);
    }

    [Fact]
    public void File_resources_come_from_the_registry_once_each()
    {
        var resources = new ContentResources();
        var loads = 0;
        // A registry made for this test lets the loader count its own calls.
        resources.Register("models", [".txt"], path =>
        {
            loads++;
            return new Picture(File.ReadAllText(path));
        });
        using var folder = new ContentFolder(
            ("models/jet/jet.txt", "jet"),
            ("assets/look.yaml", "type: Look\nmain: jet\nspare: jet"),
            ("assets/bad.yaml", "type: Look\nmain: boat"));
        var content = folder.Load(new World(), resources);
        // The bad asset is reported with its line and the folder and extension searched, and the
        // good asset beside it still loads.
        Assert.Equal(["assets/bad.yaml:2: Look.main: no file named \"boat\" in models/ (.txt)"],
            content.Faults.Select(f => f.ToString()));
        var look = content.GetAsset<Look>("look");
        Assert.Equal("jet", look.Main.Text);
        Assert.Same(look.Main, look.Spare);
        // Two fields name jet, yet the loader ran once and both hold the same object.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_locator_finds_the_content_folder_above_a_working_folder()
    {
        using var folder = new ContentFolder();
        var top = Path.GetDirectoryName(folder.Root)!;
        var deep = Path.Combine(folder.Root, "scenes", "a", "b");
        Directory.CreateDirectory(deep);
        var named = Path.Combine(top, "project-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(named, "src", "x"));
        try
        {
            // The folder must be renamed to "content" under a parent of its own, because the
            // search starts in src/x and has to climb to named before it can see it.
            Directory.Move(folder.Root, Path.Combine(named, "content"));
            Assert.Equal(Path.Combine(named, "content"), ContentLocator.FindAbove(Path.Combine(named, "src", "x")));
            Assert.Null(ContentLocator.FindAbove(Path.GetPathRoot(top)!));
        }
        finally
        {
            Directory.Delete(named, recursive: true);
        }
    }

    [Fact]
    public void The_program_finds_its_copied_content()
    {
        var found = ContentLocator.Find();
        Assert.NotNull(found);
        Assert.True(File.Exists(Path.Combine(found, ContentLocator.ProjectFile)));
    }
}
