namespace Aerolance.Tests.Engine.Storage;

/// <summary>
/// Real files, but operation number <see cref="FailAt"/> (counted from 0) fails as a full disk would:
/// a failing write leaves half of its bytes behind.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem _real = DiskFileSystem.Instance;

    public int FailAt { get; set; } = -1;
    public int Count { get; private set; }
    public bool Failed { get; private set; }
    public List<string> Operations { get; } = new();

    public bool Exists(string path) => _real.Exists(path);

    public byte[] ReadAll(string path)
    {
        Step("read " + Path.GetFileName(path));
        return _real.ReadAll(path);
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
        var fail = Count++ == FailAt;
        Failed |= fail;
        return fail;
    }
}
