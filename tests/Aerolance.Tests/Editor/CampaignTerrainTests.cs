/*
 * Checks the terrain files committed in content/ against the layouts they are baked from in
 * art/terrain. One test bakes afresh into a temporary folder and compares bytes, so an edited
 * layout without a new bake fails there. The others run once per layout name and read the
 * committed files, looking at props, ground heights, facet colours and the baked light. They all
 * find the repository by walking up from the test binaries.
 */
using System.Numerics;
using Aerolance;
using Aerolance.Editor.Terrain;
using Aerolance.Engine;

namespace Aerolance.Tests.Editor;

/// <summary>The six island layouts in art/terrain, against what is committed in content/.</summary>
public sealed class CampaignTerrainTests : IDisposable
{
    private static readonly string Repo = FindRepo();
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random suffix gives each one its own
    /// folder, and Dispose removes it if a bake created it.
    /// </summary>
    private readonly string _out = Path.Combine(Path.GetTempPath(), "campaign-bake-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_out)) Directory.Delete(_out, recursive: true);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first ancestor that holds art/terrain. It
    /// throws when the root is passed without a match, so running the binaries outside the
    /// repository fails every test that needs a path.
    /// </summary>
    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "art", "terrain"))) return dir.FullName;
        throw new DirectoryNotFoundException("No art/terrain above the tests.");
    }

    private static string Layouts => Path.Combine(Repo, "art", "terrain");

    [Fact]
    public void The_committed_terrain_is_what_a_bake_of_art_writes()
    {
        Assert.Equal(0, TerrainBaker.Bake(Path.Combine(Repo, "art"), _out, false, TextWriter.Null));
        var written = Directory.EnumerateFiles(_out, "*", SearchOption.AllDirectories).ToList();
        // The count is checked first because the loop below would pass on an empty folder. Adding
        // a layout, or another file per layout, means changing this product.
        Assert.Equal(6 * 5, written.Count);
        foreach (var file in written)
        {
            var committed = Path.Combine(Repo, "content", Path.GetRelativePath(_out, file));
            Assert.True(File.Exists(committed), committed);
            // The comparison runs from the fresh bake to content/, byte for byte. A committed file
            // that the bake no longer writes is not noticed here.
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(committed)),
                $"{committed} is out of date");
        }
    }

    public static TheoryData<string> LayoutNames() =>
        new(TerrainBaker.LayoutFiles(Layouts).Select(Path.GetFileNameWithoutExtension).OfType<string>());

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void Nothing_solid_stands_in_the_fight_s_zones(string layout)
    {
        var settings = TerrainSettingsReader.ReadLayout(Path.Combine(Layouts, layout + ".yaml"));
        // A layout's zones are those in the zone files it names, joined with its own; both sets
        // apply to props and ground alike.
        var zones = settings.ZoneFiles
            .SelectMany(z => TerrainSettingsReader.ReadZones(Path.Combine(Layouts, z + ".yaml")))
            .Concat(settings.Zones).Select(z => new ExclusionZone(z)).ToList();
        Assert.Contains(zones, z => z.Name == "AI retreat point");
        var kinds = settings.Props.Kinds.ToDictionary(k => k.Name);
        var baked = BakedTerrain.Load(Path.Combine(Repo, "content", "terrain", layout + ".yaml"));
        foreach (var prop in baked.Props)
        {
            var kind = kinds[prop.Kind];
            if (!kind.Solid) continue;
            // Ground-only zones are left out because they limit the terrain and not what stands on
            // it. Height and radius are multiplied by the prop's own scale, so an enlarged rock
            // may touch a zone that the same kind at scale 1 would clear.
            Assert.DoesNotContain(zones, z => !z.GroundOnly && z.Touches(prop.Position, kind.Height * prop.Scale,
                kind.Radius * prop.Scale));
        }

        var ground = baked.AddGround(new World().CreateNode("Ground"));
        foreach (var zone in zones)
        {
            // Samples 97 by 97 points, 250 apart. Points outside the zone's footprint, or where
            // the ground has no height, are skipped; a peak narrower than the spacing can lie
            // between samples.
            for (var x = -12000f; x <= 12000; x += 250)
                for (var z = -12000f; z <= 12000; z += 250)
                {
                    if (zone.FootprintDistance(x, z) > 0) continue;
                    if (!ground.TryGetHeight(new Vector3(x, 0, z), out var h)) continue;
                    Assert.True(h <= zone.Bottom, $"{layout}: ground at {h} under {zone.Name} at ({x}, {z})");
                }
        }
    }

    // A lawn is a facet whose green stands well above its red and blue; sand, weed, rock and the deep's teal do not.
    // Shore facets count too: a big one reaching from the beach down into the sea would carry its grass with it.
    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void No_lawn_reaches_under_the_sea(string layout)
    {
        var mesh = Model.Load(Path.Combine(Repo, "content", "models", "terrain", $"terrain-{layout}.glb")).Merged();
        var (under, lawns) = (0, 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Indices[t];
            // A facet counts when its lowest corner is at -1 or below, even if the other two are
            // on the beach.
            if (MathF.Min(mesh.Positions[a].Y, MathF.Min(mesh.Positions[mesh.Indices[t + 1]].Y,
                    mesh.Positions[mesh.Indices[t + 2]].Y)) > -1) continue;
            under++;
            var c = mesh.Colors[a];
            // Takes the first corner's colour for the whole facet. With red 0.3, green 0.5 and
            // blue 0.4 the result is (0.5 - 0.3) / 0.5 = 0.4, which is lawn; with red at 0.4 it is
            // 0.2, which is not.
            if (c.G > c.R && c.G > c.B && (c.G - MathF.Min(c.R, c.B)) / c.G > 0.3f) lawns++;
        }
        // Without enough facets under the sea, a count of zero lawns would prove nothing.
        Assert.True(under > 1000, $"{layout}: {under} facets reach under the sea");
        Assert.True(lawns == 0, $"{layout}: {lawns} of the {under} facets that reach under the sea are lawn");
    }

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void The_sea_floor_lies_in_sight_of_a_fight_under_water_and_reaches_10000_out(string layout)
    {
        var baked = BakedTerrain.Load(Path.Combine(Repo, "content", "terrain", layout + ".yaml"));
        Assert.True(baked.Origin.X <= -10000 && baked.Origin.Z <= -10000);
        // Columns counts samples, so the grid spans one cell fewer than that.
        Assert.True(baked.Origin.X + (baked.Columns - 1) * baked.CellSize >= 10000);
        // Under the middle of the fight, where the AI retreats to -150.
        var ground = baked.AddGround(new World().CreateNode("Ground"));
        var floor = new List<float>();
        for (var x = -2000f; x <= 2000; x += 200)
            for (var z = -1200f; z <= 2800; z += 200)
                if (ground.TryGetHeight(new Vector3(x, 0, z), out var h)) floor.Add(h);
        // Sorting puts the median at the half-way index and the highest sample last, which the two
        // asserts below rely on.
        floor.Sort();
        var middle = floor[floor.Count / 2];
        Assert.True(middle is >= -500 and <= -150, $"{layout}: the floor's middle at {middle}");
        Assert.True(floor[^1] <= -100, $"{layout}: the floor rises to {floor[^1]}");
        Assert.Contains(baked.Props, p => p.Kind == "kelp");
        Assert.Contains(baked.Props, p => p.Kind.StartsWith("coral-", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void The_land_is_baked_in_the_light_of_its_scene(string layout)
    {
        var shading = TerrainSettingsReader.ReadLayout(Path.Combine(Layouts, layout + ".yaml")).Shading;
        var game = new Aerolance.Playtest.CampaignGame(1);
        game.Boot();
        // The text before the first dash is the mission's number, so a layout named "3-something"
        // is compared with the scene "Mission 3". A name without a dash throws here.
        var scene = "Mission " + layout[..layout.IndexOf('-')];
        game.World.LoadSceneNow(scene);
        Assert.Equal(scene, game.World.SceneName);

        // The scene's light travels along its direction; the baked sun is where it comes from.
        var toSun = -RenderSettings.Of(game.World).SunDirection;
        var baked = TerrainGlbWriter.SunDirection(shading);
        // For unit vectors the dot product is the cosine of the angle between them, so this allows
        // the two suns to differ by less than 2 degrees.
        Assert.True(Vector3.Dot(toSun, baked) > MathF.Cos(2 * MathF.PI / 180),
            $"{layout}: baked sun {baked}, scene's sun {toSun}");
    }
}
