using Aerolance.Tests.Engine.Storage;

namespace Aerolance.Tests.Game.Progress;

/// <summary>A save that failed on a full disk, and the player quitting before its next try.</summary>
public class QuitSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _lines = new();
    private readonly StepTime _time = new();
    private readonly FaultyFileSystem _files = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A game on real files whose disk fills up after a win: the save at the end of the frame fails.</summary>
    private TestGame WinOnAFullDisk()
    {
        var store = new FileStore(_folder.Path, _files, _time, (level, line) => _lines.Add($"{level}: {line}"));
        var game = new TestGame(disk: store).Boot();
        _files.Full = true;
        game.Manager().ReceiveWinReward();
        game.World.RunFrame(1f / 60);
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("try again", Assert.Single(_lines));
        _lines.Clear();
        return game;
    }

    private int Saved() => new FileStore(_folder.Path, log: (_, _) => { }).GetInt(PlayerProfile.PLAYER_CURRENCY);

    [Fact]
    public void Quitting_before_the_next_try_saves_once_the_space_is_back()
    {
        var game = WinOnAFullDisk();
        _files.Full = false;
        _time.Advance(TimeSpan.FromSeconds(1)); // well within the wait before the next try

        // What closing the window and SIGTERM both come to (GameHost.Dispose).
        game.World.Shutdown();

        Assert.Equal(100, Saved());
        Assert.Contains("saved again", Assert.Single(_lines));
    }

    [Fact]
    public void Quitting_on_a_disk_still_full_says_so_in_one_line()
    {
        var game = WinOnAFullDisk();
        game.World.Shutdown();

        var line = Assert.Single(_lines);
        Assert.StartsWith("Error", line);
        Assert.Contains("as the game quit", line);
        Assert.Contains("lost", line);
        Assert.DoesNotContain("try again", line);
        Assert.Equal(0, Saved());
    }
}
