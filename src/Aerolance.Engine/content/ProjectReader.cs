/*
 * Reads the project file into a ProjectSettings and registers the project's layers in the run's
 * world. The loop over the keys only collects; layers are registered after it, and the ignored
 * pairs are resolved last because they refer to layers by index. Faults are reported to the run,
 * and a settings object is returned in every case, with defaults for what could not be read.
 */
namespace Aerolance.Engine;

/// <summary>Reads <c>project.yaml</c>: <c>firstScene</c>, <c>layers</c> and <c>ignoreCollisions</c>.</summary>
internal static class ProjectReader
{
    public static ProjectSettings Read(LoadRun run, string folder)
    {
        var settings = new ProjectSettings();
        var faults = new List<ContentFault>();
        var path = Path.Combine(folder, ContentLocator.ProjectFile);
        if (!File.Exists(path))
        {
            run.Fault(ContentLocator.ProjectFile, 1, "is missing: expected the first scene and the layers of the project");
            return settings;
        }
        var value = YamlFiles.Read(path, ContentLocator.ProjectFile, faults);
        foreach (var f in faults) run.Fault(f.File, f.Line, f.Message);
        // A null value adds no fault of its own; those that the YAML reader collected were passed
        // on just above.
        if (value is not YamlMap map)
        {
            if (value is not null) run.Fault(value, "expected a map with firstScene and layers");
            return settings;
        }
        // "Default" leads the list whether or not the file names it: "layers: [Planes, Ground]"
        // gives Default, Planes, Ground.
        var layers = new List<string> { "Default" };
        YamlScalar? firstScene = null;
        // Held back until the layers are registered, so "ignoreCollisions" may stand above
        // "layers" in the file.
        YamlValue? ignore = null;
        foreach (var e in map.Entries)
        {
            switch (e.Key)
            {
                case "firstScene" when e.Value is YamlScalar { IsNull: false } s:
                    firstScene = s;
                    break;
                case "firstScene":
                    run.Fault(e.Value, "firstScene: expected the name of a scene");
                    break;
                case "layers" when e.Value is YamlList list:
                    ReadLayers(run, list, layers);
                    break;
                case "layers":
                    run.Fault(e.Value, "layers: expected a list of layer names");
                    break;
                case "ignoreCollisions":
                    ignore = e.Value;
                    break;
                default:
                    run.Fault(map.File, e.KeyLine, $"the project has no \"{e.Key}\"; expected firstScene, layers or ignoreCollisions");
                    break;
            }
        }
        foreach (var name in layers) run.World.Layers.Add(name);
        // Read back from the world, so the settings list the layers in the order the world holds
        // them.
        settings.Layers = run.World.Layers.Names.ToArray();
        if (firstScene is null) run.Fault(map, "expected \"firstScene:\", the scene that the game starts with");
        else settings.FirstScene = firstScene.Text;
        // Keeps the scalar itself, and with it the place in the file; null when no usable name was
        // found.
        settings.FirstSceneAt = firstScene;
        if (ignore is not null) ReadIgnored(run, ignore, settings.Collisions);
        return settings;
    }

    private static void ReadLayers(LoadRun run, YamlList list, List<string> layers)
    {
        // The list already holds "Default", which counts towards the 32, so a project can add 31
        // of its own. Writing "Default" again is accepted silently, while any other repeat is a
        // fault. A bad item is skipped and the rest are still read.
        foreach (var item in list.Items)
        {
            if (item is not YamlScalar { IsNull: false } s) run.Fault(item, "layers: expected a layer name");
            else if (s.Text == "Default") continue;
            else if (layers.Contains(s.Text)) run.Fault(s, $"layers: \"{s.Text}\" is listed twice");
            else if (layers.Count == 32) run.Fault(s, "layers: there are at most 32 layers");
            else layers.Add(s.Text);
        }
    }

    private static void ReadIgnored(LoadRun run, YamlValue value, LayerCollisions collisions)
    {
        if (value is not YamlList pairs)
        {
            run.Fault(value, "ignoreCollisions: expected a list of layer pairs like [Planes, Planes]");
            return;
        }
        foreach (var pair in pairs.Items)
        {
            // Both items must be scalars, which the casts below rely on. The two names may be
            // equal: [Planes, Planes] makes a layer ignore itself.
            if (pair is not YamlList { Items.Count: 2 } two || two.Items.Any(i => i is not YamlScalar))
            {
                run.Fault(pair, "ignoreCollisions: expected a pair of layer names like [Planes, Planes]");
                continue;
            }
            var a = run.World.Layers.IndexOf(((YamlScalar)two.Items[0]).Text);
            var b = run.World.Layers.IndexOf(((YamlScalar)two.Items[1]).Text);
            // Each name is checked separately, so a pair with two unknown names yields two faults,
            // and the pair is used only if both are known.
            foreach (var (index, item) in new[] { (a, two.Items[0]), (b, two.Items[1]) })
                if (index < 0) run.Fault(item, $"ignoreCollisions: no layer named \"{((YamlScalar)item).Text}\"");
            if (a >= 0 && b >= 0) collisions.Ignore(a, b);
        }
    }
}
