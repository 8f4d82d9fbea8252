/*
 * Measures allocations as the difference between two readings of the current thread's allocation
 * counter around an action. The engine loop and the repeated lookups must come to exactly zero
 * bytes, while whole match frames are held to a mean and a median budget. What is measured has
 * already run once in the zero-byte tests, because first-call costs would otherwise be counted.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Endurance;

/// <summary>Bytes allocated on the game's thread by frames that should allocate little or nothing.</summary>
public sealed class AllocationTests
{
    /// <summary>
    /// The caller's delegate and closure exist before the first reading, so only what the action
    /// itself allocates on this thread is counted.
    /// </summary>
    private static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void The_engines_own_loop_allocates_nothing()
    {
        var world = new World();
        // Warms the loop up, keeping first-call costs out of the measured run.
        world.Run(1);

        Assert.Equal(0, Allocated(() => world.Run(5)));
    }

    [Fact]
    public void Finding_the_main_camera_and_the_shown_interface_allocates_nothing()
    {
        var world = new World();
        world.CreateNode("other").Add<Camera>();
        var main = world.CreateNode("main");
        main.Tag = Camera.MAIN_TAG;
        var camera = main.Add<Camera>();
        var canvas = world.CreateNode("canvas");
        canvas.Add<Canvas>();
        for (var i = 0; i < 5; i++) world.CreateNode($"panel {i}", canvas).Add<Image>();
        var ui = UiSystem.Of(world);
        // Once before measuring, so that first-call costs (type set-up, the lookup's caches) stay out of it.
        ui.DrawList();
        Camera.MainOf(world);

        Camera? found = null;
        var bytes = Allocated(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                found = Camera.MainOf(world);
                ui.DrawList();
            }
        });

        Assert.Same(camera, found);
        Assert.Equal(0, bytes);
        // The five images account for the whole list, which shows that the loop above had
        // something to draw.
        Assert.Equal(5, ui.DrawList().Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Frames_of_a_flown_match_stay_well_within_their_allocation_budget(int mission)
    {
        var figures = AllocationRun.Match(mission, 1, 20, sampleTypes: false);

        Assert.True(figures.MeanBytes < 16_000, figures.Text());
        Assert.True(figures.MedianBytes < 2_000, figures.Text());
    }
}
