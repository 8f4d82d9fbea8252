/*
 * Starts the built program as a separate process and checks it from outside: its window, exit
 * code, error output and crash report. Tests that need a window start a virtual screen first, then
 * StartGame launches the game and polls until xdotool finds the window. Tests of a refused or
 * failed start call Launch directly and read the error stream to its end. Each test gives the game
 * its own data folder, and a Running guard ends the process if a check throws. Other window tests
 * share these helpers.
 */
using System.Diagnostics;
using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so the classes that carry this
/// name do not open windows at the same time.
/// </summary>
[Collection(WindowCollection.NAME)]
public class DesktopProgramTests
{
    internal static string ProgramPath
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Aerolance.Desktop.exe" : "Aerolance.Desktop");
            Assert.True(File.Exists(path), $"The built program is missing at {path}.");
            return path;
        }
    }

    internal static Process Launch(string? display, string dataHome, string? program = null, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(program ?? ProgramPath)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        // The child starts with a copy of this process's environment, so leaving DISPLAY alone
        // would hand it the display of the test run; null has to remove it.
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        // The game's data folder, and the crash log in it, land under this path, which lets each
        // test look for a report of its own run only.
        info.Environment["XDG_DATA_HOME"] = dataHome;
        return Process.Start(info)!;
    }

    /// <summary>Ends the game if a failed check left it running.</summary>
    internal sealed class Running(Process game) : IDisposable
    {
        public void Dispose()
        {
            // Disposing a Process only releases the handle and leaves the program running, so the
            // kill must come first.
            if (!game.HasExited) game.Kill();
            game.Dispose();
        }
    }

    internal static string Run(string tool, string arguments, string display)
    {
        var info = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        // Blocks until the tool closes its output, so the whole text is there before the wait for
        // its exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }

    /// <summary>Starts the game and waits for its window.</summary>
    internal static (Process Game, long Window) StartGame(string display, string dataHome, string? workingDirectory = null)
    {
        var game = Launch(display, dataHome, workingDirectory: workingDirectory);
        var until = DateTime.UtcNow.AddSeconds(30);
        // Ends early when the game exits by itself, so a failed start is reported at once and not
        // after 30 seconds.
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            // The anchors admit only a window titled exactly Aerolance. The tool prints one window
            // id per line and nothing when there is no match, so an empty result means trying
            // again.
            var found = Run("xdotool", "search --name ^Aerolance$", display).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return (game, long.Parse(found[0]));
            Thread.Sleep(100);
        }
        if (!game.HasExited) game.Kill();
        // ExitCode throws while the process still runs, so the game must have ended before the
        // message below is built.
        game.WaitForExit(5000);
        Assert.Fail($"No window appeared; the game ended with {game.ExitCode}: {game.StandardOutput.ReadToEnd()}{game.StandardError.ReadToEnd()}");
        return default;
    }

    /// <summary>
    /// Waits for the screen to show a drawn scene. On a busy machine it may be slow to come; only a window blank
    /// for half a minute fails.
    /// </summary>
    internal static void WaitForPicture(string display, string folder)
    {
        var shot = Path.Combine(folder, "window.png");
        var until = DateTime.UtcNow.AddSeconds(30);
        int colours;
        do
        {
            Thread.Sleep(500);
            Run("import", $"-window root {shot}", display);
            Assert.True(File.Exists(shot), "No screenshot was taken.");
            // The shot is shrunk to 32 by 18 and printed as text, one line per pixel, and the
            // distinct hex colours are counted. The header line holds a # too and adds one entry,
            // so a screen of a single colour counts as 2, far below the 21 needed.
            colours = Run("convert", $"{shot} -scale 32x18! -depth 8 txt:-", display).Split('\n')
                .Where(l => l.Contains('#')).Select(l => l[l.IndexOf('#')..].Split(' ')[0]).Distinct().Count();
        } while (colours <= 20 && DateTime.UtcNow < until);
        Assert.True(colours > 20, $"The window looks blank: {colours} colours.");
    }

    [WindowFact]
    public void The_game_opens_its_window_draws_the_scene_and_exits_cleanly_when_closed()
    {
        using var screen = VirtualScreen.Start();
        var data = Directory.CreateTempSubdirectory("aerolance-data");
        var (game, window) = StartGame(screen.Display, data.FullName);
        // Disposal runs in reverse order, so the game is ended before the screen it draws on goes
        // away.
        using var running = new Running(game);

        WaitForPicture(screen.Display, data.FullName);

        X11.RequestClose(screen.Display, window);
        Assert.True(game.WaitForExit(15_000), "The game did not close.");
        Assert.Equal(0, game.ExitCode);
        Assert.False(File.Exists(Path.Combine(data.FullName, "aerolance", "crash.log")));
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_terminate_signal_ends_the_game_with_0_even_while_minimised(bool minimised)
    {
        using var screen = VirtualScreen.Start();
        var data = Directory.CreateTempSubdirectory("aerolance-data");
        var (game, window) = StartGame(screen.Display, data.FullName);
        using var running = new Running(game);
        if (minimised)
        {
            X11.SetWindowState(screen.Display, window, 3);
            // Gives the window time to become minimised, so the signal meets the game in that
            // state.
            Thread.Sleep(500);
        }
        // This waits for the kill tool only; the game's own exit is awaited on the next line.
        Process.Start("kill", $"-TERM {game.Id}")!.WaitForExit();
        Assert.True(game.WaitForExit(15_000), "The game did not stop.");
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public void Without_a_display_it_says_so_on_one_line_and_exits_1()
    {
        if (!OperatingSystem.IsLinux()) return;
        AssertRefuses(null, "no display");
    }

    [WindowFact]
    public void On_a_display_without_OpenGL_it_says_so_on_one_line_and_exits_1()
    {
        // The screen starts with its GLX extension switched off, so the display can be reached but
        // offers no OpenGL. That separates this refusal from the one for a missing display.
        using var screen = VirtualScreen.Start(options: "-extension GLX");
        AssertRefuses(screen.Display, "no OpenGL");
    }

    private static void AssertRefuses(string? display, string reason)
    {
        var data = Directory.CreateTempSubdirectory("aerolance-data");
        var game = Launch(display, data.FullName);
        using var running = new Running(game);
        // Returns once the error stream closes, normally when the game ends, so the text is
        // complete before its lines are counted.
        var error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));
        Assert.Equal(1, game.ExitCode);
        // Dropping empty entries keeps the final line break from counting as a second line.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(reason, lines[0]);
    }

    [WindowFact]
    public void A_failure_leaves_a_crash_report_with_version_stack_and_recent_log_and_exits_non_zero()
    {
        using var screen = VirtualScreen.Start();
        var data = Directory.CreateTempSubdirectory("aerolance-data");
        // A copy of the program whose shaders are missing fails as the renderer starts.
        var copy = Directory.CreateTempSubdirectory("aerolance-broken");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(AppContext.BaseDirectory, file);
            // Paths are compared relative to the program folder, so this skips only its own
            // content/shaders and copies everything else.
            if (relative.StartsWith(Path.Combine("content", "shaders"))) continue;
            var target = Path.Combine(copy.FullName, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var program = Path.Combine(copy.FullName, Path.GetFileName(ProgramPath));
        // Unix starts a file only if its execute bits are set, so the copy takes the mode of the
        // built program.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, File.GetUnixFileMode(ProgramPath));

        var game = Launch(screen.Display, data.FullName, program);
        using var running = new Running(game);
        var error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));
        // The program runs from this folder, so it is removed only after the exit. The report lies
        // in the data folder and survives.
        copy.Delete(recursive: true);
        Assert.NotEqual(0, game.ExitCode);
        var report = Path.Combine(data.FullName, "aerolance", CrashReport.FILE_NAME);
        Assert.True(File.Exists(report), $"No crash report; the game said: {error}");
        var text = File.ReadAllText(report);
        Assert.Contains($"Aerolance {CrashReport.Version}", text);
        // Names one of the shaders left out above, which ties the report to the failure this test
        // caused.
        Assert.Contains("mesh.vert", text);
        Assert.Contains(" at ", text);
        // Searching from the heading on means the text must stand in the log part; a match earlier
        // in the report does not count.
        Assert.Contains("content from", text[text.IndexOf("Recent log:")..]);
        Assert.Contains(report, error);
    }
}
