namespace Aerolance.Tests.Engine.Storage;

/// <summary>
/// Real files, but operation number <see cref="FailAt"/> (counted from 0) fails as a full disk would:
/// a failing write leaves half of its bytes behind.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem _real = DiskFileSystem.Instance;

    public int FailAt { get; set; } = -1;

    /// <summary>While set, every operation fails, as on a disk that stays full.</summary>
    public bool Full { get; set; }

    /// <summary>Every read of a file of this name fails, as on a bad sector.</summary>
    public string? FailReadsOf { get; set; }
    public int Count { get; private set; }
    public bool Failed { get; private set; }
    public List<string> Operations { get; } = new();

    public bool Exists(string path) => _real.Exists(path);

    public FileRead ReadRegular(string path, int maxBytes)
    {
        // Looking at a name where nothing is counts as no operation, as a read that finds nothing touches no file.
        if (_real.Exists(path)) Step("read " + Path.GetFileName(path));
        if (Path.GetFileName(path) == FailReadsOf) throw new IOException($"Input/output error (read {FailReadsOf})");
        return _real.ReadRegular(path, maxBytes);
    }

    public Stream Create(string path)
    {
        Step("create " + Path.GetFileName(path));
        return _real.Create(path);
    }

    public void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        if (Next("write"))
        {
            _real.Write(stream, bytes[..(bytes.Length / 2)]);
            stream.Flush();
            throw new IOException("No space left on device");
        }
        _real.Write(stream, bytes);
    }

    public void FlushToDisk(Stream stream)
    {
        Step("flush");
        _real.FlushToDisk(stream);
    }

    public void Move(string from, string to)
    {
        Step($"move {Path.GetFileName(from)} {Path.GetFileName(to)}");
        _real.Move(from, to);
    }

    public void Delete(string path)
    {
        Step("delete " + Path.GetFileName(path));
        _real.Delete(path);
    }

    public void CreateDirectory(string path)
    {
        Step("mkdir");
        _real.CreateDirectory(path);
    }

    private void Step(string name)
    {
        if (Next(name)) throw new IOException($"Read-only file system ({name})");
    }

    private bool Next(string name)
    {
        Operations.Add(name);
        var fail = Count++ == FailAt || Full;
        Failed |= fail;
        return fail;
    }
}
