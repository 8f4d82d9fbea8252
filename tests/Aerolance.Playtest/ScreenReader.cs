namespace Aerolance.Playtest;

/// <summary>Reads off the screen what a player sees: enemies projected through the game's camera, and own status.</summary>
public static class ScreenReader
{
    public static void Read(MissionContext context, float time, bool playing, CockpitView view)
    {
        var player = context.Player;
        var camera = context.MainCamera;
        var screen = player.World.Screen;
        view.Time = time;
        view.Playing = playing;
        view.Dead = player.Dead;
        view.Altitude = player.Node.DrawnPosition.Y;
        view.HealthPercent = player.HealthPercent;
        view.ShieldPercent = player.ShieldPercent;
        view.BoostPercent = player.BoostPercent;
        view.Rockets = player.WeaponRocketLauncher?.AmmoCount ?? 0;
        view.Warnings = player.WarningsCount;
        view.Contacts.Clear();
        if (camera is null) return;
        var fov = camera.FieldOfView * MathF.PI / 180;
        view.Focal = screen.Height / 2f / MathF.Tan(fov / 2);
        var eye = camera.Node.Position;
        var turn = Quaternion.Inverse(camera.Node.Rotation);
        foreach (var enemy in context.Enemies)
            if (enemy.IsAlive() && !enemy.Dead) view.Contacts.Add(Project(enemy, false));
        foreach (var turret in context.Turrets)
            if (turret.IsAlive() && !turret.Dead) view.Contacts.Add(Project(turret, true));

        Contact Project(Damageable unit, bool isTurret)
        {
            var p = unit.Node.DrawnPosition;
            var local = Vector3.Transform(p - eye, turn);
            var depth = MathF.Max(MathF.Abs(local.Z), 1);
            var at = new Vector2(local.X, local.Y) * (view.Focal / depth);
            return new Contact(unit.Name, at, local.Z > 0, Vector3.Distance(p, player.Position), isTurret);
        }
    }
}
