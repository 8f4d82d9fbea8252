/*
 * Builds the demo scene from generated meshes. Register only stores Build under SCENE, so it has
 * to come before BootScene loads that name, and nodes appear when the scene is built. Build makes
 * the jet before the camera, because DemoChaseCamera needs the jet's node as its target. From then
 * on DemoFlight moves the jet and the camera follows.
 */
namespace Aerolance.Desktop;

/// <summary>
/// A small scene built in code, drawn when no content is found: islands over the sea, a jet in level flight, a trail
/// of orbs and a chase camera, under the golden-hour look.
/// </summary>
public static class DemoWorld
{
    public const string SCENE = "Demo";

    public static void Register(World world) => world.Scenes.Register(SCENE, Build);

    private static void Build(World world)
    {
        // GameHost paces its loop by this value, read after each drawn frame; zero or less would
        // switch the waiting off.
        world.Clock.TargetFrameRate = 60;
        var look = RenderSettings.Of(world);
        look.FogEnabled = true;
        look.FogMode = FogMode.ExponentialSquared;
        // Squared fog leaves exp(-(distance * density)²) of a surface's colour: about 64% at 4200,
        // the farthest island centre, and practically nothing at the sea's edge 40,000 away.
        look.FogDensity = 0.00016f;
        look.FogColor = Color.Hex("#E8B49E");

        var sea = Solid(world, "Sea", MeshBuilder.Plane(80_000, 80_000, 8), Color.Hex("#087894"), 0.55f);
        sea.Node.Position = Vector3.Zero;

        var random = world.Random;
        for (var i = 0; i < 9; i++)
        {
            // Nine slots of 0.70 radians, each shifted by at most 0.2, so neighbouring centres
            // stay at least 0.3 radians apart.
            var angle = i * MathF.Tau / 9 + random.Range(-0.2f, 0.2f);
            var distance = random.Range(1200f, 4200f);
            Island(world, new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance), random.Range(140f, 420f));
        }

        var jet = Jet(world);
        Orbs(world);

        var cameraNode = world.CreateNode("Main Camera");
        cameraNode.Tag = Camera.MAIN_TAG;
        var camera = cameraNode.Add<Camera>();
        camera.FieldOfView = 60;
        cameraNode.Add(new DemoChaseCamera { Target = jet });
    }

    /// <summary>
    /// Each call makes its own material, so a caller can change one part without touching another.
    /// </summary>
    private static MeshRenderer Solid(World world, string name, Mesh mesh, Color color, float gloss = 0, Node? parent = null)
    {
        var node = world.CreateNode(name, parent);
        var renderer = node.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        var material = new Material { Name = name, Color = color };
        material.SetFloat("_Glossiness", gloss);
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Scales three shapes from one size: at 200 the hill is 200 by 180 and the peak 90 by 280, set
    /// about 45 off centre, so its foot stays inside the hill.
    /// </summary>
    private static void Island(World world, Vector3 at, float size)
    {
        var sand = Solid(world, "Shore", MeshBuilder.Cylinder(size * 1.25f, size * 1.1f, 6, 9).Faceted(), Color.Hex("#F8E2AE"));
        sand.Node.Position = at + new Vector3(0, -3, 0);
        var grass = Solid(world, "Hill", MeshBuilder.Cone(size, size * 0.9f, 9).Faceted(), Color.Hex("#66A548"));
        grass.Node.Position = at;
        var rock = Solid(world, "Peak", MeshBuilder.Cone(size * 0.45f, size * 1.4f, 7).Faceted(), Color.Hex("#8D7468"));
        rock.Node.Position = at + new Vector3(size * 0.2f, 0, -size * 0.1f);
    }

    private static Node Jet(World world)
    {
        var jet = world.CreateNode("Jet");
        jet.Add<DemoFlight>();
        var ivory = Color.Hex("#F2F0EC");
        var orange = Color.Hex("#FF6A1E");
        Solid(world, "Body", MeshBuilder.Box(new Vector3(2.6f, 2.2f, 16)), ivory, 0.5f, jet);
        var nose = Solid(world, "Nose", MeshBuilder.Cone(1.3f, 5, 12), ivory, 0.5f, jet);
        nose.Node.LocalPosition = new Vector3(0, 0, 8);
        // A quarter turn about x carries the cone's upward axis to +z, the jet's forward; z 8 is
        // half the body's length.
        nose.Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2, 0);
        var wings = Solid(world, "Wings", MeshBuilder.Box(new Vector3(18, 0.4f, 5)), orange, 0.4f, jet);
        wings.Node.LocalPosition = new Vector3(0, -0.3f, -1.5f);
        var tail = Solid(world, "Tail", MeshBuilder.Box(new Vector3(0.4f, 4, 3)), orange, 0.4f, jet);
        tail.Node.LocalPosition = new Vector3(0, 2.4f, -6.5f);
        var cockpit = Solid(world, "Cockpit", MeshBuilder.Sphere(1.1f, 12, 8), Color.Hex("#1C2A48"), 0.9f, jet);
        cockpit.Node.LocalPosition = new Vector3(0, 1.2f, 3);
        cockpit.Node.LocalScale = new Vector3(1, 0.8f, 2.2f);
        var flame = Solid(world, "Exhaust", MeshBuilder.Sphere(0.9f, 10, 6), Color.Hex("#4AB4FF"), 0, jet);
        flame.SharedMaterial!.Shader = Shaders.UNLIT;
        flame.Node.LocalPosition = new Vector3(0, 0, -8.4f);
        flame.Node.LocalScale = new Vector3(1, 1, 2.5f);
        return jet;
    }

    private static void Orbs(World world)
    {
        var mesh = MeshBuilder.Sphere(4, 12, 8);
        // One mesh and one material serve all forty orbs, which lets them be instanced; changing
        // either changes every orb.
        var gold = new Material(Shaders.UNLIT) { Name = "Orb", Color = Color.Hex("#FFC845"), EnableInstancing = true };
        for (var i = 0; i < 40; i++)
        {
            // A ribbon just inside the jet's circle, a little ahead of where it starts.
            var angle = 0.6f + i * 0.045f;
            var node = world.CreateNode("Orb");
            // Radius 2570 is 30 inside DemoFlight's 2600, and heights swing between 138 and 162
            // around a flight height of 140.
            node.Position = new Vector3(MathF.Sin(angle) * 2570, 150 + MathF.Sin(i * 0.7f) * 12, MathF.Cos(angle) * 2570);
            var renderer = node.Add<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = gold;
        }
    }
}
