/*
 * Runs MapGenerator in each of its draw modes through TerrainWorld and checks what reaches the
 * display: the colour map, the grey noise map, or the mesh with its colours and props.
 * GenerateWith supplies the heights as a function of x and y, so every expected pixel and position
 * can be worked out by hand. The map is 241 points wide, so x / 240 runs from 0 to exactly 1.
 */
using Aerolance;

namespace Aerolance.Tests.Game.Tools;

public class MapGeneratorTests
{
    private static Texture Shown(TerrainWorld terrain) => terrain.Display.textureRender!.SharedMaterial!.MainTexture!;

    /// <summary>
    /// A band's height is its inclusive upper limit: 0.4 is still low, 0.40001 is already high, and
    /// 0.8 is still high. 0.9 lies above both bands and gets no colour, so its pixel stays clear.
    /// </summary>
    [Fact]
    public void A_height_on_a_band_boundary_takes_that_band_and_one_above_every_band_stays_transparent()
    {
        var terrain = new TerrainWorld();
        terrain.Generator.drawMode = MapGenerator.DrawMode.ColourMap;
        terrain.Generator.regions = [TerrainWorld.Region("low", 0.4f, "#1AB8B3"), TerrainWorld.Region("high", 0.8f,
            "#9CBE52")];
        terrain.GenerateWith((x, _) => x switch { 0 => 0.4f, 1 => 0.40001f, 2 => 0.8f, _ => 0.9f });
        var texture = Shown(terrain);
        Assert.Equal(Color.Hex("#1AB8B3"), texture.GetPixel(0, 5));
        Assert.Equal(Color.Hex("#9CBE52"), texture.GetPixel(1, 5));
        Assert.Equal(Color.Hex("#9CBE52"), texture.GetPixel(2, 5));
        Assert.Equal(Color.Clear, texture.GetPixel(3, 5));
        // Point filtering and clamping keep band edges sharp and stop colours from one border
        // bleeding in at the opposite one.
        Assert.Equal(Texture.Filtering.Point, texture.FilterMode);
        Assert.Equal(Texture.Wrapping.Clamp, texture.WrapMode);
    }

    [Fact]
    public void The_noise_map_shows_grey_heights_on_a_plane_scaled_to_the_texture()
    {
        var terrain = new TerrainWorld();
        terrain.Generator.drawMode = MapGenerator.DrawMode.NoiseMap;
        terrain.GenerateWith((x, y) => y == 0 ? 0.25f : x / 240f);
        var texture = Shown(terrain);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1), texture.GetPixel(100, 0));
        // Column 120 has height 120 / 240 = 0.5, shown as an equal share of red, green and blue.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), texture.GetPixel(120, 9));
        Assert.Equal(new Vector3(241, 1, 241), terrain.Display.textureRender!.Node.LocalScale);
    }

    /// <summary>
    /// Props must be dropped on the ground of the run that made them. The first, flat run leaves an
    /// older ground behind, so a drop that still hit it would put props at the wrong height on the
    /// slope.
    /// </summary>
    [Fact]
    public void Props_of_a_new_mesh_land_on_the_new_ground()
    {
        var terrain = new TerrainWorld(chance: 1);
        terrain.Generator.drawMode = MapGenerator.DrawMode.Mesh;
        terrain.GenerateWith((_, _) => 0.2f);
        // Removes the props of the flat run; otherwise they would be counted with the new ones.
        terrain.Meshes.DeleteObjects();
        terrain.GenerateWith((x, _) => x / 240f);
        Assert.Equal(31 * 31, terrain.Props.Count);
        foreach (var prop in terrain.Props)
        {
            Assert.True(terrain.Ground.TryGetHeight(prop.Position, out var ground));
            Assert.Equal(ground, prop.Position.Y, 2);
        }
        // A height of 1 puts the ground at 50, so props above 40 can only stand near the high end
        // of the slope.
        Assert.Contains(terrain.Props, p => p.Position.Y > 40);
    }

    /// <summary>
    /// Generating does not clear anything: with one prop on each of the 31 * 31 vertices, two runs
    /// leave 1922. A caller who wants only the new props must call DeleteObjects first.
    /// </summary>
    [Fact]
    public void Generating_again_keeps_the_props_of_earlier_runs()
    {
        var terrain = new TerrainWorld(chance: 1);
        terrain.Generator.drawMode = MapGenerator.DrawMode.Mesh;
        terrain.GenerateWith((_, _) => 0.5f);
        terrain.GenerateWith((_, _) => 0.5f);
        Assert.Equal(2 * 31 * 31, terrain.Props.Count);
    }

    [Fact]
    public void The_mesh_and_its_colours_reach_the_display()
    {
        var terrain = new TerrainWorld(chance: 0);
        terrain.Generator.drawMode = MapGenerator.DrawMode.Mesh;
        terrain.GenerateWith((_, _) => 0.5f);
        Assert.Equal(31 * 31, terrain.Display.meshFilter!.Mesh!.VertexCount);
        Assert.Equal(Color.Hex("#9CBE52"), terrain.Display.meshRenderer!.SharedMaterial!.MainTexture!.GetPixel(7, 7));
    }

    /// <summary>
    /// OnValidate corrects the fields in place, raising 0.3 to 1 and -4 to 0.
    /// </summary>
    [Fact]
    public void Validation_keeps_lacunarity_at_1_or_more_and_octaves_at_0_or_more()
    {
        var terrain = new TerrainWorld();
        terrain.Generator.lacunarity = 0.3f;
        terrain.Generator.octaves = -4;
        terrain.Generator.OnValidate();
        Assert.Equal(1f, terrain.Generator.lacunarity);
        Assert.Equal(0, terrain.Generator.octaves);
    }
}
