using System.Numerics;

namespace Aerolance.Playtest;

// An enemy as the chase camera sees it where it is hardest to read: from below, against the sun and under the sea
// at the distance at which the HUD locks.
public sealed partial class Tour
{
    private const float JET_NEAR = 420;
    private const float LOCK_RANGE = 1200;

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
        // Under the sea, a little below it and behind.
        Sight(context, Path.Combine(folder, $"jet-{n}-water.png"), new Vector3(0, -200, -1500), 5, toSun + 150,
            LOCK_RANGE, 35);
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
