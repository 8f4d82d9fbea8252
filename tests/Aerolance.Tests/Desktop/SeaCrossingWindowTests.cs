using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>A jet reaching across the surface near the eye shows through it; a far one stays behind it.</summary>
[Collection(WindowCollection.NAME)]
public class SeaCrossingWindowTests
{
    private static readonly Color JET = new(1, 0, 0);

    [WindowFact]
    public void A_jet_across_the_surface_near_the_eye_is_drawn_from_either_side_and_a_far_one_is_not()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        RenderSettings.Of(world).FogEnabled = false;
        world.CreateNode("sea").Add<SeaSurface>().ClearReach = 300;
        var camera = world.CreateNode("camera").Add<Camera>();
        var mesh = MeshBuilder.Box(16);
        mesh.Colors = Enumerable.Repeat(JET, mesh.VertexCount).ToArray();
        mesh.MarkChanged();
        var jet = world.CreateNode("jet").Add<MeshRenderer>();
        jet.Mesh = mesh;
        jet.SharedMaterial = new Material(Shaders.UNLIT);
        jet.SharedMaterial.SetFloat(ModelSurfaces.STAND_OUT, 1);
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);
        var picture = new FramePicture(host);

        // The eye, the jet, and whether the jet shows at its own centre.
        (Vector3, Vector3, bool)[] cases =
        [
            // Climbing out nose high: the jet already above, the chase camera still under the surface.
            (new(0, -20, 0), new(0, 60, 20), true),
            // Diving in: the jet already under, the camera still above.
            (new(0, 20, 0), new(0, -60, 20), true),
            // Straddling the surface.
            (new(0, -10, 0), new(0, 0, 40), true),
            // Far across the surface it stays hidden, from below and from above.
            (new(0, -20, 0), new(0, 200, 600), false),
            (new(0, 20, 0), new(0, -200, 600), false),
        ];
        foreach (var (eye, at, shown) in cases)
        {
            camera.Node.Position = eye;
            camera.Node.Rotation = Rotations.Look(at - eye);
            jet.Node.Position = at;
            var seen = picture.At(camera, at);
            var red = seen.R > 200 && seen.G < 60 && seen.B < 60;
            Assert.True(red == shown, $"eye at {eye}, jet at {at}: expected shown {shown}, saw {seen}");
        }
    }
}
