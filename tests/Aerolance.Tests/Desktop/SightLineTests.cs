using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

public class SightLineTests
{
    // From the origin to 100 along the axis given, 10 wide at the camera and 20 at the end.
    private static SightLine Along(Vector3 axis) => new(Vector3.Zero, axis * 100, 10, 20, 4);

    [Theory]
    // A box across the line, one just within the far radius of it, one just beyond, and one past its end.
    [InlineData(0, 0, 1, 0, 0, 50, 5, true)]
    [InlineData(0, 0, 1, 24, 0, 90, 5, true)]
    [InlineData(0, 0, 1, 26, 0, 90, 5, false)]
    [InlineData(0, 0, 1, 0, 0, 126, 5, false)]
    // Behind the camera, within reach of it, and farther off.
    [InlineData(0, 0, 1, 0, 0, -14, 5, true)]
    [InlineData(0, 0, 1, 0, 0, -30, 5, false)]
    // A line straight down, with a box under it and one to its side.
    [InlineData(0, -1, 0, 0, -60, 0, 5, true)]
    [InlineData(0, -1, 0, 40, -60, 0, 5, false)]
    public void A_box_is_reached_when_it_comes_within_the_widest_radius_of_the_line(float ax, float ay, float az,
        float x, float y, float z, float half, bool reached)
    {
        var line = Along(new Vector3(ax, ay, az));
        var centre = new Vector3(x, y, z);
        Assert.Equal(reached, line.Reaches(centre - new Vector3(half), centre + new Vector3(half)));
        // A sphere round the box is reached wherever the box is.
        if (reached) Assert.True(line.Reaches(centre, half * MathF.Sqrt(3)));
    }
}
