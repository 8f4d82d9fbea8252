/*
 * Tests how SimpleTimer counts down and how TimersManager ticks it, inside a World whose frames
 * the tests run by hand. A timer holds no reference to the world it belongs to, so a manager must
 * be alive before Start is called, and WorldWithTimers sets that up. Tests then subscribe to
 * Ticked and Elapsed, run some frames and compare the remaining time with the number of calls.
 * Several tests fix what happens when handlers or callers start, stop or clear timers between or
 * during passes of the manager.
 */
namespace Aerolance.Tests.Game.Foundation;

public class TimerTests
{
    /// <summary>
    /// World.Run is expected to step at this length, which is where the tick counts come from: 0.5
    /// s gives 30 ticks and 10 s gives 600.
    /// </summary>
    private const float FRAME = 1f / 60;

    /// <summary>
    /// The frame is run before a test has made a timer, so it lets the manager pass its first frame
    /// without adding to any tick count.
    /// </summary>
    private static World WorldWithTimers()
    {
        var world = new World();
        world.CreateNode("Timers").Add<TimersManager>();
        world.RunFrame(FRAME);
        return world;
    }

    [Fact]
    public void A_running_timer_counts_down_in_game_time_and_elapses_once_stopped()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var ticks = new List<float>();
        var elapsed = 0;
        timer.Ticked += ticks.Add;
        // The checks sit inside the handler because the order matters: by the time Elapsed is
        // raised the timer must already be inactive and its time set to 0.
        timer.Elapsed += () =>
        {
            elapsed++;
            Assert.False(timer.IsActive);
            Assert.Equal(0, timer.CurrentTime);
        };
        timer.Start(0.5f, false);
        world.Run(0.25f);
        Assert.Equal(0.25f, timer.CurrentTime, 1e-4f);
        Assert.Equal(0, elapsed);
        world.Run(1);
        Assert.Equal(1, elapsed);
        // The first run gives 15 ticks and the second another 15; its remaining 45 frames must add
        // none.
        Assert.Equal(30, ticks.Count);
        // The tick reports the time after the frame was subtracted and before it is set to 0, so a
        // handler can receive a value slightly below zero.
        Assert.True(ticks[^1] <= 0);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void At_time_scale_zero_a_timer_ticks_with_unchanged_time_and_never_elapses()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var ticks = new List<float>();
        var elapsed = false;
        timer.Ticked += ticks.Add;
        timer.Elapsed += () => elapsed = true;
        timer.Start(2, false);
        // A zero scale makes the subtracted time 0 but does not hold back the pass: Run still goes
        // through 600 frames, and each tick reports the full 2 s.
        world.Clock.TimeScale = 0;
        world.Run(10);
        Assert.Equal(600, ticks.Count);
        Assert.All(ticks, t => Assert.Equal(2, t));
        Assert.False(elapsed);
        world.Clock.TimeScale = 1;
        // The extra 0.1 s is six spare frames, so rounding in the countdown can't decide the
        // result.
        world.Run(2.1f);
        Assert.True(elapsed);
    }

    /// <summary>
    /// At scale 1 the first pass takes 0 down to -1/60, logged as -0.0167. At scale 0 the time
    /// stays exactly 0, so reaching zero must be enough to elapse, without going below it.
    /// </summary>
    [Theory]
    [InlineData(1, -FRAME)]
    [InlineData(0, 0)]
    public void A_timer_started_at_zero_elapses_on_the_next_pass_after_one_tick(float timeScale, float expectedTick)
    {
        var world = WorldWithTimers();
        world.Clock.TimeScale = timeScale;
        var log = new List<string>();
        var timer = new SimpleTimer();
        timer.Ticked += t => log.Add($"tick {t:0.0000}");
        timer.Elapsed += () => log.Add("elapsed");
        timer.Start(0, false);
        world.RunFrame(FRAME);
        // The second frame shows that nothing follows the elapse: the log must hold one tick and
        // one elapse, in that order.
        world.RunFrame(FRAME);
        Assert.Equal([$"tick {expectedTick:0.0000}", "elapsed"], log);
    }

    [Fact]
    public void A_negative_start_elapses_next_pass_and_not_a_number_never_does()
    {
        var world = WorldWithTimers();
        var negative = new SimpleTimer();
        var nan = new SimpleTimer();
        var elapsed = new List<SimpleTimer>();
        negative.Elapsed += () => elapsed.Add(negative);
        nan.Elapsed += () => elapsed.Add(nan);
        negative.Start(-3, false);
        // NaN minus a frame is still NaN, and an ordered comparison with NaN is false, so the end
        // condition is not met and the timer stays active. The -3 timer meets it at once.
        nan.Start(float.NaN, false);
        world.Run(1);
        Assert.Equal([negative], elapsed);
        Assert.True(nan.IsActive);
    }

    [Fact]
    public void Stopped_and_started_within_a_frame_the_timer_ticks_on_the_next_pass()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var ticks = 0;
        timer.Ticked += _ => ticks++;
        timer.Start(5, false);
        world.RunFrame(FRAME);
        // Stop and Start both fall between two passes, so the removal asked for by Stop must not
        // swallow the new start. A time of 5 - 1/60, not 5 - 2/60, shows that the countdown began
        // afresh.
        timer.Stop();
        timer.Start(5, false);
        world.RunFrame(FRAME);
        Assert.Equal(2, ticks);
        Assert.Equal(5 - FRAME, timer.CurrentTime, 1e-5f);
    }

    [Fact]
    public void Restarting_a_running_timer_starts_it_from_the_new_time_and_keeps_handlers()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var ticks = 0;
        timer.Ticked += _ => ticks++;
        timer.Start(1, false);
        world.Run(0.5f);
        timer.Start(3, false);
        world.RunFrame(FRAME);
        Assert.Equal(3 - FRAME, timer.CurrentTime, 1e-5f);
        // 30 ticks from the first half second plus one after the restart. A timer registered twice
        // by the second Start would give 32.
        Assert.Equal(31, ticks);
    }

    [Fact]
    public void A_timer_stopped_by_another_timers_handler_ticks_no_more_and_leaves_at_the_next_pass()
    {
        var world = WorldWithTimers();
        var stopper = new SimpleTimer();
        var victim = new SimpleTimer();
        var log = new List<string>();
        stopper.Ticked += _ =>
        {
            // Stopping once is enough. Without this guard the stopper would add an entry on each
            // pass and would also undo the forced activation further down.
            if (log.Contains("stopped")) return;
            victim.Stop();
            log.Add("stopped");
        };
        victim.Ticked += _ => log.Add("victim");
        victim.Start(5, false);
        stopper.Start(5, false);
        world.RunFrame(FRAME);
        // The order in which the two timers tick is left open: a victim tick before the stop is
        // allowed, and SkipWhile drops it from the check.
        Assert.DoesNotContain("victim", log.SkipWhile(entry => entry != "stopped"));
        // It left the set when the next pass began, so even forced active it is not ticked.
        world.RunFrame(FRAME);
        victim.IsActive = true;
        // From here only the victim could still add to the log, so an unchanged count means it was
        // not ticked.
        var before = log.Count;
        world.RunFrame(FRAME);
        Assert.Equal(before, log.Count);
    }

    [Fact]
    public void A_timer_started_inside_a_handler_does_not_disturb_the_pass()
    {
        var world = WorldWithTimers();
        var first = new SimpleTimer();
        var started = new List<SimpleTimer>();
        // Each tick registers another timer while the manager is in the middle of its pass, so two
        // frames must give two new timers and no error from a changed collection.
        first.Ticked += _ =>
        {
            var late = new SimpleTimer();
            late.Start(1, false);
            started.Add(late);
        };
        first.Start(1, false);
        world.RunFrame(FRAME);
        world.RunFrame(FRAME);
        Assert.Equal(2, started.Count);
        // Whether a new timer is ticked in the pass that started it is left open; by the second
        // pass it must have lost some time.
        Assert.True(started[0].CurrentTime < 1);
    }

    [Fact]
    public void Clear_drops_elapsed_handlers_but_keeps_tick_handlers()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var ticks = 0;
        var elapsed = 0;
        timer.Ticked += _ => ticks++;
        timer.Elapsed += () => elapsed++;
        timer.Start(1, false);
        timer.Clear();
        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.CurrentTime);
        // Half a frame, 1/120 s, is used up by the single frame below, so one tick is expected
        // from the handler that Clear kept.
        timer.Start(FRAME / 2, false);
        world.RunFrame(FRAME);
        Assert.Equal(1, ticks);
        Assert.Equal(0, elapsed);
    }

    [Fact]
    public void Clear_after_elapsed_runs_the_elapse_handler_once()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var elapsed = 0;
        timer.Elapsed += () => elapsed++;
        // The second argument asks for a clear once the timer has elapsed. That drops the handler,
        // so the second run ends without raising the count.
        timer.Start(0.1f, true);
        world.Run(0.5f);
        timer.Start(0.1f, true);
        world.Run(0.5f);
        Assert.Equal(1, elapsed);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void An_elapse_handler_may_start_the_timer_again()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var elapsed = 0;
        timer.Elapsed += () =>
        {
            // The first and second elapse start the timer again and the third does not, about 0.3
            // s in total. The restart must survive the handler's return, so nothing may reset the
            // timer afterwards while the flag is false.
            if (++elapsed < 3) timer.Start(0.1f, false);
        };
        timer.Start(0.1f, false);
        world.Run(1);
        Assert.Equal(3, elapsed);
    }

    [Fact]
    public void An_elapse_handler_restart_is_stopped_again_when_the_clear_flag_holds()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        var elapsed = 0;
        timer.Elapsed += () =>
        {
            elapsed++;
            // The clear comes after the handler, so it wipes out this restart together with the
            // subscription: one elapse, inactive, time 0.
            timer.Start(0.1f, true);
        };
        timer.Start(0.1f, true);
        world.Run(1);
        Assert.Equal(1, elapsed);
        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.CurrentTime);
    }

    [Fact]
    public void Pause_false_halts_keeping_the_time_and_pause_true_runs_on()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        timer.Start(1, false);
        world.Run(0.5f);
        // The argument means "keep running": false halts and true resumes, the reverse of
        // PauseAnimation on TransformAnimation.
        timer.Pause(false);
        world.Run(2);
        Assert.False(timer.IsActive);
        Assert.Equal(0.5f, timer.CurrentTime, 1e-4f);
        var elapsed = false;
        timer.Elapsed += () => elapsed = true;
        timer.Pause(true);
        // 0.5 s were left at the pause, so 0.4 s is too short and the next 0.2 s crosses the end.
        world.Run(0.4f);
        Assert.False(elapsed);
        world.Run(0.2f);
        Assert.True(elapsed);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 shows 59. Minutes may grow past two digits, as 6000
    /// / 60 = 100. Without minutes only the remainder is shown, 75 - 60 = 15, and small negative
    /// times give 00 with no sign.
    /// </summary>
    [Theory]
    [InlineData(59.9f, true, "00:59")]
    [InlineData(60, true, "01:00")]
    [InlineData(605, true, "10:05")]
    [InlineData(6000, true, "100:00")]
    [InlineData(0.5f, true, "00:00")]
    [InlineData(-0.01f, true, "00:00")]
    [InlineData(75, false, "15")]
    [InlineData(9, false, "09")]
    [InlineData(-0.9f, false, "00")]
    public void Displayed_time_truncates_minutes_and_seconds(float time, bool showMinutes, string expected)
    {
        var timer = new SimpleTimer { CurrentTime = time };
        Assert.Equal(expected, timer.GetDisplayedTime(showMinutes));
    }

    [Fact]
    public void Stop_and_clear_without_a_manager_do_nothing_but_start_says_what_is_missing()
    {
        _ = new World();
        // The state is set by hand because Start would throw here; this gives Stop and Clear
        // something to reset.
        var timer = new SimpleTimer { CurrentTime = 3, IsActive = true };
        timer.Stop();
        timer.Clear();
        timer.Pause(false);
        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.CurrentTime);
        var error = Assert.Throws<InvalidOperationException>(() => timer.Start(1, false));
        Assert.Contains("TimersManager", error.Message);
    }

    [Fact]
    public void Stopping_after_the_manager_is_destroyed_does_nothing()
    {
        var world = WorldWithTimers();
        var timer = new SimpleTimer();
        timer.Start(5, false);
        world.Find<TimersManager>()!.Node.Destroy();
        world.RunFrame(FRAME);
        // The timer was started while the manager lived, so it is cleared with its manager gone.
        // The call must return quietly, and Instance must read null.
        timer.Clear();
        Assert.Null(TimersManager.Instance);
    }

    [Fact]
    public void The_manager_survives_scene_loads_a_later_duplicate_destroys_itself_and_timers_tick_on()
    {
        var world = new World();
        world.Scenes.Register("A", w => w.CreateNode("Timers").Add<TimersManager>());
        world.Scenes.Register("B", w => w.CreateNode("Timers again").Add<TimersManager>());
        world.LoadSceneNow("A");
        world.RunFrame(FRAME);
        var first = TimersManager.Instance;
        Assert.NotNull(first);
        var timer = new SimpleTimer();
        timer.Start(10, false);
        world.LoadScene("B");
        world.RunFrame(FRAME);
        world.Run(1);
        Assert.Same(first, TimersManager.Instance);
        Assert.Single(world.FindAll<TimersManager>());
        // A second after the load about 9 s are left; a timer lost in the scene change would still
        // read 10.
        Assert.True(timer.CurrentTime < 9.1f);
    }

    [Fact]
    public void Set_time_scale_sets_the_engine_time_scale()
    {
        var world = WorldWithTimers();
        // The call goes through the static instance, yet it must change the clock of the world
        // that holds the manager.
        TimersManager.Instance!.SetTimeScale(0.5f);
        Assert.Equal(0.5f, world.Clock.TimeScale);
    }
}
