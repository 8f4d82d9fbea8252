namespace Aerolance.Playtest;

/// <summary>
/// Bytes that frames allocate on the game's thread, measured around <see cref="World.RunFrame"/> only, so that the
/// pilot's own reading of the screen is left out; and full collections during the match.
/// </summary>
public static class AllocationRun
{
    public const float FRAME = 1f / 60;
    private const int WARM_UP_FRAMES = 120;

    public sealed record Figures(string What, int Frames, double MeanBytes, long MedianBytes, long MaxBytes,
        int FullCollections, IReadOnlyList<(string Type, long Bytes)> Types)
    {
        public string Text() =>
            $"{What}: {Frames} frames, {MeanBytes:0} bytes a frame on average, median {MedianBytes}, most {MaxBytes}, " +
            $"{FullCollections} full collections" +
            string.Concat(Types.Select(t => $"\n  {t.Bytes,12:N0}  {t.Type}"));
    }

    /// <summary>Bytes that loading the mission of the last <see cref="Match"/> allocated.</summary>
    public static long LastLoadBytes { get; private set; }

    /// <summary>The engine's loop with an empty world.</summary>
    public static Figures EmptyWorld(int frames)
    {
        var world = new World(1, new MemoryStore());
        for (var i = 0; i < WARM_UP_FRAMES; i++) world.RunFrame(FRAME);
        return Measure("empty world", frames, null, world.RunFrame);
    }

    /// <summary>A match of <paramref name="mission"/> flown by a decent pilot for <paramref name="seconds"/> of play.</summary>
    public static Figures Match(int mission, int seed, float seconds, bool sampleTypes)
    {
        var game = new CampaignGame(seed);
        game.Prepare(mission, earned: true);
        var loadBefore = GC.GetAllocatedBytesForCurrentThread();
        var context = game.Enter();
        LastLoadBytes = GC.GetAllocatedBytesForCurrentThread() - loadBefore;
        var world = game.World;
        var keys = new Keyboard(world);
        for (var i = 0; i < 600 && world.Clock.TimeScale == 0; i++)
        {
            if (i % 15 == 14) keys.Tap(Key.Enter);
            world.RunFrame(FRAME);
        }
        var pilot = new InformedPilot(seed);
        var start = world.Clock.Time;
        void Fly()
        {
            pilot.Fly(context, (float)(world.Clock.Time - start), keys);
        }
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            Fly();
            world.RunFrame(FRAME);
        }
        using var sampler = sampleTypes ? new AllocationSampler() : null;
        return Measure($"mission {mission}, seed {seed}", (int)(seconds / FRAME), sampler, world.RunFrame, Fly);
    }

    private static Figures Measure(string what, int frames, AllocationSampler? sampler, Action<float> frame,
        Action? between = null)
    {
        var bytes = new long[frames];
        var full = GC.CollectionCount(2);
        sampler?.Start();
        for (var i = 0; i < frames; i++)
        {
            between?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame(FRAME);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        sampler?.Stop();
        full = GC.CollectionCount(2) - full;
        var sorted = bytes.Order().ToArray();
        return new Figures(what, frames, bytes.Average(), sorted[frames / 2], sorted[^1], full,
            sampler?.Top(15) ?? []);
    }
}
