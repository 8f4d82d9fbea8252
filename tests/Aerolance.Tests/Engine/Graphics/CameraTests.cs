/*
 * Checks how cameras project world points to viewport and screen, and which camera counts as the
 * main one. MakeCamera places a camera in a world, and the tests compare projected points with
 * values worked out by hand. The camera looks along +z with x to the right and y up, and the Z of
 * a projected point is its distance ahead of the camera. Frames are run only where a window size,
 * a physics step or a destroyed node has to take effect.
 */
namespace Aerolance.Tests.Engine.Graphics;

public class CameraTests
{
    private static Camera MakeCamera(World world, Vector3 at, Quaternion rotation, float fov = 60)
    {
        var node = world.CreateNode("camera");
        node.SetPose(at, rotation);
        var camera = node.Add<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// 0.57735026 is the tangent of 30 degrees, half the default field of view here, and 16 / 9 is
    /// the aspect before any resize. A point 10 to the right at depth 100 lands at about 0.549, and
    /// one 10 up at about 0.587, since only x is divided by the aspect.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0.5f, 0.5f, 100)]
    [InlineData(10, 0, 100, 0.5f + 0.5f * 10 / 100 / 0.57735026f / (16f / 9), 0.5f, 100)]
    [InlineData(0, 10, 100, 0.5f, 0.5f + 0.5f * 10 / 100 / 0.57735026f, 100)]
    public void Points_in_front_project_with_x_right_and_y_up(float x, float y, float z, float vx, float vy, float depth)
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity);
        var v = camera.WorldToViewportPoint(new Vector3(x, y, z));
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        Assert.Equal(depth, v.Z, 3);
    }

    [Fact]
    public void A_point_behind_projects_mirrored_with_negative_depth()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity);
        var front = camera.WorldToViewportPoint(new Vector3(10, 5, 100));
        var behind = camera.WorldToViewportPoint(new Vector3(10, 5, -100));
        Assert.Equal(-100, behind.Z, 3);
        // Dividing by a negative depth flips both offsets about the centre, so a viewport position
        // means nothing to a caller that has not checked the sign of Z.
        Assert.Equal(1 - front.X, behind.X, 4);
        Assert.Equal(1 - front.Y, behind.Y, 4);
    }

    [Fact]
    public void Screen_points_are_pixels_from_the_bottom_left_at_the_window_size()
    {
        var world = new World();
        // The resize is only an event in a queue, so a frame of no length is run to take it in
        // before anything is projected.
        world.Input.Post(InputEvent.Resize(800, 600));
        world.RunFrame(0);
        var camera = MakeCamera(world, new Vector3(0, 100, 0), Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0));
        // Turned to face +x: a point further along +x and to the right (-z in that view is left) is centred.
        var centre = camera.WorldToScreenPoint(new Vector3(50, 100, 0));
        Assert.Equal(400, centre.X, 2);
        Assert.Equal(300, centre.Y, 2);
        Assert.Equal(50, centre.Z, 3);
        // A quarter turn about y carries the camera's right, +x, to -z, so this point must land
        // beyond pixel 400.
        var right = camera.WorldToScreenPoint(new Vector3(50, 100, -10));
        Assert.True(right.X > 400, $"x {right.X}");
    }

    [Fact]
    public void Projection_follows_the_drawn_pose_between_physics_steps()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity);
        var mover = camera.Node.Add<Mover>();
        world.RunFrame(0.03f); // one step, then half a step's blend
        Assert.Equal(1, world.Clock.PhysicsSerial);
        // The step moved the node to z 10, but the drawn pose is still on its way there.
        // Projecting from the simulated pose would make points jitter against what is drawn.
        var drawnZ = camera.Node.DrawnPosition.Z;
        Assert.True(drawnZ < camera.Node.Position.Z);
        var v = camera.WorldToViewportPoint(new Vector3(0, 0, 100));
        Assert.Equal(100 - drawnZ, v.Z, 3);
    }

    [Fact]
    public void Projection_matrix_maps_near_and_far_to_the_ends_of_depth_and_x_to_the_right()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity);
        var p = camera.ProjectionMatrix(1);
        // Turns clip coordinates into depth and position by dividing by W; without that the ends
        // would not be -1 and 1.
        static Vector3 Ndc(Vector4 c) => new(c.X / c.W, c.Y / c.W, c.Z / c.W);
        // The near plane lies at 4 and the far one at 40,000.
        Assert.Equal(-1, Ndc(Vector4.Transform(new Vector4(0, 0, 4, 1), p)).Z, 4);
        Assert.Equal(1, Ndc(Vector4.Transform(new Vector4(0, 0, 40_000, 1), p)).Z, 3);
        Assert.True(Ndc(Vector4.Transform(new Vector4(5, 0, 100, 1), p)).X > 0);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        var world = new World();
        var first = MakeCamera(world, Vector3.Zero, Quaternion.Identity);
        var second = MakeCamera(world, Vector3.Zero, Quaternion.Identity);
        // With no tag in play, the camera made first wins.
        Assert.Same(first, Camera.MainOf(world));
        second.Node.Tag = Camera.MAIN_TAG;
        Assert.Same(second, Camera.MainOf(world));
        // A disabled camera loses its claim even though its node still carries the tag.
        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        first.Node.SetActive(false);
        Assert.Null(Camera.MainOf(world));
        // The only camera left answers by itself: it must still follow its node's life.
        second.Enabled = true;
        Assert.Same(second, Camera.MainOf(world));
        second.Node.SetActive(false);
        first.Node.SetActive(true);
        Assert.Same(first, Camera.MainOf(world));
        // Second is still inactive here, so once the frame has run after the destroy no camera is
        // left to answer.
        first.Node.Destroy();
        world.RunFrame(1 / 60f);
        Assert.Null(Camera.MainOf(world));
    }

    /// <summary>
    /// Moves its node 10 along z in each physics step, which makes the drawn and simulated poses
    /// differ between steps.
    /// </summary>
    private sealed class Mover : Component
    {
        protected override void OnPhysicsStep() => Node.LocalPosition += new Vector3(0, 0, 10);
    }
}
