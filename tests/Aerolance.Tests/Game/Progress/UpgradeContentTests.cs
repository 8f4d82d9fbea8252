/*
 * Loads two upgrade assets from a temporary content folder and checks that iconSprite is resolved
 * by file name without its extension, and that an unknown icon is reported as a fault instead of
 * stopping the load.
 */
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Game.Progress;

public class UpgradeContentTests
{
    [Fact]
    public void An_upgrade_names_its_icon_among_the_pictures()
    {
        using var folder = new ContentFolder(
            ("assets/armor.yaml", "type: PlayerUpgradeConfig\nvariableName: ARMOR\niconSprite: shield-icon"),
            ("assets/speed.yaml", "type: PlayerUpgradeConfig\nvariableName: SPEED\niconSprite: no-such-icon"),
            ("icons/shield-icon.png", ""));
        var pictures = new ContentResources();
        // The loader function uses only the path, so the empty png file is enough.
        pictures.Register<Sprite>("icons", [".png"], path => Sprite.Square(Path.GetFileNameWithoutExtension(path)));
        var content = ContentLoader.Load(new World(), folder.Root, [typeof(PlayerUpgradeConfig).Assembly], pictures);
        Assert.Equal("shield-icon", content.GetAsset<PlayerUpgradeConfig>("armor").IconSprite!.Name);
        var fault = Assert.Single(content.Faults);
        Assert.Contains("no-such-icon", fault.ToString());
    }
}
