using System.Reflection;

namespace Aerolance.Engine;

/// <summary>Reads a content folder into a world: its layers, its scenes, and the assets and templates they use.</summary>
public static class ContentLoader
{
    /// <summary>Content documents parsed on the calling thread so far; copying templates leaves it alone.</summary>
    public static int DocumentsParsedOnThisThread => YamlFiles.ParsedOnThisThread;

    /// <summary>
    /// Loads <paramref name="folder"/>. Layers go to <see cref="World.Layers"/> and scenes to <see cref="World.Scenes"/>.
    /// Components, assets and records are looked up in the engine and in <paramref name="assemblies"/>. Faults are
    /// collected, never thrown.
    /// </summary>
    public static ContentSet Load(World world, string folder, IEnumerable<Assembly>? assemblies = null,
        ContentResources? resources = null)
    {
        var all = new List<Assembly> { typeof(ContentLoader).Assembly };
        if (assemblies is not null) all.AddRange(assemblies);
        // An assembly registers its kinds of files as it loads; make sure each has before its files are read.
        foreach (var assembly in all)
            System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        var set = new LoadRun(world, Path.GetFullPath(folder), new TypeCatalog(all), resources ?? ContentResources.Default).Run();
        var collisions = set.Project.Collisions;
        for (var a = 0; a < 32; a++)
            for (var b = a; b < 32; b++)
                world.Physics.SetLayersMeet(a, b, collisions.Meet(a, b));
        return set;
    }
}
