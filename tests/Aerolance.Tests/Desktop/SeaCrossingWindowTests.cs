using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>
/// The jet a camera keeps in sight shows through the surface when it reaches across it near the eye, at any angle;
/// another jet there, or the kept one far off, stays behind the surface.
/// </summary>
[Collection(WindowCollection.NAME)]
public class SeaCrossingWindowTests
{
    private static readonly Color RED = new(1, 0, 0);

    // Lit as the jets are, so whatever the jets' own shader does to them counts.
    private static MeshRenderer Jet(World world, string name) =>
        ColouredBox.Make(world, name, 16, RED, standsOut: true, shader: Shaders.LIT);

    [WindowFact]
    public void The_kept_jet_across_the_surface_near_the_eye_is_drawn_from_either_side_and_no_other()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        RenderSettings.Of(world).FogEnabled = false;
        world.CreateNode("sea").Add<SeaSurface>().ClearReach = 300;
        var camera = world.CreateNode("camera").Add<Camera>();
        var kept = Jet(world, "kept");
        var other = Jet(world, "other");
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);
        var picture = new FramePicture(host);

        // The eye, the jet, whether it is the kept one, and whether it shows at its own centre.
        (Vector3, Vector3, bool, bool)[] cases =
        [
            // Climbing out nose high: the jet already above, the chase camera still under the surface.
            (new(0, -20, 0), new(0, 60, 20), true, true),
            // A shallow climb: the camera looks up at it at 15 degrees, far outside the bright window overhead.
            (new(0, -32, 0), new(0, 5, 138), true, true),
            // Diving in: the jet already under, the camera still above.
            (new(0, 20, 0), new(0, -60, 20), true, true),
            (new(0, 30, 0), new(0, -8, 140), true, true),
            // Straddling the surface.
            (new(0, -10, 0), new(0, 0, 40), true, true),
            // Far across the surface the kept jet stays hidden, from below and from above.
            (new(0, -20, 0), new(0, 200, 600), true, false),
            (new(0, 20, 0), new(0, -200, 600), true, false),
            // Another jet across the surface stays behind it, however near.
            (new(0, -20, 0), new(0, 60, 20), false, false),
        ];
        foreach (var (eye, at, isKept, shown) in cases)
        {
            var (jet, hidden) = isKept ? (kept, other) : (other, kept);
            camera.Subject = kept.Node;
            camera.Node.Position = eye;
            camera.Node.Rotation = Rotations.Look(at - eye);
            jet.Visible = true;
            jet.Node.Position = at;
            hidden.Visible = false;
            var seen = picture.At(camera, at);
            var red = seen.R > 120 && seen.G < 60 && seen.B < 60;
            Assert.True(red == shown,
                $"eye at {eye}, {jet.Node.Name} jet at {at}: expected shown {shown}, saw {seen}");
        }
    }
}
