/*
 * Runs a hovering node through one full period and records how far it rises, sinks and rolls from
 * the pose it was given, checking on each frame that it does not drift sideways or turn its nose.
 */
namespace Aerolance.Tests.Game.Presentation;

public class ShowcaseHoverTests
{
    [Fact]
    public void The_model_rises_and_rocks_about_its_pose_within_the_given_reach()
    {
        var world = new World();
        var pose = Rotations.FromEuler(-4, -122, 24);
        var node = world.CreateNode("Showcase");
        node.LocalPosition = new Vector3(17, 43, 80);
        node.LocalRotation = pose;
        var hover = node.Add<ShowcaseHover>();
        hover.Rise = 1.2f;
        hover.Sway = 2.5f;
        hover.Period = 7;

        float lowest = float.MaxValue, highest = float.MinValue, widest = 0;
        // 7 * 60 frames of 1/60 s make one Period of 7 s, enough to meet both the top and the
        // bottom.
        for (var i = 0; i < 7 * 60; i++)
        {
            world.RunFrame(1f / 60);
            var p = node.LocalPosition;
            Assert.Equal(17, p.X, 4);
            Assert.Equal(80, p.Z, 4);
            (lowest, highest) = (MathF.Min(lowest, p.Y), MathF.Max(highest, p.Y));
            // The nose keeps its line; only the roll about it moves.
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, node.LocalRotation),
                Vector3.Transform(Vector3.UnitZ, pose)) > 0.9999f);
            // Abs is needed because q and -q are the same rotation, and Clamp because rounding
            // above 1 would make Acos return NaN.
            var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(node.LocalRotation, pose)), 0, 1));
            widest = MathF.Max(widest, angle * 180 / MathF.PI);
        }
        // The lower bounds prove the node really moves; a still one would pass the upper bounds
        // alone.
        Assert.InRange(highest - 43, 1.1f, 1.2001f);
        Assert.InRange(43 - lowest, 1.1f, 1.2001f);
        Assert.InRange(widest, 1.5f, 2.501f);
    }
}
