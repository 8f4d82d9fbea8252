/*
 * Shows one stat and redraws its value when its upgrade reports a change. Init fills in name,
 * value and icon and then subscribes to the upgrade; OnDestroyed takes the handler off, so the
 * upgrade does not call into a destroyed element.
 */
using System.Globalization;

namespace Aerolance;

/// <summary>One stat of the player: its icon, name and current value, which follows its upgrade.</summary>
public sealed class StatsViewElement : Component
{
    private PlayerUpgrade? _upgrade;
    private PlayerUpgradeConfig _upgradeConfig = null!;

    [Content] private Image _imageStatIcon = null!;
    [Content] private Label _textStatName = null!;
    [Content] private Label _textStatValue = null!;
    [Content] private TransformAnimation _upgradeAnimation = null!;

    public void Init(PlayerUpgrade upgrade, PlayerUpgradeConfig upgradeConfig)
    {
        _upgrade = upgrade;
        // Must be stored before UpdateLevel runs, which reads the stat type from it.
        _upgradeConfig = upgradeConfig;
        UpdateName(upgradeConfig);
        UpdateLevel(upgrade);
        UpdateIcon(upgradeConfig);
        upgrade.Changed += UpdateLevel;
    }

    protected override void OnDestroyed()
    {
        if (_upgrade is not null) _upgrade.Changed -= UpdateLevel;
    }

    public void UpdateName(PlayerUpgradeConfig config) => _textStatName.Text = config.StatName + ": ";

    public void UpdateIcon(PlayerUpgradeConfig config)
    {
        _imageStatIcon.Sprite = config.IconSprite;
        _imageStatIcon.Color = config.IconColor;
    }

    /// <summary>
    /// The number comes from the player's stats by stat type, not from the upgrade passed in;
    /// without a game manager it is 0. A stat of 1.5 marked as percent prints as 15. The animation
    /// also plays on the first fill from Init.
    /// </summary>
    public void UpdateLevel(PlayerUpgrade upgrade)
    {
        var v = GameManager.Instance?.PlayerStats.GetStat(_upgradeConfig.StatType) ?? 0;
        if (_upgradeConfig.ValueIsInPercent) v *= 10;
        // Seven significant digits, as a float prints in the general format.
        _textStatValue.Text = v.ToString("G7", CultureInfo.InvariantCulture);
        _upgradeAnimation.StartAnimation(false);
    }
}
