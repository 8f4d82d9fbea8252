/*
 * Checks the vector helpers where plain formulas break down or overshoot: zero length, steps
 * longer than the way left, and the sign of an angle.
 */
namespace Aerolance.Tests.Engine.Maths;

public class VectorsTests
{
    [Fact]
    public void Zero_normalises_to_zero_and_others_to_unit_length()
    {
        Assert.Equal(Vector3.Zero, Vectors.NormalizeSafe(Vector3.Zero));
        // A length of 1e-7 already counts as zero, so noise is not blown up into a unit direction.
        Assert.Equal(Vector3.Zero, Vectors.NormalizeSafe(new Vector3(1e-7f, 0, 0)));
        Assert.Equal(Vector2.Zero, Vectors.NormalizeSafe(Vector2.Zero));
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), Vectors.NormalizeSafe(new Vector3(3, 0, 4)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 5)]
    [InlineData(0, 0)]
    public void Move_toward_steps_by_at_most_the_distance_and_never_past(float maxDistance, float expectedX)
    {
        // The way is 5 long: a step of 1 ends at 1, while a step of 10 must stop at 5.
        var moved = Vectors.MoveToward(Vector3.Zero, new Vector3(5, 0, 0), maxDistance);
        Assert.Equal(new Vector3(expectedX, 0, 0), moved);
    }

    [Fact]
    public void Clamp_magnitude_shortens_only_long_vectors()
    {
        Assert.Equal(new Vector3(0, 0, 2), Vectors.ClampMagnitude(new Vector3(0, 0, 10), 2));
        Assert.Equal(new Vector3(0, 1, 0), Vectors.ClampMagnitude(new Vector3(0, 1, 0), 2));
        // (3, 4) has length 5, so dividing by 5 gives the length limit of 1.
        Assert.Equal(new Vector2(3, 4) / 5, Vectors.ClampMagnitude(new Vector2(3, 4), 1));
    }

    [Fact]
    public void Angles_between_directions_are_unsigned_or_signed_about_an_axis()
    {
        Assert.Equal(90, Vectors.Angle(Vector3.UnitZ, Vector3.UnitX), 1e-3f);
        Assert.Equal(180, Vectors.Angle(Vector3.UnitZ, -Vector3.UnitZ), 1e-3f);
        // A zero vector has no direction; the result must be 0 and not the NaN of a division by
        // zero length.
        Assert.Equal(0, Vectors.Angle(Vector3.Zero, Vector3.UnitX));
        // A right turn about +y is positive, as a positive heading is.
        Assert.Equal(90, Vectors.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 1e-3f);
        Assert.Equal(-90, Vectors.SignedAngle(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), 1e-3f);
    }
}
