namespace Aerolance.Engine;

/// <summary>Whole-file writes that leave either the old or the new content, never a mix.</summary>
public static class DurableFile
{
    /// <summary>Writes a temporary file beside <paramref name="path"/>, forces it to disk, renames it over.</summary>
    public static void Replace(IFileSystem files, string path, ReadOnlySpan<byte> bytes) =>
        files.Move(WriteBeside(files, path, bytes), path);

    /// <summary>Writes the temporary file of <paramref name="path"/>, forced to disk, and gives its name.</summary>
    public static string WriteBeside(IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        using (var stream = files.Create(temporary))
        {
            files.Write(stream, bytes);
            files.FlushToDisk(stream);
        }
        return temporary;
    }

    /// <summary>
    /// Renames a file out of the way under a name that no earlier file holds, and returns that name.
    /// </summary>
    public static string SetAside(IFileSystem files, string path, DateTimeOffset now)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"{stem}.damaged-{stamp}{extension}");
        for (var n = 2; files.Exists(target); n++)
            target = Path.Combine(folder, $"{stem}.damaged-{stamp}-{n}{extension}");
        files.Move(path, target);
        return target;
    }
}
