/*
 * Pins the arithmetic of exclusion zones with hand-worked numbers: how high ground may rise near a
 * zone, and when a prop of a given height and radius touches one. One sphere and one box serve all
 * the cases, so changing either means working the expected values out again.
 */
using System.Numerics;
using Aerolance.Editor.Terrain;

namespace Aerolance.Tests.Editor;

public class ExclusionZoneTests
{
    /// <summary>
    /// With its margin the sphere reaches 600 from its centre, so its lowest point is 200 - 600 =
    /// -400.
    /// </summary>
    private static readonly ExclusionZone Sphere = new(new ZoneSettings
    {
        Name = "start",
        Shape = "sphere",
        Center = [0, 200, 0],
        Radius = 500,
        Margin = 100,
        Slope = 0.5f,
    });

    private static readonly ExclusionZone Box = new(new ZoneSettings
    {
        Name = "band",
        Shape = "box",
        Min = [-100, 25, 0],
        Max = [100, 150, 400],
        Margin = 50,
        Slope = 1,
    });

    /// <summary>
    /// At x = 700 the point is 200 outside the radius of 500, so the ground may rise 200 * 0.5 to
    /// -300. A reach of 100 shortens that distance to 100 and gives -350; a reach of 300 covers it
    /// all, and the result stays at -400.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -400)]
    [InlineData(500, 0, -400)]
    [InlineData(700, 0, -300)]
    [InlineData(700, 100, -350)]
    [InlineData(700, 300, -400)]
    public void The_ground_may_rise_by_the_slope_outside_the_outline(float x, float reach, float allowed) =>
        Assert.Equal(allowed, Sphere.AllowedGround(x, 0, reach), 3);

    [Theory]
    [InlineData(0, 200, 0, 10, 10, true)]
    [InlineData(0, -410, 0, 10, 5, true)]
    [InlineData(0, -500, 0, 10, 5, false)]
    [InlineData(620, 200, 0, 10, 30, true)]
    [InlineData(620, 200, 0, 10, 10, false)]
    public void A_prop_touches_a_sphere_within_its_margin(float x, float y, float z, float height, float radius,
        bool touches) => Assert.Equal(touches, Sphere.Touches(new Vector3(x, y, z), height, radius));

    /// <summary>
    /// The margin widens the box to 150 in x and lowers its bottom to -25. A prop at y = -60 has
    /// its top at -30, just 5 short, which its radius covers; at x = 170 the near side is at 165
    /// and misses.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 200, 30, 5, true)]
    [InlineData(0, -60, 200, 30, 5, true)]
    [InlineData(0, -100, 200, 30, 5, false)]
    [InlineData(170, 100, 200, 30, 5, false)]
    [InlineData(150, 100, 200, 30, 5, true)]
    public void A_prop_touches_a_box_within_its_margin(float x, float y, float z, float height, float radius,
        bool touches) => Assert.Equal(touches, Box.Touches(new Vector3(x, y, z), height, radius));

    [Theory]
    [InlineData("cube", 10)]
    [InlineData("sphere", 0)]
    [InlineData("cylinder", -5)]
    public void A_zone_without_a_shape_or_a_radius_is_refused(string shape, float radius) =>
        Assert.Throws<FormatException>(() => new ExclusionZone(new ZoneSettings { Shape = shape, Radius = radius }));
}
