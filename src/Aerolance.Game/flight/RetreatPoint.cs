namespace Aerolance;

/// <summary>Moves its object round a circle about a target (or the world origin) after each frame.</summary>
public sealed class RetreatPoint : Component
{
    [Content] public Node? Target;
    [Content] public float CircleRadius = 1;

    /// <summary>Degrees per second of game time.</summary>
    [Content] public float RotationSpeed = 1;

    [Content] public float ElevationOffset;
    [Content(Min = 0, Max = 360)] public float StartAngle;

    /// <summary>The offset is taken in the target's own axes and scale.</summary>
    [Content] public bool UseTargetCoordinateSystem;

    [Content] public bool LookAtTarget;

    /// <summary>Degrees on the circle; never wrapped.</summary>
    private float angle;

    protected override void OnCreate() => angle = StartAngle;

    protected override void OnAfterFrame()
    {
        var target = Target.IsAlive() ? Target : null;
        var centre = target?.Position ?? Vector3.Zero;
        var radians = angle * MathX.Deg2Rad;
        var offset = new Vector3(MathF.Cos(radians) * CircleRadius, ElevationOffset, MathF.Sin(radians) * CircleRadius);
        if (target is not null && UseTargetCoordinateSystem)
            offset = Vector3.Transform(offset * target.LossyScale, target.Rotation);
        Position = centre + offset;
        if (LookAtTarget) Rotation = Rotations.Look(centre - Position, target?.Up ?? Vector3.UnitY);
        angle += World.Clock.FrameDelta * RotationSpeed;
    }
}
