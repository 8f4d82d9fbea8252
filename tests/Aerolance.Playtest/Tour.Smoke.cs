using System.Numerics;

namespace Aerolance.Playtest;

// The player's own jet, badly hurt, trailing its damage smoke under the sea, as the chase camera shows it to the
// player: just below the surface, over the sandy floor by an island.
public sealed partial class Tour
{
    // Deep enough that the chase camera, 38 above the plane, stays under the surface with room to spare.
    private const float SMOKE_DEPTH = 70;
    private const float SMOKE_FLOOR_HIGH = -130;
    private const float SMOKE_FLOOR_LOW = -320;
    private const float SMOKE_RUN = 700;
    private const float SMOKE_HEALTH = 40;

    private void UnderwaterSmoke(string folder)
    {
        var g = _game;
        var context = EnterMission(1);
        var player = context.Player;
        var (start, heading) = SandyShallows();
        Place(player, start with { Y = -SMOKE_DEPTH }, 0, heading);
        player.Node.SnapDrawn();
        // Hurt as a fight hurts it, so that the plane itself turns its smoke on.
        for (var i = 0; i < 200 && player.Health > SMOKE_HEALTH; i++) player.ApplyDamage(5, context.Enemies[0]);
        Expect(player.Health is > 0 and <= SMOKE_HEALTH, $"the player's health is {player.Health}");
        for (var f = 0; f < 90; f++)
        {
            // It flies on along its heading, held level at its depth; the enemies wait far off.
            var at = player.Position;
            player.Position = at with { Y = -SMOKE_DEPTH };
            player.Rotation = Rotations.FromEuler(0, heading, 0);
            player.Body.Velocity = Vector3.Transform(Vector3.UnitZ, player.Rotation) * player.Body.Velocity.Length();
            for (var i = 0; i < context.Enemies.Count; i++)
                Place(context.Enemies[i], at + new Vector3(6000 + i * 300, 400, 0), 0, 0);
            g.Frame();
        }
        g.Host.RequestScreenshot(Path.Combine(folder, "smoke-water.png"));
        g.Frame();
        Console.Error.WriteLine("tour: smoke under water");
    }

    // A start and a heading whose floor lies between the two depths along the whole run: sand below the shore.
    private (Vector3 Start, float Heading) SandyShallows()
    {
        for (var r = 1500f; r < 9000; r += 250)
            for (var a = 0f; a < MathF.Tau; a += 250 / r)
            {
                var p = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)) * r;
                for (var heading = 0f; heading < 360; heading += 30)
                {
                    var line = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, heading, 0)) * SMOKE_RUN;
                    if (Enumerable.Range(0, 11).All(i => Floor(p + line * (i / 10f)) is > SMOKE_FLOOR_LOW and
                        < SMOKE_FLOOR_HIGH))
                        return (p, heading);
                }
            }
        throw new InvalidOperationException("tour: no sandy shallows in the scene.");
    }
}
