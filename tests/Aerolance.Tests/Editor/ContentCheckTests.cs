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
        var prefix = Path.GetRelativePath(System.Environment.CurrentDirectory, Path.Combine(folder.Root, "templates/t.yaml"))
            .Replace('\\', '/');
        Assert.Equal([$"{prefix}:1: layer: no layer named \"Lava\"", $"{prefix}:3: no component named \"Nope\""], lines);
        Assert.Equal("2 faults.", errors.ToString().Trim());
    }

    [Fact]
    public void The_project_content_is_sound()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var folder = ContentLocator.Find();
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
