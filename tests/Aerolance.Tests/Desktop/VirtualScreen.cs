using System.Diagnostics;

namespace Aerolance.Tests.Desktop;

/// <summary>An Xvfb display of the test's own, on a display number nobody else holds.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Process server, int number)
    {
        _server = server;
        Number = number;
    }

    public int Number { get; }
    public string Display => $":{Number}";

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

    /// <summary>Starts a screen; <paramref name="options"/> go to Xvfb as they stand (such as "-extension GLX").</summary>
    public static VirtualScreen Start(int width = 1280, int height = 720, string options = "")
    {
        var xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed; window tests need it.");
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = FreeNumber();
            var info = new ProcessStartInfo(xvfb, $":{number} -screen 0 {width}x{height}x24 -nolisten tcp {options}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !server.HasExited && !(File.Exists(socket) && Owns(server, number)))
                Thread.Sleep(20);
            // Another run may have taken the same number a moment earlier; then the display is not ours.
            // The socket appears a moment before the server takes clients; wait until one can connect.
            while (DateTime.UtcNow < until && !server.HasExited && File.Exists(socket) && !X11.Accepts($":{number}"))
                Thread.Sleep(20);
            if (!server.HasExited && File.Exists(socket) && Owns(server, number) && X11.Accepts($":{number}"))
                return new VirtualScreen(server, number);
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("Xvfb would not start on any free display.");
    }

    /// <summary>Whether the display's lock file names this server.</summary>
    private static bool Owns(Process server, int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var pid) && pid == server.Id;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static int FreeNumber()
    {
        // Far from the numbers people use, and spread so that parallel runs rarely meet.
        var start = 200 + Random.Shared.Next(600);
        for (var n = start; n < start + 400; n++)
        {
            ClearIfStale(n);
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        }
        throw new InvalidOperationException("No free display number.");
    }

    /// <summary>A server that was killed leaves its lock and socket behind; they are free again once it is gone.</summary>
    private static void ClearIfStale(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        try
        {
            if (!File.Exists(lockFile)) return;
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && Directory.Exists($"/proc/{pid}")) return;
            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{number}");
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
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
                // Asked to stop, the server removes its lock and socket; killed, it leaves them behind.
                Process.Start("kill", $"-TERM {_server.Id}")?.WaitForExit(2000);
                if (!_server.WaitForExit(3000)) _server.Kill();
                _server.WaitForExit(5000);
            }
            ClearIfStale(Number);
        }
        finally
        {
            _server.Dispose();
        }
    }
}
