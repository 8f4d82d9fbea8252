using Aerolance.Editor.View;
using Aerolance.Tests.Desktop;
using Raylib_cs;

namespace Aerolance.Tests.Editor.View;

/// <summary>The view command in a real window on a virtual screen.</summary>
[Collection(WindowCollection.NAME)]
public class ViewWindowTests
{
    /// <summary>A mission scene when the content has one: it has the most to show.</summary>
    private static string SceneToView(string content)
    {
        var scenes = Directory.GetFiles(Path.Combine(content, "scenes"), "*.yaml", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList();
        return scenes.FirstOrDefault(s => s.StartsWith("Mission ", StringComparison.Ordinal)) ?? "Menu";
    }

    [WindowFact]
    public void View_opens_a_content_scene_in_the_window_and_its_picture_is_not_blank()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var content = ContentLocator.Find()!;
        var folder = Directory.CreateTempSubdirectory("aerolance-view");
        var file = Path.Combine(folder.FullName, "view.png");
        var errors = new StringWriter();

        var options = new ViewCommand.Options(SceneToView(content), content, file, Width: 640, Height: 360);

        var code = ViewCommand.Run(options, errors);
        Assert.True(code == 0, errors.ToString());
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.Equal((640, 360), (image.Width, image.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 9)
                for (var x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Assert.True(colours.Count > 20, $"Only {colours.Count} colours: the picture is all but blank.");
            // The key help sits on a dark strip in the lower left corner, over whatever the scene shows there.
            var strip = Raylib.GetImageColor(image, 2, image.Height - 3);
            Assert.True(strip.R + strip.G + strip.B < 150, $"No help strip: {strip}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }
}
