/*
 * Plays each mission with each seed in parallel and returns the results in a fixed order. PlayAll
 * spreads the jobs over the cores, and PlayOne builds a new game and pilot for each, so that jobs
 * share only the result bag, the counter and the progress writer. MakePilot turns a name into a
 * pilot and throws on an unknown one.
 */
using System.Collections.Concurrent;

namespace Aerolance.Playtest;

/// <summary>Plays many missions and seeds side by side, one world to a thread.</summary>
public static class MissionRunner
{
    public static IPilot MakePilot(string kind, int seed, PilotSkills skills = PilotSkills.All) => kind switch
    {
        "idle" => new IdlePilot(),
        "decent" => new DecentPilot(seed, skills),
        "informed" => new InformedPilot(seed, skills),
        _ => throw new ArgumentException($"No pilot called \"{kind}\"."),
    };

    public static MissionResult PlayOne(int mission, int seed, string pilot, bool earned,
        PilotSkills skills = PilotSkills.All)
    {
        var game = new CampaignGame(seed);
        game.Prepare(mission, earned);
        // The same seed drives the game and the pilot.
        return game.Play(MakePilot(pilot, seed, skills), seed);
    }

    public static List<MissionResult> PlayAll(IReadOnlyList<int> missions, SeedRange seeds, string pilot, bool earned,
        TextWriter progress, PilotSkills skills = PilotSkills.All)
    {
        var jobs = missions.SelectMany(m => seeds.All.Select(s => (Mission: m, Seed: s))).ToArray();
        var results = new ConcurrentBag<MissionResult>();
        var done = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = System.Environment.ProcessorCount };
        Parallel.ForEach(jobs, options, job =>
        {
            var result = PlayOne(job.Mission, job.Seed, pilot, earned, skills);
            results.Add(result);
            // The returned number is used rather than done, which other threads may already have
            // raised.
            var n = Interlocked.Increment(ref done);
            lock (progress)
                progress.WriteLine($"[{n}/{jobs.Length}] mission {job.Mission} seed {job.Seed}: " +
                    $"{(result.Won ? "won" : "lost")} in {result.Seconds:0} s, {result.Kills} kills, score {result.Score}, {result.Deaths} deaths");
        });
        // The bag fills in no set order, so sorting makes the list independent of thread timing.
        return results.OrderBy(r => r.Mission).ThenBy(r => r.Seed).ToList();
    }
}
