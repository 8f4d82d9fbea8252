/*
 * Presses number keys inside a running mission and compares progress in memory with progress in
 * the store. InMission seeds the store, boots the game from it and loads a mission, so a jump to
 * the menu can be told from staying put. The two sides often differ on purpose: most of these keys
 * change memory and leave saving to a later save point.
 */
namespace Aerolance.Tests.Game.Progress;

public class DevelopmentKeyTests
{
    private static TestGame InMission(int missionIndex, int currency, params PlayerUpgradeConfig[] upgrades)
    {
        var store = new MemoryStore();
        store.SetInt(PlayerProfile.PLAYER_MISSION_INDEX, missionIndex);
        store.SetInt(PlayerProfile.PLAYER_CURRENCY, currency);
        // Each upgrade is stored at level 2, so a reset to 0 can be seen in memory while the store
        // keeps 2.
        foreach (var u in upgrades) store.SetInt(u.VariableName, 2);
        var game = new TestGame(TestGame.MakeSettings(2, upgrades), store).Boot();
        game.Manager().LoadMission(1);
        game.World.Run(0.05f);
        return game;
    }

    /// <summary>
    /// Starting from index 7 and currency 150, key 2 sets index 1, key 6 sets 5, key 7 advances to
    /// 8 and saves it, and key 8 adds 10. When 7 and 9 are passed in one Press, the currency stays
    /// at 150, so 9 has no effect there.
    /// </summary>
    [Theory]
    // keys, then mission index, currency, whether the menu loaded, and the index in the store afterwards
    [InlineData(new[] { Key.Digit2 }, 1, 150, true, 7)]
    [InlineData(new[] { Key.Digit5, Key.Digit2 }, 1, 150, true, 7)]
    [InlineData(new[] { Key.Digit6 }, 5, 150, true, 7)]
    [InlineData(new[] { Key.Digit7 }, 8, 150, true, 8)]
    [InlineData(new[] { Key.Digit7, Key.Digit9 }, 8, 150, true, 8)]
    [InlineData(new[] { Key.Digit8 }, 17, 150, true, 7)]
    [InlineData(new[] { Key.Digit9 }, 7, 500, false, 7)]
    [InlineData(new[] { Key.Digit0 }, 0, 0, true, 7)]
    [InlineData(new[] { Key.Digit9, Key.Digit0 }, 0, 0, true, 7)]
    public void Number_keys_change_progress(Key[] keys, int index, int currency, bool menu, int storedIndex)
    {
        var game = InMission(7, 150);
        game.Press(keys);

        var gm = game.Manager();
        Assert.Equal((index, currency), (gm.MissionIndex, gm.PlayerCurrency));
        Assert.Equal(menu ? TestGame.MENU : "Mission B", game.World.SceneName);
        Assert.Equal(storedIndex, game.Store.GetInt(PlayerProfile.PLAYER_MISSION_INDEX));
        // Holds for all rows, also where memory now has 500 or 0, because these changes have not
        // been saved.
        Assert.Equal(150, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
    }

    [Fact]
    public void Key_9_turns_nothing_into_200()
    {
        var game = InMission(0, 0);
        game.Press(Key.Digit9);
        Assert.Equal(200, game.Manager().PlayerCurrency);
    }

    [Fact]
    public void Key_0_resets_every_upgrade_and_raises_changed_for_each()
    {
        var armor = TestGame.Upgrade("armor");
        var speed = TestGame.Upgrade("speed", UnitStatType.SpeedMultiplier);
        var game = InMission(3, 10, armor, speed);
        var changed = new List<string>();
        foreach (var u in game.Manager().UpgradeSystem.Upgrades) u.Changed += x => changed.Add(x.VariableName);

        game.Press(Key.Digit0);

        Assert.All(game.Manager().UpgradeSystem.Upgrades, u => Assert.Equal(0, u.Level));
        Assert.Equal(["armor", "speed"], changed);
        Assert.Equal(2, game.Store.GetInt("armor"));
    }

    [Fact]
    public void Key_9_pressed_24_times_stops_at_the_largest_int_and_never_saves_a_negative_currency()
    {
        var game = InMission(0, 0);
        // The tested figures fit doubling and adding 200: 0 gives 200 and 150 gives 500. By that
        // rule 23 presses reach 1,677,721,400 and the 24th would pass int.MaxValue, so it must
        // stop there and not wrap.
        for (var i = 0; i < 24; i++)
        {
            game.Press(Key.Digit9);
            Assert.True(game.Manager().PlayerCurrency > 0);
        }
        // Going to the background is a save point, so the store shows what would be kept.
        game.World.SetBackground(true);

        Assert.Equal(int.MaxValue, game.Manager().PlayerCurrency);
        Assert.Equal(int.MaxValue, game.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
    }

    [Fact]
    public void Key_8_at_a_huge_index_stops_at_the_largest_int_and_the_game_goes_on()
    {
        var game = InMission(int.MaxValue - 4, 0);
        // Adding 10 to int.MaxValue - 4 would overflow, so the index has to stop at the limit.
        game.Press(Key.Digit8);
        var gm = game.Manager();

        Assert.Equal(int.MaxValue, gm.MissionIndex);
        Assert.Equal(120, gm.WinReward);
        // Past the three campaign missions the two repeatable ones alternate: (2147483647 - 3) % 2
        // = 0, which picks Repeat 0.
        Assert.Equal("Repeat 0", gm.CurrentMissionSettings.SceneName);
        Assert.NotNull(gm.PlayerStats);
    }
}
