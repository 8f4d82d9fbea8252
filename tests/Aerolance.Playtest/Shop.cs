namespace Aerolance.Playtest;

/// <summary>Spends the currency as a careful player does: the cheapest next level first, ties in table order.</summary>
public static class Shop
{
    public static void BuyCheapestFirst(GameManager game)
    {
        var system = game.UpgradeSystem;
        while (true)
        {
            PlayerUpgradeConfig? best = null;
            var bestPrice = int.MaxValue;
            foreach (var config in system.UpgradeConfigs)
            {
                var price = config.GetPrice(system.GetUpgrade(config.VariableName).Level);
                if (price < bestPrice) (best, bestPrice) = (config, price);
            }
            if (best is null || bestPrice > game.PlayerCurrency || !system.TryUpgrade(best.VariableName)) return;
        }
    }
}
