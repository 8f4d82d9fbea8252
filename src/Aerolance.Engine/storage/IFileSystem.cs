namespace Aerolance.Engine;

/// <summary>
/// The file operations that saving is made of, one call each, so that a test can make any one of them fail.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);
    byte[] ReadAll(string path);

    /// <summary>Creates or empties the file for writing.</summary>
    Stream Create(string path);

    void Write(Stream stream, ReadOnlySpan<byte> bytes);

    /// <summary>Pushes what was written through the operating system's cache onto the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames, replacing the target if there is one.</summary>
    void Move(string from, string to);

    void Delete(string path);
    void CreateDirectory(string path);
}
