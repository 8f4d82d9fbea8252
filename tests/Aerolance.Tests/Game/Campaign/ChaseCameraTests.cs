using Aerolance.Playtest;
using Xunit.Abstractions;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>The real game's chase camera, on the first mission's player flying with the stick let go.</summary>
public sealed class ChaseCameraTests(ITestOutputHelper output)
{
    /// <summary>How far the camera and the plane's drawn pose move in each frame over a second and a half.</summary>
    private static (List<float> Camera, List<float> Plane) Travel(float frameSeconds)
    {
        var game = new CampaignGame(4);
        game.Prepare(0, earned: false);
        var context = game.Enter();
        var keys = new Keyboard(game.World);
        for (var i = 0; i < 60 && game.World.Clock.TimeScale == 0; i++)
        {
            if (i % 10 == 9) keys.Tap(Key.Enter);
            game.World.RunFrame(frameSeconds);
        }
        Assert.True(game.World.Clock.TimeScale > 0, "The match did not start.");
        game.World.Run(1, frameSeconds);
        var camera = context.MainCamera!.Node;
        var plane = context.Player.Node;
        var (lastCamera, lastPlane) = (camera.DrawnPosition, plane.DrawnPosition);
        var (cameraTravel, planeTravel) = (new List<float>(), new List<float>());
        for (var i = 0; i < (int)(1.5f / frameSeconds); i++)
        {
            game.World.RunFrame(frameSeconds);
            cameraTravel.Add(Vector3.Distance(lastCamera, camera.DrawnPosition));
            planeTravel.Add(Vector3.Distance(lastPlane, plane.DrawnPosition));
            (lastCamera, lastPlane) = (camera.DrawnPosition, plane.DrawnPosition);
        }
        Assert.False(context.Player.Dead, "The player died during the measurement.");
        return (cameraTravel, planeTravel);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    [InlineData(1f / 30)]
    public void The_camera_moves_as_evenly_as_the_plane_is_drawn_at_any_frame_rate(float frameSeconds)
    {
        var (camera, plane) = Travel(frameSeconds);

        // A camera led by the exact pose of a 50 Hz step would jump by whole steps: a spread near 100 %.
        var spread = (camera.Max() - camera.Min()) / camera.Average();
        output.WriteLine($"{1 / frameSeconds:0} fps: camera {camera.Min():0.000}..{camera.Max():0.000} ({spread:P2}), " +
            $"plane {plane.Min():0.000}..{plane.Max():0.000}");
        Assert.True(spread < 0.05f, $"camera travel per frame from {camera.Min():0.000} to {camera.Max():0.000}");
        Assert.Equal(plane.Average(), camera.Average(), plane.Average() * 0.05f);
    }
}
