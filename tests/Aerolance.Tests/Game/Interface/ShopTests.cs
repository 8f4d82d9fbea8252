/*
 * Runs the upgrade shop of the menu scene in a real World with loaded content and an in-memory
 * store. Menu does the set-up: it seeds the currency, spawns the game manager and runs frames
 * until the menu scene is there. Tests then click cards through posted pointer events, or set
 * levels directly, and compare the labels with the configs, the player's stats and the stored
 * currency. Stored levels start at 0 while the card text starts at 1, and the currency changes at
 * once while its counter catches up over several frames.
 */
using Aerolance.Tests.Game.Foundation;
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Interface;

public class ShopTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so summed frames carry no rounding error: 16
    /// frames are one second.
    /// </summary>
    private const float FRAME = 0.0625f;

    private sealed class Menu
    {
        public readonly World World;
        public readonly GameSettings Settings;

        public Menu(int currency, params PlayerUpgradeConfig[] upgrades)
        {
            var store = new MemoryStore();
            // Seeded before the World is built on this store, so the game starts with this
            // currency.
            store.SetInt(PlayerProfile.PLAYER_CURRENCY, currency);
            World = new World(store: store);
            var content = ContentLoader.Load(World, ContentLocator.Find()!, [typeof(Plane).Assembly]);
            // Content faults stop the test here, before they can surface as a puzzling missing
            // node or label later.
            Assert.Empty(content.Faults);
            // The campaign scenes get empty loaders: a test can see which mission was entered by
            // scene name without building it.
            foreach (var scene in TestGame.CampaignScenes) World.Scenes.Register(scene, _ => { });
            // Order counts: cards, stats and the system's upgrades are read by index, so by
            // default 0 is health and 1 is damage.
            Settings = TestGame.MakeSettings(2, upgrades.Length > 0 ? upgrades : [Health(), Damage()]);
            World.Spawn(TestGame.Manager(World, Settings));
            Frame(2);
            Assert.Equal(TestGame.MENU, World.SceneName);
        }

        /// <summary>
        /// These properties search the world again on each read, so they follow scene changes, but
        /// they return null if the component is absent.
        /// </summary>
        public UpgradesWindow Shop => World.Find<UpgradesWindow>()!;
        public GameManager Game => GameManager.Instance!;
        public UpgradeButton Card(int i) => Shop.UpgradeButtons[i];
        public string Text(Component on, string node) => on.Node.Find(node)!.GetInChildren<Label>()!.Text;
        public CurrencyCounter Counter => World.Find<CurrencyCounter>()!;
        public List<StatsViewElement> Stats => World.FindAll<StatsViewElement>().ToList();

        public void Frame(int frames = 1)
        {
            for (var i = 0; i < frames; i++) World.RunFrame(FRAME);
        }

        /// <summary>
        /// Presses and releases at the centre of the node's screen rectangle within one frame, so
        /// the click goes through the input path rather than calling the button. The node must
        /// already be laid out.
        /// </summary>
        public void Click(Node node)
        {
            var at = node.GetRequired<RectTransform>().ScreenRect.Center;
            World.Input.Post(InputEvent.Press(0, at));
            World.Input.Post(InputEvent.Release(0, at));
            Frame();
        }
    }

    private static PlayerUpgradeConfig Health() =>
        TestGame.Upgrade("HEALTH", UnitStatType.Health, 10, 100, 1.5f).With("_statName", "ЗДОРОВЬЕ")
            .With("_iconSprite", Sprite.Builtin("circle")).With("_buttonColor", Color.Hex("#62E08A"));

    /// <summary>
    /// The percent flag makes the stats view show ten times the value; health has no such flag and
    /// is shown as it is.
    /// </summary>
    private static PlayerUpgradeConfig Damage() =>
        TestGame.Upgrade("DAMAGE", UnitStatType.DamageMultiplier, 0.5f, 100, 1.5f).With("_statName", "УРОН")
            .With("_iconSprite", Sprite.Builtin("circle")).With("_valueIsInPercent", true);

    /// <summary>
    /// Follows one purchase through the card, the level-up mark, the stats view and the counter.
    /// The stored level goes from 0 to 1, so the card goes from "x 1" to "x 2" and shows the price
    /// for level 1.
    /// </summary>
    [Fact]
    public void A_purchase_raises_the_level_and_price_leaves_its_mark_and_counts_the_currency_down()
    {
        var m = new Menu(5000);
        var card = m.Card(0);
        var config = m.Settings.PlayerUpgradeConfigsList[0];
        Assert.Equal("+ЗДОРОВЬЕ", m.Text(card, "Name"));
        Assert.Equal("x 1", m.Text(card, "Level"));
        Assert.Equal("$" + GameMaths.FormatValue(config.GetPrice(0), false), m.Text(card, "Price"));
        Assert.Equal(GameMaths.FormatValue(5000, false), m.Counter.Get<Label>()!.Text);
        // Kept as text because the later check needs only to see that the view changed; the exact
        // value is compared separately.
        var healthBefore = m.Text(m.Stats[0], "Value");

        m.Click(card.Node);
        Assert.Equal("x 2", m.Text(card, "Level"));
        Assert.Equal("$" + GameMaths.FormatValue(config.GetPrice(1), false), m.Text(card, "Price"));
        Assert.Single(m.World.FindAll<StatLevelUp>());
        Assert.NotEqual(healthBefore, m.Text(m.Stats[0], "Value"));
        Assert.Equal(m.Game.PlayerStats.GetStat(UnitStatType.Health).ToString("G7",
            System.Globalization.CultureInfo.InvariantCulture), m.Text(m.Stats[0], "Value"));

        // The currency is already reduced here, one frame after the click, while the counter still
        // has to run down to it.
        var left = m.Game.PlayerCurrency;
        Assert.Equal(5000 - config.GetPrice(0), left);
        m.Frame(8);
        // After about half a second the counter must be strictly between the two amounts, which
        // rules out both a jump and a counter that never started.
        Assert.InRange(m.Counter.CurrentCurrency, left + 1, 4999);
        // Ten more frames bring the total past one second, by which time the counter has landed
        // exactly on the new amount.
        m.Frame(10);
        Assert.Equal(left, m.Counter.CurrentCurrency);
    }

    /// <summary>
    /// With no currency the click must leave level and price as they were and create no level-up
    /// mark. The enabled animation on the counter is the only sign of the refusal.
    /// </summary>
    [Fact]
    public void A_refused_purchase_changes_no_text_and_only_shakes_the_counter()
    {
        var m = new Menu(0);
        var card = m.Card(0);
        var price = m.Text(card, "Price");
        m.Click(card.Node);
        Assert.Equal(("x 1", price), (m.Text(card, "Level"), m.Text(card, "Price")));
        Assert.Empty(m.World.FindAll<StatLevelUp>());
        Assert.True(m.Counter.Get<TransformAnimation>()!.Enabled);
        Assert.Equal(0, m.Counter.CurrentCurrency);
    }

    [Fact]
    public void The_highest_stored_level_reads_one_more_without_wrapping()
    {
        var m = new Menu(0);
        var card = m.Card(0);
        // One more than int.MaxValue is 2147483648, which does not fit an int; added as an int it
        // would wrap to -2147483648.
        card.Upgrade.Level = int.MaxValue;
        // The level was set on the upgrade itself, so the card is told to refresh its text.
        card.UpdateValues();
        Assert.Equal("x 2147483648", m.Text(card, "Level"));
    }

    [Fact]
    public void At_the_highest_stored_level_a_purchase_is_refused_and_costs_nothing()
    {
        // A growth of 0 keeps the price at 100 for any level, so the price stays payable even at
        // int.MaxValue.
        var flat = TestGame.Upgrade("HEALTH", UnitStatType.Health, 10, 100, 0).With("_statName", "ЗДОРОВЬЕ");
        var m = new Menu(5000, flat);
        m.Game.UpgradeSystem.Upgrades[0].SetLevel(int.MaxValue);
        // Proves that 5000 is enough to pay, so the refusal below comes from the level and not
        // from a lack of money.
        Assert.Equal(100, flat.GetPrice(int.MaxValue));

        m.Click(m.Card(0).Node);

        Assert.Equal((int.MaxValue, 5000), (m.Game.UpgradeSystem.Upgrades[0].Level, m.Game.PlayerCurrency));
        Assert.Empty(m.World.FindAll<StatLevelUp>());
        Assert.True(m.Counter.Get<TransformAnimation>()!.Enabled);
    }

    /// <summary>
    /// Damage gains 0.5 per level, so level 3 adds 1.5 to the base, and the sum is shown times ten.
    /// Speed lacks the percent flag and shows its plain sum. No frame runs between SetLevel and the
    /// reading, so the text must follow the level change at once.
    /// </summary>
    [Fact]
    public void Stats_in_percent_read_ten_times_their_value_with_seven_digits_and_follow_a_level_change()
    {
        var third = TestGame.Upgrade("SPEED", UnitStatType.SpeedMultiplier, 1f / 3, 100, 1.5f)
            .With("_statName", "СКОРОСТЬ");
        var m = new Menu(0, Health(), Damage(), third);
        var damage = m.Game.UpgradeSystem.Upgrades[1];
        var baseDamage = m.Game.PlayerStats.GetStat(UnitStatType.DamageMultiplier);
        damage.SetLevel(3);
        Assert.Equal(((baseDamage + 1.5f) * 10).ToString("G7", System.Globalization.CultureInfo.InvariantCulture),
            m.Text(m.Stats[1], "Value"));

        var speed = m.Game.UpgradeSystem.Upgrades[2];
        var baseSpeed = m.Game.PlayerStats.GetStat(UnitStatType.SpeedMultiplier);
        speed.SetLevel(1);
        var shown = m.Text(m.Stats[2], "Value");
        Assert.Equal((baseSpeed + 1f / 3).ToString("G7", System.Globalization.CultureInfo.InvariantCulture), shown);
        // Counts significant digits: leading signs, zeros and dots are cut, then the remaining
        // dot. For example "0.3333333" leaves 3333333, which is seven.
        Assert.True(shown.TrimStart('-', '0', '.').Replace(".", "").Length <= 7);
    }

    [Fact]
    public void Enter_plays_the_next_mission()
    {
        var m = new Menu(0);
        m.World.Input.Press(Key.Enter);
        m.Frame(2);
        Assert.Equal(TestGame.CampaignScenes[0], m.World.SceneName);
    }

    /// <summary>
    /// The same amount is shown in two ways: the panel writes plain digits, the shop's counter goes
    /// through FormatValue.
    /// </summary>
    [Fact]
    public void The_plain_menu_panel_shows_the_currency_in_whole_digits()
    {
        var m = new Menu(12500);
        var node = new Node("MainMenu", m.World);
        var label = node.Add(new Label());
        var button = node.Add(new Button());
        // The private fields are filled before the node is spawned, so the menu has its button and
        // label when it first runs.
        node.Add(new MainMenu().Set("_buttonPlay", button).Set("_textCurrency", label));
        m.World.Spawn(node);
        m.Frame();
        Assert.Equal("12500", label.Text);
        Assert.Equal(GameMaths.FormatValue(12500, false), m.Counter.Get<Label>()!.Text);
    }
}
