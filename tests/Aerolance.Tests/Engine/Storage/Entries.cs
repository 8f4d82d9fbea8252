using System.Diagnostics;

namespace Aerolance.Tests.Engine.Storage;

/// <summary>Things other than regular files, made at a name in a test's folder.</summary>
public static class Entries
{
    /// <summary>Longer than any file operation takes; only a hang reaches it.</summary>
    public static readonly TimeSpan Hang = TimeSpan.FromSeconds(30);

    public static bool CanMakeAll => !OperatingSystem.IsWindows();

    /// <summary>Makes a "pipe", "directory", "dangling link" or "link" at <paramref name="path"/>.</summary>
    public static void Make(string kind, string path, string? linkTarget = null)
    {
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "directory":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case "link":
                File.CreateSymbolicLink(path, linkTarget ?? throw new ArgumentNullException(nameof(linkTarget)));
                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    /// <summary>Whether an entry of any kind is at the name (a dangling link included).</summary>
    public static bool Any(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>What stat(1) calls the entry itself (not a link's target): "regular file", "fifo"...</summary>
    public static string KindOf(string path)
    {
        var info = new ProcessStartInfo("stat", ["-c", "%F", path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var stat = Process.Start(info)!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind == "regular empty file" ? "regular file" : kind;
    }

    /// <summary>Runs <paramref name="work"/> on another thread; fails, rather than hangs, if it never ends.</summary>
    public static T Bounded<T>(Func<T> work, string what)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(Hang), $"{what} never ended");
        return task.Result;
    }

    public static void Bounded(Action work, string what) => Bounded(() =>
    {
        work();
        return 0;
    }, what);
}
