/*
 * Boots a whole TestGame and checks what must hold across scene changes: one live GameManager, one
 * live AmplitudeManager, the clock's state and the tweens. Scenes are changed through the manager,
 * and the world is then run for a moment before the result is read. The store's flushes and the
 * sink's events show whether something was saved or sent along the way.
 */
namespace Aerolance.Tests.Game.Progress;

public class BootTests
{
    /// <summary>
    /// Starting from the menu, a mission, the coded scene or Init itself must end in the same
    /// state, with the menu loaded and the InitSceneLoader gone.
    /// </summary>
    [Theory]
    [InlineData(TestGame.MENU)]
    [InlineData("Mission B")]
    [InlineData(TestGame.CODED)]
    [InlineData("Init")]
    public void Any_first_scene_boots_through_init_to_the_menu_and_nothing_runs_without_a_manager(string first)
    {
        var game = new TestGame().Boot(first);

        Assert.Equal(TestGame.MENU, game.World.SceneName);
        Assert.Empty(game.Probes.WithoutManager);
        Assert.True(game.Probes.Steps > 0, "the menu runs once the manager is there");
        Assert.Empty(game.World.FindAll<InitSceneLoader>());
        Assert.Equal(60, game.World.Clock.TargetFrameRate);
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    [Fact]
    public void Entering_the_game_sends_the_saved_mission_index_once()
    {
        var store = new MemoryStore();
        store.SetInt(PlayerProfile.PLAYER_MISSION_INDEX, 3);
        var game = new TestGame(store: store).Boot();
        // The menu is loaded a second time to show that enter_game belongs to the boot and not to
        // the menu scene.
        game.Manager().LoadMenu();
        game.World.Run(0.1f);

        var e = Assert.Single(game.Sink.Events);
        Assert.Equal("enter_game", e.Type);
        Assert.Equal(new Dictionary<string, int> { ["enter_game"] = 3 }, e.Properties);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_vanishes_and_touches_nothing()
    {
        var game = new TestGame().Boot();
        var live = game.Manager();
        // These 40 stay in memory. The store must still lack the currency key at the end, which
        // shows that the duplicate's removal did not save.
        live.AddCurrency(40);
        var other = TestGame.MakeSettings(repeatable: 0);
        game.World.Scenes.Register("Extra", w =>
        {
            w.Spawn(TestGame.Manager(w, other));
            var analytics = new Node("AmplitudeManager", w);
            var sink = new RecordingSink();
            analytics.Add(new AmplitudeManager { Client = sink });
            w.Spawn(analytics);
        });
        // Counts are taken before the scene change, since booting may already have flushed and has
        // sent events.
        var flushes = game.Store.Flushes;
        var events = game.Sink.Events.Count;

        live.LoadScene("Extra");
        game.World.Run(0.2f);

        Assert.Same(live, GameManager.Instance);
        Assert.Single(game.World.FindAll<GameManager>());
        Assert.Single(game.World.FindAll<AmplitudeManager>());
        Assert.Equal("Extra", game.World.SceneName);
        Assert.Equal(flushes, game.Store.Flushes);
        Assert.False(game.Store.HasKey(PlayerProfile.PLAYER_CURRENCY));
        Assert.Equal(events, game.Sink.Events.Count);
        Assert.Equal(40, live.PlayerCurrency);
    }

    [Fact]
    public void Changing_scene_through_the_manager_stops_tweens_without_completing_them()
    {
        var game = new TestGame().Boot();
        var completed = false;
        // The call is due after 0.05 s, well within the 0.2 s run below, so it would fire if the
        // scene change left it alive.
        game.World.Tweens.DelayedCall(0.05f, () => completed = true);

        game.Manager().LoadMission();
        game.World.Run(0.2f);

        Assert.Equal("Mission A", game.World.SceneName);
        Assert.False(completed);
    }

    [Fact]
    public void Pause_sets_time_scale_the_menu_restores_it_and_a_mission_load_keeps_it()
    {
        var game = new TestGame().Boot();
        var gm = game.Manager();

        gm.Pause(true);
        // Scene loads must go through at a time scale of 0: the mission loads below while the game
        // is still paused.
        Assert.Equal(0, game.World.Clock.TimeScale);
        gm.LoadMission(1);
        game.World.Run(0.05f);
        Assert.Equal("Mission B", game.World.SceneName);
        Assert.Equal(0, game.World.Clock.TimeScale);
        gm.LoadMenu();
        game.World.Run(0.05f);
        // Going back to the menu ends the pause; without that, a player who quits a paused mission
        // would meet a frozen menu.
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    [Fact]
    public void An_unknown_scene_name_is_reported_and_nothing_loads()
    {
        var game = new TestGame().Boot();
        var lines = new List<string>();
        // The listener is attached after the boot, so the lines it gathers come from the failed
        // load.
        game.World.Log.Written += (_, line) => lines.Add(line);

        game.Manager().LoadScene("Nowhere");
        game.World.Run(0.05f);

        Assert.Equal(TestGame.MENU, game.World.SceneName);
        Assert.Contains(lines, l => l.Contains("Nowhere"));
    }
}
