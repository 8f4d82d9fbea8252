/*
 * Covers two small components by placing a node, running a frame and reading the result. The
 * border checker turns height and pitch into flags, and the retreat point moves its own node round
 * a circle. Both do their work during a frame, so a result is read only after RunFrame.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

public sealed class BorderAndRetreatPointTests
{
    /// <summary>
    /// Both limits still count as inside: 1400 is not above, 1400.5 is, and the lower limit behaves
    /// alike. Moving up goes by pitch alone, where a negative angle is nose up, and not by any
    /// change of height.
    /// </summary>
    [Theory]
    [InlineData(1400f, 0f, false, false, false)]
    [InlineData(1400.5f, 0f, true, false, false)]
    [InlineData(-1500f, 0f, false, false, false)]
    [InlineData(-1500.5f, 0f, false, true, false)]
    [InlineData(0f, -10f, false, false, true)]
    [InlineData(0f, 10f, false, false, false)]
    [InlineData(0f, -80f, false, false, true)]
    public void The_checker_judges_height_and_pitch(float height, float pitch, bool above, bool below, bool movingUp)
    {
        var world = new World();
        var node = world.CreateNode("Plane");
        var checker = node.Add(new VerticalBorderChecker());
        UnitsWorld.Set(checker, "_matchConfig", FlightWorld.NewLimits(new Vector2(-1500, 1400), 10000));
        Assert.False(checker.IsOut);
        // The heading of 30 degrees must make no difference to the pitch that the checker reads.
        node.SetPose(new Vector3(0, height, 0), Rotations.FromEuler(pitch, 30, 0));
        world.RunFrame(Clock.PhysicsStep);
        Assert.Equal(above, checker.IsAbove);
        Assert.Equal(below, checker.IsBelow);
        Assert.Equal(above || below, checker.IsOut);
        Assert.Equal(movingUp, checker.IsMovingUp);
    }

    [Fact]
    public void A_retreat_point_without_a_target_circles_the_origin()
    {
        var world = new World();
        var node = world.CreateNode("Point");
        node.SetActive(false);
        node.Add(new RetreatPoint { CircleRadius = 100, ElevationOffset = 5, StartAngle = 90, RotationSpeed = 90 });
        node.SetActive(true);
        // The first frame puts the point at the start angle without turning it yet: 90 degrees on
        // a radius of 100 is x = 0, z = 100, raised by the offset of 5. Only the next frame adds
        // rotation.
        world.RunFrame(0.1f);
        AssertNear(new Vector3(0, 5, 100), node.Position);
        world.RunFrame(0.1f);
        // 90 degrees a second of game time: 9 degrees on.
        var a = 99 * MathX.Deg2Rad;
        AssertNear(new Vector3(MathF.Cos(a) * 100, 5, MathF.Sin(a) * 100), node.Position);
    }

    [Fact]
    public void A_retreat_point_can_take_its_targets_axes_and_face_it()
    {
        var world = new World();
        var target = world.CreateNode("Centre");
        target.SetPose(new Vector3(10, 20, 30), Rotations.FromEuler(0, 90, 0));
        target.LocalScale = new Vector3(2, 2, 2);
        var node = world.CreateNode("Point");
        node.SetActive(false);
        node.Add(new RetreatPoint
        {
            Target = target,
            CircleRadius = 50,
            StartAngle = 0,
            RotationSpeed = 0,
            UseTargetCoordinateSystem = true,
            LookAtTarget = true,
        });
        node.SetActive(true);
        world.RunFrame(0.1f);
        // Offset (50, 0, 0) turned by heading 90 is (0, 0, -50), scaled twice.
        AssertNear(new Vector3(10, 20, -70), node.Position);
        // The point is at z = -70 and its target at z = 30 with equal x and y, so facing the
        // target means looking along +z.
        AssertNear(Vector3.UnitZ, node.Forward);
    }

    /// <summary>
    /// Compares by distance, since the sines and cosines leave small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
