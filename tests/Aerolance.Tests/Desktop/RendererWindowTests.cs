/*
 * Opens a GameHost in the test process on a virtual screen and checks both directions: what the
 * world draws, and what the window system sends back. Each test points DISPLAY at its own screen,
 * builds a world, opens the host and then advances it by hand with Step, so frames and events move
 * only when the test says so. Pictures are read back in FrameDrawn; keys, clicks, resizes and
 * focus changes come from xdotool or X11 and are observed through input listeners or the world's
 * state.
 */
using System.Diagnostics;
using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The renderer and input inside this process, in a window on a virtual screen.</summary>
[Collection(WindowCollection.NAME)]
public class RendererWindowTests
{
    private static readonly Color NEAR_FACE = new(0, 1, 0);
    private static readonly Color OTHER_FACES = new(1, 0, 0);

    /// <summary>A box whose face toward -z is green and the rest red, unlit and unfogged.</summary>
    private static void Box(World world, Vector3 at, string name)
    {
        // Dividing the index by 4 gives the face: vertices 20 to 23 give 5, the face toward -z,
        // and those alone turn green.
        var mesh = MeshBuilder.Box(10);
        // Faces come in the order +x, -x, +y, -y, +z, -z, four vertices each.
        mesh.Colors = Enumerable.Range(0, mesh.VertexCount).Select(i => i / 4 == 5 ? NEAR_FACE : OTHER_FACES).ToArray();
        mesh.MarkChanged();
        var node = world.CreateNode(name);
        node.Position = at;
        var renderer = node.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Shaders.UNLIT);
    }

    private static (byte R, byte G, byte B) Pixel((int Width, int Height, byte[] Rgba) image, int x, int yFromTop)
    {
        // Rows run from the top, four bytes a pixel. For x 320 and row 180 in a picture 640 wide
        // this is (180 * 640 + 320) * 4 = 462080.
        var i = (yFromTop * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
    }

    [WindowFact]
    public void The_world_is_drawn_left_handed_with_near_faces_shown_and_screenshots_saved_where_asked()
    {
        using var screen = VirtualScreen.Start();
        // The window opens inside this process, so the variable must be set before the host opens.
        // On Unix, Environment.SetEnvironmentVariable does not change what native libraries read,
        // hence this call.
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        RenderSettings.Of(world).FogEnabled = false;
        var camera = world.CreateNode("camera").Add<Camera>();
        // Box centres lie at z 100 and their near faces at z 95. A camera looking along +z sees
        // the green faces; red there would mean that far faces are shown instead.
        Box(world, new Vector3(30, 0, 100), "right");
        Box(world, new Vector3(-30, 20, 100), "left and up");

        var folder = Directory.CreateTempSubdirectory("aerolance-shots");
        // The folder "deeper" does not exist yet, so saving the screenshot has to create it.
        var file = Path.Combine(folder.FullName, "deeper", "shot.png");
        (int Width, int Height, byte[] Rgba) image = default;
        using (var host = new GameHost(world, ContentFolder.Find()))
        {
            host.Open(640, 360);
            // Each frame replaces the picture, so after the loop it holds the last one drawn. It
            // is a plain array and stays readable after the host is disposed.
            host.FrameDrawn += _ => image = Screenshots.Read();
            host.RequestScreenshot(file);
            for (var i = 0; i < 3; i++) Assert.True(host.Step());
        }

        Assert.Equal((640, 360), (image.Width, image.Height));
        // The camera's own projection says where each box's near face lands: it must be drawn there.
        foreach (var at in new[] { new Vector3(30, 0, 95), new Vector3(-30, 20, 95) })
        {
            var p = camera.WorldToScreenPoint(at);
            // Screen points count y from the bottom and picture rows from the top: in a height of
            // 360, y 180 is row 179.
            Assert.Equal((0, 255, 0), Pixel(image, (int)p.X, image.Height - 1 - (int)p.Y));
        }
        // If drawing and projection were mirrored alike, the loop above would still pass. This
        // check stands apart from it: +x must lie in the right half of the 640 pixels.
        Assert.True(camera.WorldToScreenPoint(new Vector3(30, 0, 95)).X > 320);
        // The centre lies between the boxes, so a picture that is green all over fails here.
        Assert.NotEqual((0, 255, 0), Pixel(image, 320, 180));
        Assert.True(new FileInfo(file).Length > 1000, "The screenshot was not written.");
    }

    [WindowFact]
    public void Key_taps_shorter_than_a_frame_reach_the_game()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        // Ten frames a second leave about 100 ms to a frame, so a tap without delay goes down and
        // up well within one.
        world.Clock.TargetFrameRate = 10;
        var downs = 0;
        var ups = 0;
        world.Input.AddListener(e =>
        {
            if (e.Kind == InputEventKind.KeyDown && e.Key == Key.Space) downs++;
            if (e.Kind == InputEventKind.KeyUp && e.Key == Key.Space) ups++;
        });
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);
        for (var i = 0; i < 3; i++) host.Step();
        for (var tap = 0; tap < 5; tap++)
        {
            Xdotool(screen, "mousemove 100 100 key --delay 0 space");
            // Two steps per tap leave a second chance for an event that arrives after the first
            // step has looked for input.
            host.Step();
            host.Step();
        }
        // Exact counts catch a lost tap as well as one delivered twice.
        Assert.Equal(5, downs);
        Assert.Equal(5, ups);
    }

    [WindowFact]
    public void Clicks_arrive_as_pointer_0_measured_from_the_bottom_and_a_resize_reaches_the_screen()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        world.Clock.TargetFrameRate = 10;
        var presses = new List<Vector2>();
        var releases = 0;
        world.Input.AddListener(e =>
        {
            if (e.Kind == InputEventKind.PointerDown && e.Pointer == 0) presses.Add(e.Position);
            if (e.Kind == InputEventKind.PointerUp && e.Pointer == 0) releases++;
        });
        // Declared after the screen and so disposed before it, which closes the window while its
        // display still exists.
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);
        for (var i = 0; i < 3; i++) host.Step();
        var window = Xdotool(screen, "search --name ^Aerolance$").Trim().Split('\n')[0];
        for (var click = 0; click < 5; click++)
        {
            // The position is relative to the window and counted from its top left corner, so it
            // does not matter where on the screen the window lies.
            Xdotool(screen, $"mousemove --window {window} 100 60 click 1");
            host.Step();
            host.Step();
        }
        // Assert.All passes on an empty list, so the count has to be checked separately.
        Assert.Equal(5, presses.Count);
        Assert.Equal(5, releases);
        // A click 60 pixels below the top of a window 240 high must arrive at y 180.
        Assert.All(presses, p => Assert.Equal(new Vector2(100, 240 - 60), p));

        Xdotool(screen, $"windowsize {window} 400 300");
        // A resize takes effect some time after the request, so up to five steps are allowed,
        // stopping as soon as the new width shows.
        for (var i = 0; i < 5 && world.Screen.Width != 400; i++) host.Step();
        Assert.Equal((400, 300), (world.Screen.Width, world.Screen.Height));
    }

    private static string Xdotool(VirtualScreen screen, string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = screen.Display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        return output;
    }

    [WindowFact]
    public void Losing_focus_sends_the_game_to_the_background_and_while_minimised_no_frame_runs()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        var focusEvents = new List<InputEventKind>();
        world.Input.AddListener(e =>
        {
            if (e.Kind is InputEventKind.FocusLost or InputEventKind.FocusGained) focusEvents.Add(e.Kind);
        });
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);
        for (var i = 0; i < 3; i++) host.Step();
        Assert.False(world.InBackground);
        var window = long.Parse(Xdotool(screen, "search --name ^Aerolance$").Trim().Split('\n')[0]);

        // The thief holds the focus for the length of this block, so the game stays in the
        // background while its window is minimised and restored.
        using (new X11.FocusThief(screen.Display))
        {
            for (var i = 0; i < 10 && !world.InBackground; i++) host.Step();
            Assert.True(world.InBackground);
            X11.SetWindowState(screen.Display, window, 3);
            // These steps let the minimising take effect; counting from here keeps frames that ran
            // before it out of the comparison.
            for (var i = 0; i < 10; i++) host.Step();
            var frames = world.Clock.FrameCount;
            for (var i = 0; i < 10; i++) host.Step();
            // The host can still be stepped while minimised, but ten steps must leave the frame
            // count where it was.
            Assert.Equal(frames, world.Clock.FrameCount);
            X11.SetWindowState(screen.Display, window, 1);
            for (var i = 0; i < 10 && world.Clock.FrameCount == frames; i++) host.Step();
            Assert.True(world.Clock.FrameCount > frames, "Frames did not come back after the window was restored.");
        }
        // The focus is handed back explicitly, so the test does not rely on where it goes once the
        // thief is gone.
        Xdotool(screen, $"windowfocus {window}");
        for (var i = 0; i < 10 && world.InBackground; i++) host.Step();
        Assert.False(world.InBackground);
        host.Step();
        // The whole list is compared, so each event must come once and in this order; minimising
        // and restoring must add none.
        Assert.Equal([InputEventKind.FocusLost, InputEventKind.FocusGained], focusEvents);
    }
}
