/*
 * Draws the ranges, aims and retreat places of turrets, projectiles, AI pilots and retreat points.
 * Register ties one rule to each component type, and the registry calls it for each matching
 * component when a gizmo list is built. Turrets, retreat points and a pilot's water retreat marker
 * are drawn whatever is selected, while a projectile's gizmos and a pilot's lines need their node
 * selected. Some values are read from fields by name, so the strings must match the components'
 * field names.
 */
namespace Aerolance.Editor.View;

/// <summary>The gizmos of turrets, projectiles and pilots.</summary>
public static class UnitGizmos
{
    public const string DETECTION = "turret detection";
    public const string DAMAGE_SPHERE = "damage sphere";
    public const string LOOK_AHEAD = "look-ahead";
    public const string WATER_RETREAT = "water retreat";
    public const string STEERING_POINT = "steering point";
    public const string RETREAT_CIRCLE = "retreat circle";
    public const string RETREAT_POINT = "retreat point";

    private const float MARKER = 60;
    private const int LOOK_AHEAD_STEPS = 5;

    public static void Register(GizmoRegistry registry)
    {
        // Always shown, filled in translucent red.
        registry.Add<Turret>((t, list) => list.Add(Gizmo.FilledSphere(DETECTION, t.Node.DrawnPosition,
            t.Config.DamageRadius, GizmoColors.TranslucentRed, t.Node)));
        registry.Add<Bullet>(DrawBullet);
        registry.Add<AIController>(DrawPilot);
        registry.Add<RetreatPoint>(DrawRetreatPoint);
    }

    private static void DrawBullet(Bullet bullet, GizmoList list)
    {
        var node = bullet.Node;
        if (!list.IsSelected(node)) return;
        var at = node.DrawnPosition;
        list.Add(Gizmo.WireSphere(DAMAGE_SPHERE, at, bullet.Config.DamageRadius, GizmoColors.Red, node));
        // The ray the projectile casts ahead each step: five steps of travel along its velocity.
        var velocity = Fields.Read<Body>(bullet, "_rigidbody")?.Velocity ?? Vector3.Zero;
        var speed = Fields.Read<float>(bullet, "_currentSpeed");
        // Without motion there is no direction, and normalizing a zero vector would give NaN, so
        // only the damage sphere is drawn.
        if (velocity.LengthSquared() <= 1e-10f || speed <= 0) return;
        // The velocity gives only the direction and the length comes from the current speed: at
        // 300 units a second and a step of 0.02 seconds, five steps reach 30 units.
        var reach = speed * Clock.PhysicsStep * LOOK_AHEAD_STEPS;
        list.Add(Gizmo.Line(LOOK_AHEAD, at, at + Vector3.Normalize(velocity) * reach, GizmoColors.Aim, node));
    }

    private static void DrawPilot(AIController pilot, GizmoList list)
    {
        // Added before the selection test, so that every pilot's marker shows.
        var retreat = Fields.Read<Vector3>(pilot, "_waterRetreatPoint");
        list.Add(Gizmo.Marker(WATER_RETREAT, retreat, MARKER, GizmoColors.Retreat, pilot.Node));
        if (!list.IsSelected(pilot.Node)) return;
        var plane = Fields.Read<Plane>(pilot, "_plane");
        // The lines start at the plane when the pilot has one, else at the pilot's own node.
        var from = plane is null ? pilot.Node.DrawnPosition : plane.Node.DrawnPosition;
        list.Add(Gizmo.Line(WATER_RETREAT, from, retreat, GizmoColors.Retreat, pilot.Node));
        var steering = Fields.Read<Vector3>(pilot, "_currentTargetPosition");
        // A zero vector counts as no steering point, and no line is drawn to it.
        if (steering != Vector3.Zero)
            list.Add(Gizmo.Line(STEERING_POINT, from, steering, GizmoColors.Aim, pilot.Node));
    }

    private static void DrawRetreatPoint(RetreatPoint point, GizmoList list)
    {
        var target = point.Target;
        // Without a target the circle lies around the world's origin.
        var centre = target?.DrawnPosition ?? Vector3.Zero;
        var radius = point.CircleRadius;
        var lift = point.ElevationOffset;
        var turn = Quaternion.Identity;
        // Otherwise the circle follows only the target's position, level and with radius and lift
        // in world units.
        if (target is not null && point.UseTargetCoordinateSystem)
        {
            // In the target's own axes and scale; a scale that differs along x and z is shown by the larger.
            var scale = target.LossyScale;
            // Mirrored axes have a negative scale, hence the absolute values. A scale of (2, 3,
            // -4) turns a radius of 100 into 400 and a lift of 10 into 30.
            radius *= MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            lift *= scale.Y;
            turn = target.DrawnRotation;
        }
        // The lift runs along the circle's own up axis, so it must be turned before it is added.
        centre += Vector3.Transform(new Vector3(0, lift, 0), turn);
        list.Add(Gizmo.Disc(RETREAT_CIRCLE, centre, radius, 0, GizmoColors.Retreat, point.Node, turn));
        list.Add(Gizmo.Marker(RETREAT_POINT, point.Node.DrawnPosition, MARKER, GizmoColors.Retreat, point.Node));
    }
}
