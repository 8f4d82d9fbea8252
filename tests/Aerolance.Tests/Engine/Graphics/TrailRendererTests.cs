/*
 * Drives a TrailRenderer by hand through Advance, with no world frames, to check its point limit,
 * fading and expiry.
 */
namespace Aerolance.Tests.Engine.Graphics;

public class TrailRendererTests
{
    [Fact]
    public void Points_are_dropped_by_distance_fade_by_age_and_leave_after_their_time()
    {
        var world = new World();
        var trail = world.CreateNode("T").Add(new TrailRenderer
        {
            Time = 1,
            MinVertexDistance = 5,
            MaxPoints = 8,
            Color = new Color(1, 0.5f, 0, 0.8f)
        });
        for (var i = 0; i < 20; i++) trail.Advance(0.1f, new Vector3(i * 10, 0, 0));
        Assert.Equal(8, trail.PointCount);
        Assert.Equal(190, trail.Point(trail.PointCount - 1).Position.X);
        // A move of 1 is below the minimum distance of 5, yet the newest point must follow to 191.
        trail.Advance(0.1f, new Vector3(191, 0, 0));
        Assert.Equal(191, trail.Point(trail.PointCount - 1).Position.X);
        Assert.Equal(0.8f, trail.ColorAt(0).A, 3);
        Assert.Equal(0, trail.ColorAt(1).A, 3);
        // Standing still for 1.5 s outlasts the 1 s point time.
        for (var i = 0; i < 15; i++) trail.Advance(0.1f, new Vector3(191, 0, 0));
        Assert.InRange(trail.PointCount, 1, 2);
        Assert.Equal(191, trail.Point(0).Position.X);
    }
}
