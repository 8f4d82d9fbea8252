using System.Reflection;

namespace Aerolance.Editor;

/// <summary>Loads all content with every component type of the game and lists each fault as <c>file:line: message</c>.</summary>
public static class ContentCheck
{
    /// <summary>The assemblies whose components, assets and records content may name.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies()
    {
        var found = new List<Assembly> { typeof(ContentLoader).Assembly };
        foreach (var name in new[] { "Aerolance.Game", "Aerolance.Desktop" })
        {
            try
            {
                found.Add(Assembly.Load(new AssemblyName(name)));
            }
            catch (FileNotFoundException)
            {
                // Not built beside the editor: content naming its types will say so.
            }
        }
        return found;
    }

    /// <summary>0 when the content is sound, 1 when it has faults or cannot be found.</summary>
    public static int Run(string? folder, TextWriter output, TextWriter errors)
    {
        folder = ContentLocator.Locate(folder);
        if (folder is null || !Directory.Exists(folder))
        {
            errors.WriteLine(folder is null
                ? "No content folder found here or above; name one with --content DIR."
                : $"{folder}: no such folder.");
            return 1;
        }
        var world = new World();
        var content = ContentLoader.Load(world, folder, GameAssemblies());
        foreach (var fault in content.Faults)
        {
            var path = Path.GetRelativePath(System.Environment.CurrentDirectory, Path.Combine(content.Folder, fault.File));
            output.WriteLine($"{path.Replace('\\', '/')}:{fault.Line}: {fault.Message}");
        }
        if (content.IsSound)
        {
            output.WriteLine($"No faults in {content.Scenes.Count} scene(s), {content.TemplateNames.Count()} template(s) " +
                             $"and {content.AssetNames.Count()} asset(s).");
            return 0;
        }
        errors.WriteLine($"{content.Faults.Count} fault{(content.Faults.Count == 1 ? "" : "s")}.");
        return 1;
    }
}
