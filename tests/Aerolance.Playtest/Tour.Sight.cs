using System.Numerics;

namespace Aerolance.Playtest;

// The player's jet where the world stands between it and the chase camera: low over the sea floor with an island's
// slope rising across the line from the camera, and behind a kelp leaf.
public sealed partial class Tour
{
    // How low over the floor the jet flies, and how far the ground must rise over the line to the camera, between
    // the given step of twenty and the jet, to hide it.
    private const float SLOPE_CLEARANCE = 22;
    private const float SLOPE_COVER = 4;
    private const int SIGHT_STEPS = 20;
    private const int SLOPE_COVER_FROM = 10;

    private void InTheWay(string folder)
    {
        var context = EnterMission(1);
        var offset = ChaseOffset(context);
        // The player's controls keep their own heading, so the places are sought along it.
        var heading = Rotations.ToEuler(context.Player.Node.DrawnRotation).Y;
        HoldInSight(context, Path.Combine(folder, "sight-slope.png"), SlopeUnderCamera(offset, heading), heading);
        HoldInSight(context, Path.Combine(folder, "sight-kelp.png"), KelpBetween(offset, heading), heading);
        Console.Error.WriteLine("tour: in the way");
    }

    // Where the chase camera stands in the frame of the level plane, as it follows it.
    private Vector3 ChaseOffset(MissionContext context)
    {
        var player = context.Player;
        var camera = Camera.MainOf(_game.World) ?? throw new InvalidOperationException("No camera.");
        for (var f = 0; f < 10; f++)
        {
            Place(player, new Vector3(0, 300, -1500), 0, 0);
            player.Node.SnapDrawn();
            _game.Frame();
        }
        return Vector3.Transform(camera.Node.DrawnPosition - player.Node.DrawnPosition,
            Quaternion.Inverse(player.Node.DrawnRotation));
    }

    private static Vector3 Heading(float degrees) =>
        Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, degrees, 0));

    private static Vector3 CameraOf(Vector3 at, float heading, Vector3 offset) =>
        at + Vector3.Transform(offset, Rotations.FromEuler(0, heading, 0));

    // Of points on rings about the middle of the scene, the first where a jet low over the sea floor along the heading
    // has the camera behind a slope that rises across the line to the jet near the jet, so that the slope hides it.
    private Vector3 SlopeUnderCamera(Vector3 offset, float h)
    {
        for (var r = 1000f; r < 11000; r += 100)
        {
            for (var a = 0f; a < MathF.Tau; a += 100 / r)
            {
                var p = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)) * r;
                var at = p with { Y = Floor(p) + SLOPE_CLEARANCE };
                if (at.Y > -120 || float.IsInfinity(at.Y)) continue;
                var eye = CameraOf(at, h, offset);
                if (eye.Y > -40 || Floor(eye) > eye.Y || Floor(at + Heading(h) * 60) > at.Y - 10) continue;
                if (Enumerable.Range(SLOPE_COVER_FROM, SIGHT_STEPS - SLOPE_COVER_FROM).Any(i => Covered(eye, at, i)))
                    return at;
            }
        }
        throw new InvalidOperationException("tour: no slope under the sea to fly low over.");
    }

    // Whether the ground stands above the line from the camera to the jet at the i-th of its steps.
    private bool Covered(Vector3 eye, Vector3 at, int i)
    {
        var point = Vector3.Lerp(eye, at, i / (float)SIGHT_STEPS);
        return Floor(point) > point.Y + SLOPE_COVER;
    }

    // A kelp plant of the scene's floor in deep enough water, with the jet set ahead of it so that its leaves stand
    // on the line from the camera to the jet.
    private Vector3 KelpBetween(Vector3 offset, float h)
    {
        var terrain = _game.World.Find<SceneTerrain>()?.Terrain ?? throw new InvalidOperationException("No terrain.");
        foreach (var kelp in terrain.Props.Where(p => p.Kind == "kelp").OrderBy(p => p.Position.Length()))
        {
            // The jet ahead of the plant by half the camera's distance behind it and a little up, so that the line
            // from the camera meets the plant low on its leaves.
            var at = kelp.Position + Heading(h) * -offset.Z * 0.5f + new Vector3(0, kelp.Scale * 25, 0);
            var eye = CameraOf(at, h, offset);
            if (at.Y > -100 || eye.Y > -40) continue;
            if (Floor(at) > at.Y - SLOPE_CLEARANCE || Floor(eye) > eye.Y - 10) continue;
            return at;
        }
        throw new InvalidOperationException("tour: no kelp under the sea to look through.");
    }

    // The player's plane held at a pose, the enemies sent away, the picture once the chase camera has settled.
    private void HoldInSight(MissionContext context, string path, Vector3 at, float heading)
    {
        void Hold()
        {
            Place(context.Player, at, 0, heading);
            for (var i = 0; i < context.Enemies.Count; i++)
                Place(context.Enemies[i], at + new Vector3(6000 + i * 300, 0, 0), 0, 0);
            _game.Frame();
        }
        for (var f = 0; f < 40; f++) Hold();
        _game.Host.RequestScreenshot(path);
        Hold();
    }
}
