/*
 * Pins down the geometry and arithmetic of GameMaths: angle turning, easing, remainders,
 * intersections, axis conversions, arcs and corner rounding. Compass angles run clockwise from +Y,
 * while arc lengths are signed counterclockwise in radians. The Try methods share one rule that
 * the tests repeat: on failure they return false and a zero point, including when the result
 * overflows or is not a number. Nearly all the methods are pure, but SmoothAngle also draws debug
 * lines, so two of its tests create a World first.
 */
namespace Aerolance.Tests.Game.Foundation;

public class GameMathsGeometryTests
{
    /// <summary>
    /// A NaN in either vector makes the distance NaN and the comparison false, so a result that is
    /// not a number fails here instead of slipping through.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees across 0, so a step of 5 gives 355, while a step
    /// of 30 exceeds the gap and stops on the target instead of overshooting.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355)]
    [InlineData(350, 10, 30, 10)]
    [InlineData(10, 350, 5, 5)]
    [InlineData(10, 50, 15, 25)]
    [InlineData(50, 10, 15, 35)]
    [InlineData(0, 180, 10, 10)] // at exactly 180 apart the move does not cross 0
    [InlineData(180, 0, 10, 170)]
    [InlineData(-10, 30, -10, 30)] // a negative step acts as 350 and always arrives
    [InlineData(40, 40, 5, 40)]
    [InlineData(0, 10, 2, 2)]
    public void Direct_degree_turns_the_short_way_by_at_most_the_step(float start, float target, float step,
        float expected) =>
        Assert.Equal(expected, GameMaths.DirectDegree(start, target, step), 1e-3f);

    /// <summary>
    /// Inputs may lie outside one turn: -720 is two full turns back, the same heading as 0, so its
    /// distance to 45 is 45. The result has no sign and reaches 180 for opposite headings.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(-720, 45, 45)]
    [InlineData(30, 30, 0)]
    public void Delta_angle_no_sign_is_the_size_of_the_shortest_turn(float a, float b, float expected) =>
        Assert.Equal(expected, GameMaths.DeltaAngleNoSign(a, b), 1e-3f);

    /// <summary>
    /// The last row is the trap: floats near 360 are about 3e-5 apart, so -1e-5 + 360 rounds to 360
    /// itself, which has to come out as 0.
    /// </summary>
    [Theory]
    [InlineData(370, 10)]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(-1e-5f, 0)]
    public void Normalized_degree_lies_in_0_to_360_and_is_never_360(float degree, float expected)
    {
        var result = GameMaths.NormalizeDegree(degree);
        Assert.Equal(expected, result, 1e-3f);
        Assert.True(result < 360);
    }

    [Fact]
    public void Degrees_and_compass_directions_convert_both_ways()
    {
        // Heading 90 is +X and heading 180 is -Y, which fixes the clockwise sense that the
        // rotations below rely on.
        Near(new Vector2(1, 0), GameMaths.DegreeToVector2(90));
        Near(new Vector2(0, -1), GameMaths.RadianToVector2(MathF.PI));
        // The second vector serves as a heading: (1, 0) stands for 90 degrees, so (0, 2) turns
        // clockwise to (2, 0) and keeps its length. The counter rotation turns it the other way,
        // to (-2, 0).
        Near(new Vector2(2, 0), GameMaths.RotateVector2(new Vector2(0, 2), new Vector2(1, 0)));
        Near(new Vector2(-2, 0), GameMaths.CounterRotateVector2(new Vector2(0, 2), new Vector2(1, 0)));
        // The arguments are points, not directions: the step from (1, 1) to (4, 1) is (3, 0),
        // which is heading 90.
        Assert.Equal(90, GameMaths.DegreeBetweenVectors(new Vector2(1, 1), new Vector2(4, 1)), 1e-3f);
    }

    /// <summary>
    /// The row for 0.25 tells the curves apart: 0.1464 is (1 - cos 45°) / 2, 0.4375 is 1 - 0.75²,
    /// and 0.75 is 4 × 0.25 × 0.75. The high plane has already reached 1 there. The first curve
    /// gets a wider tolerance than the rest.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0.5f, 0.5f, 0.75f, 1, 1)]
    [InlineData(1, 1, 1, 0, 0)]
    [InlineData(0.25f, 0.1464f, 0.4375f, 0.75f, 1)]
    public void Easing_curves(float n, float rise1, float rise2, float hill, float highPlane)
    {
        Assert.Equal(rise1, GameMaths.RiseSmoothNumber1(n), 2e-3f);
        Assert.Equal(rise2, GameMaths.RiseSmoothNumber2(n), 1e-5f);
        Assert.Equal(hill, GameMaths.HillSmoothNumber(n), 1e-5f);
        Assert.Equal(highPlane, GameMaths.HighPlaneSmoothNumber(n), 1e-5f);
    }

    /// <summary>
    /// The operands 6 and 2 give a different result for each operation, and swapping them would
    /// show in subtraction and division. An undefined enum value gives 8, the same as Add.
    /// </summary>
    [Theory]
    [InlineData(GameMathOperationType.Add, 8)]
    [InlineData(GameMathOperationType.Subtract, 4)]
    [InlineData(GameMathOperationType.Multiply, 12)]
    [InlineData(GameMathOperationType.Divide, 3)]
    [InlineData((GameMathOperationType)9, 8)]
    public void Math_operation_applies_the_operation_in_operand_order(GameMathOperationType type, float expected) =>
        Assert.Equal(expected, GameMaths.MathOperation(6, 2, type));

    /// <summary>
    /// One table drives both the float and the int version. A zero divisor returns the dividend,
    /// where a plain % would give NaN for floats and throw for ints. The row with dividend 0
    /// matters because removing full parts divides by the dividend.
    /// </summary>
    [Theory]
    [InlineData(7, 3, false, 1)]
    [InlineData(-7, 3, false, -1)]
    [InlineData(7, 0, false, 7)]
    [InlineData(7, 0, true, 7)]
    [InlineData(0, 5, true, 0)]
    public void Remainder_takes_the_sign_of_the_dividend_and_never_divides_by_zero_in_floats_and_ints(int a, int b,
        bool removeFullParts, int expected)
    {
        var result = GameMaths.FindReminder(a, b, removeFullParts);
        Assert.False(float.IsNaN(result));
        Assert.Equal(expected, result, 1e-5f);
        Assert.Equal(expected, GameMaths.FindReminderInt(a, b, removeFullParts));
    }

    /// <summary>
    /// The quotients in these rows are integer divisions, so 3 / 7 is 0 and 7 / 3 is 2. In the last
    /// row the quotient of int.MinValue and -1 does not fit an int, and a plain % can throw an
    /// overflow there.
    /// </summary>
    [Theory]
    [InlineData(7, 3, true, 1)] // 7 + (3 / 7) × 7 = 7, by 3
    [InlineData(3, 7, true, 2)] // 3 + (7 / 3) × 3 = 9, by 7
    [InlineData(int.MinValue, -1, false, 0)]
    public void Integer_remainder_with_whole_parts_removed_and_at_the_lowest_value(int a, int b, bool removeFullParts, int expected) =>
        Assert.Equal(expected, GameMaths.FindReminderInt(a, b, removeFullParts));

    [Fact]
    public void Cross_product_and_normal()
    {
        // The cross product is positive when the second vector lies counterclockwise of the first.
        // The normal is the same quarter turn, (x, y) to (-y, x), with the length kept.
        Assert.Equal(1, GameMaths.CrossProduct(Vector2.UnitX, Vector2.UnitY));
        Assert.Equal(new Vector2(-2, 1), GameMaths.GetNormal(new Vector2(1, 2)));
    }

    /// <summary>
    /// Each line is an origin and a direction. In the first row the points (t, t) and (s, 2 - s)
    /// agree at t = s = 1, hence (1, 1). A vertical line has no finite slope, so it gets rows of
    /// its own on either side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 2, 1, -1, 1, 1)]
    [InlineData(3, 0, 0, 1, 0, 1, 1, 0, 3, 1)] // vertical line A
    [InlineData(0, 5, 1, 0, 2, 0, 0, 2, 2, 5)] // vertical line B
    [InlineData(1, 1, 0, 1, 4, -3, 0, -1, float.NaN, float.NaN)] // both vertical: parallel
    [InlineData(0, 0, 1, 1, 0, 1, 2, 2, float.NaN, float.NaN)] // parallel
    public void Line_intersection_gives_the_true_point_for_any_line(float oax, float oay, float dax, float day,
        float obx, float oby, float dbx, float dby, float ex, float ey)
    {
        var found = GameMaths.TryGetLineIntersectionPoint(new Vector2(oax, oay), new Vector2(dax, day),
            new Vector2(obx, oby), new Vector2(dbx, dby), out var point);
        // NaN in the expected point marks a row without a crossing; it has to be tested with IsNaN
        // because NaN never equals itself.
        if (float.IsNaN(ex))
        {
            Assert.False(found);
            Assert.Equal(Vector2.Zero, point);
            return;
        }
        Assert.True(found);
        Near(new Vector2(ex, ey), point);
    }

    [Fact]
    public void Line_intersection_of_directions_alone()
    {
        Assert.True(GameMaths.TryGetLineIntersectionPoint(new Vector2(1, 0), new Vector2(0, 2), out var point));
        Assert.Equal(new Vector2(-1, 0.5f), point);
        // The same variable still holds the point found above, so the zero check shows that a
        // failed call overwrites it.
        Assert.False(GameMaths.TryGetLineIntersectionPoint(new Vector2(1, 1), new Vector2(2, 2), out point));
        Assert.Equal(Vector2.Zero, point);
    }

    /// <summary>
    /// Rows without a crossing expect (0, 0), so the one Near call checks the point in both
    /// outcomes. Touching at an end counts as a crossing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0, 1, -1, 1, 1, true, 1, 0)]
    [InlineData(0, 0, 2, 0, 3, -1, 3, 1, false, 0, 0)] // would meet beyond an end
    [InlineData(0, 0, 2, 0, 0, 1, 2, 1, false, 0, 0)] // parallel
    [InlineData(0, 0, 2, 0, 2, 0, 2, 5, true, 2, 0)] // ends touch
    public void Segment_intersection_includes_the_ends_only(float a0x, float a0y, float a1x, float a1y, float b0x,
        float b0y, float b1x, float b1y, bool expected, float ex, float ey)
    {
        var found = GameMaths.TryGetSegmentIntersectionPoint(new Vector2(a0x, a0y), new Vector2(a1x, a1y),
            new Vector2(b0x, b0y), new Vector2(b1x, b1y), out var point);
        Assert.Equal(expected, found);
        Near(new Vector2(ex, ey), point);
    }

    [Fact]
    public void Ray_intersection_runs_from_each_start_through_its_second_point()
    {
        // The second point only sets the direction: the crossing at x = 5 lies far beyond (1, 0),
        // where a segment would have ended. Turned to (-1, 0), the ray points away and the
        // crossing falls behind its start.
        Assert.True(GameMaths.TryGetRayIntersectionPoint(Vector2.Zero, new Vector2(1, 0), new Vector2(5, -1),
            new Vector2(5, 1), out var point));
        Near(new Vector2(5, 0), point);
        Assert.False(GameMaths.TryGetRayIntersectionPoint(Vector2.Zero, new Vector2(-1, 0), new Vector2(5, -1),
            new Vector2(5, 1), out point));
        Assert.Equal(Vector2.Zero, point);
    }

    // The starts lie so far apart that their difference overflows and the crossing has no number.
    [Theory]
    [InlineData(-3e38f, -3e38f, -2e38f, -1e38f, 3e38f, 3e38f, 2e38f, 3e38f)]
    [InlineData(-3e38f, 0f, -3e38f, 1e38f, 3e38f, 1e38f, 2e38f, 0f)]
    public void Crossings_without_a_number_fail_with_zero(float a0x, float a0y, float a1x, float a1y, float b0x,
        float b0y, float b1x, float b1y)
    {
        // A float ends near 3.4e38, so 3e38 - (-3e38) becomes infinity, and further arithmetic on
        // it can give NaN. A range test written as t < 0 || t > 1 lets NaN through, so take care
        // when rewriting such checks.
        var (a0, a1, b0, b1) = (new Vector2(a0x, a0y), new Vector2(a1x, a1y), new Vector2(b0x, b0y), new Vector2(b1x, b1y));
        Assert.False(GameMaths.TryGetSegmentIntersectionPoint(a0, a1, b0, b1, out var point));
        Assert.Equal(Vector2.Zero, point);
        Assert.False(GameMaths.TryGetRayIntersectionPoint(a0, a1, b0, b1, out point));
        Assert.Equal(Vector2.Zero, point);
    }

    // Nearly parallel, so the lines meet beyond what a float holds.
    [Fact]
    public void Crossings_beyond_the_float_range_fail_with_zero()
    {
        // The second ray climbs 1e-38 per unit and would reach the height 1000 only at x = 1e41,
        // past the float range. The slope is tiny but not zero, so a test for exact parallels does
        // not catch it.
        Assert.False(GameMaths.TryGetRayIntersectionPoint(new Vector2(0, 1000), new Vector2(1, 1000), Vector2.Zero,
            new Vector2(1, 1e-38f), out var point));
        Assert.Equal(Vector2.Zero, point);
        Assert.False(GameMaths.TryGetLineIntersectionPoint(new Vector2(0, 1000), Vector2.UnitX, Vector2.Zero,
            new Vector2(1, 1e-38f), out point));
        Assert.Equal(Vector2.Zero, point);
        // The cross product of these directions is about 1e-34, not zero, so they do not count as
        // exactly parallel either.
        Assert.False(GameMaths.TryGetLineIntersectionPoint(new Vector2(1e6f, 0), new Vector2(0, 1e-40f), out point));
        Assert.Equal(Vector2.Zero, point);
    }

    [Fact]
    public void Axis_conversions_drop_or_fill_the_named_axis()
    {
        var v = new Vector3(1, 2, 3);
        // Dropping X gives (Z, Y), not (Y, Z). The conversions back use the same order, so (4, 5)
        // with X filled becomes (0, 5, 4).
        Assert.Equal(new Vector2(3, 2), GameMaths.Vector3ToVector2(v, Axis.X));
        Assert.Equal(new Vector2(1, 3), GameMaths.Vector3ToVector2(v, Axis.Y));
        Assert.Equal(new Vector2(1, 2), GameMaths.Vector3ToVector2Z(v));
        // An undefined axis yields zero for a single vector, but an empty list for a list, as
        // checked further down.
        Assert.Equal(Vector2.Zero, GameMaths.Vector3ToVector2(v, (Axis)5));
        var w = new Vector2(4, 5);
        Assert.Equal(new Vector3(0, 5, 4), GameMaths.Vector2ToVector3X(w));
        Assert.Equal(new Vector3(4, 0, 5), GameMaths.Vector2ToVector3(w, Axis.Y));
        Assert.Equal(new Vector3(4, 5, 0), GameMaths.Vector2ToVector3(w, Axis.Z));
        Assert.Equal(Vector3.Zero, GameMaths.Vector2ToVector3(w, (Axis)(-1)));
        Assert.Equal([new Vector2(3, 2), new Vector2(6, 5)],
            GameMaths.Vector3ToVector2(new List<Vector3> { v, new(4, 5, 6) }, Axis.X));
        Assert.Empty(GameMaths.Vector2ToVector3(new List<Vector2> { w }, (Axis)3));
        Assert.Equal([new Vector3(4, 0, 5)], GameMaths.Vector2ToVector3Y(new List<Vector2> { w }));
    }

    [Fact]
    public void Arc_length_takes_the_shorter_way_with_its_sign()
    {
        var a = new Vector2(0, 1);
        // The ends sit on either side of the ±180 degree seam. Subtracting the raw angles gives
        // -340 degrees, which must wrap to +20; the reverse direction gives -20, scaled by the
        // radius 3.
        var from = new Vector2(MathF.Cos(170 * MathF.PI / 180), MathF.Sin(170 * MathF.PI / 180));
        var to = new Vector2(MathF.Cos(-170 * MathF.PI / 180), MathF.Sin(-170 * MathF.PI / 180));
        Assert.Equal(20 * MathF.PI / 180, GameMaths.GetArcLength(Vector2.Zero, from, to, 1), 1e-4f);
        Assert.Equal(-20 * MathF.PI / 180 * 3, GameMaths.GetArcLength(Vector2.Zero, to, from, 3), 1e-4f);
        // Angles are measured around the centre, not the origin: a quarter turn at radius 2 has
        // length π.
        Assert.Equal(MathF.PI / 2 * 2, GameMaths.GetArcLength(a, a + new Vector2(2, 0), a + new Vector2(0, 2), 2), 1e-4f);
    }

    [Fact]
    public void An_arc_from_a_point_that_is_not_a_number_has_no_length_rather_than_failing()
    {
        // NaN has to pass through to the result. Some calls refuse it, Math.Sign for one, which
        // throws.
        var broken = new Vector2(float.NaN, 1);
        Assert.True(float.IsNaN(GameMaths.GetArcLength(Vector2.Zero, broken, new Vector2(1, 0), 1)));
    }

    [Fact]
    public void Intermediate_points_lie_evenly_strictly_between_the_ends()
    {
        var center = new Vector2(1, 1);
        // One point on a quarter turn lies at 45 degrees, which at radius 2 is √2 along each axis
        // from the centre.
        var single = GameMaths.GetIntermediatePoints(center, center + new Vector2(2, 0), center + new Vector2(0, 2), 1);
        Near(center + new Vector2(MathF.Sqrt(2), MathF.Sqrt(2)), Assert.Single(single));
        // The end sits slightly above -X, so the shorter way clearly runs over the top. At exactly
        // 180 degrees both ways would be equally long.
        var three = GameMaths.GetIntermediatePoints(Vector2.Zero, new Vector2(1, 0), new Vector2(-1, 0.0001f), 3);
        Near(new Vector2(0, 1), three[1], 1e-3f);
        Assert.Empty(GameMaths.GetIntermediatePoints(Vector2.Zero, Vector2.One, Vector2.UnitX, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameMaths.GetIntermediatePoints(Vector2.Zero, Vector2.One, Vector2.UnitX, -1));
    }

    [Fact]
    public void Smooth_angle_rounds_a_right_angle_corner_on_the_true_fillet()
    {
        // SmoothAngle takes no world but draws debug lines, as the last test shows, so a World is
        // created before the call.
        _ = new World();
        var a = new Vector2(0, -10);
        var b = new Vector2(0, 0);
        var c = new Vector2(10, 0);
        var points = GameMaths.SmoothAngle(a, b, c, 2, 4, false);
        // |u - w| is √2, so 5 points: the two ends and three on the arc.
        Assert.Equal(5, points.Count);
        Near(new Vector2(0, -2), points[0]);
        Near(new Vector2(2, 0), points[^1]);
        // The fillet centre lies one radius from both legs on the inside of the corner, at (2,
        // -2). For a right angle the arc therefore meets each leg 2 away from the corner.
        var center = new Vector2(2, -2);
        foreach (var p in points) Assert.Equal(2, Vector2.Distance(center, p), 1e-4f);
        Near(center + new Vector2(-MathF.Sqrt(2), MathF.Sqrt(2)), points[2]);
        // The path is shifted and the last argument flipped at once; the points must differ by the
        // shift alone.
        var moved = GameMaths.SmoothAngle(a + Vector2.One, b + Vector2.One, c + Vector2.One, 2, 4, true);
        for (var i = 0; i < points.Count; i++) Near(points[i] + Vector2.One, moved[i]);
    }

    [Fact]
    public void Smooth_angle_of_a_straight_path_is_a_single_origin_point()
    {
        // A path without a turn has no corner to round, and the result is one point, not an empty
        // list.
        var points = GameMaths.SmoothAngle(new Vector2(0, -1), Vector2.Zero, new Vector2(0, 1), 2, 10, false);
        Assert.Equal([Vector2.Zero], points);
    }

    [Fact]
    public void Smooth_angle_marks_the_fillet_centre_in_the_debug_lines()
    {
        var world = new World();
        // The corner is moved to (5, 0) so that the expected centre, (7, -2), cannot be confused
        // with one measured from the origin.
        GameMaths.SmoothAngle(new Vector2(5, -10), new Vector2(5, 0), new Vector2(15, 0), 2, 4, false);
        var lines = DebugLines.Of(world).Lines;
        Assert.Equal(4, lines.Count);
        // The mark is made of four lines spread around the centre, so their start points average
        // out to it.
        var middle = lines.Aggregate(Vector3.Zero, (sum, line) => sum + line.From) / 4;
        Assert.Equal(7, middle.X, 1e-4f);
        Assert.Equal(-2, middle.Y, 1e-4f);
        Assert.All(lines, line => Assert.Equal(new Color(1, 0, 0, 1), line.Color));
    }
}
