/*
 * Bakes the layouts of a folder and, when watching, bakes again those that a changed file touches.
 * The outer Bake ties Ctrl-C to a token and calls the overload, which goes through the layouts
 * once and then stays in Watch until the token is cancelled. BakeOne reads a layout with its
 * zones, runs the bake and writes the result; faults in settings or files become a line of
 * progress, so the other layouts still get their turn. Watcher events only note paths in a locked
 * set, which the loop empties and passes to AffectedLayouts.
 */
using System.Globalization;
using System.Numerics;
using Aerolance.Engine;

namespace Aerolance.Editor.Terrain;

/// <summary>
/// The editor's bake of island layouts: for each art/terrain/NAME.yaml it runs the terrain generator in a world of
/// its own and writes models/terrain/terrain-NAME.glb, terrain/NAME.yaml with NAME.heights, and the maps as PNG.
/// </summary>
public static class TerrainBaker
{
    /// <summary>
    /// The wait between two looks at the changed files; saves that fall within one wait are handled
    /// as one batch.
    /// </summary>
    private const int DEBOUNCE_MS = 300;

    public static int Bake(string artFolder, string contentFolder, bool watch, TextWriter progress)
    {
        using var stop = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Keeps Ctrl-C from ending the process, so that the watch loop can finish and return.
            e.Cancel = true;
            stop.Cancel();
        };
        if (watch) Console.CancelKeyPress += onCancel;
        try
        {
            return Bake(artFolder, contentFolder, watch, progress, stop.Token);
        }
        finally
        {
            // Taken off before the token source is disposed, since the handler cancels it.
            if (watch) Console.CancelKeyPress -= onCancel;
        }
    }

    public static int Bake(string artFolder, string contentFolder, bool watch, TextWriter progress,
        CancellationToken stop)
    {
        var layouts = Path.Combine(artFolder, "terrain");
        if (!Directory.Exists(layouts))
        {
            progress.WriteLine($"{layouts}: no such folder.");
            return 1;
        }
        var failed = 0;
        foreach (var file in LayoutFiles(layouts))
            if (!BakeOne(file, layouts, contentFolder, progress)) failed++;
        progress.WriteLine(failed == 0 ? "Terrain baked." : $"{failed} layout(s) failed.");
        // The exit code is 0 if all layouts were baked and 1 otherwise; a watch that was stopped
        // returns 0 even if layouts failed.
        if (!watch) return failed == 0 ? 0 : 1;
        Watch(layouts, contentFolder, progress, stop);
        return 0;
    }

    /// <summary>
    /// Subfolders are left out, so zone files kept there are not taken for layouts. The ordinal
    /// order is the same under any culture.
    /// </summary>
    public static IEnumerable<string> LayoutFiles(string layouts) =>
        Directory.EnumerateFiles(layouts, "*.yaml", SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal);

    /// <summary>Bakes one layout; false with a line of progress when its settings are at fault.</summary>
    public static bool BakeOne(string file, string layouts, string contentFolder, TextWriter progress)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            var settings = TerrainSettingsReader.ReadLayout(file);
            var zones = new List<ExclusionZone>();
            foreach (var zoneFile in settings.ZoneFiles)
            {
                var shared = TerrainSettingsReader.ReadZones(Path.Combine(layouts, zoneFile + ".yaml"));
                // Shared zones come first, in the order the layout names them, and the layout's
                // own follow.
                zones.AddRange(shared.Select(z => new ExclusionZone(z)));
            }
            zones.AddRange(settings.Zones.Select(z => new ExclusionZone(z)));
            var result = TerrainBake.Run(name, settings, zones, progress);
            result.Write(contentFolder, progress);
            return true;
        }
        catch (Exception e) when (e is FormatException or IOException or InvalidOperationException or ArgumentException)
        {
            progress.WriteLine($"{Relative(file)}: {e.Message}");
            return false;
        }
    }

    private static void Watch(string layouts, string contentFolder, TextWriter progress, CancellationToken stop)
    {
        var changed = new HashSet<string>(StringComparer.Ordinal);
        using var watcher = new FileSystemWatcher(layouts, "*.yaml") { IncludeSubdirectories = true };
        FileSystemEventHandler note = (_, e) =>
        {
            lock (changed) changed.Add(e.FullPath);
        };
        watcher.Changed += note;
        watcher.Created += note;
        watcher.Renamed += (_, e) => { lock (changed) changed.Add(e.FullPath); };
        // Switched on only once the handlers are attached, so that no event goes unheard.
        watcher.EnableRaisingEvents = true;
        progress.WriteLine($"Watching {Relative(layouts)}; Ctrl-C stops.");
        while (!stop.IsCancellationRequested)
        {
            // True means the token was cancelled, which ends the wait at once; a plain timeout
            // gives false.
            if (stop.WaitHandle.WaitOne(DEBOUNCE_MS)) break;
            string[] batch;
            // Copied and cleared under one lock, so a path noted in between is not lost. The
            // baking happens outside it and does not hold up the events.
            lock (changed)
            {
                batch = changed.ToArray();
                changed.Clear();
            }
            if (batch.Length == 0) continue;
            foreach (var file in AffectedLayouts(layouts, batch))
                BakeOne(file, layouts, contentFolder, progress);
        }
    }

    /// <summary>The layouts with autoUpdate set that a change of these files touches.</summary>
    public static List<string> AffectedLayouts(string layouts, IReadOnlyCollection<string> changedFiles)
    {
        var result = new List<string>();
        var full = changedFiles.Select(Path.GetFullPath).ToHashSet(StringComparer.Ordinal);
        foreach (var file in LayoutFiles(layouts))
        {
            TerrainSettings settings;
            try
            {
                settings = TerrainSettingsReader.ReadLayout(file);
            }
            catch (FormatException)
            {
                // A layout that cannot be read cannot say whether it wants autoUpdate; if it was
                // itself changed it is listed, so that BakeOne reports the fault.
                if (full.Contains(Path.GetFullPath(file))) result.Add(file);
                continue;
            }
            if (!settings.AutoUpdate) continue;
            var uses = settings.ZoneFiles.Select(z => Path.GetFullPath(Path.Combine(layouts, z + ".yaml")));
            // Zone names resolve as in BakeOne, and full paths are compared on both sides, so a
            // changed zone file brings in each layout that names it.
            if (full.Contains(Path.GetFullPath(file)) || uses.Any(full.Contains)) result.Add(file);
        }
        return result;
    }

    internal static string Relative(string path) =>
        Path.GetRelativePath(System.Environment.CurrentDirectory, path).Replace('\\', '/');

    internal static Vector3 Vector(List<float> values, string what) => values.Count == 3
        ? new Vector3(values[0], values[1], values[2])
        : throw new FormatException($"{what}: expected [x, y, z].");

    internal static Vector2 Vector2(List<float> values, string what) => values.Count == 2
        ? new Vector2(values[0], values[1])
        : throw new FormatException($"{what}: expected [x, y].");

    /// <summary>
    /// At most two decimals and a point in any culture: 2 gives "2" and 1.256 gives "1.26".
    /// </summary>
    internal static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
