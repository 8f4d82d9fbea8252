using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Aerolance.Engine;

/// <summary>The real files.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    private const int ENOENT = 2;
    private const int EPERM = 1;
    private const int ENXIO = 6;
    private const int EACCES = 13;

    public bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public FileRead ReadRegular(string path, int maxBytes)
    {
        // A link is told by its own entry; the open below refuses one too, should it appear meanwhile.
        if (new FileInfo(path).LinkTarget is not null) return FileRead.Other("a symbolic link");
        if (OperatingSystem.IsWindows() && Directory.Exists(path)) return FileRead.Other("a directory");
        using var handle = OpenForReading(path, out var refused);
        if (handle is null) return refused ?? FileRead.Missing;
        if ((File.GetAttributes(handle) & FileAttributes.Directory) != 0) return FileRead.Other("a directory");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        // A pipe or a socket cannot seek; a regular file can.
        if (!stream.CanSeek) return FileRead.Other("a named pipe");
        var length = stream.Length;
        if (length > maxBytes) return FileRead.Large(length);
        // The file may grow while it is read: never more than the limit and one byte.
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(length + 1, 4096))];
        var read = 0;
        while (true)
        {
            if (read == buffer.Length)
            {
                if (read > maxBytes) return FileRead.Large(read);
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > maxBytes) return FileRead.Large(read);
        return FileRead.Of(buffer[..read]);
    }

    public Stream Create(string path) =>
        // CreateNew is O_CREAT | O_EXCL: it makes a new file of ours and never opens what a link points to.
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None);

    public void Write(Stream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public void Move(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget is null) Directory.Move(from, to);
            else File.Move(from, to, overwrite: true);
            return;
        }
        // rename(2) moves any kind of entry and replaces the target's entry, never a link's target.
        if (Rename(from, to) != 0) throw Failure(Marshal.GetLastPInvokeError(), from);
    }

    public void Delete(string path) => File.Delete(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>
    /// Opens without following a link and without waiting for a pipe's writer; none when nothing is there, or
    /// when the name holds something that cannot be opened as a file (<paramref name="refused"/> tells what).
    /// </summary>
    private static SafeFileHandle? OpenForReading(string path, out FileRead? refused)
    {
        refused = null;
        if (OperatingSystem.IsWindows())
            return File.Exists(path) ? File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read) : null;
        var descriptor = Open(path, OpenFlags);
        if (descriptor >= 0) return new SafeFileHandle(descriptor, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        if (error == ENOENT) return null;
        if (error == ENXIO) refused = FileRead.Other("a socket");
        else if (new FileInfo(path).LinkTarget is not null) refused = FileRead.Other("a symbolic link");
        else throw Failure(error, path);
        return null;
    }

    /// <summary>O_RDONLY | O_NONBLOCK | O_NOFOLLOW | O_CLOEXEC, whose values differ between systems.</summary>
    private static int OpenFlags
    {
        get
        {
            if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS()) return 0x4 | 0x100 | 0x1000000;
            if (OperatingSystem.IsFreeBSD()) return 0x4 | 0x100 | 0x100000;
            // Linux: O_NOFOLLOW is 0100000 on arm and powerpc, 0400000 elsewhere.
            var noFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64
                or Architecture.Armv6 or Architecture.Ppc64le
                ? 0x8000
                : 0x20000;
            return 0x800 | noFollow | 0x80000;
        }
    }

    private static Exception Failure(int error, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error is EACCES or EPERM ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
