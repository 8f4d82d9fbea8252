namespace Aerolance.Engine;

/// <summary>Whole-file writes that leave either the old or the new content, never a mix.</summary>
public static class DurableFile
{
    /// <summary>Writes a temporary file beside <paramref name="path"/>, forces it to disk, renames it over.</summary>
    public static void Replace(IFileSystem files, string path, ReadOnlySpan<byte> bytes) =>
        files.Move(WriteBeside(files, path, bytes), path);

    /// <summary>
    /// Writes the temporary file of <paramref name="path"/>, forced to disk, and gives its name. The temporary file
    /// is always a new regular file of ours: whatever a run before left at its name (a file, or a link to anywhere)
    /// is removed first, the link itself and not what it points to.
    /// </summary>
    public static string WriteBeside(IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        if (files.Exists(temporary))
        {
            try
            {
                files.Delete(temporary);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A directory there is not ours to empty: it is moved out of the way, as a damaged file would be.
                SetAside(files, temporary, DateTimeOffset.UtcNow);
            }
        }
        using (var stream = files.Create(temporary))
        {
            files.Write(stream, bytes);
            files.FlushToDisk(stream);
        }
        return temporary;
    }

    /// <summary>
    /// Renames an entry (a file, or whatever else stands at the name) out of the way under a name that nothing holds,
    /// and returns that name.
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
