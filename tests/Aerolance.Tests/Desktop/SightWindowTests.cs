using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The camera keeps its subject in sight: what stands in the way near the camera is left undrawn.</summary>
[Collection(WindowCollection.NAME)]
public class SightWindowTests
{
    private static readonly Color JET = new(1, 0, 0);
    private static readonly Color WORLD = new(0, 1, 0);
    private static readonly Color ENEMY = new(0, 0, 1);

    private static MeshRenderer Box(World world, string name, float size, Color colour, bool standsOut = false) =>
        ColouredBox.Make(world, name, size, colour, standsOut);

    [WindowFact]
    public void What_stands_between_the_camera_and_its_subject_is_left_out_but_jets_and_what_lies_aside_are_drawn()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World();
        RenderSettings.Of(world).FogEnabled = false;
        var camera = world.CreateNode("camera").Add<Camera>();
        camera.Node.Position = new Vector3(0, 100, 0);
        camera.SightRadiusNear = 10;
        camera.SightRadiusFar = 20;
        camera.SightFade = 4;
        camera.SightShort = 20;
        var jet = Box(world, "jet", 16, JET, standsOut: true);
        jet.Node.Position = new Vector3(0, 100, 150);
        camera.Subject = jet.Node;
        var cover = Box(world, "cover", 30, WORLD);
        var enemy = Box(world, "enemy", 30, ENEMY, standsOut: true);
        var copies = Box(world, "copies", 12, WORLD);
        copies.SharedMaterial!.EnableInstancing = true;
        copies.FixedInstances = true;
        var aside = Box(world, "aside", 20, WORLD);
        var beyond = Box(world, "beyond", 60, WORLD);
        using var host = new GameHost(world, ContentFolder.Find());
        host.Open(320, 240);
        var picture = new FramePicture(host);
        (byte R, byte G, byte B) At(Vector3 point) => picture.At(camera, point);
        static bool Is((byte R, byte G, byte B) p, Color c) =>
            Math.Abs(p.R - c.R * 255) < 40 && Math.Abs(p.G - c.G * 255) < 40 && Math.Abs(p.B - c.B * 255) < 40;
        void Only(MeshRenderer? shown)
        {
            foreach (var r in new[] { cover, enemy, copies, aside, beyond }) r.Visible = ReferenceEquals(r, shown);
        }
        var jetAt = jet.Node.Position;

        // A block of the world close before the camera, and one just short of the jet, are cut away.
        foreach (var z in new[] { 40f, 100f })
        {
            Only(cover);
            cover.Node.Position = new Vector3(0, 100, z);
            Assert.True(Is(At(jetAt), JET), $"the jet behind a block at {z}");
        }

        // A camera inside a block sees out of it to the jet.
        cover.Node.Position = camera.Node.Position;
        Assert.True(Is(At(jetAt), JET), "the jet from inside a block");

        // A tile of the land is cut where its heights come near the line, and left whole where they lie far below.
        var field = world.CreateNode("ground").Add(new TerrainField { Columns = 2, Rows = 2, CellSize = 400 });
        field.Node.Position = new Vector3(-200, 0, -200);
        cover.Mesh!.Seamed = true;
        cover.Node.Position = new Vector3(0, 100, 60);
        foreach (var (height, cut) in new[] { (115f, true), (-100f, false) })
        {
            field.Heights = [height, height, height, height];
            field.HeightsChanged();
            Assert.True(Is(At(jetAt), cut ? JET : WORLD), $"the jet behind a tile over ground at {height}");
        }
        field.Node.Destroy();
        cover.Mesh!.Seamed = false;

        // Copies of one shape: the one in the way is cut, the others stay whole.
        Only(copies);
        copies.Instances = [Matrix4x4.CreateTranslation(0, 100, 60), Matrix4x4.CreateTranslation(60, 100, 120)];
        Assert.True(Is(At(jetAt), JET), "the jet behind a copy");
        Assert.True(Is(At(new Vector3(60, 100, 114)), WORLD), "a copy aside");

        // What lies aside, or beyond the jet, is drawn.
        Only(aside);
        aside.Node.Position = new Vector3(45, 100, 80);
        Assert.True(Is(At(new Vector3(45, 100, 70)), WORLD), "a block aside");
        Only(beyond);
        beyond.Node.Position = new Vector3(0, 100, 280);
        Assert.True(Is(At(new Vector3(25, 100, 250)), WORLD), "a block beyond the jet");

        // A jet in the way stays: the line is cut through the world, never through planes.
        Only(enemy);
        enemy.Node.Position = new Vector3(0, 100, 60);
        Assert.True(Is(At(jetAt), ENEMY), "an enemy in the way");

        // With no subject nothing is cut.
        Only(cover);
        cover.Node.Position = new Vector3(0, 100, 60);
        camera.Subject = null;
        Assert.True(Is(At(jetAt), WORLD), "a block in the way of no subject");
    }
}
