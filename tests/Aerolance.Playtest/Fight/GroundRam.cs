namespace Aerolance.Playtest;

/// <summary>
/// The player's plane flown level at full boost into the slope under the highest ground of a mission scene, with
/// the fight going on around it and every physics step watched.
/// </summary>
public static class GroundRam
{
    private const float RUN_UP = 1200;
    // Inside the player's horizontal border, past which the plane is turned back toward the middle.
    private const float FARTHEST = 5800;
    private const float BELOW_PEAK = 40;
    private const float HIGHEST_START = 1300;
    private const float CLEARANCE = 40;

    public static FightTally Play(int mission, int seed, double seconds, Action<Plane>? eachFrame = null)
    {
        var tally = new FightTally { Mission = mission, Seed = seed };
        var game = new CampaignGame(seed);
        game.Prepare(mission, earned: true);
        var world = game.World;
        var context = game.Enter();
        context.Goal.Finished = null;
        var ground = world.Find<SceneTerrain>()?.Ground ?? throw new InvalidOperationException("No ground.");
        var peak = Highest(ground);
        if (peak == Vector3.Zero) throw new InvalidOperationException("No ground high enough to fly into.");
        var player = context.Player;
        // The plane starts facing +z.
        player.Position = Start(peak);
        world.CreateNode("FightWatch").Add(new FightWatch()).Watch(context, tally);
        world.Find<MissionManager>()!.StartMatch();
        var keys = new Keyboard(world);
        keys.Hold(Key.LeftShift, true);
        while (tally.Seconds < seconds)
        {
            world.RunFrame(CampaignGame.FRAME);
            tally.Seconds += CampaignGame.FRAME;
            eachFrame?.Invoke(player);
        }
        keys.ReleaseAll();
        return tally;
    }

    /// <summary>The highest ground with open air at the start of its run-up, where the plane is put.</summary>
    private static Vector3 Highest(TerrainField field)
    {
        var best = Vector3.Zero;
        var o = field.Node.Position;
        for (var i = 0; i < field.Columns * field.Rows; i++)
        {
            var at = new Vector3(o.X + i % field.Columns * field.CellSize, o.Y + field.Heights[i],
                o.Z + i / field.Columns * field.CellSize);
            if (at.Y <= best.Y || new Vector2(at.X, at.Z).Length() > FARTHEST) continue;
            var start = Start(at);
            if (start.Y < CLEARANCE || new Vector2(start.X, start.Z).Length() > FARTHEST) continue;
            if (field.TryGetHeight(start, out var under) && under > start.Y - CLEARANCE) continue;
            best = at;
        }
        return best;
    }

    private static Vector3 Start(Vector3 peak) =>
        new(peak.X, MathF.Min(peak.Y - BELOW_PEAK, HIGHEST_START), peak.Z - RUN_UP);
}
