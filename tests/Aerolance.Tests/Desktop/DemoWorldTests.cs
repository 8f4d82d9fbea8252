/*
 * Runs the demo scene frame by frame without opening a window, and checks how evenly its camera
 * moves and what the scene holds. CameraTravel builds a fresh world on each call, loads the scene,
 * lets it settle and returns one distance per frame. The theory collects the drawn and the exact
 * distances in two separate runs, judges the drawn ones and prints both.
 */
using Aerolance.Desktop;
using Xunit.Abstractions;

namespace Aerolance.Tests.Desktop;

public class DemoWorldTests(ITestOutputHelper output)
{
    /// <summary>Camera travel per frame over a few seconds of level flight, after it has settled.</summary>
    private static List<float> CameraTravel(float frameSeconds, int frames, bool drawn = true)
    {
        var world = new World();
        DemoWorld.Register(world);
        world.LoadSceneNow(DemoWorld.SCENE);
        world.Run(1, frameSeconds);
        var camera = Camera.MainOf(world)!;
        Vector3 Where() => drawn ? camera.Node.DrawnPosition : world.Find<DemoFlight>()!.Node.Position;
        // Taken after the settling run, so that motion is not counted as the first frame's travel.
        var last = Where();
        var travel = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            world.RunFrame(frameSeconds);
            var now = Where();
            travel.Add(Vector3.Distance(last, now));
            last = now;
        }
        return travel;
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    [InlineData(1f / 30)]
    public void In_level_flight_the_camera_moves_evenly_from_frame_to_frame(float frameSeconds)
    {
        var travel = CameraTravel(frameSeconds, 600);
        var mean = travel.Average();
        // Measured against the mean, one limit fits each frame rate: at 60 fps the mean is near
        // 3.67 units, so 2% allows about 0.07.
        var spread = (travel.Max() - travel.Min()) / mean;
        var exact = CameraTravel(frameSeconds, 600, drawn: false);
        output.WriteLine($"{1 / frameSeconds:0} fps: drawn {travel.Min():0.0000}..{travel.Max():0.0000} ({spread:P3}); " +
            $"exact pose {exact.Min():0.000}..{exact.Max():0.000} ({(exact.Max() - exact.Min()) / exact.Average():P0})");
        Assert.True(spread < 0.02f, $"travel per frame from {travel.Min():0.000} to {travel.Max():0.000} ({spread:P2})");
        // Both sides are rounded to one decimal: 220 / 60 is 3.667, so the mean must round to 3.7.
        Assert.Equal(220 * frameSeconds, mean, 1);
    }

    [Fact]
    public void The_demo_has_a_main_camera_and_drawable_meshes_under_fog()
    {
        var world = new World();
        DemoWorld.Register(world);
        world.LoadSceneNow(DemoWorld.SCENE);
        world.Run(0.5f);
        Assert.NotNull(Camera.MainOf(world));
        Assert.True(world.FindAll<MeshRenderer>().Count(r => r.IsDrawn) > 20);
        Assert.True(RenderSettings.Of(world).FogEnabled);
        Assert.Equal(60, world.Clock.TargetFrameRate);
    }
}
