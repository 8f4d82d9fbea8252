/*
 * Checks that a FileStore keeps a player's values through damage, failed writes and restarts.
 * Values set on a store reach the disk only on a flush, and a save that replaces an earlier one
 * leaves that one as the backup. Most tests therefore save once or twice, harm the main file or
 * make an operation fail, and open a new store on the same folder as the next run of the game
 * would. FaultyFileSystem supplies the failures and StepTime the clock for retries. Log lines from
 * all stores gather in one list, which the tests read to see what the player's log would say.
 */
using System.Globalization;
using System.Text;

namespace Aerolance.Tests.Engine.Storage;

public class FileStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _lines = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The level comes first in each line, so a test can pick out errors by the prefix "Error".
    /// </summary>
    private FileStore Open(IFileSystem? files = null, TimeProvider? time = null) =>
        new(_folder.Path, files, time, (level, line) => _lines.Add($"{level}: {line}"));

    /// <summary>
    /// Leaves out keys the store does not have, so a lost key shows up as a missing entry and not
    /// as a 0.
    /// </summary>
    private static Dictionary<string, int> Read(FileStore store, params string[] keys) =>
        keys.Where(store.HasKey).ToDictionary(k => k, k => store.GetInt(k));

    /// <summary>
    /// Uses a new store on each call. Calling it twice is how the tests get a backup: the second
    /// save leaves the first one's values there.
    /// </summary>
    private void SaveProfile(params (string Key, int Value)[] entries)
    {
        var store = Open();
        foreach (var (key, value) in entries) store.SetInt(key, value);
        store.FlushIfWritten();
    }

    [Fact]
    public void Round_trip_keeps_every_key_and_writes_only_on_flush()
    {
        var store = Open();
        Assert.False(store.HasKey("PLAYER_CURRENCY"));
        store.SetInt("PLAYER_CURRENCY", int.MaxValue);
        store.SetInt("PLAYER_MISSION_INDEX", 4);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        Assert.False(File.Exists(store.FilePath));

        store.FlushIfWritten();

        var again = Open();
        Assert.Equal(int.MaxValue, again.GetInt("PLAYER_CURRENCY"));
        Assert.Equal(4, again.GetInt("PLAYER_MISSION_INDEX"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("gone", 7));
        Assert.Empty(_lines);
    }

    [Fact]
    public void Keys_the_game_does_not_know_survive_a_save()
    {
        // OLD_UPGRADE is never set through the store, so it can reach the saved file only if
        // loading keeps every key it finds.
        File.WriteAllText(_folder.File("profile.json"), """{ "OLD_UPGRADE": 3, "PLAYER_CURRENCY": 10 }""");
        var store = Open();
        store.SetInt("PLAYER_CURRENCY", 20);
        store.FlushIfWritten();

        var again = Open();
        Assert.Equal(3, again.GetInt("OLD_UPGRADE"));
        Assert.Equal(20, again.GetInt("PLAYER_CURRENCY"));
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData("""{ "K": -5 }""", 0)]
    [InlineData("""{ "K": -2147483648 }""", 0)]
    [InlineData("""{ "K": 1, "K": 2 }""", 2)]
    public void A_negative_count_loads_as_zero_and_a_repeated_key_as_its_last_value(string json, int value)
    {
        File.WriteAllText(_folder.File("profile.json"), json);
        // The default of -1 tells a dropped key from a loaded one: -5 must come back as 0, not as
        // -1.
        Assert.Equal(value, Open().GetInt("K", -1));
        Assert.Empty(_lines);
    }

    /// <summary>
    /// The form counts as well as the amount: 500.0 and 5e2 both equal 500 and are still refused,
    /// and 3000000000 is past int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("\"500\"")]
    [InlineData("[500]")]
    [InlineData("{ \"amount\": 500 }")]
    [InlineData("500.0")]
    [InlineData("5e2")]
    [InlineData("1.5")]
    [InlineData("3000000000")]
    [InlineData("null")]
    [InlineData("true")]
    public void A_value_that_is_not_a_count_makes_the_file_damaged_and_it_is_kept_through_later_saves(string value)
    {
        SaveProfile(("PLAYER_CURRENCY", 100), ("PLAYER_MISSION_INDEX", 2));
        SaveProfile(("PLAYER_CURRENCY", 100), ("PLAYER_MISSION_INDEX", 3)); // the backup holds index 2
        var original = $"{{ \"PLAYER_CURRENCY\": {value}, \"PLAYER_MISSION_INDEX\": 3 }}";
        File.WriteAllText(_folder.File("profile.json"), original);

        var store = Open();
        // Index 2 comes from the backup, though the damaged file has a good 3. One bad value
        // rejects the whole file, so values from two saves are never mixed.
        Assert.Equal((100, 2), (store.GetInt("PLAYER_CURRENCY"), store.GetInt("PLAYER_MISSION_INDEX")));
        var line = Assert.Single(_lines);
        Assert.Contains("damaged", line);
        Assert.Contains("backup", line);
        var aside = Assert.Single(_folder.FileNames(), n => n.Contains("damaged"));
        Assert.Contains(aside, line);

        // Two saves later the player's file is still there, byte for byte.
        for (var i = 1; i <= 2; i++)
        {
            // Saves 101 and then 102. The second save has a main file to turn into the backup, so
            // the set-aside file is checked against that step too.
            store.SetInt("PLAYER_CURRENCY", 100 + i);
            store.FlushIfWritten();
        }
        Assert.Equal(original, File.ReadAllText(_folder.File(aside)));
        Assert.Equal(102, Open().GetInt("PLAYER_CURRENCY"));
    }

    /// <summary>
    /// The text names the case for the failure message. "valid then zeros" starts with a complete
    /// object, so a reader that stopped at its closing brace would wrongly accept it.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", Array.Empty<byte>() },
        { "cut short", Encoding.UTF8.GetBytes("{ \"PLAYER_CURRENCY\": 12, \"PLAYER_MISS") },
        { "zero-filled", new byte[512] },
        { "valid then zeros", Encoding.UTF8.GetBytes("{ \"A\": 1 }").Concat(new byte[64]).ToArray() },
        { "not JSON", Encoding.UTF8.GetBytes("currency=12") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "random bytes", new byte[] { 0xFF, 0xFE, 0x7B, 0x00, 0x13 } },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_profile_is_set_aside_and_the_backup_loaded(string what, byte[] damaged)
    {
        SaveProfile(("PLAYER_CURRENCY", 100));
        SaveProfile(("PLAYER_CURRENCY", 200)); // the backup now holds 100
        File.WriteAllBytes(_folder.File("profile.json"), damaged);

        var store = Open();

        Assert.Equal(100, store.GetInt("PLAYER_CURRENCY"));
        var line = Assert.Single(_lines);
        Assert.Contains("backup", line);
        var aside = Assert.Single(_folder.FileNames(), n => n.Contains("damaged"));
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(aside)));
        // The damaged file was moved, not copied: its old name stays empty until the next save.
        Assert.False(File.Exists(store.FilePath), what);

        // Quitting now writes the loaded backup back; the damaged bytes never become the backup.
        store.FlushIfWritten();
        Assert.Equal(100, Open().GetInt("PLAYER_CURRENCY"));
        Assert.NotEqual(damaged, File.ReadAllBytes(store.BackupPath));
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(aside)));
    }

    [Fact]
    public void A_second_damage_is_set_aside_beside_the_first_without_overwriting_it()
    {
        var time = new StepTime();
        SaveProfile(("A", 1));
        SaveProfile(("A", 2));
        File.WriteAllText(_folder.File("profile.json"), "first");
        Open(time: time).GetInt("A");
        // The first load moved its file aside, so this one is new damage at the same name, and
        // both must be kept.
        File.WriteAllText(_folder.File("profile.json"), "second");
        Open(time: time).GetInt("A");

        var aside = _folder.FileNames().Where(n => n.Contains("damaged"))
            .Select(n => File.ReadAllText(_folder.File(n)));
        // Sorted by content, because neither the set-aside names nor the order of the listing
        // matters here.
        Assert.Equal(new[] { "first", "second" }, aside.Order());
    }

    [Fact]
    public void With_main_file_and_backup_both_damaged_the_game_starts_empty_and_keeps_both()
    {
        File.WriteAllText(_folder.File("profile.json"), "{");
        File.WriteAllText(_folder.File("profile.json.bak"), "\0\0");
        var store = Open();
        Assert.False(store.HasKey("PLAYER_CURRENCY"));
        // Two files were damaged, but a single line reports them both.
        Assert.Single(_lines);
        Assert.Equal(2, _folder.FileNames().Count(n => n.Contains("damaged")));
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        SaveProfile(("A", 1));
        SaveProfile(("A", 2));
        File.Delete(_folder.File("profile.json"));
        Assert.Equal(1, Open().GetInt("A"));
        Assert.Contains("backup", Assert.Single(_lines));
    }

    /// <summary>
    /// Each pass rebuilds the same two saves and makes one later file operation fail: the first of
    /// the new save, then the second, and so on. The loop breaks on the first pass in which the
    /// save ends before reaching the failing number.
    /// </summary>
    [Fact]
    public void Failing_any_one_file_operation_leaves_wholly_the_old_or_wholly_the_new_profile()
    {
        var oldProfile = new Dictionary<string, int> { ["PLAYER_CURRENCY"] = 100, ["PLAYER_MISSION_INDEX"] = 3 };
        var newProfile = new Dictionary<string, int> { ["PLAYER_CURRENCY"] = 350, ["PLAYER_MISSION_INDEX"] = 4 };
        var sawOld = false;
        var sawNew = false;
        var operation = 0;
        for (; operation < 50; operation++)
        {
            foreach (var name in _folder.FileNames()) File.Delete(_folder.File(name));
            // The backup starts with 50 and 2, which match neither expected profile, so falling
            // back to this older save would fail the test.
            SaveProfile(("PLAYER_CURRENCY", 50), ("PLAYER_MISSION_INDEX", 2));
            SaveProfile(("PLAYER_CURRENCY", 100), ("PLAYER_MISSION_INDEX", 3));
            _lines.Clear();

            var files = new FaultyFileSystem();
            var store = Open(files);
            // Reads once so that loading is over before operations are counted. If loading took 1
            // operation, pass 0 fails number 1, the first one of the save.
            store.GetInt("PLAYER_CURRENCY");
            files.FailAt = files.Count + operation;
            // A reward and the mission index it pays for are set in the same frame.
            store.SetInt("PLAYER_CURRENCY", 350);
            store.SetInt("PLAYER_MISSION_INDEX", 4);
            store.FlushIfWritten();
            if (!files.Failed) break;

            Assert.True(store.HasUnsavedChanges);
            Assert.Contains(_lines, l => l.StartsWith("Error") && l.Contains("try again"));
            // As if the game stopped here: the next run sees one of the two, never a mix.
            var loaded = Read(Open(), "PLAYER_CURRENCY", "PLAYER_MISSION_INDEX");
            // SequenceEqual compares in order, so the keys are asked for in the order in which
            // both dictionaries were filled.
            Assert.True(loaded.SequenceEqual(oldProfile) || loaded.SequenceEqual(newProfile),
                $"after failing {files.Operations[^1]}: {string.Join(", ", loaded)}");
            sawOld |= loaded.SequenceEqual(oldProfile);
            sawNew |= loaded.SequenceEqual(newProfile);
            // The backup must be readable after every failure, since it is what remains if the
            // main file is lost.
            Assert.True(ProfileJson.IsProfile(File.ReadAllBytes(_folder.File("profile.json.bak"))));
            Assert.DoesNotContain(_folder.FileNames(), n => n.Contains("damaged"));
        }
        // On leaving by the break, the counter equals the number of operations in a whole save. A
        // low number would mean that few points of failure were tried.
        Assert.True(operation >= 8, $"only {operation} operations in a save");
        Assert.True(sawOld);
    }

    [Fact]
    public void A_profile_that_cannot_be_read_is_never_saved_over()
    {
        SaveProfile(("PLAYER_CURRENCY", 100));
        // Operation 0 is the first read of a file that exists, so the load itself fails. The
        // values are then unknown rather than absent, and saving 5 would destroy the 100 on disk.
        var store = Open(new FaultyFileSystem { FailAt = 0 });
        Assert.Equal(0, store.GetInt("PLAYER_CURRENCY"));
        store.SetInt("PLAYER_CURRENCY", 5);
        store.FlushIfWritten();
        Assert.Contains("without saving", Assert.Single(_lines));
        Assert.Equal(100, Open().GetInt("PLAYER_CURRENCY"));
    }

    [Fact]
    public void A_failed_save_is_tried_again_on_the_next_write_or_after_a_pause()
    {
        var time = new StepTime();
        // Looking for files in an empty folder counts as no operation, so number 1 falls in the
        // save and not in the load.
        var files = new FaultyFileSystem { FailAt = 1 };
        var store = Open(files, time);
        store.SetInt("A", 1);
        store.FlushIfWritten();
        Assert.True(files.Failed);
        Assert.False(File.Exists(store.FilePath));

        // No key was set and the test has not advanced the clock since the failure, so this flush
        // must touch no file.
        var before = files.Count;
        store.FlushIfWritten();
        Assert.Equal(before, files.Count); // not every frame

        // Exactly the interval is enough; no new write is needed.
        time.Advance(FileStore.RetryInterval);
        store.FlushIfWritten();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, Open().GetInt("A"));

        // The next operation has the number Count, so this fails the third one from here. Setting
        // B then allows a retry without moving the clock, and that save carries A as well.
        files.FailAt = files.Count + 2;
        store.SetInt("A", 2);
        store.FlushIfWritten();
        Assert.True(store.HasUnsavedChanges);
        store.SetInt("B", 5);
        store.FlushIfWritten();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal((2, 5), (Open().GetInt("A"), Open().GetInt("B")));
        Assert.Contains(_lines, l => l.Contains("saved again"));
    }

    [Fact]
    public void A_read_only_folder_is_logged_and_the_game_goes_on()
    {
        if (OperatingSystem.IsWindows() || System.Environment.UserName == "root") return; // root writes anywhere
        var store = Open();
        // Without write permission on the folder, no file in it can be created, renamed or
        // deleted.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            store.SetInt("A", 1);
            store.FlushIfWritten();
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(1, store.GetInt("A"));
        }
        finally
        {
            // Restored even when an assertion fails, so that the folder can be removed; the save
            // below needs it too.
            File.SetUnixFileMode(_folder.Path,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        store.SetInt("A", 2);
        store.FlushIfWritten();
        Assert.Equal(2, Open().GetInt("A"));
    }

    [Fact]
    public void A_comma_decimal_culture_changes_nothing_in_the_file()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture groups digits and uses a decimal comma, so the file must be written and
            // read without regard to it. The old culture is put back in the finally block, as
            // later code on this thread would see the change.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
            SaveProfile(("PLAYER_CURRENCY", 1234567), ("LEVEL", 0));
            Assert.Contains("1234567", File.ReadAllText(_folder.File("profile.json")));
            Assert.Equal(1234567, Open().GetInt("PLAYER_CURRENCY"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_world_flushes_every_value_of_a_frame_at_its_end()
    {
        var store = Open();
        var world = new World(store: store);
        var node = world.CreateNode("payer");
        node.Add<Payer>();
        // Nothing here calls a flush, so the values can reach the disk only through the frame
        // itself.
        world.RunFrame(1f / 60);

        var onDisk = Open();
        Assert.Equal((150, 1), (onDisk.GetInt("PLAYER_CURRENCY"), onDisk.GetInt("PLAYER_MISSION_INDEX")));
    }

    private sealed class Payer : Component
    {
        protected override void OnFrame()
        {
            // Pays once: the index is set last, so its presence means that both values are there.
            if (World.Current!.Store.HasKey("PLAYER_MISSION_INDEX")) return;
            World.Current.Store.SetInt("PLAYER_CURRENCY", 150);
            // Checked between the two writes: a save at this point would put the 150 on disk
            // without the mission index that goes with it.
            Assert.False(File.Exists(((FileStore)World.Current.Store).FilePath));
            World.Current.Store.SetInt("PLAYER_MISSION_INDEX", 1);
        }
    }
}
