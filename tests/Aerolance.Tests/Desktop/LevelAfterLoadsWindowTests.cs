/*
 * Plays many mission loads in one real window and compares what is held after an early load with
 * what is held after the last. LoadCycle drives the trips and calls the local Step for its frames,
 * which also gathers the peak mesh count and the bytes allocated. Held.Of takes the two snapshots
 * from the host, the static UiRenderer counts and the world. The later snapshot must be taken
 * before the UI is unloaded and the host disposed.
 */
using Aerolance.Desktop;
using Aerolance.Tests.Game.Endurance;
using Xunit.Abstractions;

namespace Aerolance.Tests.Desktop;

/// <summary>Fifty trips into a mission and back in the real window leave the renderer holding what it held after ten.</summary>
[Collection(WindowCollection.NAME)]
public sealed class LevelAfterLoadsWindowTests(ITestOutputHelper output)
{
    private sealed record Held(int Meshes, int Shaders, int Textures, int Fonts, LoadCounts World)
    {
        public static Held Of(GameHost host) => new(host.MeshesUploaded, host.ShaderPrograms, UiRenderer.TexturesLoaded,
            UiRenderer.FontsLoaded, LoadCounts.Of(host.World));
    }

    [WindowFact]
    public void Fifty_mission_loads_in_the_window_leave_meshes_shaders_textures_fonts_and_the_world_level()
    {
        using var screen = VirtualScreen.Start();
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var world = new World(7, new MemoryStore());
        var content = ContentFolder.Find();
        // Load returns a list that must be empty before the cycle starts, so a bad start is not
        // mistaken for growth.
        Assert.Empty(BootScene.Load(world, content));
        Held? early = null;
        Held late;
        using (var host = new GameHost(world, content))
        {
            host.Open(640, 360);
            var peak = 0;
            var (steps, bytes) = (0L, 0L);
            bool Step()
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var going = host.Step();
                // Counts this thread's allocations inside the host's step only; the cycle's own
                // work between steps stays out.
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                steps++;
                peak = Math.Max(peak, host.MeshesUploaded);
                return going;
            }
            var cycle = new LoadCycle(world, _ => Step()) { PlayFrames = 20 };
            cycle.Boot();
            for (var load = 1; load <= LevelAfterLoadsTests.LOADS; load++)
            {
                cycle.Run(LoadCycle.MissionOfLoad(load));
                if (load == LevelAfterLoadsTests.EARLY) early = Held.Of(host);
                if (load is LevelAfterLoadsTests.EARLY or LevelAfterLoadsTests.LOADS)
                    output.WriteLine($"load {load}: at most {peak} meshes uploaded during it, " +
                        $"{bytes / Math.Max(steps, 1)} bytes allocated a frame, the loads included");
                (peak, steps, bytes) = (0, 0, 0);
            }
            late = Held.Of(host);
            // Runs while the host is still open, and after the last snapshot, which would
            // otherwise miss what is released here.
            UiRenderer.Unload();
        }
        output.WriteLine($"after {LevelAfterLoadsTests.EARLY}: {early}");
        output.WriteLine($"after {LevelAfterLoadsTests.LOADS}: {late}");

        Assert.Empty(late.World.GrowthSince(early!.World, LevelAfterLoadsTests.COUNT_MARGIN, LevelAfterLoadsTests.BYTES_MARGIN));
        Assert.InRange(late.Meshes, 1, early.Meshes + LevelAfterLoadsTests.COUNT_MARGIN);
        // Shader programs get no margin, while the other counts may grow by COUNT_MARGIN. Their
        // lower bound of 1 also fails a count that has dropped to zero.
        Assert.Equal(early.Shaders, late.Shaders);
        Assert.InRange(late.Textures, 1, early.Textures + LevelAfterLoadsTests.COUNT_MARGIN);
        Assert.InRange(late.Fonts, 1, early.Fonts + LevelAfterLoadsTests.COUNT_MARGIN);
    }
}
