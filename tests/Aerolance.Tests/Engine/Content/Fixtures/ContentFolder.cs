/*
 * Writes a small valid project into a uniquely named temporary folder, adds the files a test
 * gives, and loads it all through ContentLoader. Load returns the content with its faults for
 * tests that expect some, while LoadSound asserts that there are none. Dispose removes the folder.
 */
namespace Aerolance.Tests.Engine.Content;

/// <summary>A content folder written for one test, deleted after it.</summary>
public sealed class ContentFolder : IDisposable
{
    public const string PROJECT = """
        firstScene: Start
        layers: [Default, Planes, Terrain, Water]
        """;

    public ContentFolder(params (string Path, string Text)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "aerolance-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        // The defaults are written first, so a test can replace either by giving a file of the
        // same path.
        Write("project.yaml", PROJECT);
        Write("scenes/Start.yaml", "children: {}");
        foreach (var (path, text) in files) Write(path, text);
    }

    public string Root { get; }

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// The test assembly is passed so that YAML can name the fixture types.
    /// </summary>
    public ContentSet Load(World world, ContentResources? resources = null) =>
        ContentLoader.Load(world, Root, [typeof(ContentFolder).Assembly], resources ?? new ContentResources());

    /// <summary>Loads into a new world and insists that there is no fault.</summary>
    public (World World, ContentSet Content) LoadSound()
    {
        var world = new World();
        var content = Load(world);
        Assert.Empty(content.Faults);
        return (world, content);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
