using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Aerolance.Playtest;

/// <summary>
/// Measures the game in one run: the window's start, a cleared window, and combat in the air and under the sea on
/// the busiest mission with its orb field full, at 1280 by 720 without a frame cap; then the whole game without a
/// window on one core.
/// </summary>
public static class Bench
{
    /// <summary>The fifth campaign mission: four enemies, turrets, orbs and the orb field.</summary>
    public const int BUSIEST_MISSION = 4;
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;
    private const int SEED = 3;
    private const int EMPTY_FRAMES = 300;
    private const int AIR_FRAMES = 900;
    private const int WATER_FRAMES = 600;

    /// <param name="passes">Also time each pass of the frame, waiting for the card after each, in extra frames.</param>
    public static BenchResult Run(string? content, bool passes = false)
    {
        var result = new BenchResult();
        Window(result, content, passes);
        result.TimesRealTime = Headless(content);
        result.PeakMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return result;
    }

    private static void Window(BenchResult result, string? content, bool passes)
    {
        using var game = new WindowGame(SEED, WIDTH, HEIGHT, CampaignGame.FRAME, content);
        var g = game;
        Expect(g.Until(() => g.World.SceneName == g.Game.GameSettings.MainMenuSceneName && g.Shown("Play"), 10),
            "the menu did not come up");
        result.StartSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

        result.EmptyMs = Median(Cleared());

        // The development key 5 stands the profile before the busiest mission.
        g.Keys.Tap(Key.Digit5);
        g.Frames(3);
        Expect(g.Until(() => g.Shown("Play"), 5), "key 5 did not bring the menu");
        var load = Stopwatch.StartNew();
        g.Keys.Tap(Key.Enter);
        Expect(g.Until(() => Context(g.World) is not null && g.Shown("StartWindow"), 20), "the mission did not load");
        result.LoadSeconds = load.Elapsed.TotalSeconds;
        g.Keys.Tap(Key.Enter);
        Expect(g.Until(() => g.World.Clock.TimeScale > 0, 3), "Enter did not start the match");
        var context = Context(g.World)!;
        var field = g.World.FindAll<CollectableSpawner>().FirstOrDefault(s => s.Node.Name == "OrbField");
        Expect(field is not null, "the mission has no orb field");
        Expect(g.Until(() => g.World.FindAll<Collectable>().Count >= 40, 20), "the orb field did not fill");

        var pilot = new InformedPilot(SEED);
        var start = g.World.Clock.Time;
        void Fly()
        {
            pilot.Fly(context, (float)(g.World.Clock.Time - start), g.Keys);
        }
        // Warm up, so that first-use costs stay out of the figures.
        for (var i = 0; i < 120; i++)
        {
            Fly();
            g.Frame();
        }
        var fullBefore = GC.CollectionCount(2);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        _pilotBytes = 0;
        var air = Timed(g, AIR_FRAMES, () =>
        {
            if (context.Player.Position.Y < 60) Lift(context.Player, 400);
            Fly();
        });
        var water = Timed(g, WATER_FRAMES, () =>
        {
            if (context.Player.Position.Y > -60) Lift(context.Player, -250);
            Fly();
        });
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - _pilotBytes;
        result.BytesPerFrame = bytes / (double)(AIR_FRAMES + WATER_FRAMES);
        result.FullCollections = GC.CollectionCount(2) - fullBefore;
        g.Keys.ReleaseAll();
        result.AirMs = Median(air);
        result.WaterMs = Median(water);
        var all = air.Concat(water).ToList();
        result.P99OverMedian = Percentile(all, 0.99) / Median(all);
        if (passes) TimePasses(result, g, context, Fly);
    }

    // Frames in each medium again, with every pass timed on its own.
    private static void TimePasses(BenchResult result, WindowGame g, MissionContext context, Action fly)
    {
        using var clock = new BenchPasses(g.Host);
        foreach (var (medium, height, frames) in new[] { ("air", 400f, AIR_FRAMES), ("water", -250f, WATER_FRAMES) })
        {
            clock.Clear();
            for (var i = 0; i < frames; i++)
            {
                if (height > 0 ? context.Player.Position.Y < 60 : context.Player.Position.Y > -60)
                    Lift(context.Player, height);
                fly();
                clock.Begin();
                g.Frame();
                clock.End();
            }
            foreach (var pass in clock.Medians()) result.Passes.Add((medium, pass));
        }
    }

    // Frames of a window that is only cleared and shown: the floor under every frame.
    private static List<double> Cleared()
    {
        var times = new List<double>();
        var watch = new Stopwatch();
        for (var i = 0; i < EMPTY_FRAMES; i++)
        {
            watch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    // Bytes the stand-in pilot allocated, which are not the game's.
    private static long _pilotBytes;

    private static List<double> Timed(WindowGame g, int frames, Action before)
    {
        var times = new List<double>(frames);
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            before();
            _pilotBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            watch.Restart();
            g.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    /// <summary>The busiest mission flown by the decent pilot without a window, on one core: game seconds per second.</summary>
    private static double Headless(string? content)
    {
        var affinity = Pin(1);
        try
        {
            var game = new CampaignGame(SEED, content);
            game.Prepare(BUSIEST_MISSION, true);
            var watch = Stopwatch.StartNew();
            var result = game.Play(new InformedPilot(SEED), SEED);
            return result.Seconds / watch.Elapsed.TotalSeconds;
        }
        finally
        {
            Pin(affinity);
        }
    }

    // Sets the cores the game's thread may run on and gives back the old set; elsewhere it leaves them be.
    private static nint Pin(nint cores)
    {
        var process = Process.GetCurrentProcess();
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return cores;
        var old = process.ProcessorAffinity;
        process.ProcessorAffinity = cores;
        return old;
    }

    // Moves the plane to a height, level, on its heading and at its speed.
    private static void Lift(Plane plane, float height)
    {
        var yaw = Rotations.ToEuler(plane.Rotation).Y;
        plane.Position = new Vector3(plane.Position.X, height, plane.Position.Z);
        plane.Rotation = Rotations.FromEuler(0, yaw, 0);
        plane.Body.Velocity = Vector3.Transform(Vector3.UnitZ, plane.Rotation) * MathF.Max(plane.Body.Velocity.Length(), 150);
    }

    private static MissionContext? Context(World world)
    {
        var manager = world.Find<MissionManager>();
        return manager is null ? null : manager.MissionContext;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }

    private static void Expect(bool ok, string what)
    {
        if (!ok) throw new InvalidOperationException("bench: " + what + ".");
    }
}
