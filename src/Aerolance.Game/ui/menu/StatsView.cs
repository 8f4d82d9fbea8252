/*
 * Fills the list with one element per upgrade, pairing upgrades and configs by index, so both
 * lists must keep the same order and there must be a config for each upgrade. Calling Init again
 * adds a second set of elements.
 */
namespace Aerolance;

/// <summary>The list of the player's stats in the shop, one element per upgrade.</summary>
public sealed class StatsView : Component
{
    [Content] private Template<StatsViewElement> _prefabElement = null!;
    [Content] private Node _elementsParent = null!;

    public void Init(PlayerUpgradesSystem upgradesSystem)
    {
        for (var i = 0; i < upgradesSystem.Upgrades.Count; i++)
            CreateElement(upgradesSystem.Upgrades[i], upgradesSystem.UpgradeConfigs[i]);
    }

    public StatsViewElement CreateElement(PlayerUpgrade upgrade, PlayerUpgradeConfig config)
    {
        var element = _prefabElement.Instantiate(World, _elementsParent);
        element.Init(upgrade, config);
        return element;
    }
}
