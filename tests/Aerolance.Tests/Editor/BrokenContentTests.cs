/*
 * Copies the game's content to a temporary folder, breaks one thing in it and checks the faults
 * that are then reported. Each test makes a ContentCopy, changes a file through it, runs
 * ContentCheck on its root and expects exit code 1 with the fault in the output; the alias test
 * also loads the same copy through BootScene. Disposing the copy deletes the folder, so the real
 * content stays as it was.
 */
using Aerolance.Desktop;
using Aerolance.Editor;
using Aerolance.Tests.Engine.Storage;

namespace Aerolance.Tests.Editor;

/// <summary>The game's own content, copied and broken in one place, as the check and the game then read it.</summary>
public class BrokenContentTests
{
    /// <summary>
    /// Each row holds a file, a text in it, the text to put in its place and the message expected.
    /// The first text must stand exactly once in the real file, so editing that content can mean
    /// editing the row too. The 1e39 row is a finite number too large for a float, while .inf is
    /// YAML's own infinity; the two get different messages.
    /// </summary>
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        { "assets/missions/campaign-1.yaml", "enemiesCount: 3", "enemiesCount: -3",
            "MatchConfig.enemiesCount: expected at least 0, not -3" },
        { "assets/match/goal-kills-7.yaml", "killsAmount: 7", "killsAmount: -7",
            "MissionGoalKillsFactory.settings.killsAmount: expected at least 0, not -7" },
        { "templates/match/orb-field.yaml", "countToSpawnAtOnce: 10", "countToSpawnAtOnce: -10",
            "CollectableSpawner.countToSpawnAtOnce: expected at least 0, not -10" },
        { "assets/weapons/player-launcher.yaml", "shotsPerBurst: 1", "shotsPerBurst: -1",
            "WeaponSettings.shotsPerBurst: expected at least 0, not -1" },
        { "templates/units/turret-islet.yaml", "columns: 25", "columns: -25",
            "TerrainField.columns: expected at least 0, not -25" },
        { "assets/missions/campaign-1.yaml", "maxHorizontalBorderLimit: 6000", "maxHorizontalBorderLimit: 1e39",
            "MatchConfig.maxHorizontalBorderLimit: expected a number from -3.4e38 to 3.4e38, not 1e39" },
        { "assets/missions/campaign-1.yaml", "[-700, 1400]", "[-700, .inf]",
            "MatchConfig.minMaxVerticalBorderLimit: expected a finite number, not .inf" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_value_is_named_at_its_file_and_line(string file, string written, string broken, string message)
    {
        using var copy = new ContentCopy();
        var line = copy.Replace(file, written, broken);
        var output = new StringWriter();

        Assert.Equal(1, ContentCheck.Run(copy.Root, output, new StringWriter()));

        // The whole output is compared, so one broken value must give one line and no further
        // faults that follow from it.
        Assert.Equal([$"{copy.Shown(file)}:{line}: {message}"], Lines(output));
    }

    // Nine levels of nine: expanded, the last would hold 9^9 texts.
    [Fact]
    public void Nested_aliases_stop_at_the_first_alias_in_the_check_and_in_the_game()
    {
        using var copy = new ContentCopy();
        var lines = new List<string> { "a0: &a0 [lol, lol, lol, lol, lol, lol, lol, lol, lol]" };
        for (var i = 1; i < 9; i++) lines.Add($"a{i}: &a{i} [{string.Join(", ", Enumerable.Repeat($"*a{i - 1}", 9))}]");
        const string file = "assets/missions/laughs.yaml";
        copy.Write(file, string.Join('\n', lines));
        ContentFault[] expected =
        [
            new(file, 1, "&a0: anchors are not used in content"),
            new(file, 2, "&a1: anchors are not used in content"),
            new(file, 2, "*a0: aliases are not used in content; write the value out where it is wanted"),
        ];
        var output = new StringWriter();

        Assert.Equal(1, ContentCheck.Run(copy.Root, output, new StringWriter()));
        Assert.Equal(expected.Select(f => $"{copy.Shown(f.File)}:{f.Line}: {f.Message}"), Lines(output));

        // The game gives the faults themselves, with the file relative to the content root, where
        // the check prints the path as Shown gives it.
        Assert.Equal(expected, BootScene.Load(new World(), copy.Root));
    }

    [Theory]
    [InlineData("pipe", "a named pipe", "assets/missions/campaign-1.yaml")]
    [InlineData("dangling link", "a symbolic link", "assets/missions/campaign-1.yaml")]
    [InlineData("pipe", "a named pipe", "terrain/1-atoll.heights")]
    public void A_content_file_that_is_not_a_file_is_named_and_never_waited_for(string kind, string what, string file)
    {
        if (!Entries.CanMakeAll) return;
        using var copy = new ContentCopy();
        // The real file has to go first, since the pipe or link is made at the same path.
        File.Delete(Path.Combine(copy.Root, file));
        Entries.Make(kind, Path.Combine(copy.Root, file));
        var output = new StringWriter();

        // Opening a named pipe to read blocks until something opens it to write, and nothing here
        // does; a check that tried would hang, hence the run inside Entries.Bounded.
        Assert.Equal(1, Entries.Bounded(() => ContentCheck.Run(copy.Root, output, new StringWriter()), "the check"));

        // One line must hold both the kind of entry and the file's name; other lines may stand
        // beside it, as a missing file can cause more faults.
        Assert.Contains(Lines(output), l => l.Contains($"it is {what}, not a file", StringComparison.Ordinal) &&
            l.Contains(Path.GetFileName(file), StringComparison.Ordinal));
    }

    /// <summary>
    /// Dropping empty entries keeps the newline that ends the output from counting as one more
    /// line.
    /// </summary>
    private static string[] Lines(StringWriter output) =>
        output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private sealed class ContentCopy : IDisposable
    {
        public ContentCopy()
        {
            var source = ContentLocator.Find()!;
            // A fresh GUID gives each copy its own folder, so tests running at once do not change
            // each other's files.
            Root = Path.Combine(Path.GetTempPath(), "aerolance-broken-" + Guid.NewGuid().ToString("N"));
            foreach (var path in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(Root, Path.GetRelativePath(source, path));
                // Needed before each copy because File.Copy makes no folders; where the folder
                // exists already, this does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(path, target);
            }
        }

        public string Root { get; }

        /// <summary>Replaces the one place <paramref name="written"/> stands in the file; gives its line.</summary>
        public int Replace(string file, string written, string broken)
        {
            var path = Path.Combine(Root, file);
            var text = File.ReadAllText(path);
            var at = text.IndexOf(written, StringComparison.Ordinal);
            // The second search starts one character after the first match, so even an overlapping
            // repeat is found. A text that is missing or repeated fails the test here, before
            // anything is written.
            Assert.True(at >= 0 && text.IndexOf(written, at + 1, StringComparison.Ordinal) < 0, $"{written} once in {file}");
            File.WriteAllText(path, text[..at] + broken + text[(at + written.Length)..]);
            return text[..at].Count(c => c == '\n') + 1;
        }

        /// <summary>
        /// Creates the file or overwrites it, but its folder must already be in the copy.
        /// </summary>
        public void Write(string file, string text) => File.WriteAllText(Path.Combine(Root, file), text);

        /// <summary>The file as the check prints it.</summary>
        public string Shown(string file) =>
            Path.GetRelativePath(System.Environment.CurrentDirectory, Path.Combine(Root, file)).Replace('\\', '/');

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
