/*
 * Shows one upgrade for sale and tries to buy a level when clicked. Init stores the upgrade with
 * its config and draws them, and must run before a click can be handled. The click leaves the
 * decision to the upgrade system, then either redraws the button, spawns the level-up effect and
 * calls UpgradeSuccess, or calls UpgradeFail. The button never touches the currency display; that
 * is left to whoever listens to the two callbacks.
 */
using System.Globalization;

namespace Aerolance;

/// <summary>One upgrade in the shop: its label, level and price, and the button that buys a level.</summary>
public sealed class UpgradeButton : Component
{
    private PlayerUpgrade _upgrade = null!;
    private PlayerUpgradeConfig _upgradeConfig = null!;

    [Content] private Template<StatLevelUp> _prefabStatLevelUp = null!;
    [Content] private Image _imageButton = null!;
    [Content] private Image _imageIcon = null!;
    [Content] private Label _textUgradeName = null!;
    [Content] private Label _textCurrentLevel = null!;
    [Content] private Label _textPrice = null!;
    [Content] private Button _buttonUpgrade = null!;
    [Content] private Node _statLevelUpParent = null!;

    /// <summary>
    /// Both callbacks are plain delegate fields, so listeners must use += and -=; an assignment
    /// would drop the other listeners.
    /// </summary>
    public Action<UpgradeButton>? UpgradeSuccess;
    public Action<UpgradeButton>? UpgradeFail;

    public PlayerUpgrade Upgrade => _upgrade;
    public PlayerUpgradeConfig UpgradeConfig => _upgradeConfig;

    protected override void OnCreate() => _buttonUpgrade.Clicked.AddListener(OnButtonUpgradeClick);

    protected override void OnDestroyed() => _buttonUpgrade.Clicked.RemoveAllListeners();

    public void Init(PlayerUpgrade upgrade, PlayerUpgradeConfig upgradeConfig)
    {
        _upgrade = upgrade;
        _upgradeConfig = upgradeConfig;
        UpdateValues();
    }

    /// <summary>
    /// The stored level counts from zero: level 0 shows as "x 1", while the price is asked for with
    /// the stored level, GetPrice(0).
    /// </summary>
    public void UpdateValues()
    {
        _imageButton.Color = _upgradeConfig.ButtonColor;
        _imageIcon.Sprite = _upgradeConfig.IconSprite;
        _imageIcon.Color = _upgradeConfig.IconColor;
        _textUgradeName.Text = "+" + _upgradeConfig.StatName;
        // In long: the highest stored level would wrap to a negative number.
        _textCurrentLevel.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", (long)_upgrade.Level + 1);
        _textPrice.Text = "$" + GameMaths.FormatValue(_upgradeConfig.GetPrice(_upgrade.Level), false);
    }

    public void OnButtonUpgradeClick()
    {
        // A missing game manager counts as a failed purchase.
        var ok = GameManager.Instance?.UpgradeSystem.TryUpgrade(_upgradeConfig.VariableName) ?? false;
        if (ok)
        {
            // Reads level and price again after the purchase and before the callback, so listeners
            // find the button already up to date.
            UpdateValues();
            CreateStatLevelUp();
            UpgradeSuccess?.Invoke(this);
        }
        else UpgradeFail?.Invoke(this);
    }

    public void CreateStatLevelUp() => _prefabStatLevelUp.Instantiate(World, _statLevelUpParent);
}
