/*
 * Builds the shop when the window is created and reacts to its purchases. OnCreate sets the
 * counter, makes and subscribes the upgrade buttons, fills the stats list and hooks up play. A
 * successful button makes the counter run to the new currency, and a failed one plays the
 * counter's animation. Without a game manager there are no buttons or stats, the currency is 0 and
 * play does nothing.
 */
namespace Aerolance;

/// <summary>The shop: one button per upgrade, the stats list, the currency, the next mission and play.</summary>
public sealed class UpgradesWindow : Component
{
    [Content] private Template<UpgradeButton> _prefabUpgradeButton = null!;
    [Content] private CurrencyCounter _currencyCounter = null!;
    [Content] private Label _textMission = null!;
    [Content] private Button _buttonPlay = null!;
    [Content] private Node _upgradeButtonsParent = null!;
    [Content] private StatsView _statsView = null!;

    private List<UpgradeButton> _upgradeButtons = new();

    public IReadOnlyList<UpgradeButton> UpgradeButtons => _upgradeButtons;

    /// <summary>
    /// The copy needs its own list, or it would add its buttons to the list of the window it was
    /// copied from.
    /// </summary>
    protected override void OnCopied() => _upgradeButtons = new();

    protected override void OnCreate()
    {
        // Set without animation, so that the shop opens on the real amount instead of counting up
        // to it.
        UpdateCounter(false);
        CreateUpgradeButtons();
        if (GameManager.Instance is { } manager) _statsView.Init(manager.UpgradeSystem);
        _buttonPlay.Clicked.AddListener(OnButtonPlayClick);
        _textMission.Text = GameManager.Instance?.MissionName ?? "";
    }

    protected override void OnDestroyed()
    {
        _buttonPlay.Clicked.RemoveAllListeners();
        foreach (var button in _upgradeButtons) UnsubscribeUpgradeButton(button);
    }

    public void UpdateCounter(bool withAnimation) =>
        _currencyCounter.SetCurrency(GameManager.Instance?.PlayerCurrency ?? 0, withAnimation);

    /// <summary>
    /// Upgrades and configs are paired by index and must match in order. The list is not cleared
    /// first, so a second call adds a second set of buttons.
    /// </summary>
    public void CreateUpgradeButtons()
    {
        if (GameManager.Instance is not { } manager) return;
        var system = manager.UpgradeSystem;
        for (var i = 0; i < system.Upgrades.Count; i++)
            _upgradeButtons.Add(CreateUpgradeButton(system.Upgrades[i], system.UpgradeConfigs[i]));
    }

    /// <summary>
    /// Subscribes the button but does not record it; only CreateUpgradeButtons adds it to the list
    /// that OnDestroyed unsubscribes from.
    /// </summary>
    public UpgradeButton CreateUpgradeButton(PlayerUpgrade upgrade, PlayerUpgradeConfig upgradeConfig)
    {
        var button = _prefabUpgradeButton.Instantiate(World, _upgradeButtonsParent);
        button.Init(upgrade, upgradeConfig);
        SubscribeUpgradeButton(button);
        return button;
    }

    public void SubscribeUpgradeButton(UpgradeButton button)
    {
        button.UpgradeSuccess += OnUpgradeSuccess;
        button.UpgradeFail += OnUpgradeFail;
    }

    public void UnsubscribeUpgradeButton(UpgradeButton button)
    {
        button.UpgradeSuccess -= OnUpgradeSuccess;
        button.UpgradeFail -= OnUpgradeFail;
    }

    /// <summary>
    /// The counter starts from the amount it shows at that moment, so a second purchase during a
    /// count goes on from there without a jump.
    /// </summary>
    public void OnUpgradeSuccess(UpgradeButton button) => UpdateCounter(true);

    public void OnUpgradeFail(UpgradeButton button) => _currencyCounter.PlayTransformAnimation();

    public void ShakeCounter() => _currencyCounter.PlayTransformAnimation();

    public void OnButtonPlayClick() => GameManager.Instance?.LoadMission();
}
