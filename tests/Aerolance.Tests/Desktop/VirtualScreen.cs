using System.Diagnostics;
using System.Text;

namespace Aerolance.Tests.Desktop;

/// <summary>An Xvfb display of the test's own, on a display number the server chose free for itself.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;
    private readonly StringBuilder _log;

    private VirtualScreen(Process server, int number, StringBuilder log)
    {
        _server = server;
        _log = log;
        Number = number;
    }

    public int Number { get; }
    public string Display => $":{Number}";

    /// <summary>What the server has written to its error stream so far.</summary>
    public string Log
    {
        get
        {
            lock (_log) return _log.ToString();
        }
    }

    /// <summary>The sockets the server has open: one a client, besides those it listens on.</summary>
    public int ServerSockets =>
        new DirectoryInfo($"/proc/{_server.Id}/fd").EnumerateFileSystemInfos().Count(f => f.LinkTarget?.StartsWith("socket:") == true);

    public static string? XvfbPath => FindOnPath("Xvfb");

    /// <summary>The tools window tests use that are not installed.</summary>
    public static IReadOnlyList<string> MissingTools =>
        new[] { "Xvfb", "xdotool", "import" }.Where(t => FindOnPath(t) is null).ToArray();

    /// <summary>Why window tests are skipped here, or null when they run.</summary>
    public static string? SkipReason
    {
        get
        {
            var missing = MissingTools;
            if (missing.Count == 0 || Required) return null;
            return $"Not installed: {string.Join(", ", missing)}; no window can be tested (under CI=true this fails).";
        }
    }

    /// <summary>Under CI a missing Xvfb fails the window tests instead of skipping them.</summary>
    public static bool Required => string.Equals(System.Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Starts a screen; <paramref name="options"/> go to Xvfb as they stand (such as "-extension GLX"). An X server
    /// resets itself whenever its last client leaves, and refuses every client while it does: the xdotool calls and
    /// checks a test makes before its window opens would each leave the next one to meet a server that is
    /// resetting. So the screen stays as it is, unless <paramref name="resets"/> asks for a server as it comes.
    /// </summary>
    public static VirtualScreen Start(int width = 1280, int height = 720, string options = "", bool resets = false)
    {
        var xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed; window tests need it.");
        // The server takes the lowest number free of a live server and writes it out once it takes clients.
        var arguments = $"-displayfd 1 {(resets ? "" : "-noreset ")}-screen 0 {width}x{height}x24 -nolisten tcp {options}";
        var info = new ProcessStartInfo(xvfb, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        var server = Process.Start(info)!;
        var log = new StringBuilder();
        server.ErrorDataReceived += (_, e) =>
        {
            lock (log) log.AppendLine(e.Data);
        };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(line.Result, out var number))
            return new VirtualScreen(server, number, log);
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
        lock (log) throw new InvalidOperationException($"Xvfb gave no display number: {log}");
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                // Asked to stop, the server removes its lock and socket; killed, it leaves them for the next to clear.
                Process.Start("kill", $"-TERM {_server.Id}")?.WaitForExit(2000);
                if (!_server.WaitForExit(5000)) _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        finally
        {
            _server.Dispose();
        }
    }
}
