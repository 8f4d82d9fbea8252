/*
 * Tests the chase camera: where it sits, where it looks, its field of view, its sight line to the
 * plane and its choice of air or water look. Chased builds a player's plane, a camera rig and a
 * controller and begins the match; each test then runs frames and compares the camera with the
 * plane's drawn position. Tests that need a fixed scene stop the clock or run frames of zero
 * length, and move the plane by hand. The last test leaves the plane out and checks a RigCamera
 * with a height lock.
 */
using Aerolance.Desktop;
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

public sealed class PlaneCameraTests
{
    /// <summary>
    /// The offset reads as 38 above and 140 behind the plane. From the camera's 60 degrees, the two
    /// additive values give 72 on full boost and 52 while firing.
    /// </summary>
    private static readonly CameraConfig Chase = new()
    {
        CameraDefaultOffset = new Vector3(0, 38, 140),
        CameraMaxYawOffset = 25,
        FOVMaxAdditiveOnBoost = 12,
        FOVMaxAdditiveOnFire = -8,
        FovUpdateSpeedMultiplier = 2,
    };

    /// <summary>
    /// The match has begun but no frame has run yet, so a caller must run one before reading the
    /// camera's position.
    /// </summary>
    private static (FlightWorld W, Plane Plane, PlaneCamera Rig, Camera Camera) Chased(Vector3 at,
        CameraConfig? config = null)
    {
        var w = new FlightWorld(new PlayerManualControlConfig { MaxPossibleSpeed = 380, MaxYawTorque = 1.6f });
        var plane = w.AddPlayer(at);
        var node = w.World.CreateNode("Main Camera");
        // Kept inactive until the rig has its configs and its camera, then switched on.
        node.SetActive(false);
        var camera = node.Add(new Camera { FieldOfView = 60 });
        var rig = node.Add(new PlaneCamera());
        UnitsWorld.Set(rig, "_playerManualControlConfig", w.Control);
        UnitsWorld.Set(rig, "_config", config ?? Chase);
        UnitsWorld.Set(rig, "_camera", camera);
        node.SetActive(true);
        w.AddController(rig);
        w.Begin();
        return (w, plane, rig, camera);
    }

    [Fact]
    public void In_level_flight_at_sixty_frames_the_camera_moves_evenly_behind_the_drawn_plane()
    {
        var (w, plane, _, camera) = Chased(new Vector3(0, 300, 0));
        // Half a second to settle, so that the start is not part of the measured travel.
        for (var i = 0; i < 30; i++) w.World.RunFrame(1f / 60);
        var travel = new List<float>();
        var previous = camera.Node.Position;
        for (var i = 0; i < 120; i++)
        {
            w.World.RunFrame(1f / 60);
            var p = plane.Node.DrawnPosition;
            // Compared with the drawn position, because that is what the viewer sees the camera
            // move against.
            var expected = p - plane.Node.Forward * 140 + plane.Node.Up * 38;
            Assert.True(Vector3.Distance(expected, camera.Node.Position) < 1e-2f);
            travel.Add(Vector3.Distance(previous, camera.Node.Position));
            previous = camera.Node.Position;
        }
        var mean = travel.Average();
        // Without a lower bound, a camera that stood still would pass as perfectly even.
        Assert.True(mean > 5, $"the camera should travel with the plane: {mean}");
        Assert.True((travel.Max() - travel.Min()) / mean < 0.02f, $"travel per frame {travel.Min()} to {travel.Max()}");
        // It looks far ahead of the nose and never rolls.
        var aim = Vector3.Normalize(plane.Node.DrawnPosition + plane.Node.Forward * 1000 - camera.Node.Position);
        // A dot product of 0.9999 allows less than one degree between the view and the aim point.
        Assert.True(Vector3.Dot(aim, camera.Node.Forward) > 0.9999f);
        // With no roll, the camera's right axis lies level and has no vertical part.
        Assert.Equal(0, Vector3.Dot(camera.Node.Right, Vector3.UnitY), 4);
    }

    [Fact]
    public void Inside_a_slope_the_camera_stays_where_it_follows_and_keeps_the_line_to_the_drawn_plane()
    {
        var (w, plane, rig, camera) = Chased(new Vector3(0, 60, 0));
        // Ground that rises behind the plane, over the camera.
        var ground = w.World.CreateNode("Ground");
        ground.Position = new Vector3(-200, 0, -400);
        // The field covers z from -400 to 0, at height 300 as far as z = -200 and then falling to
        // 0 at z = 0. With the plane at z = 0 and y = 60 the camera sits at z = -140 and y = 98,
        // where the ground is 210 high. The other two places below also put the camera under the
        // surface.
        ground.Add(new TerrainField { Columns = 3, Rows = 3, CellSize = 200, Heights = [300, 300, 300, 300, 300, 300, 0, 0, 0] });
        camera.SightRadiusNear = 14;
        camera.SightRadiusFar = 34;
        camera.SightShort = 22;
        w.World.RunFrame(1f / 60);
        // Held still, and set along the slope by hand.
        w.World.Clock.TimeScale = 0;
        foreach (var (z, y) in new[] { (0f, 60f), (40f, 45f), (-20f, 70f) })
        {
            plane.Position = new Vector3(0, y, z);
            // Brings the drawn position to the new place at once; the rig and the sight line are
            // checked against the drawn position, not the body's.
            plane.Node.SnapDrawn();
            w.World.RunFrame(1f / 60);
            var p = plane.Node.DrawnPosition;
            Assert.True(Vector3.Distance(p - plane.Node.Forward * 140 + plane.Node.Up * 38, camera.Node.Position) < 1e-2f);
            Assert.True(ground.Get<TerrainField>()!.TryGetHeight(camera.Node.Position, out var h) && h > camera.Node.Position.Y,
                $"the camera should be inside the slope, not pushed out of it: {camera.Node.Position} {h}");
            Assert.Same(plane.Node, camera.Subject);
            var line = SightLine.Of(camera) ?? throw new Xunit.Sdk.XunitException("no line to the plane");
            Assert.True(Vector3.Distance(camera.Node.DrawnPosition, line.From) < 1e-3f);
            var short_ = Vector3.Distance(line.To, p);
            // The gap of 22 alone would also fit a line running 22 past the plane, so the line
            // must be shorter than the full distance as well.
            Assert.True(Math.Abs(short_ - 22) < 1e-2f && Vector3.Distance(line.From, line.To) < Vector3.Distance(line.From, p),
                $"the line should end 22 short of the drawn plane, not {short_}");
        }
        // Set aside, or with its plane gone, the camera keeps nothing clear.
        rig.Enabled = false;
        Assert.Null(SightLine.Of(camera));
        rig.Enabled = true;
        // The subject is checked after a frame has run, which gives the rig a chance to set it
        // again.
        w.World.RunFrame(1f / 60);
        Assert.Same(plane.Node, camera.Subject);
        plane.Node.Destroy();
        w.World.RunFrame(1f / 60);
        Assert.Null(SightLine.Of(camera));
    }

    [Fact]
    public void A_stick_held_right_slides_the_camera_to_the_planes_right()
    {
        var (w, plane, _, camera) = Chased(new Vector3(0, 300, 0));
        w.World.RunFrame(1f / 60);
        // Z is the roll channel, where stick right is -1. A full value must give the whole
        // CameraMaxYawOffset of 25.
        w.Control.SteeringSmoothedInput = new Vector3(0, 0, -1);
        w.Control.SteeringInput = Vector3.Zero;
        // A frame of zero length updates the camera without letting any time pass.
        w.World.RunFrame(0);
        var side = Vector3.Dot(camera.Node.Position - plane.Node.DrawnPosition, plane.Node.Right);
        Assert.Equal(25, side, 3);
    }

    /// <summary>
    /// Firing counts only with a target: full boost gives 60 + 12 = 72 and stays there when firing
    /// at nothing, but with a target firing gives 60 - 8 = 52, boost or not.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, 60f)]
    [InlineData(1f, false, false, 72f)]
    [InlineData(1f, true, true, 52f)]
    [InlineData(0f, true, true, 52f)]
    [InlineData(1f, true, false, 72f)]
    public void The_field_of_view_widens_with_boost_and_narrows_while_firing(float boost, bool firing, bool target,
        float goal)
    {
        var (w, plane, _, camera) = Chased(new Vector3(0, 300, 0));
        var enemy = w.Units.AddPlane("Enemy", new Vector3(0, 300, 5000));
        if (target) plane.SetTarget(enemy);
        // The snapshot is the test's own.
        w.World.Find<PlayerController>()!.Enabled = false;
        // Ten seconds of frames, enough for the gradual change to come within two decimals of its
        // goal.
        for (var i = 0; i < 300; i++)
        {
            w.Control.BoostSmoothedInput = boost;
            plane.SetCannonInput(firing);
            w.World.RunFrame(1f / 30);
        }
        Assert.Equal(goal, camera.FieldOfView, 2);
    }

    /// <summary>
    /// Full boost would pull the view towards 72, so a value still at 60 shows that the change
    /// waits for game time, while the position is updated regardless.
    /// </summary>
    [Fact]
    public void While_paused_the_camera_follows_but_the_field_of_view_stands()
    {
        var (w, plane, _, camera) = Chased(new Vector3(0, 300, 0));
        w.World.RunFrame(1f / 60);
        w.World.Clock.TimeScale = 0;
        w.Control.BoostSmoothedInput = 1;
        plane.Position += new Vector3(0, 0, 500);
        plane.Node.SnapDrawn();
        w.World.RunFrame(1f / 60);
        Assert.Equal(60, camera.FieldOfView, 4);
        Assert.Equal(plane.Position.Z - 140, camera.Node.Position.Z, 2);
    }

    /// <summary>
    /// The offset here has no height, so in level flight the camera is exactly as high as the plane
    /// and crosses the surface with it. Height 0 counts as air.
    /// </summary>
    [Fact]
    public void The_look_follows_the_camera_across_the_surface()
    {
        var level = new CameraConfig { CameraDefaultOffset = new Vector3(0, 0, 140) };
        var (w, plane, rig, _) = Chased(new Vector3(0, 0.5f, 0), level);
        w.World.RunFrame(1f / 60);
        Assert.Equal(Environment.Air, FlightWorld.Get<Environment>(rig, "_currentEnvironment"));
        var crossings = new[] { (-0.5f, Environment.Water), (0.5f, Environment.Air), (0f, Environment.Air) };
        foreach (var (height, look) in crossings)
        {
            plane.Position = new Vector3(plane.Position.X, height, plane.Position.Z);
            plane.Node.SnapDrawn();
            w.World.RunFrame(0);
            Assert.Equal(look, FlightWorld.Get<Environment>(rig, "_currentEnvironment"));
        }
    }

    /// <summary>
    /// The follow offset alone would give (5, 103, -3); the lock replaces the height with 42 and
    /// leaves the other two axes. The result is read from the output camera's node, not from the
    /// rig's.
    /// </summary>
    [Fact]
    public void A_lock_extension_pins_a_rig_cameras_height_at_the_last_stage()
    {
        var world = new World();
        var followed = world.CreateNode("Followed");
        followed.Position = new Vector3(5, 100, 7);
        var node = world.CreateNode("Rig");
        var output = world.CreateNode("Camera").Add(new Camera());
        node.Add(new RigCamera { Follow = followed, FollowOffset = new Vector3(0, 3, -10), Output = output });
        node.Add(new CustomLockCameraY { m_YPosition = 42 });
        world.RunFrame(1f / 60);
        Assert.Equal(new Vector3(5, 42, -3), output.Node.Position);
    }
}
