/*
 * Fills a caller's WorldView in place from the running mission: the player's own readings first,
 * then the contacts, cleared and gathered anew. Project turns a node into pixels from the screen
 * centre, and takes its number from the counter that the enemy and turret loops share. Without a
 * camera the contacts stay empty, while Focal and LockedFrame keep what the view held before.
 */
namespace Aerolance.Playtest;

/// <summary>Reads the world as it is for the informed pilot: the player's own plane, and every unit, orb and pickup
/// projected through the game's camera.</summary>
public static class WorldReader
{
    private const float GROUND_SIGHT = 500;

    public static void Read(MissionContext context, float time, WorldView view)
    {
        var player = context.Player;
        var camera = context.MainCamera;
        var screen = player.World.Screen;
        view.Time = time;
        view.Dead = player.Dead;
        view.Altitude = player.Node.DrawnPosition.Y;
        view.HealthPercent = player.HealthPercent;
        view.ShieldPercent = player.ShieldPercent;
        view.BoostPercent = player.BoostPercent;
        view.Rockets = player.WeaponRocketLauncher?.AmmoCount ?? 0;
        view.Warnings = player.IncomingMissiles.Count;
        var forward = player.Node.Forward;
        view.Pitch = MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * 180 / MathF.PI;
        view.Heading = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
        var terrain = new LayerMask(1u << player.World.Layers.IndexOf("Terrain"));
        view.GroundAhead = player.World.Physics.Raycast(player.Node.Position, forward, GROUND_SIGHT, terrain, out var ground)
            ? ground.Distance : float.PositiveInfinity;
        view.Contacts.Clear();
        if (camera is null) return;
        var fov = camera.FieldOfView * MathF.PI / 180;
        // Pixels per unit of offset at depth 1: a height of 720 with a 90 degree view gives 360 /
        // tan 45° = 360.
        view.Focal = screen.Height / 2f / MathF.Tan(fov / 2);
        var eye = camera.Node.Position;
        var turn = Quaternion.Inverse(camera.Node.Rotation);
        var frame = 0;
        view.LockedFrame = 0;
        foreach (var enemy in context.Enemies)
        {
            // Counted before the check for life, so a dead unit keeps its number and those after
            // it do not shift; after three enemies the first turret is 4.
            frame++;
            if (enemy.IsAlive() && !enemy.Dead) view.Contacts.Add(Project(enemy.Node, ContactKind.Plane));
            if (player.Target == enemy) view.LockedFrame = frame;
        }
        foreach (var turret in context.Turrets)
        {
            frame++;
            if (turret.IsAlive() && !turret.Dead) view.Contacts.Add(Project(turret.Node, ContactKind.Turret));
            if (player.Target == turret) view.LockedFrame = frame;
        }
        foreach (var orb in context.ScoreObjects)
            if (orb.IsAlive()) view.Contacts.Add(Project(orb.Node, ContactKind.Orb));
        foreach (var bonus in context.BonusObjects)
            if (bonus.IsAlive()) view.Contacts.Add(Project(bonus.Node, ContactKind.Bonus));

        WorldContact Project(Node node, ContactKind kind)
        {
            // The counter stands still through the orb and bonus loops, so these take their number
            // from the node itself.
            var id = kind is ContactKind.Plane or ContactKind.Turret ? frame : -node.GetHashCode();
            var p = node.DrawnPosition;
            var local = Vector3.Transform(p - eye, turn);
            // Unsigned and at least 1, so a node behind or beside the camera still gets a finite
            // offset. With Focal 360, one 50 right and 100 ahead lands 180 pixels right.
            var depth = MathF.Max(MathF.Abs(local.Z), 1);
            var at = new Vector2(local.X, local.Y) * (view.Focal / depth);
            return new WorldContact(id, kind, at, local.Z > 0, Vector3.Distance(p, player.Position), Vector3.Normalize(local));
        }
    }
}
