using System.Numerics;

namespace Aerolance.Playtest;

// An enemy as the chase camera sees it where it is hardest to read: from below, against the sun and under the sea
// at the distance at which the HUD locks.
public sealed partial class Tour
{
    private const float JET_NEAR = 420;
    // The missions' HUD locks on from this far.
    private const float LOCK_RANGE = 1200;
    private const float DEEP_SIGHT = 200;

    private void Jets(string folder, int n, MissionContext context)
    {
        var sun = Vector3.Normalize(RenderSettings.Of(_game.World).SunDiscDirection);
        var toSun = MathF.Atan2(sun.X, sun.Z) * 180 / MathF.PI;
        var sunHigh = MathF.Asin(Math.Clamp(sun.Y, -1, 1)) * 180 / MathF.PI;
        // Underneath it, nose raised, looking away from the sun into the open sky.
        Sight(context, Path.Combine(folder, $"jet-{n}-below.png"), new Vector3(0, 420, -1500), 25, toSun + 150,
            JET_NEAR, 30);
        // Level with it and facing the sun, which stands behind it: only its shaded side shows.
        Sight(context, Path.Combine(folder, $"jet-{n}-sun.png"), new Vector3(0, 500, -1500), sunHigh, toSun,
            JET_NEAR, 90);
        // Under the sea, a little below it and behind, where the water is deep enough for both.
        var heading = toSun + 150;
        var ahead = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, heading, 0)) * LOCK_RANGE;
        var start = DeepWater(ahead, -DEEP_SIGHT - 60);
        Sight(context, Path.Combine(folder, $"jet-{n}-water.png"), start with { Y = -DEEP_SIGHT }, 5, heading,
            LOCK_RANGE, 35);
    }

    // Of points on rings about the middle of the scene, the first whose floor lies below a depth all along a line.
    private Vector3 DeepWater(Vector3 line, float depth)
    {
        for (var r = 1500f; r < 9000; r += 500)
        {
            for (var a = 0f; a < MathF.Tau; a += 500 / r)
            {
                var p = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)) * r;
                if (Enumerable.Range(0, 11).All(i => Floor(p + line * (i / 10f)) < depth)) return p;
            }
        }
        throw new InvalidOperationException("tour: no deep water in the scene.");
    }

    // The highest ground or sea floor below a point.
    private float Floor(Vector3 at)
    {
        var h = float.NegativeInfinity;
        foreach (var field in _game.World.FindAll<TerrainField>())
            if (field.TryGetHeight(at, out var there)) h = MathF.Max(h, there);
        return h;
    }

    // The player's plane held at a pose, the first enemy held level along its nose and turned by the given degrees
    // from its heading, the other enemies out of the way; the picture once the chase camera has settled.
    private void Sight(MissionContext context, string path, Vector3 at, float pitch, float heading, float distance,
        float turn)
    {
        var player = context.Player;
        var enemy = context.Enemies[0];
        void Hold()
        {
            Place(player, at, pitch, heading);
            var forward = Vector3.Transform(Vector3.UnitZ, player.Rotation);
            // A little aside, where the HUD's aim mark does not hide it.
            var aside = Vector3.Transform(Vector3.UnitX, player.Rotation) * distance * 0.12f;
            Place(enemy, at + forward * distance + aside, 0, heading + turn);
            for (var i = 1; i < context.Enemies.Count; i++)
                Place(context.Enemies[i], at + new Vector3(6000 + i * 300, 0, 0), 0, 0);
            _game.Frame();
        }
        for (var f = 0; f < 70; f++) Hold();
        _game.Host.RequestScreenshot(path);
        Hold();
    }
}
