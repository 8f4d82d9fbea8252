/*
 * Checks how the fly camera turns, focuses, changes speed and moves, each test on a fresh camera
 * driven through its public methods. Directions are compared with Vector3Comparer, as the
 * trigonometry behind them leaves small rounding errors.
 */
using Aerolance.Editor.View;

namespace Aerolance.Tests.Editor.View;

public class FlyCameraTests
{
    [Fact]
    public void Looking_down_and_right_turns_the_view_that_way_and_pitch_stops_short_of_straight_down()
    {
        var camera = new FlyCamera();
        camera.Look(450, 0);
        Assert.Equal(Vector3.UnitX, camera.Forward, new Vector3Comparer(1e-4f));
        // 10 000 is far past the limit, so the pitch is held at 89. The sine of 89 degrees is
        // about 0.9998, which the check on Forward.Y allows for.
        camera.Look(0, 10_000);
        Assert.Equal(89, camera.Pitch);
        Assert.True(camera.Forward.Y < -0.99f);
    }

    [Fact]
    public void Focus_looks_at_the_point_from_the_side_the_camera_is_on()
    {
        var camera = new FlyCamera { Position = new Vector3(0, 100, -50) };
        camera.Focus(Vector3.Zero);
        // The target is the origin, so the length of the position is the distance to it.
        Assert.Equal(FlyCamera.FOCUS_DISTANCE, camera.Position.Length(), 0.5f);
        Assert.True(camera.Position.Y > 0 && camera.Position.Z < 0);
        Assert.Equal(-Vector3.Normalize(camera.Position), camera.Forward, new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// Each notch multiplies or divides by 1.25, so two notches down divide by 1.5625. NaN must
    /// leave the speed as it was.
    /// </summary>
    [Theory]
    [InlineData(1, FlyCamera.DEFAULT_SPEED * 1.25f)]
    [InlineData(-2, FlyCamera.DEFAULT_SPEED / 1.5625f)]
    [InlineData(100, FlyCamera.MAX_SPEED)]
    [InlineData(-100, FlyCamera.MIN_SPEED)]
    [InlineData(float.NaN, FlyCamera.DEFAULT_SPEED)]
    public void The_wheel_sets_the_speed_within_its_bounds(float notches, float speed)
    {
        var camera = new FlyCamera();
        camera.Scroll(notches);
        Assert.Equal(speed, camera.Speed, 0.01f);
    }

    [Fact]
    public void Up_and_down_are_the_worlds_whatever_the_pitch()
    {
        var camera = new FlyCamera();
        // The camera is pitched first, since a move along its own up axis would then drift
        // sideways and fail the exact comparison.
        camera.Look(0, 300);
        camera.Move(new Vector3(0, 1, 0), 1, fast: false);
        Assert.Equal(new Vector3(0, FlyCamera.DEFAULT_SPEED, 0), camera.Position);
    }
}
