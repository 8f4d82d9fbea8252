/*
 * Holds RepeatedAddition.Add to the exact float result of adding a step again and again, including
 * the rounding of each addition. Plain is the reference loop; fixed edge cases and seeded random
 * ones compare the two bit for bit in value, and a last test uses counts too large for the loop.
 */
namespace Aerolance.Tests.Game.Progress;

public class RepeatedAdditionTests
{
    private static float Plain(float value, float step, int times)
    {
        for (var i = 0; i < times; i++) value += step;
        return value;
    }

    /// <summary>
    /// From 2^24 = 16777216 on, adding 1 to a float changes nothing, so the first case stops there
    /// long before its count is used up. The last case overflows to infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 40_000_000)]
    [InlineData(100f, 0.1f, 40_000_000)]
    [InlineData(-3000f, 0.37f, 40_000_000)]
    [InlineData(16777215f, 1f, 10)]
    [InlineData(1f, 3f / (1 << 24), 20_000_000)] // halfway between units: ties go to even
    [InlineData(1.0000001f, 1f / (1 << 24), 100)]
    [InlineData(-1f, 3f / (1 << 24), 20_000_000)]
    [InlineData(5f, -0.25f, 1000)]
    [InlineData(float.MaxValue, float.MaxValue, 3)]
    public void Matches_the_plain_loop(float value, float step, int times) =>
        Assert.Equal(Plain(value, step, times), RepeatedAddition.Add(value, step, times));

    [Fact]
    public void Matches_the_plain_loop_for_many_seeded_cases()
    {
        var random = new Random(11);
        for (var i = 0; i < 300; i++)
        {
            var value = (float)((random.NextDouble() - 0.3) * Math.Pow(10, random.Next(-3, 6)));
            var step = (float)((random.NextDouble() - 0.2) * Math.Pow(10, random.Next(-4, 3)));
            var times = random.Next(0, 200_000);
            Assert.Equal(Plain(value, step, times), RepeatedAddition.Add(value, step, times));
        }
    }

    [Fact]
    public void A_huge_count_of_ordinary_steps_ends()
    {
        // Both sides have stalled at 16777216, so 40 million plain additions stand in for
        // int.MaxValue of them.
        Assert.Equal(Plain(0f, 1f, 40_000_000), RepeatedAddition.Add(0f, 1f, int.MaxValue));
        Assert.True(float.IsFinite(RepeatedAddition.Add(10f, 0.37f, int.MaxValue)));
    }
}
