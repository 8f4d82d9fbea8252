/*
 * Steps Initial's rotation toward the direction of Target once per physics step, and sits still
 * while either node is missing or dead.
 */
using System.Numerics;
using Aerolance.Engine;

/// <summary>Turns one object toward another at a limited speed, for test scenes.</summary>
public class RotationTeest : Component
{
    [Content] public Node? Initial;
    [Content] public Node? Target;

    /// <summary>Degrees per second.</summary>
    [Content] public float RotationSpeed = 1;

    protected override void OnPhysicsStep()
    {
        if (!Initial.IsAlive() || !Target.IsAlive()) return;
        var desired = Rotations.Look(Target!.Position - Initial!.Position, Vector3.UnitY);
        var maxStep = RotationSpeed * Clock.PhysicsStep;
        var current = Initial.Rotation;
        // A quaternion and its negative are the same rotation, hence Abs; Min keeps rounding from
        // exceeding 1.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, desired)), 1);
        if (dot > 0.999999f)
        {
            Initial.Rotation = desired;
            return;
        }
        var angle = Rotations.Angle(current, desired);
        // At 90 degrees per second and a 0.02 s step, maxStep is 1.8, so a 45 degree gap gives a
        // fraction of 0.04.
        Initial.Rotation = angle == 0 ? desired : Rotations.Slerp(current, desired, MathF.Min(1, maxStep / angle));
    }
}
