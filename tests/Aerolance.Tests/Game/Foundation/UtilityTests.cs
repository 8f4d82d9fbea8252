/*
 * Tests the static helpers for colours, weighted and random draws, hierarchy searches,
 * enumerations and debug points. The draws and debug points take no world as an argument: they
 * work on the World built last, so those tests construct one first, even where they don't keep it.
 * Results are compared exactly where the outcome is fixed and by range where it is drawn.
 */
namespace Aerolance.Tests.Game.Foundation;

public class UtilityTests
{
    /// <summary>
    /// The smallest IWeighted there can be, for the overload that takes weighted items instead of
    /// plain numbers.
    /// </summary>
    private sealed record Weighted(float Weight) : IWeighted;

    private sealed class Probe : Component;

    /// <summary>
    /// In the first row all colour channels are halved, since 2 is the largest, and alpha stays
    /// 0.3. When no channel is above 1 the colour is unchanged and the reported maximum is 1, not
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0.5f, 0.3f, 1, 0.5f, 0.25f, 0.3f, 2)]
    [InlineData(0.5f, 1, 0.2f, 0.7f, 0.5f, 1, 0.2f, 0.7f, 1)]
    [InlineData(1, 4, 4, 1, 0.25f, 1, 1, 1, 4)]
    public void Normalize_color_divides_by_the_largest_channel_above_one(float r, float g, float b, float a, float er,
        float eg, float eb, float ea, float max)
    {
        var color = GameMaths.NormalizeColor(new Color(r, g, b, a), out var colorMaxValue);
        Assert.Equal(new Color(er, eg, eb, ea), color);
        Assert.Equal(max, colorMaxValue);
    }

    [Fact]
    public void Weighted_choice_follows_the_weights_and_gives_minus_one_when_nothing_can_be_drawn()
    {
        _ = new World(seed: 7);
        Assert.Equal(-1, GameMaths.GetRandomIndexFromWeights(new List<float>()));
        Assert.Equal(-1, GameMaths.GetRandomIndexFromWeights(new List<float> { 0, 0 }));
        var counts = new int[3];
        // Weights 1, 0 and 3 should give about 750, 0 and 2250 draws, a ratio near 3. A result of
        // -1 would throw here as an array index.
        for (var i = 0; i < 3000; i++) counts[GameMaths.GetRandomIndexFromWeights(new[] { 1f, 0, 3 })]++;
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2] / (float)counts[0], 2.5f, 3.6f);
        var ones = 0;
        for (var i = 0; i < 100; i++)
            if (GameMaths.GetRandomIndexFromWeights(new List<IWeighted> { new Weighted(0), new Weighted(1) }) == 1) ones++;
        Assert.InRange(ones, 98, 100);
    }

    [Fact]
    public void Draws_come_from_the_worlds_seed()
    {
        static List<int> Draws(int seed)
        {
            _ = new World(seed);
            var list = new List<int>();
            // Adding 10 on a successful check packs both kinds of draw into one number, so equal
            // lists prove that both follow the seed, and in the same order.
            for (var i = 0; i < 20; i++)
                list.Add(GameMaths.GetRandomIndexFromWeights(new[] { 1f, 1, 1 }) + (GameMaths.CheckRandom(50) ? 10 : 0));
            return list;
        }
        Assert.Equal(Draws(3), Draws(3));
        _ = new World();
        Assert.False(GameMaths.CheckRandom(100));
        Assert.Contains(true, Enumerable.Range(0, 50).Select(_ => GameMaths.CheckRandom(50)));
    }

    [Fact]
    public void Hierarchy_searches_go_depth_first_parents_before_children()
    {
        var world = new World();
        var root = world.CreateNode("root");
        var c1 = world.CreateNode("C1", root);
        var g = world.CreateNode("G", c1);
        var c2 = world.CreateNode("C2", root);
        Assert.Equal([root, c1, g, c2], GameUtility.FindAllChildren(root));
        Assert.Null(GameUtility.FindComponent<Probe>(root));
        var onC2 = c2.Add<Probe>();
        var onG = g.Add<Probe>();
        // The probe on C2 was added first, yet G's is found: position in the tree decides, and G
        // lies under C1, ahead of C2.
        Assert.Same(onG, GameUtility.FindComponent<Probe>(root));
        Assert.Equal([onG, onC2], GameUtility.FindAllComponents<Probe>(root));
        var onRoot = root.Add<Probe>();
        Assert.Same(onRoot, GameUtility.FindComponent<Probe>(root));
        Assert.Equal([onRoot, onG, onC2], GameUtility.FindAllComponents<Probe>(root));
    }

    /// <summary>
    /// Declared out of order and with a negative member on purpose: Enum.GetValues sorts by
    /// unsigned value and would put -2 last, so ascending order needs a sort of its own.
    /// </summary>
    private enum Sparse { B = 5, A = -2, C = 10 }

    [Fact]
    public void Enumeration_helpers_count_names_and_list_values_ascending()
    {
        Assert.Equal(3, GameUtility.EnumGetLength<Axis>());
        Assert.Equal([Sparse.A, Sparse.B, Sparse.C], GameUtility.EnumGetValues<Sparse>());
        Assert.Equal([GameMathOperationType.Add, GameMathOperationType.Subtract, GameMathOperationType.Multiply,
            GameMathOperationType.Divide], GameUtility.EnumGetValues<GameMathOperationType>());
    }

    [Fact]
    public void Draw_point_adds_a_square_of_four_lines_that_expire()
    {
        var world = new World();
        // Size 2 is the whole side, so centre (1, 2) gives X from 0 to 2 and Y from 1 to 3; the
        // lines run round these corners and close at the first.
        DebugFunctions.DrawPoint(new Vector2(1, 2), 2, Color.Red, 0.5f, false);
        var lines = DebugLines.Of(world).Lines.ToList();
        Assert.Equal(4, lines.Count);
        Assert.Equal(new Vector3(0, 1, 0), lines[0].From);
        Assert.Equal(new Vector3(0, 3, 0), lines[0].To);
        Assert.Equal(new Vector3(2, 3, 0), lines[1].To);
        Assert.Equal(new Vector3(2, 1, 0), lines[2].To);
        Assert.Equal(new Vector3(0, 1, 0), lines[3].To);
        Assert.All(lines, line => Assert.False(line.DepthTest));
        world.Run(0.4f);
        DebugLines.Of(world).Prune();
        Assert.Equal(4, DebugLines.Of(world).Lines.Count);
        // With 0.4 s gone, another 0.2 s at scale 0 passes the 0.5 s lifetime, so lines age in
        // unscaled time.
        world.Clock.TimeScale = 0;
        world.Run(0.2f);
        DebugLines.Of(world).Prune();
        Assert.Empty(DebugLines.Of(world).Lines);
    }
}
