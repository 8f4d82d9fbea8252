/*
 * Builds an aim from known angles and checks that TurretModelPose splits it back into yaw and
 * pitch, with the pitch held between -80 and 12 degrees.
 */
namespace Aerolance.Tests.Game.Presentation;

public class TurretModelPoseTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(90, 0, 90, 0)]
    [InlineData(-135, 0, -135, 0)]
    [InlineData(30, -40, 30, -40)]
    [InlineData(-60, 8, -60, 8)]
    // Straight up and far below are held to what the barrel's mount allows.
    [InlineData(10, -89, 10, -80)]
    [InlineData(10, 45, 10, 12)]
    public void The_aim_splits_into_the_tops_heading_and_the_barrels_pitch(float yaw, float pitch, float expectedYaw,
        float expectedPitch)
    {
        // FromEuler takes pitch before yaw and works in degrees, while the result comes back in
        // radians.
        var aim = Rotations.FromEuler(pitch, yaw, 0);
        var (y, p) = TurretModelPose.HeadingAndPitch(aim);
        Assert.Equal(expectedYaw, y * 180 / MathF.PI, 2);
        Assert.Equal(expectedPitch, p * 180 / MathF.PI, 2);
    }
}
