namespace Aerolance.Engine;

/// <summary>Finds the content folder: the one beside the program, else the nearest one above it.</summary>
public static class ContentLocator
{
    public const string ProjectFile = "project.yaml";

    /// <summary>The content folder of the running program, or null.</summary>
    public static string? Find() =>
        IsContent(Path.Combine(AppContext.BaseDirectory, "content"))
            ? Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content"))
            : FindAbove(AppContext.BaseDirectory);

    /// <summary>For the tools: the folder named, else the nearest above the working directory, else the program's.</summary>
    public static string? Locate(string? named) =>
        named ?? FindAbove(System.Environment.CurrentDirectory) ?? Find();

    /// <summary>The first folder named content holding a project file, from <paramref name="start"/> upward.</summary>
    public static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (IsContent(candidate)) return candidate;
        }
        return null;
    }

    public static bool IsContent(string folder) => File.Exists(Path.Combine(folder, ProjectFile));
}
