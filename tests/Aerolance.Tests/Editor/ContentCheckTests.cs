/*
 * Runs the content check on small folders written for each test, and once on the project's real
 * content. Each run is judged by its exit code, the fault lines on the output writer and the
 * summary or folder error on the error writer. Line numbers in the expected text count from 1 in
 * the YAML given to ContentFolder, so changing that text moves them.
 */
using Aerolance.Editor;
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Editor;

public class ContentCheckTests
{
    [Fact]
    public void Faults_are_listed_as_file_line_message_and_exit_1()
    {
        using var folder = new ContentFolder(("templates/t.yaml", "layer: Lava\ncomponents:\n  Nope: {}"));
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(1, ContentCheck.Run(folder.Root, output, errors));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Faults are printed relative to the current directory with forward slashes, so the
        // expected prefix is built in the same way on every platform.
        var prefix = Path.GetRelativePath(System.Environment.CurrentDirectory, Path.Combine(folder.Root, "templates/t.yaml"))
            .Replace('\\', '/');
        Assert.Equal([$"{prefix}:1: layer: no layer named \"Lava\"", $"{prefix}:3: no component named \"Nope\""], lines);
        Assert.Equal("2 faults.", errors.ToString().Trim());
    }

    [Fact]
    public void A_negative_goal_time_and_bands_whose_ends_meet_where_they_divide_are_named_at_their_lines()
    {
        using var folder = new ContentFolder(
            ("assets/goal.yaml", "type: MissionGoalTimeFactory\n# Seconds\nsettings: {time: -5}"),
            ("assets/trail.yaml", "type: PlaneWaterTrailConfig\nrateOnPlay: 15\nminHeightToPlay: 40\nmaxHeightToPlay: 40"),
            ("assets/limits.yaml", "type: MatchConfig\nmissionGoalFactory: goal\nminMaxVerticalBorderLimit: [-700, 0]"),
            ("assets/sound.yaml", "type: MatchConfig\nmissionGoalFactory: goal\nminMaxVerticalBorderLimit: [-1, 1]"));
        var output = new StringWriter();

        Assert.Equal(1, ContentCheck.Run(folder.Root, output, new StringWriter()));

        string At(string file, int line) =>
            Path.GetRelativePath(System.Environment.CurrentDirectory, Path.Combine(folder.Root, "assets", file))
                .Replace('\\', '/') + $":{line}: ";
        // Sorted so that the test does not depend on the order in which files are checked; the
        // indexes below follow the file names goal, limits, trail.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Order().ToArray();
        // Exactly three lines also shows that sound.yaml was accepted.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith(At("goal.yaml", 3), lines[0]);
        Assert.Contains("time: expected whole seconds of 0 or more, not -5", lines[0]);
        Assert.StartsWith(At("limits.yaml", 3), lines[1]);
        Assert.Contains("[-700, 0]", lines[1]);
        Assert.StartsWith(At("trail.yaml", 4), lines[2]);
        Assert.Contains("maxHeightToPlay: expected a height other than minHeightToPlay, both are 40", lines[2]);
    }

    [Fact]
    public void The_project_content_is_sound()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var folder = ContentLocator.Find();
        // On failure only the exit code is shown; the faults themselves are in output.
        Assert.Equal(0, ContentCheck.Run(folder, output, errors));
        Assert.StartsWith("No faults", output.ToString());
    }

    [Fact]
    public void A_missing_folder_is_one_line_and_exit_1()
    {
        var errors = new StringWriter();
        Assert.Equal(1, ContentCheck.Run("/no/such/content", new StringWriter(), errors));
        Assert.Equal("/no/such/content: no such folder.", errors.ToString().Trim());
    }
}
