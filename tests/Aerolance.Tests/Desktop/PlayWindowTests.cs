using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Aerolance.Tests.Desktop;

/// <summary>The built game played through its window with real key presses and mouse clicks.</summary>
[Collection(WindowCollection.NAME)]
public class PlayWindowTests
{
    // Centres of the buttons at 1280 by 720, in window pixels from the top left.
    private const string MENU_PLAY = "1085 653";
    private const string PAUSE_TO_MENU = "514 539";

    // The part of the menu above the horizon: the title and the stats panel, in ImageMagick's crop form.
    private const string MENU_STILL_PART = "[560x340+0+0]";

    [WindowFact]
    public void A_player_goes_from_the_menu_into_a_match_steers_pauses_and_returns_to_the_menu()
    {
        using var screen = VirtualScreen.Start();
        var data = Directory.CreateTempSubdirectory("aerolance-data");
        var (game, window) = DesktopProgramTests.StartGame(screen.Display, data.FullName);
        using var running = new DesktopProgramTests.Running(game);
        var lines = ReadLines(game);
        var display = screen.Display;

        WaitForLine(lines, "Scene \"Menu\"", 1);
        Thread.Sleep(1500);
        var menu = Shot(display, data, "menu");

        Xdo(display, $"mousemove {MENU_PLAY} click 1");
        WaitForLine(lines, "Scene \"Mission 1\"", 1);
        Thread.Sleep(1500);
        var start = ShotUnlike(menu, 0.05, display, data, "start");
        Assert.True(Difference(menu, start) > 0.05, "The play button did not leave the menu.");

        Xdo(display, "key Return");
        Thread.Sleep(500);
        Xdo(display, "keydown Left");
        Thread.Sleep(1000);
        Xdo(display, "keyup Left keydown Up");
        Thread.Sleep(1000);
        Xdo(display, "keyup Up");
        var flying = ShotUnlike(start, 0.05, display, data, "flying");
        Assert.True(Difference(start, flying) > 0.05, "Enter did not close the start window.");

        Xdo(display, "key Escape");
        ShotUnlike(flying, 0.03, display, data, "paused");
        Thread.Sleep(800);
        var paused = Shot(display, data, "paused");
        Assert.True(Difference(flying, paused) > 0.03, "Esc did not bring the pause window.");
        Thread.Sleep(500);
        Assert.True(Difference(paused, Shot(display, data, "still")) < 0.01, "The game ran on while paused.");

        Xdo(display, $"mousemove {PAUSE_TO_MENU} click 1");
        WaitForLine(lines, "Scene \"Menu\"", 2);
        Thread.Sleep(1500);
        var back = Shot(display, data, "back");
        // The sea behind the menu moves; the title and the stats panel over the sky do not.
        Assert.True(Difference(menu + MENU_STILL_PART, back + MENU_STILL_PART) < 0.05, "The menu did not come back as it was.");
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal));

        X11.RequestClose(display, window);
        Assert.True(game.WaitForExit(15_000), "The game did not close.");
        Assert.Equal(0, game.ExitCode);
        Assert.False(File.Exists(Path.Combine(data.FullName, "aerolance", "crash.log")));
    }

    /// <summary>Every line the game writes to either stream, as it comes.</summary>
    internal static ConcurrentQueue<string> ReadLines(Process game)
    {
        var lines = new ConcurrentQueue<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is { } line) lines.Enqueue(line); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lines.Enqueue(line); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return lines;
    }

    internal static void WaitForLine(ConcurrentQueue<string> lines, string text, int count)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < until && lines.Count(l => l.Contains(text, StringComparison.Ordinal)) < count)
            Thread.Sleep(50);
        Assert.True(lines.Count(l => l.Contains(text, StringComparison.Ordinal)) >= count,
            $"The game never logged {text} {count} time(s):\n{string.Join('\n', lines.TakeLast(20))}");
    }

    // Through the X server's test extension, as a real keyboard and mouse reach the focused window.
    internal static void Xdo(string display, string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        Assert.True(p.WaitForExit(10_000), $"xdotool {arguments} hung.");
        Assert.True(p.ExitCode == 0, $"xdotool {arguments}: {p.StandardError.ReadToEnd()}");
    }

    /// <summary>
    /// Takes shots until one differs from <paramref name="before"/> by more than <paramref name="least"/>, for at
    /// most half a minute: a busy machine may be slow to show the change.
    /// </summary>
    private static string ShotUnlike(string before, double least, string display, DirectoryInfo data, string name)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        var shot = Shot(display, data, name);
        while (Difference(before, shot) <= least && DateTime.UtcNow < until)
        {
            Thread.Sleep(250);
            shot = Shot(display, data, name);
        }
        return shot;
    }

    private static string Shot(string display, DirectoryInfo data, string name)
    {
        var path = Path.Combine(data.FullName, name + ".png");
        DesktopProgramTests.Run("import", $"-window root {path}", display);
        Assert.True(File.Exists(path), $"No screenshot {name}.");
        return path;
    }

    /// <summary>The root mean square difference of two pictures, from 0 (the same) to 1.</summary>
    private static double Difference(string a, string b)
    {
        var info = new ProcessStartInfo("compare", $"-metric RMSE {a} {b} null:") { RedirectStandardError = true };
        using var p = Process.Start(info)!;
        var text = p.StandardError.ReadToEnd();
        p.WaitForExit(10_000);
        var open = text.IndexOf('(');
        return double.Parse(text[(open + 1)..text.IndexOf(')', open)], CultureInfo.InvariantCulture);
    }
}
