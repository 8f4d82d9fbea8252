using System.Numerics;

namespace Aerolance.Playtest;

// Close views that the chase camera cannot give: a turret aiming at a plane held over it, and a camera set by hand.
public sealed partial class Tour
{
    private const float TURRET_REACH = 150;
    private const float TURRET_RISE = 150;

    // The turret's top turns to the player's plane, held above it and to one side, and its barrels rise to it. The
    // camera stands off the turret on open ground; with a profile path it also looks across the aim, where the
    // barrels' pitch shows best.
    private void Turret(Turret turret, MissionContext context, string path, string? profile)
    {
        var g = _game;
        var chase = g.World.Find<PlaneCamera>() ?? throw new InvalidOperationException("No chase camera.");
        var at = turret.Node.Position;
        var aim = OpenSide(at);
        var across = new Vector3(aim.Z, 0, -aim.X);
        var over = at + aim * TURRET_REACH + Vector3.UnitY * TURRET_RISE;
        // The enemies wait under the sea, where the turret does not aim, and the player's plane out of its reach
        // for a moment, so that it drops whatever it aimed at; then the player's alone comes near.
        var away = at + new Vector3(0, 400, 6000);
        var under = at with { Y = -500 };
        var heading = MathF.Atan2(across.X, across.Z) * 180 / MathF.PI;
        void Hold(int frames, bool near)
        {
            for (var f = 0; f < frames; f++)
            {
                for (var i = 0; i < context.Enemies.Count; i++)
                    Place(context.Enemies[i], under + new Vector3(i * 200, 0, 0), 0, 0);
                Place(context.Player, near ? over : away - new Vector3(600, 0, 0), 0, heading);
                context.Player.Node.SnapDrawn();
                g.Frame();
            }
        }
        var look = at + aim * 40 + Vector3.UnitY * 60;
        var front = Vector3.Normalize(aim * 0.55f + across);
        chase.Enabled = false;
        try
        {
            View(at + front * 250 + Vector3.UnitY * 40, look);
            Hold(6, near: false);
            Hold(90, near: true);
            g.Host.RequestScreenshot(path);
            Hold(1, near: true);
            if (profile is null) return;
            View(at + across * 240 + Vector3.UnitY * 60, look);
            Hold(2, near: true);
            g.Host.RequestScreenshot(profile);
            Hold(1, near: true);
        }
        finally
        {
            chase.Enabled = true;
        }
    }

    // The boss held still, seen from above and behind, its bubble lit as by a hit the whole time: the wingtips must
    // lie inside it.
    private void BossBubble(string folder)
    {
        var g = _game;
        var boss = EnterBossMission();
        var chase = g.World.Find<PlaneCamera>() ?? throw new InvalidOperationException("No chase camera.");
        var bubble = boss.Node.Find("ShieldBubble") ?? throw new InvalidOperationException("The boss has no bubble.");
        var flash = bubble.Get<ShieldFlash>() ?? throw new InvalidOperationException("The boss's bubble has no flash.");
        var at = new Vector3(0, 400, 0);
        chase.Enabled = false;
        try
        {
            for (var i = 0; i < 20; i++)
            {
                Place(boss, at, 0, 0);
                boss.Node.SnapDrawn();
                flash.Flash();
                View(at + new Vector3(40, 150, -110), at);
                g.Frame();
            }
            g.Host.RequestScreenshot(Path.Combine(folder, "boss-bubble.png"));
            Place(boss, at, 0, 0);
            boss.Node.SnapDrawn();
            g.Frame();
        }
        finally
        {
            chase.Enabled = true;
        }
    }

    private void View(Vector3 eye, Vector3 target)
    {
        var camera = Camera.MainOf(_game.World) ?? throw new InvalidOperationException("No camera.");
        camera.Node.SetPose(eye, Rotations.Look(target - eye, Vector3.UnitY));
        camera.Node.SnapDrawn();
    }

    // Of eight headings from a point, the one whose ground lies lowest 250 out, so that a camera there stands clear.
    private Vector3 OpenSide(Vector3 at)
    {
        var best = Vector3.UnitX;
        var lowest = float.MaxValue;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var d = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var ground = MathF.Max(Ground(at + d * 250), Ground(at + new Vector3(d.Z, 0, -d.X) * 250));
            if (ground < lowest) (best, lowest) = (d, ground);
        }
        return best;
    }

    // The ground's height, or the sea's where no ground lies above it.
    private float Ground(Vector3 at)
    {
        var h = 0f;
        foreach (var field in _game.World.FindAll<TerrainField>())
            if (field.TryGetHeight(at, out var there)) h = MathF.Max(h, there);
        return h;
    }

    // The nearest dry ground to a point, on a spiral of rings, where the land is fairly flat for a hundred units round.
    private Vector3? Land(Vector3 from)
    {
        for (var r = 200f; r < 6000; r += 100)
        {
            for (var a = 0f; a < MathF.Tau; a += 100 / r)
            {
                var p = from + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r;
                var h = Ground(p);
                if (h < 8 || h > 90) continue;
                var flat = true;
                for (var k = 0; k < 4 && flat; k++)
                {
                    var d = new Vector3(MathF.Cos(k * MathF.PI / 2), 0, MathF.Sin(k * MathF.PI / 2)) * 100;
                    flat = MathF.Abs(Ground(p + d) - h) < 25;
                }
                if (flat) return p with { Y = h };
            }
        }
        return null;
    }
}
