/*
 * Follows the player's progress from the store into GameManager and back: mission names, scenes,
 * rewards, and the moments at which changes are saved. BootWith writes an index and a currency to
 * a MemoryStore and boots a game on it; the tests then call the manager and read the store.
 * Purchases and added currency stay in memory until a save point such as a reward, the background,
 * quitting or the manager's destruction.
 */
namespace Aerolance.Tests.Game.Progress;

public class FlowTests
{
    private static TestGame BootWith(int missionIndex = 0, int currency = 0, GameSettings? settings = null)
    {
        var store = new MemoryStore();
        store.SetInt(PlayerProfile.PLAYER_MISSION_INDEX, missionIndex);
        store.SetInt(PlayerProfile.PLAYER_CURRENCY, currency);
        // Settles the seeded values first, so that they do not wait to be flushed together with
        // the game's own writes.
        store.FlushIfWritten();
        return new TestGame(settings, store).Boot();
    }

    /// <summary>
    /// The shown number is index + 1. For int.MaxValue that is 2147483648, which an int cannot
    /// hold, so the sum must be made in a wider type.
    /// </summary>
    [Theory]
    [InlineData(0, "МИССИЯ 01")]
    [InlineData(8, "МИССИЯ 09")]
    [InlineData(9, "МИССИЯ 10")]
    [InlineData(99, "МИССИЯ 100")]
    [InlineData(int.MaxValue, "МИССИЯ 2147483648")]
    public void Mission_name_is_numbered_from_one_with_two_digits_at_least(int index, string name) =>
        Assert.Equal(name, BootWith(index).Manager().MissionName);

    /// <summary>
    /// LoadMission holds the index within the campaign's three scenes: -3 becomes 0, and 3 or more
    /// becomes 2. It does not go on into the repeatable list, unlike CurrentMissionSettings.
    /// </summary>
    [Theory]
    [InlineData(-3, "Mission A")]
    [InlineData(1, "Mission B")]
    [InlineData(2, "Mission C")]
    [InlineData(3, "Mission C")]
    [InlineData(int.MaxValue, "Mission C")]
    public void Loading_a_mission_takes_its_scene_from_the_campaign_only(int index, string scene)
    {
        var game = BootWith();
        game.Manager().LoadMission(index);
        game.World.Run(0.05f);
        Assert.Equal(scene, game.World.SceneName);
    }

    /// <summary>
    /// From index 3 on, the choice is (index - 3) % 2 over the two repeatable missions, so 5 comes
    /// back to Repeat 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Mission A")]
    [InlineData(2, "Mission C")]
    [InlineData(3, "Repeat 0")]
    [InlineData(4, "Repeat 1")]
    [InlineData(5, "Repeat 0")]
    public void Current_mission_goes_on_from_the_campaign_into_the_repeatable_list(int index, string scene) =>
        Assert.Equal(scene, BootWith(index).Manager().CurrentMissionSettings.SceneName);

    /// <summary>
    /// Index 0 pays 100 or 50; the later indices tested pay 120 or 60, the last of them beyond the
    /// campaign.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50)]
    [InlineData(1, 120, 60)]
    [InlineData(7, 120, 60)]
    public void Rewards_follow_the_mission_index(int index, int win, int loss)
    {
        var gm = BootWith(index).Manager();
        Assert.Equal(win, gm.WinReward);
        Assert.Equal(loss, gm.LooseReward);
    }

    [Fact]
    public void A_win_pays_reports_and_advances_and_both_land_in_one_flush()
    {
        var game = BootWith(missionIndex: 4, currency: 30);
        var gm = game.Manager();
        var flushes = game.Store.Flushes;

        // The mission manager's order: pay, show the window, then advance.
        gm.ReceiveWinReward();
        // Name and reward are read before CompleteMission, because both depend on the index that
        // it advances.
        var shown = (gm.MissionName, gm.WinReward);
        gm.CompleteMission();
        game.World.RunFrame(1f / 60);

        Assert.Equal(("МИССИЯ 05", 120), shown);
        Assert.Equal(5, game.Store.GetInt(PlayerProfile.PLAYER_MISSION_INDEX));
        Assert.Equal(150, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
        // Two calls change the store, but the flush is left to the frame, so index and currency
        // are written out together.
        Assert.Equal(flushes + 1, game.Store.Flushes);
        var victory = game.Sink.Events.Last();
        // The event carries 4, the mission just won, and not the new index 5.
        Assert.Equal(("victory", 4), (victory.Type, (int)victory.Properties["victory"]));
    }

    [Fact]
    public void A_loss_pays_the_loss_reward_and_keeps_the_index()
    {
        var game = BootWith(missionIndex: 2);
        game.Manager().ReceiveLooseReward();

        Assert.Equal(2, game.Store.GetInt(PlayerProfile.PLAYER_MISSION_INDEX));
        Assert.Equal(60, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
        Assert.Equal(("defeat", 2), (game.Sink.Events.Last().Type, (int)game.Sink.Events.Last().Properties["defeat"]));
    }

    [Fact]
    public void Rewards_and_the_index_stop_at_the_largest_int()
    {
        // The win reward is 120 and only 50 are left below the limit, so a plain sum would wrap to
        // a negative currency.
        var game = BootWith(missionIndex: int.MaxValue, currency: int.MaxValue - 50);
        var gm = game.Manager();
        gm.ReceiveWinReward();
        gm.CompleteMission();

        Assert.Equal(int.MaxValue, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
        Assert.Equal(int.MaxValue, game.Store.GetInt(PlayerProfile.PLAYER_MISSION_INDEX));
    }

    public static TheoryData<string> SavePoints => new() { "background", "quit", "destroyed" };

    [Theory]
    [MemberData(nameof(SavePoints))]
    public void Changes_in_memory_reach_the_store_at_each_save_point(string point)
    {
        var game = BootWith(currency: 10);
        var gm = game.Manager();
        gm.AddCurrency(5);
        game.World.Run(0.05f);
        // Shows that running frames alone does not save, so the 15 found below must come from the
        // save point.
        Assert.Equal(10, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));

        switch (point)
        {
            case "background": game.World.SetBackground(true); break;
            case "quit": game.World.Shutdown(); break;
            default:
                gm.Node.Destroy();
                // Destruction is given a frame to take effect before the store is read.
                game.World.RunFrame(1f / 60);
                break;
        }

        Assert.Equal(15, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
    }

    [Fact]
    public void Coming_back_from_the_background_saves_nothing()
    {
        var game = BootWith(currency: 10);
        // This saves the 10 already held. The 5 added afterwards must then stay in memory, since
        // returning is not a save point.
        game.World.SetBackground(true);
        game.Manager().AddCurrency(5);
        game.World.SetBackground(false);
        game.World.Run(0.05f);
        Assert.Equal(10, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
    }

    [Fact]
    public void A_purchase_waits_for_the_next_save_point()
    {
        var settings = TestGame.MakeSettings(2, TestGame.Upgrade("armor"));
        var game = BootWith(currency: 100, settings: settings);
        Assert.True(game.Manager().UpgradeSystem.TryUpgrade("armor"));
        game.World.Run(0.05f);
        Assert.False(game.Store.HasKey("armor"));
        Assert.Equal(100, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));

        game.Manager().ReceiveLooseReward();
        Assert.Equal(1, game.Store.GetInt("armor"));
        // The upgrade costs 100 and the loss at index 0 pays 50, so 100 - 100 + 50 = 50. Currency
        // and upgrade level are saved together.
        Assert.Equal(50, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
    }

    [Fact]
    public void An_empty_campaign_loads_nothing_and_does_not_crash()
    {
        var settings = TestGame.MakeSettings(repeatable: 0);
        // With no campaign and no repeatable missions there is nothing to choose from, yet
        // CurrentMissionSettings must still give an object so that its callers need no null check.
        settings.MissionsCampaign.Clear();
        var game = new TestGame(settings).Boot();
        game.Manager().LoadMission();
        game.World.Run(0.05f);
        Assert.Equal(TestGame.MENU, game.World.SceneName);
        Assert.NotNull(game.Manager().CurrentMissionSettings);
    }
}
