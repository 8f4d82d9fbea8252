namespace Aerolance.Tests.Desktop;

/// <summary>What the window library does of its own accord stays out of the player's folder and console.</summary>
[Collection(WindowCollection.NAME)]
public class WindowLibraryTests
{
    [WindowFact]
    public void F12_and_Ctrl_F12_write_nothing_into_the_working_folder_and_other_keys_still_reach_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("aerolance-work");
        var lines = PlayIntoTheFirstMission(folder.FullName, "key --delay 150 F12 F12 ctrl+F12 F12 ctrl+F12 F12");
        Assert.Empty(folder.EnumerateFileSystemInfos());
        Assert.DoesNotContain(lines, l => l.StartsWith("warning: F12", StringComparison.Ordinal));
        folder.Delete();
    }

    [WindowFact]
    public void Starting_and_playing_prints_no_warning_of_the_window_library()
    {
        var lines = PlayIntoTheFirstMission(Path.GetTempPath(), null);
        Assert.DoesNotContain(lines, l => l.Contains("FONT", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("WARNING:", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("window library", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts the game in <paramref name="workingDirectory"/>, sends <paramref name="keys"/> once the menu shows, plays on
    /// with Enter and closes the window; the keys went before the Enter, so they have been handled once the mission
    /// starts. Gives every line the game wrote.
    /// </summary>
    private static string[] PlayIntoTheFirstMission(string workingDirectory, string? keys)
    {
        using var screen = VirtualScreen.Start();
        var data = Directory.CreateTempSubdirectory("aerolance-data");
        var (game, window) = DesktopProgramTests.StartGame(screen.Display, data.FullName, workingDirectory);
        using var running = new DesktopProgramTests.Running(game);
        var lines = PlayWindowTests.ReadLines(game);

        // The menu's first picture has its text, so every font it uses is loaded.
        DesktopProgramTests.WaitForPicture(screen.Display, data.FullName);
        PlayWindowTests.Xdo(screen.Display, $"windowfocus --sync {window}");
        if (keys is not null) PlayWindowTests.Xdo(screen.Display, keys);
        PlayWindowTests.Xdo(screen.Display, "key Return");
        PlayWindowTests.WaitForLine(lines, "Scene \"Mission 1\"", 1);

        X11.RequestClose(screen.Display, window);
        Assert.True(game.WaitForExit(15_000), "The game did not close.");
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        return lines.ToArray();
    }
}
