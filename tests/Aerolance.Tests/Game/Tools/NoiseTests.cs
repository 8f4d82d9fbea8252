/*
 * Checks the height maps from Noise.GenerateNoiseMap and single samples from PerlinNoise.Sample.
 * The map tests go through Map, whose defaults describe one working setup, so a test names just
 * the argument it varies. Maps are flattened to sequences of floats, which lets the assertions
 * compare them cell by cell.
 */
namespace Aerolance.Tests.Game.Tools;

public class NoiseTests
{
    private static float[,] Map(int seed = 3, float scale = 25, int octaves = 4, float x = 0, float y = 0) =>
        Noise.GenerateNoiseMap(MapGenerator.mapChunkSize, MapGenerator.mapChunkSize, seed, scale, octaves, 0.5f, 2,
            new Vector2(x, y));

    [Fact]
    public void The_same_seed_offset_and_settings_give_the_same_map()
    {
        Assert.Equal(Map().Cast<float>(), Map().Cast<float>());
        Assert.NotEqual(Map().Cast<float>(), Map(seed: 4).Cast<float>());
        Assert.NotEqual(Map().Cast<float>(), Map(x: 17.5f).Cast<float>());
    }

    [Theory]
    [InlineData(1, 25f, 4)]
    [InlineData(2, 3f, 1)]
    [InlineData(3, 80f, 8)]
    [InlineData(-9, 12f, 2)]
    public void Heights_lie_in_0_to_1_and_the_largest_is_exactly_1(int seed, float scale, int octaves)
    {
        var heights = Map(seed, scale, octaves).Cast<float>().ToArray();
        Assert.All(heights, h => Assert.InRange(h, 0f, 1f));
        Assert.Equal(1f, heights.Max());
        // A map filled with ones would pass both checks above, so this also asks for real variety
        // in the heights.
        Assert.True(heights.Distinct().Count() > 100);
    }

    [Fact]
    public void A_scale_of_0_or_below_acts_as_a_ten_thousandth()
    {
        var tiny = Map(scale: 0.0001f).Cast<float>();
        Assert.Equal(tiny, Map(scale: 0).Cast<float>());
        Assert.Equal(tiny, Map(scale: -40).Cast<float>());
        Assert.All(tiny, h => Assert.InRange(h, 0f, 1f));
    }

    [Fact]
    public void No_octaves_give_a_flat_map_of_zeros()
    {
        Assert.All(Map(octaves: 0).Cast<float>(), h => Assert.Equal(0f, h));
        Assert.All(Map(octaves: -2).Cast<float>(), h => Assert.Equal(0f, h));
    }

    [Fact]
    public void The_noise_stays_about_0_to_1_and_is_smooth()
    {
        var random = new GameRandom(5);
        for (var i = 0; i < 2000; i++)
        {
            var x = random.Range(-1000f, 1000f);
            var y = random.Range(-1000f, 1000f);
            var n = PerlinNoise.Sample(x, y);
            Assert.InRange(n, 0f, 1f);
            // A step of 0.001 may move the sample by less than 0.01, which bounds the slope at
            // about 10 and rules out jumps between neighbouring points.
            Assert.True(MathF.Abs(PerlinNoise.Sample(x + 0.001f, y) - n) < 0.01f);
        }
        // Gradient noise vanishes where both coordinates are whole numbers, which lands on the
        // middle of the 0 to 1 range.
        Assert.Equal(0.5f, PerlinNoise.Sample(12, -40), 5);
    }
}
