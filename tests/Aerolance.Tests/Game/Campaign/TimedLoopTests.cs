/*
 * Measures the game's repeating timers by counting frames of a fixed length. Playing starts a
 * mission and switches the enemies off, then each test starts or watches one loop: fire points,
 * shield or orb field. The expected counts are exact, so a timer that drifts by a single frame
 * fails.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>The timed loops of the real content, in a mission played at 60 frames a second.</summary>
public sealed class TimedLoopTests
{
    private static CampaignGame Playing(int mission)
    {
        var game = new CampaignGame(1);
        game.Prepare(mission, earned: false);
        var context = game.Enter();
        game.PressPlay();
        // Left alone, so that nothing but the loop under test touches the player.
        foreach (var enemy in context.Enemies) enemy.Node.SetActive(false);
        return game;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds and returns how many it took.</summary>
    private static int FramesUntil(CampaignGame game, Func<bool> done, int limit)
    {
        // Tests the condition after each frame, so the result is at least 1. Reaching the limit
        // gives -1, which matches no expected count.
        for (var frames = 1; frames <= limit; frames++)
        {
            game.World.RunFrame(CampaignGame.FRAME);
            if (done()) return frames;
        }
        return -1;
    }

    [Fact]
    public void The_fire_points_go_down_a_step_every_fifty_milliseconds_and_back_up_the_same()
    {
        var game = Playing(0);
        var points = game.Context!.Player.BoostFireController!;
        Assert.Equal(100, points.CurrentFirePoints);

        points.StartDecreaseFire();
        // 50 ms is 3 frames at 60 a second, so 100 points take 300 frames.
        Assert.Equal(300, FramesUntil(game, () => points.CurrentFirePoints == 0, 1000));

        points.StartRestoreFire();
        Assert.Equal(3, FramesUntil(game, () => points.CurrentFirePoints > 0, 10));
        Assert.Equal(1, points.CurrentFirePoints);
        // The first point took 3 frames, which leaves 99 × 3 = 297.
        Assert.Equal(297, FramesUntil(game, () => points.CurrentFirePoints == 100, 1000));
    }

    [Fact]
    public void The_shield_restores_a_hundred_steps_in_ten_seconds()
    {
        var game = Playing(0);
        var player = game.Context!.Player;
        var shield = game.World.FindAll<Shield>().Single(s => s.Plane == player);
        // Called for its effect: damage equal to the full points empties the shield, so the
        // restore starts from 0.
        shield.GetAppliedDamage(Shield.MaxPoints);
        Assert.Equal(0, shield.CurrentHitPoints);

        shield.StartRestore();
        // 600 frames for 100 steps is one step every 6 frames, or 0.1 s.
        Assert.Equal(600, FramesUntil(game, () => shield.CurrentHitPoints == 100, 2000));
    }

    [Fact]
    public void The_orb_field_fills_a_batch_every_second()
    {
        var game = Playing(1);
        var spawner = CollectableSpawner.Instance!;
        var batches = new List<int>();
        var count = spawner.CurrentCount;
        for (var frame = 1; frame <= 400; frame++)
        {
            game.World.RunFrame(CampaignGame.FRAME);
            // A rise in the count marks a batch. The count is stored again on every frame, so a
            // drop is not mistaken for one.
            if (spawner.CurrentCount > count) batches.Add(frame);
            count = spawner.CurrentCount;
        }
        Assert.True(batches.Count >= 4, string.Join(' ', batches));
        // Pairs each batch with the next: frames 30, 90 and 150 would give gaps of 60 and 60. When
        // the first batch comes is left open.
        Assert.All(batches.Zip(batches.Skip(1), (a, b) => b - a), gap => Assert.Equal(60, gap));
    }
}
