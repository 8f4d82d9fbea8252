/*
 * Checks how a player profile loads, saves and resets, how upgrade prices grow with level, what a
 * purchase does, and how bought levels turn into unit stats. The storage tests build a bare
 * PlayerProfile over a MemoryStore and record which upgrades raise Changed. The purchase tests
 * mostly boot a whole TestGame, so that currency, levels and analytics events can be checked
 * together. Store keys are the two PLAYER_ names plus the variable name of each upgrade, so those
 * names are part of the save format.
 */
namespace Aerolance.Tests.Game.Progress;

public class ProfileTests
{
    private static readonly PlayerUpgradeConfig Armor = TestGame.Upgrade("armor");
    private static readonly PlayerUpgradeConfig Speed = TestGame.Upgrade("speed", UnitStatType.SpeedMultiplier);

    /// <summary>
    /// Subscribes to the upgrades before the caller runs Load, so events raised by loading itself
    /// land in the list. Names are added in the order they are raised, and one upgrade may appear
    /// more than once.
    /// </summary>
    private static (PlayerProfile Profile, List<string> Changed) Profile(MemoryStore store)
    {
        var profile = new PlayerProfile(TestGame.MakeSettings(2, Armor, Speed), store);
        var changed = new List<string>();
        foreach (var u in profile.Upgrades) u.Changed += x => changed.Add(x.VariableName);
        return (profile, changed);
    }

    /// <summary>
    /// Loading missing keys leaves zeros and raises no Changed, yet Save still writes all four
    /// keys. The comparison is of whole dictionaries, so an extra key fails the test as surely as a
    /// missing one.
    /// </summary>
    [Fact]
    public void An_empty_store_loads_zeros_raises_nothing_and_a_save_writes_exactly_the_keys()
    {
        var store = new MemoryStore();
        var (profile, changed) = Profile(store);
        profile.Load();
        Assert.Equal((0, 0), (profile.MissionIndex, profile.Currency));
        Assert.Empty(changed);

        profile.Save();
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["PLAYER_MISSION_INDEX"] = 0,
                ["PLAYER_CURRENCY"] = 0,
                ["armor"] = 0,
                ["speed"] = 0,
            },
            store.Values);
    }

    [Fact]
    public void Only_stored_keys_are_loaded_and_only_their_upgrades_raise_changed()
    {
        var store = new MemoryStore();
        store.SetInt("PLAYER_CURRENCY", 70);
        store.SetInt("speed", 3);
        // No upgrade has this name. Save must leave the value alone, so levels of an upgrade
        // dropped from the settings survive in the store.
        store.SetInt("retired", 9);
        var (profile, changed) = Profile(store);
        profile.Load();

        Assert.Equal((0, 70), (profile.MissionIndex, profile.Currency));
        Assert.Equal([0, 3], profile.Upgrades.Select(u => u.Level));
        Assert.Equal(["speed"], changed);
        profile.Save();
        Assert.Equal(9, store.GetInt("retired"));
    }

    [Theory]
    [InlineData("PLAYER_MISSION_INDEX")]
    [InlineData("PLAYER_CURRENCY")]
    [InlineData("armor")]
    public void A_stored_negative_value_loads_as_zero(string key)
    {
        var store = new MemoryStore();
        store.SetInt(key, -5);
        var (profile, _) = Profile(store);
        profile.Load();
        Assert.Equal((0, 0, 0), (profile.MissionIndex, profile.Currency, profile.Upgrades[0].Level));
    }

    /// <summary>
    /// Reset touches memory only: the store still holds mission index 4 afterwards, because nothing
    /// was saved. Speed was at level 0 already and still raises Changed, so the event does not mean
    /// that the level differs.
    /// </summary>
    [Fact]
    public void Reset_zeroes_everything_in_memory_and_raises_changed_for_every_upgrade()
    {
        var store = new MemoryStore();
        store.SetInt("PLAYER_MISSION_INDEX", 4);
        store.SetInt("armor", 2);
        var (profile, changed) = Profile(store);
        profile.Load();
        // Loading armor has already raised an event; without this the list would hold armor twice.
        changed.Clear();

        profile.Reset();

        Assert.Equal((0, 0), (profile.MissionIndex, profile.Currency));
        Assert.Equal(["armor", "speed"], changed);
        Assert.Equal(4, store.GetInt("PLAYER_MISSION_INDEX"));
    }

    /// <summary>
    /// The price starts at the added amount and, once per level, becomes added + price *
    /// multiplied. With 100 and 1.5 that gives 100, 250, 475, 812.5 and 1318.75; only the final
    /// result is cut to an int, so level 3 costs 812 and level 4 costs 1318. A factor of 0.5
    /// settles at 200, while growth past the int range stops at its nearest end.
    /// </summary>
    [Theory]
    [InlineData(100, 1.5f, 0, 100)]
    [InlineData(100, 1.5f, 1, 250)]
    [InlineData(100, 1.5f, 2, 475)]
    [InlineData(100, 1.5f, 3, 812)]
    [InlineData(100, 1.5f, 4, 1318)]
    [InlineData(100, 1.5f, 5, 2078)]
    [InlineData(99.9f, 1.5f, 0, 99)]
    [InlineData(100, 1.5f, int.MaxValue, int.MaxValue)]
    [InlineData(100, 0.5f, int.MaxValue, 200)]
    [InlineData(100, 1.00000012f, int.MaxValue, int.MaxValue)] // the slowest growth a float factor allows
    [InlineData(-100, 1.00000012f, int.MaxValue, int.MinValue)]
    public void Price_law(float added, float multiplied, int level, int price) =>
        Assert.Equal(price, TestGame.Upgrade("u", added: added, multiplied: multiplied).GetPrice(level));

    /// <summary>
    /// GetPrice must match the plain loop exactly, float rounding included, even if it stops early.
    /// The cases cover settling below and near 1, linear growth (3 + 3 * 3,000,000 = 9,000,003) and
    /// a slow factor whose sum still overflows to infinity within the three million rounds.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(100, 0.999f)]
    [InlineData(3, 1)]
    [InlineData(0.1f, 1.0001f)]
    public void A_long_price_law_ends_early_with_exactly_the_repeated_result(float added, float multiplied)
    {
        const int Level = 3_000_000;
        var p = added;
        for (var i = 0; i < Level; i++) p = added + p * multiplied;
        var config = TestGame.Upgrade("u", added: added, multiplied: multiplied);
        Assert.Equal(Saturating.Truncate(p), config.GetPrice(Level));
    }

    /// <summary>
    /// Level 1 costs 100 + 100 * 1.5 = 250, exactly the currency given, so the purchase leaves 0. A
    /// second try needs 475 and must be refused without an event or a level change.
    /// </summary>
    [Fact]
    public void A_purchase_pays_the_price_raises_the_level_and_reports_the_new_level()
    {
        var game = new TestGame(TestGame.MakeSettings(2, Armor)).Boot();
        var system = game.Manager().UpgradeSystem;
        game.Manager().AddCurrency(250);
        system.Upgrades[0].SetLevel(1);
        var seen = -1;
        // Records the balance as a listener sees it. The expected 250 fixes the order: Changed is
        // raised before the currency is taken.
        system.Upgrades[0].Changed += _ => seen = game.Manager().PlayerCurrency;
        game.Sink.Events.Clear();

        Assert.True(system.TryUpgrade("armor"));
        Assert.Equal((2, 0, 250), (system.Upgrades[0].Level, game.Manager().PlayerCurrency, seen));
        var e = Assert.Single(game.Sink.Events);
        Assert.Equal(("upgrade", 2), (e.Type, (int)e.Properties["armor"]));

        Assert.False(system.TryUpgrade("armor"));
        Assert.Single(game.Sink.Events);
        Assert.Equal(2, system.Upgrades[0].Level);
    }

    /// <summary>
    /// Names are case-sensitive, so "Armor" does not find "armor". GetUpgrade still returns an
    /// object at level 0 instead of null, but keeps it out of Upgrades.
    /// </summary>
    [Fact]
    public void A_name_without_config_buys_nothing_and_sends_nothing()
    {
        var game = new TestGame(TestGame.MakeSettings(2, Armor)).Boot();
        game.Manager().AddCurrency(1000);
        game.Sink.Events.Clear();
        var system = game.Manager().UpgradeSystem;

        Assert.False(system.TryUpgrade("Armor"));
        Assert.Equal(1000, game.Manager().PlayerCurrency);
        Assert.Empty(game.Sink.Events);
        var stray = system.GetUpgrade("Armor");
        Assert.Equal(0, stray.Level);
        Assert.DoesNotContain(stray, system.Upgrades);
    }

    /// <summary>
    /// 2147483520 is the largest float below 2^31, so it still fits an int and leaves 127 of the
    /// currency. The next float, 2^31, does not fit. Clamped to an int it would equal the currency
    /// held, so the refusal cannot come from comparing clamped numbers alone.
    /// </summary>
    [Theory]
    [InlineData(2147483520f, true)]
    [InlineData(2147483648f, false)]
    public void A_price_past_the_largest_int_cannot_be_bought(float price, bool bought)
    {
        var config = TestGame.Upgrade("gold", added: price, multiplied: 0);
        var profile =
            new PlayerProfile(TestGame.MakeSettings(2, config), new MemoryStore()) { Currency = int.MaxValue };
        var system = new PlayerUpgradesSystem(TestGame.MakeSettings(2, config), profile);

        Assert.Equal(bought, system.TryUpgrade("gold"));
        Assert.Equal(bought ? int.MaxValue - (int)price : int.MaxValue, profile.Currency);
    }

    [Fact]
    public void Player_stats_are_the_defaults_plus_the_bought_levels()
    {
        var shield = TestGame.Upgrade("shield", UnitStatType.Shield, bonus: 10);
        var settings = TestGame.MakeSettings(2, shield, Armor);
        settings.PlayerDefaultStats.SetDefault();
        var profile = new PlayerProfile(settings, new MemoryStore());

        var plain = PlayerStatsCalculator.CalculatePlayerStats(settings, profile);
        // The result must be a separate record; adding bonuses to the settings' own defaults would
        // pile them up with each calculation.
        Assert.NotSame(settings.PlayerDefaultStats, plain);
        Assert.Equal((100f, 50f, 5f, 100f), (plain.Health, plain.Shield, plain.ShieldRegeneration, plain.BoostAmount));

        profile.Upgrades[0].Level = 3;
        profile.Upgrades[1].Level = 1;
        var bought = PlayerStatsCalculator.CalculatePlayerStats(settings, profile);
        // Three shield levels at 10 add 30 to the shield and also lift its regeneration from 5 to
        // 11, which is 2 per level. One armor level adds 10 health.
        Assert.Equal((110f, 80f, 11f), (bought.Health, bought.Shield, bought.ShieldRegeneration));
    }

    [Fact]
    public void An_upgrade_of_a_stat_outside_the_table_logs_and_changes_nothing()
    {
        var world = new World();
        var lines = new List<string>();
        world.Log.Written += (_, line) => lines.Add(line);
        var stats = new UnitStats(1);

        // The cast makes an enum value that has no stat behind it. AddUpgrade reports it in the
        // log rather than throwing, and health stays at 1.
        stats.AddUpgrade(3, TestGame.Upgrade("odd", (UnitStatType)12));

        Assert.Equal(["Stat not implemented"], lines);
        Assert.Equal(1f, stats.Health);
    }
}
