using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The look demo in a window: crossing the surface shows no frame of the wrong look.</summary>
[Collection(WindowCollection.NAME)]
public class LookWindowTests
{
    [WindowFact]
    public void Every_frame_across_both_crossings_shows_the_look_of_the_side_the_camera_is_on()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        var content = Aerolance.Desktop.ContentFolder.Find();
        LookDemoScene.Register(world, content);
        world.LoadSceneNow(LookDemoScene.SCENE);
        const float STEP = 1f / 30;
        using var host = new GameHost(world, content) { FixedFrameSeconds = STEP };
        world.Clock.TargetFrameRate = 0;
        var frames = new List<(float Eye, bool LooksUnderwater, bool FogUnderwater)>();
        var waterFog = Color.Hex("#055E78");
        host.FrameDrawn += _ =>
        {
            var image = Screenshots.Read();
            // The top middle of the picture: the zenith's deep blue in the air, the bright teal of the surface below.
            var i = (2 * image.Width + image.Width / 2) * 4;
            var (g, b) = (image.Rgba[i + 1], image.Rgba[i + 2]);
            frames.Add((Camera.MainOf(world)!.Node.DrawnPosition.Y, g > b * 0.75f,
                RenderSettings.Of(world).FogColor == waterFog));
        };
        host.Open(320, 180);
        while (world.Clock.Time < 13.6) world.RunFrame(STEP);
        while (world.Clock.Time < 14.6) Assert.True(host.Step());
        while (world.Clock.Time < 28.6) world.RunFrame(STEP);
        while (world.Clock.Time < 29.8) Assert.True(host.Step());

        Assert.Contains(frames, f => f.Eye < 0);
        Assert.Contains(frames, f => f.Eye > 0);
        // Every frame is drawn with the look of the camera's side; under water the picture shows it too. Above
        // water a steep look down may show only the turquoise sea, so the picture alone cannot tell there.
        var wrong = frames.Select((f, k) => (f, k))
            .Where(x => (x.f.Eye < 0) != x.f.FogUnderwater || (x.f.Eye < 0 && !x.f.LooksUnderwater))
            .Select(x => $"frame {x.k} at height {x.f.Eye}");
        Assert.Empty(wrong);
    }
}
