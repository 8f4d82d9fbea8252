/*
 * Exercises the terrain bake end to end through real files. Art writes the layout and zone texts
 * under a temporary folder, TerrainBaker.Bake turns them into an output folder and reports to a
 * writer, and the tests read that output back as raw bytes, as BakedTerrain or as a glTF model.
 * Bake returns 0 on success and 1 for a faulty layout, with the reason in the progress text. Tests
 * that need another layout edit LAYOUT as text before passing it to Art, so their search strings
 * must match it exactly.
 */
using System.Numerics;
using Aerolance;
using Aerolance.Editor.Terrain;

namespace Aerolance.Tests.Editor;

public sealed class TerrainBakeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case bakes in a folder of its own
    /// and can't see another's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "terrain-bake-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check for a test that ended
        // before it wrote anything.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Several numbers here return in the assertions: the placement's -1300 is the height of the
    /// baked origin, the palm's height 200 and radius 30 size the zone check, and kelp's maxHeight
    /// of 0 keeps it below the surface. Change them together.
    /// </summary>
    private const string LAYOUT = """
        title: Test
        autoUpdate: true
        worldSeed: 5
        placement: [0, -1300, 0]
        zoneFiles: [zones/test]
        map:
          seed: 12
          noiseScale: 30
          octaves: 4
          persistance: 0.5
          lacunarity: 2
          levelOfDetail: 4
          meshHeightMultiplier: 2600
          meshHeightCurve: [[0, 0], [0.5, 0.3], [1, 1]]
          regions:
            - {name: sea, height: 0.5, colour: "#087894"}
            - {name: land, height: 1, colour: "#9CBE52"}
        props:
          chance: 1
          size: [100, 100]
          kinds:
            - {name: palm, minHeight: 0, maxHeight: 5000, height: 200, radius: 30}
            - {name: kelp, minHeight: -5000, maxHeight: 0, solid: false}
        """;

    /// <summary>
    /// Three zones must stay clear of solid props as well as ground, while low is groundOnly and
    /// limits just the ground. Its radius of 5000 takes in all four points that the ground check
    /// samples.
    /// </summary>
    private const string ZONES = """
        - {name: start, shape: sphere, center: [0, 200, -1500], radius: 500, margin: 100}
        - {name: band, shape: box, min: [-1500, 25, 3000], max: [1500, 150, 4000], margin: 100}
        - {name: orbs, shape: cylinder, center: [0, 600, 800], radius: 3000, halfHeight: 150, margin: 170}
        - {name: low, shape: cylinder, center: [0, 2000, 0], radius: 5000, halfHeight: 1800, slope: 0.3,
           groundOnly: true}
        """;

    /// <summary>
    /// Returns the art folder rather than its terrain subfolder, because that is what Bake takes.
    /// The zone file has to lie at zones/test.yaml beside the layout, where LAYOUT's zoneFiles
    /// entry points. A second call in one test overwrites island.yaml.
    /// </summary>
    private string Art(string layout = LAYOUT, bool autoUpdate = true)
    {
        var terrain = Path.Combine(_root, "art", "terrain");
        Directory.CreateDirectory(Path.Combine(terrain, "zones"));
        File.WriteAllText(Path.Combine(terrain, "island.yaml"), autoUpdate ? layout
            : layout.Replace("autoUpdate: true", "autoUpdate: false"));
        File.WriteAllText(Path.Combine(terrain, "zones", "test.yaml"), ZONES);
        return Path.Combine(_root, "art");
    }

    /// <summary>
    /// Keys are paths relative to the folder, so the outputs of two bakes can be matched by key.
    /// They use the platform's own separator.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllBytes);

    [Fact]
    public void Baking_twice_writes_the_same_bytes()
    {
        var art = Art();
        var progress = new StringWriter();
        Assert.Equal(0, TerrainBaker.Bake(art, Path.Combine(_root, "a"), false, progress));
        Assert.Equal(0, TerrainBaker.Bake(art, Path.Combine(_root, "b"), false, TextWriter.Null));
        var first = Files(Path.Combine(_root, "a"));
        var second = Files(Path.Combine(_root, "b"));
        // Both sides are in sorted order with forward slashes, so neither the order of enumeration
        // nor the platform matters. A missing or an additional file fails here.
        Assert.Equal(
            new[] { "models/terrain/terrain-island.glb", "terrain/island-colour.png", "terrain/island-noise.png",
                "terrain/island.heights", "terrain/island.yaml" },
            first.Keys.Select(k => k.Replace('\\', '/')).Order());
        // The bytes are compared one file at a time so that a failure names the file that differs.
        foreach (var (name, bytes) in first) Assert.True(bytes.AsSpan().SequenceEqual(second[name]), name);
        Assert.Contains("island: Mesh", progress.ToString());
        // The third bake goes into folder a, which already holds the same result, so it has to
        // report files as kept and write none.
        var again = new StringWriter();
        TerrainBaker.Bake(art, Path.Combine(_root, "a"), false, again);
        Assert.Contains("kept", again.ToString());
        Assert.DoesNotContain("wrote", again.ToString());
        Assert.Contains("Terrain baked.", progress.ToString());
    }

    [Fact]
    public void The_baked_ground_and_props_read_back_and_keep_out_of_the_zones()
    {
        var content = Path.Combine(_root, "content");
        Assert.Equal(0, TerrainBaker.Bake(Art(), content, false, TextWriter.Null));
        var baked = BakedTerrain.Load(Path.Combine(content, "terrain", "island.yaml"));
        // 31 points a side make 30 cells, and 30 * 800 is 24000 across. Half of that on either
        // side of the placement's x and z of 0 gives the origin's -12000.
        Assert.Equal((31, 31, 800f), (baked.Columns, baked.Rows, baked.CellSize));
        Assert.Equal(new Vector3(-12000, -1300, -12000), baked.Origin);
        Assert.Equal("terrain-island", baked.Model);
        Assert.Contains(baked.Props, p => p.Kind == "palm");
        Assert.Contains(baked.Props, p => p.Kind == "kelp");

        // The zones are read from the source art, not from the bake's output, so the checks below
        // don't lean on what the baker stored.
        var zones = TerrainSettingsReader.ReadZones(Path.Combine(_root, "art", "terrain", "zones", "test.yaml"))
            .Select(z => new ExclusionZone(z)).ToList();
        // Kelp is left out because the layout marks it solid: false. The palm's 200 and 30 are
        // scaled per prop, so a palm of scale 1.5 is tested as 300 high with a radius of 45.
        foreach (var prop in baked.Props.Where(p => p.Kind == "palm"))
            Assert.DoesNotContain(zones, z => !z.GroundOnly && z.Touches(prop.Position, 200 * prop.Scale,
                30 * prop.Scale));
        var world = new World();
        var ground = baked.AddGround(world.CreateNode("Ground"));
        foreach (var zone in zones)
        {
            // The points are the centre of start, a corner of band, the axis of orbs and a place
            // 2900 from that axis, just inside its radius of 3000.
            foreach (var point in new[] { new Vector3(0, 0, -1500), new Vector3(1500, 0, 3000), new Vector3(0, 0, 800),
                new Vector3(-2900, 0, 800) })
            {
                // A positive distance means the point lies outside this zone's footprint, where
                // the zone sets no limit to check.
                if (zone.FootprintDistance(point.X, point.Z) > 0) continue;
                Assert.True(ground.TryGetHeight(point, out var h));
                // The extra 1 allows for the ground being read back from a grid of cells rather
                // than computed at the exact point.
                Assert.True(h <= zone.AllowedGround(point.X, point.Z) + 1, $"{zone.Name} at {point}: ground {h}");
            }
        }
    }

    [Fact]
    public void Props_settle_on_the_baked_ground()
    {
        var content = Path.Combine(_root, "content");
        TerrainBaker.Bake(Art(), content, false, TextWriter.Null);
        var baked = BakedTerrain.Load(Path.Combine(content, "terrain", "island.yaml"));
        var ground = baked.AddGround(new World().CreateNode("Ground"));
        foreach (var prop in baked.Props)
        {
            Assert.True(ground.TryGetHeight(prop.Position, out var h));
            // The stored height of a prop must agree with the ground under it to within 0.2, or it
            // would float or sink visibly.
            Assert.Equal(h, prop.Position.Y, 0.2);
        }
    }

    [Fact]
    public void Clusters_stand_together_on_the_ground_and_sea_props_stay_under_the_surface()
    {
        // Replace returns the text unchanged when it finds nothing, so this search string must
        // follow any edit of the kelp line in LAYOUT. The count check below would then fail, as
        // both bakes would be alike.
        var layout = LAYOUT.Replace("{name: kelp, minHeight: -5000, maxHeight: 0, solid: false}",
            "{name: kelp, minHeight: -5000, maxHeight: 0, solid: false, height: 100, scaleMin: 1, scaleMax: 4, " +
            "clusterMin: 3, clusterMax: 3, spread: 60}");
        var content = Path.Combine(_root, "content");
        // The plain layout must be baked before Art(layout) runs, because both calls write the
        // same island.yaml.
        Assert.Equal(0, TerrainBaker.Bake(Art(), Path.Combine(_root, "single"), false, TextWriter.Null));
        Assert.Equal(0, TerrainBaker.Bake(Art(layout), content, false, TextWriter.Null));
        var single = BakedTerrain.Load(Path.Combine(_root, "single", "terrain", "island.yaml"));
        var baked = BakedTerrain.Load(Path.Combine(content, "terrain", "island.yaml"));
        var kelp = baked.Props.Where(p => p.Kind == "kelp").ToList();
        // Clusters of exactly 3 would give three times the kelp if none were lost. Asking for more
        // than twice leaves room for members dropped on unsuitable ground.
        Assert.True(kelp.Count > 2 * single.Props.Count(p => p.Kind == "kelp"), $"{kelp.Count} kelp");

        var ground = baked.AddGround(new World().CreateNode("Ground"));
        foreach (var prop in kelp)
        {
            Assert.True(ground.TryGetHeight(prop.Position, out var h));
            Assert.Equal(h, prop.Position.Y, 0.2);
            Assert.True(prop.Position.Y < 0, $"kelp on land at {prop.Position}");
            // The top of the plant counts, not its foot. At scale 1 the ground must lie at -115 or
            // lower, at scale 4 at -415 or lower.
            Assert.True(prop.Position.Y + 100 * prop.Scale <= -15, $"kelp through the surface at {prop.Position}");
        }
        // A cluster loses the members that land where kelp may not stand, so a few stand alone.
        var together = kelp.Count(prop => kelp.Any(o => o != prop && Vector2.Distance(new(o.Position.X, o.Position.Z),
            new(prop.Position.X, prop.Position.Z)) <= 60.01f));
        // Nine in ten must have another kelp within the spread of 60, measured on the horizontal
        // plane, with 0.01 spare for rounding.
        Assert.True(together >= kelp.Count * 9 / 10, $"{together} of {kelp.Count} kelp stand together");
    }

    /// <summary>
    /// The cases are an empty cluster, a minimum above the maximum and a negative spread.
    /// </summary>
    [Theory]
    [InlineData("clusterMin: 0")]
    [InlineData("clusterMin: 3, clusterMax: 2")]
    [InlineData("spread: -1")]
    public void A_cluster_that_cannot_be_fails_naming_the_kind(string cluster)
    {
        var layout = LAYOUT.Replace("{name: kelp, minHeight: -5000, maxHeight: 0, solid: false}",
            "{name: kelp, minHeight: -5000, maxHeight: 0, solid: false, " + cluster + "}");
        var progress = new StringWriter();
        Assert.Equal(1, TerrainBaker.Bake(Art(layout), Path.Combine(_root, "c"), false, progress));
        // The kind's name is expected in quotes, so that the message points at the faulty entry
        // among several kinds.
        Assert.Contains("\"kelp\"", progress.ToString());
    }

    [Fact]
    public void The_model_shows_the_same_triangles_as_the_ground_facing_up_with_one_colour_each()
    {
        var content = Path.Combine(_root, "content");
        TerrainBaker.Bake(Art(), content, false, TextWriter.Null);
        var baked = BakedTerrain.Load(Path.Combine(content, "terrain", "island.yaml"));
        var ground = baked.AddGround(new World().CreateNode("Ground"));
        var model = SharpGLTF.Schema2.ModelRoot.Load(Path.Combine(content, "models", "terrain", "terrain-island.glb"));
        var primitive = model.LogicalMeshes.Single().Primitives.Single();
        // The vertices are compared with the ground below without any node transform, so they must
        // already be in the ground's coordinates.
        var points = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var colours = primitive.GetVertexAccessor("COLOR_0").AsVector4Array();
        var indices = primitive.GetIndices();
        // Each cell is two triangles of three indices: 30 * 30 * 2 * 3 = 5400.
        Assert.Equal((baked.Columns - 1) * (baked.Rows - 1) * 2 * 3, indices.Count);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (points[(int)indices[i]], points[(int)indices[i + 1]], points[(int)indices[i + 2]]);
            // The cross product points up only when the corners run counter-clockwise seen from
            // above, which glTF takes as the front face.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
            Assert.Equal(colours[(int)indices[i]], colours[(int)indices[i + 2]]);
            var centre = (a + b + c) / 3;
            // The centroid lies inside the triangle, so its height matches the ground only if both
            // split the cell along the same diagonal. Comparing corners alone would miss a
            // different split.
            Assert.True(ground.TryGetHeight(centre, out var h));
            Assert.Equal(h, centre.Y, 0.05);
        }
    }

    [Fact]
    public void The_light_s_colours_tint_the_land_and_a_shadow_takes_only_the_sky_s()
    {
        var content = Path.Combine(_root, "content");
        // A red sun and a blue sky: lit facets are purple, facets turned from the sun or in shadow only blue.
        TerrainBaker.Bake(Art(LAYOUT + "\n" + """
            shading: {sunHeading: 90, sunElevation: 20, ambient: 0.4, diffuse: 0.6, shadow: 0,
              sunColour: "#FF0000", ambientColour: "#0000FF"}
            """), content, false, TextWriter.Null);
        var model = SharpGLTF.Schema2.ModelRoot.Load(Path.Combine(content, "models", "terrain", "terrain-island.glb"));
        var colours = model.LogicalMeshes.Single().Primitives.Single().GetVertexAccessor("COLOR_0").AsVector4Array();
        // Neither light has any green, so green is 0 whatever the region's own colour is.
        Assert.All(colours, c => Assert.Equal(0, c.Y));
        Assert.Contains(colours, c => c.X > 0 && c.Z > 0);
        Assert.Contains(colours, c => c.X == 0 && c.Z > 0);
        // The blue sky light reaches every facet, and both region colours have some blue in them,
        // so blue can't drop to 0 even in full shadow.
        Assert.DoesNotContain(colours, c => c.Z == 0);
    }

    [Theory]
    [InlineData("sunColour")]
    [InlineData("ambientColour")]
    public void A_shading_colour_that_is_no_colour_fails_naming_it(string key)
    {
        // Doubled braces are literal ones in an interpolated string, so the first case appends
        // shading: {sunColour: "orange"}. The leading line break makes shading a key of its own
        // after the last prop.
        var art = Art(LAYOUT + $"\nshading: {{{key}: \"orange\"}}\n");
        var progress = new StringWriter();
        Assert.Equal(1, TerrainBaker.Bake(art, Path.Combine(_root, "c"), false, progress));
        Assert.Contains($"shading.{key}", progress.ToString());
    }

    [Fact]
    public void A_faulty_layout_names_its_file_and_line_and_fails()
    {
        // A list where a number belongs is still valid YAML, so the fault arises in reading the
        // value, and the message must still carry the line.
        var art = Art(LAYOUT.Replace("octaves: 4", "octaves: [4]"));
        var progress = new StringWriter();
        Assert.Equal(1, TerrainBaker.Bake(art, Path.Combine(_root, "c"), false, progress));
        Assert.Matches(@"island\.yaml:\d+: ", progress.ToString());
    }

    [Fact]
    public void A_change_rebakes_only_layouts_with_autoUpdate_that_use_the_file()
    {
        var layouts = Path.Combine(Art(), "terrain");
        var island = Path.Combine(layouts, "island.yaml");
        var zones = Path.Combine(layouts, "zones", "test.yaml");
        // still.yaml uses the same zone file as island.yaml and differs only in autoUpdate, so the
        // flag alone decides the results below.
        File.WriteAllText(Path.Combine(layouts, "still.yaml"), LAYOUT.Replace("autoUpdate: true", "autoUpdate: false"));
        Assert.Equal([island], TerrainBaker.AffectedLayouts(layouts, [island]));
        Assert.Equal([island], TerrainBaker.AffectedLayouts(layouts, [zones]));
        // Without autoUpdate, not even a change to the layout itself causes a bake.
        Assert.Empty(TerrainBaker.AffectedLayouts(layouts, [Path.Combine(layouts, "still.yaml")]));
    }

    [Fact]
    public void Watching_bakes_once_and_stops_when_asked()
    {
        var art = Art();
        // In watch mode Bake returns only once the token is cancelled, so this timer is what ends
        // the test. Being stopped counts as success and returns 0.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        var progress = new StringWriter();
        Assert.Equal(0, TerrainBaker.Bake(art, Path.Combine(_root, "w"), true, progress, stop.Token));
        Assert.Contains("Watching", progress.ToString());
        Assert.True(File.Exists(Path.Combine(_root, "w", "terrain", "island.yaml")));
    }
}
