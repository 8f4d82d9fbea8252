/*
 * Forwards each file operation to the shared DiskFileSystem instance through a virtual method, so
 * that a subclass can override just the call it wants to watch or make fail, and call the base
 * method when the real effect on the disk is still needed.
 */
namespace Aerolance.Tests.Engine.Storage;

/// <summary>The real files, for a test's file system to override the one operation it watches.</summary>
public abstract class DiskPassThrough : IFileSystem
{
    private static readonly IFileSystem Real = DiskFileSystem.Instance;

    public virtual bool Exists(string path) => Real.Exists(path);
    public virtual FileRead ReadRegular(string path, int maxBytes) => Real.ReadRegular(path, maxBytes);
    public virtual Stream Create(string path) => Real.Create(path);
    public virtual void Write(Stream stream, ReadOnlySpan<byte> bytes) => Real.Write(stream, bytes);
    public virtual void FlushToDisk(Stream stream) => Real.FlushToDisk(stream);
    public virtual void Move(string from, string to) => Real.Move(from, to);
    public virtual void Delete(string path) => Real.Delete(path);
    public virtual void CreateDirectory(string path) => Real.CreateDirectory(path);
}
