/*
 * Checks the text, compass-angle and nearest-object helpers of GameMaths, along with a few
 * constant names. Most tests are tables of inputs and expected results passed straight to one
 * static method. Number formatting depends on the thread's current culture, so those tests go
 * through InCulture, which swaps the culture for a single call. The nearest-object test needs real
 * positions, so it builds a small World with marker nodes.
 */
using System.Globalization;

namespace Aerolance.Tests.Game.Foundation;

public class GameMathsFormattingTests
{
    private static T InCulture<T>(CultureInfo culture, Func<T> action)
    {
        // CurrentCulture outlives the call on this thread, so the finally block puts it back even
        // when the action throws; otherwise later tests would format with the wrong separator.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The unit is chosen before rounding: 999960 is 999.96 thousand, still below the next step,
    /// and only then rounds to "1000.0 K". Negative values are not shortened, and values past the
    /// last unit keep growing in Y.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0.0 ")]
    [InlineData(150, false, "150.0 ")]
    [InlineData(999, false, "999.0 ")]
    [InlineData(1000, false, "1.0 K")]
    [InlineData(1500, false, "1.5 K")]
    [InlineData(2.5e6f, false, "2.5 M")]
    [InlineData(999960, false, "1000.0 K")]
    [InlineData(2e27f, false, "2000.0 Y")]
    [InlineData(-5000, false, "-5000.0 ")]
    [InlineData(1500, true, "2 K")]
    [InlineData(1499, true, "1 K")]
    [InlineData(3e9f, true, "3 B")]
    public void Format_value_shortens_by_powers_of_a_thousand(float value, bool isInteger, string expected) =>
        Assert.Equal(expected, InCulture(CultureInfo.InvariantCulture, () => GameMaths.FormatValue(value, isInteger)));

    [Fact]
    public void Format_value_uses_the_decimal_separator_of_the_current_culture()
    {
        // InvariantCulture is read-only, so its separator can only be changed on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        Assert.Equal("1,5 K", InCulture(comma, () => GameMaths.FormatValue(1500, false)));
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 75.5 gives 75 = 1 × 60 + 15, and 59.9 stays at 59.
    /// Minutes do not roll over into hours.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1 : 15")]
    [InlineData(5, "0 : 5")]
    [InlineData(3600, "60 : 0")]
    [InlineData(59.9f, "0 : 59")]
    [InlineData(60, "1 : 0")]
    public void Time_string_shows_minutes_and_seconds_without_leading_zeros(float time, string expected) =>
        Assert.Equal(expected, GameMaths.ToTimeString(time));

    /// <summary>
    /// Angles run clockwise from +Y, and the zero vector gives 0. For x = -1e-9 the true angle is a
    /// hair below 360 and would round to 360 as a float, which the range check rules out.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    [InlineData(1, 1, 45)]
    [InlineData(-1, -1, 225)]
    [InlineData(0, 0, 0)]
    [InlineData(-1e-9f, 1, 0)]
    public void Vector_to_degree_is_a_compass_angle_in_0_to_360(float x, float y, float expected)
    {
        var degree = GameMaths.Vector2ToDegree(new Vector2(x, y));
        Assert.Equal(expected, degree, 1e-3f);
        Assert.InRange(degree, 0, 359.9999f);
    }

    [Fact]
    public void Tags_and_colour_tags_are_the_scene_and_markup_names()
    {
        Assert.Equal("Water", Constants.TagWater);
        Assert.Equal("Terrain", Constants.TagTerrain);
        Assert.Equal("<color=#FF5733>", TextColors.COLOR_ORANGE);
        Assert.Equal("</color>", TextColors.COLOR_END);
    }

    private sealed class Marker : Component;

    [Fact]
    public void Get_closest_finds_the_nearest_and_keeps_the_first_of_a_tie()
    {
        var world = new World();
        Marker At(string name, float x)
        {
            var node = world.CreateNode(name);
            node.Position = new Vector3(x, 0, 0);
            return node.Add<Marker>();
        }
        var self = At("self", 0);
        var far = At("far", 10);
        var left = At("left", -3);
        var right = At("right", 3);
        // Both neighbours are 3 away, so swapping them in the array must swap the answer.
        Assert.Same(left, GameMaths.GetClosest(self, new[] { far, left, right }));
        Assert.Same(right, GameMaths.GetClosest(self, new[] { far, right, left }));
        Assert.Null(GameMaths.GetClosest(self, Array.Empty<Marker>()));
    }
}
