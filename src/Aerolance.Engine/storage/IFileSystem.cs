namespace Aerolance.Engine;

/// <summary>
/// The file operations that saving is made of, one call each, so that a test can make any one of them fail.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether anything is at the name: a file, a directory, a pipe, or a link even to nothing.</summary>
    bool Exists(string path);

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/> bytes, or tells what stands at the name instead,
    /// without following a link, waiting for a pipe's writer or reading more than the limit. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> for a file that could not be read.
    /// </summary>
    FileRead ReadRegular(string path, int maxBytes);

    /// <summary>Creates a new regular file for writing; fails if anything at all is at the name.</summary>
    Stream Create(string path);

    void Write(Stream stream, ReadOnlySpan<byte> bytes);

    /// <summary>Pushes what was written through the operating system's cache onto the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames the entry, whatever it is, replacing the target's entry (never a link's target).</summary>
    void Move(string from, string to);

    /// <summary>Removes the entry; a link is removed itself, not what it points to.</summary>
    void Delete(string path);

    void CreateDirectory(string path);
}
