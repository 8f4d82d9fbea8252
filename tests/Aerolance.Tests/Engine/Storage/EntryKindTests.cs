/*
 * Puts links, pipes and directories at the names a FileStore uses in its folder, then checks what
 * it loads, logs, sets aside and saves. Each store is a fresh one over the same folder, so opening
 * again stands for the next run of the game. Link targets live in a second folder, where a write
 * through the link would show. The profile tests return early on Windows, where Entries cannot
 * make every kind. The last two tests call DiskFileSystem directly to check the size limit of a
 * read.
 */
namespace Aerolance.Tests.Engine.Storage;

/// <summary>Links, pipes and directories where the profile's files belong.</summary>
public class EntryKindTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();
    private readonly List<string> _lines = new();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// Every store logs to the same list, so a count of lines covers all the stores opened since it
    /// was last cleared.
    /// </summary>
    private FileStore Open() => new(_folder.Path, log: (level, line) => _lines.Add($"{level}: {line}"));

    private void SaveProfile(int value)
    {
        var store = Open();
        store.SetInt("A", value);
        store.FlushIfWritten();
    }

    [Theory]
    [InlineData("profile.json.tmp")]
    [InlineData("profile.json.bak.tmp")]
    public void A_leftover_temporary_link_is_replaced_not_written_through(string name)
    {
        if (!Entries.CanMakeAll) return;
        SaveProfile(1);
        var target = _outside.File("elsewhere.json");
        File.WriteAllText(target, "not the game's");
        Entries.Make("link", _folder.File(name), target);

        SaveProfile(2);

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Equal("regular file", Entries.KindOf(_folder.File("profile.json")));
        Assert.Equal("regular file", Entries.KindOf(_folder.File("profile.json.bak")));
        Assert.False(Entries.Any(_folder.File(name)));
        Assert.Equal(2, Open().GetInt("A"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void A_directory_at_the_temporary_name_is_set_aside_and_the_save_goes_on()
    {
        if (!Entries.CanMakeAll) return;
        SaveProfile(1);
        Entries.Make("directory", _folder.File("profile.json.tmp"));

        SaveProfile(2);

        Assert.Equal(2, Open().GetInt("A"));
        Assert.False(Entries.Any(_folder.File("profile.json.tmp")));
        // The directory was renamed, not deleted: it is the only one left in the folder and still
        // holds its file.
        var aside = Assert.Single(Directory.GetDirectories(_folder.Path));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.DoesNotContain(_lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    public static TheoryData<string> Kinds => new() { "pipe", "directory", "dangling link", "link" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_profile_that_is_not_a_file_is_set_aside_with_one_line_and_the_backup_loaded(string kind)
    {
        if (!Entries.CanMakeAll) return;
        SaveProfile(1);
        SaveProfile(2); // the backup holds 1
        var main = _folder.File("profile.json");
        File.Delete(main);
        var target = _outside.File("elsewhere.json");
        // The target is a valid profile with another value, so following the link would load 9
        // instead of the backup's 1.
        File.WriteAllText(target, """{ "A": 9 }""");
        Entries.Make(kind, main, target);

        var store = Open();
        // Opening a pipe that has no writer can block for ever; Bounded turns that into a failed
        // assertion after 30 seconds.
        Assert.Equal(1, Entries.Bounded(() => store.GetInt("A"), "loading the profile"));

        var line = Assert.Single(_lines);
        Assert.Contains("instead of a file", line);
        Assert.Contains("loaded the backup", line);
        var aside = Assert.Single(Directory.EnumerateFileSystemEntries(_folder.Path), n => n.Contains("damaged"));
        Assert.Contains(Path.GetFileName(aside), line);
        // KindOf describes the link itself, so both kinds of link give the same answer.
        var expected = kind is "pipe" ? "fifo" : kind is "directory" ? "directory" : "symbolic link";
        Assert.Equal(expected, Entries.KindOf(aside));

        // The save that follows works, and the next run loads it in silence.
        store.SetInt("A", 3);
        store.FlushIfWritten();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal("regular file", Entries.KindOf(main));
        _lines.Clear();
        Assert.Equal(3, Open().GetInt("A"));
        Assert.Empty(_lines);
        Assert.Equal("""{ "A": 9 }""", File.ReadAllText(target));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_backup_that_is_not_a_file_is_set_aside_with_one_line(string kind)
    {
        if (!Entries.CanMakeAll) return;
        var target = _outside.File("elsewhere.json");
        File.WriteAllText(target, """{ "A": 9 }""");
        Entries.Make(kind, _folder.File("profile.json.bak"), target);

        var store = Open();
        // With no main file the backup is all there is to load, and the 9 behind the link must not
        // be taken.
        Assert.False(Entries.Bounded(() => store.HasKey("A"), "loading the profile"));
        var line = Assert.Single(_lines);
        Assert.Contains("backup was", line);
        Assert.Contains("instead of a file", line);

        store.SetInt("A", 3);
        store.FlushIfWritten();
        Assert.Equal(3, Open().GetInt("A"));
        Assert.Equal("""{ "A": 9 }""", File.ReadAllText(target));
    }

    [Fact]
    public void A_file_larger_than_the_limit_is_refused_without_being_read()
    {
        var path = _folder.File("big");
        using (var file = File.Create(path)) file.SetLength(64L << 20); // sparse: cheap to make
        // The file is 64 MiB against a limit of 4 MiB; staying under 1 MiB of allocation shows
        // that not even a buffer of the limit's size was made. The counter covers this thread
        // only, so the read must run on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = DiskFileSystem.Instance.ReadRegular(path, 4 << 20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(FileReadResult.TooLarge, found.Result);
        Assert.True(allocated < 1 << 20, $"{allocated} bytes allocated to refuse it");
    }

    [Fact]
    public void A_file_at_the_limit_is_read_whole()
    {
        var path = _folder.File("full");
        var bytes = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);
        // The limit is inclusive: 5000 bytes pass at 5000 and are too large at 4999.
        Assert.Equal(bytes, DiskFileSystem.Instance.ReadRegular(path, 5000).Bytes);
        Assert.Equal(FileReadResult.TooLarge, DiskFileSystem.Instance.ReadRegular(path, 4999).Result);
        Assert.Equal(FileReadResult.Missing, DiskFileSystem.Instance.ReadRegular(_folder.File("none"), 10).Result);
    }
}
