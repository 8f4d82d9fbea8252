using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>What the renderer leaves out: it must be only what cannot show.</summary>
[Collection(WindowCollection.NAME)]
public class CullingWindowTests
{
    private static Mesh GreenBox()
    {
        var mesh = MeshBuilder.Box(10);
        mesh.Colors = Enumerable.Repeat(new Color(0, 1, 0), mesh.VertexCount).ToArray();
        mesh.MarkChanged();
        return mesh;
    }

    [WindowFact]
    public void Meshes_beyond_the_surface_or_the_fog_under_water_are_left_out_and_copies_drawn_at_each_pose()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        var look = RenderSettings.Of(world);
        look.FogMode = FogMode.ExponentialSquared;
        look.FogDensity = 0.0021f;
        world.CreateNode("sea").Add<SeaSurface>();
        var camera = world.CreateNode("camera").Add<Camera>();
        var box = world.CreateNode("box").Add<MeshRenderer>();
        box.Mesh = GreenBox();
        box.SharedMaterial = new Material(Shaders.UNLIT);
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);

        int Draws(float eyeY, Vector3 at)
        {
            camera.Node.Position = new Vector3(0, eyeY, 0);
            box.Node.Position = at;
            box.Visible = false;
            host.Step();
            var without = host.DrawCalls;
            box.Visible = true;
            host.Step();
            return host.DrawCalls - without;
        }

        // Eye height, where the box stands, and whether it may be drawn.
        (float, Vector3, bool)[] cases =
        [
            (100, new(0, 100, 300), true),
            (100, new(0, -50, 300), false),
            (-100, new(0, -100, 300), true),
            (-100, new(0, 50, 300), false),
            // Under water the fog hides all beyond about 1,250; in the air the sky is not the fog's colour.
            (-100, new(0, -100, 1000), true),
            (-100, new(0, -100, 3000), false),
            (100, new(0, 100, 3000), true),
            // Close to the surface the near plane cuts into it, so nothing is left out for the sea.
            (1, new(0, -50, 300), true),
        ];
        foreach (var (eye, at, drawn) in cases)
            Assert.True(Draws(eye, at) > 0 == drawn, $"eye at {eye}, box at {at}: expected drawn {drawn}");

        // Copies: one draw for both, each where its pose puts it, and none of the node's own pose.
        look.FogEnabled = false;
        camera.Node.Position = new Vector3(0, 100, 0);
        box.Node.Position = new Vector3(0, 100, 100);
        box.Instances = [Matrix4x4.CreateTranslation(-30, 0, 0), Matrix4x4.CreateTranslation(30, 0, 0)];
        (int Width, int Height, byte[] Rgba) image = default;
        host.FrameDrawn += _ => image = Screenshots.Read();
        host.Step();
        host.Step();
        Assert.NotNull(image.Rgba);
        foreach (var (x, green) in new[] { (-30f, true), (30f, true), (0f, false) })
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, 100, 95));
            var i = ((image.Height - 1 - (int)p.Y) * image.Width + (int)p.X) * 4;
            Assert.True((image.Rgba![i + 1] > 200 && image.Rgba[i] < 60) == green, $"copy at {x}");
        }
    }
}
