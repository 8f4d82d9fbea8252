namespace Aerolance.Desktop;

/// <summary>Where the game's content lies: beside the program, whatever the working directory.</summary>
public static class ContentFolder
{
    public static string Find() => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Whether the folder holds any scene for the loader.</summary>
    public static bool HasScenes(string folder)
    {
        var scenes = Path.Combine(folder, "scenes");
        return Directory.Exists(scenes) && Directory.EnumerateFiles(scenes, "*.yaml", SearchOption.AllDirectories).Any();
    }
}
