using System.Collections.Concurrent;

namespace Aerolance.Playtest;

/// <summary>
/// A fight in a real mission scene, with its islands and its sea, that never ends: the goal's result is dropped, so
/// the planes go on fighting for as long as asked. The enemies fly as the game flies them; the player's plane is
/// flown by the decent stand-in through its keys, so that boosting, diving and the manual flight are in it too.
/// </summary>
public static class FightRun
{
    private const int POSE_CHECK_EVERY = 30;

    public static FightTally Play(int mission, int seed, double seconds, string? contentFolder = null)
    {
        var tally = new FightTally { Mission = mission, Seed = seed };
        try
        {
            var game = new CampaignGame(seed, contentFolder);
            game.World.Log.Written += (level, _) =>
            {
                if (level == LogLevel.Error) tally.LogErrors++;
            };
            game.Prepare(mission, earned: true);
            Fight(game, tally, seconds, seed);
        }
        catch (Exception e)
        {
            tally.Fault("exception", e.ToString());
        }
        return tally;
    }

    private static void Fight(CampaignGame game, FightTally tally, double seconds, int seed)
    {
        var world = game.World;
        var context = game.Enter();
        context.Goal.Finished = null;
        var watch = world.CreateNode("FightWatch").Add(new FightWatch());
        watch.Watch(context, tally);
        var manager = world.Find<MissionManager>() ?? throw new InvalidOperationException("No mission manager.");
        manager.StartMatch();
        if (world.Clock.TimeScale == 0) throw new InvalidOperationException("The match did not start.");
        var pilot = new InformedPilot(seed);
        var keys = new Keyboard(world);
        var scratch = new List<Body>();
        var frames = 0L;
        while (tally.Seconds < seconds)
        {
            pilot.Fly(context, (float)tally.Seconds, keys);
            world.RunFrame(CampaignGame.FRAME);
            tally.Seconds += CampaignGame.FRAME;
            if (++frames % POSE_CHECK_EVERY == 0 && PoseCheck.FindNotFinite(world, scratch) is { } bad)
                tally.Fault("not a number", bad);
            if (tally.FaultKinds.ContainsKey("not a number")) break;
        }
        keys.ReleaseAll();
    }

    /// <summary>Every mission with every seed, side by side on all cores.</summary>
    public static List<FightTally> PlayAll(IReadOnlyList<int> missions, SeedRange seeds, double seconds,
        TextWriter progress, string? contentFolder = null)
    {
        var jobs = missions.SelectMany(m => seeds.All.Select(s => (Mission: m, Seed: s))).ToList();
        // The first fight once more, beside the others: one seed must give one fight on any thread.
        jobs.Add(jobs[0]);
        var results = new ConcurrentBag<(int Index, FightTally Tally)>();
        var done = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = System.Environment.ProcessorCount };
        Parallel.ForEach(jobs.Select((job, index) => (job, index)), options, item =>
        {
            var tally = Play(item.job.Mission, item.job.Seed, seconds, contentFolder);
            results.Add((item.index, tally));
            var n = Interlocked.Increment(ref done);
            lock (progress)
                progress.WriteLine($"[{n}/{jobs.Count}] mission {tally.Mission} seed {tally.Seed}: {tally.Deaths} deaths, " +
                    $"{tally.Dives} dives, {tally.Revivals} revivals, {tally.FaultKinds.Values.Sum()} faults");
        });
        var ordered = results.OrderBy(r => r.Index).Select(r => r.Tally).ToList();
        var repeat = ordered[^1];
        ordered.RemoveAt(ordered.Count - 1);
        if (repeat.Digest != ordered[0].Digest)
            ordered[0].Fault("not the same fight", $"seed {repeat.Seed} gave digest {ordered[0].Digest:X16} and then {repeat.Digest:X16}");
        return ordered;
    }
}
