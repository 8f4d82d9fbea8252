/*
 * Starts the first mission and follows one enemy's shield through damage, water, death and return.
 * Started enters the mission, starts the match and runs it for 0.1 s, so both tests begin with
 * live planes. The look is read in three places: the material's values, the Enabled flag of the
 * renderers, and whether the Skin node is active.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Presentation;

/// <summary>The shield bubble of the real plane template: what a hit, a dive, a death and a return do to its look.</summary>
public sealed class ShieldBubbleLookTests
{
    /// <summary>
    /// GetFloat and GetColor on the material take a property's name, so the ids held by
    /// ShieldVisual are turned into names once.
    /// </summary>
    private static readonly string BIAS = ShaderProperties.Name(ShieldVisual.Bias);
    private static readonly string COLOR = ShaderProperties.Name(ShieldVisual.ShieldColor);

    private static (CampaignGame, MissionContext) Started(int seed)
    {
        var game = new CampaignGame(seed);
        game.Prepare(0, earned: false);
        var context = game.Enter();
        game.World.Find<MissionManager>()!.StartMatch();
        game.World.Run(0.1f, CampaignGame.FRAME);
        return (game, context);
    }

    [Fact]
    public void A_hit_flashes_the_bubble_and_wears_it_down_and_the_sea_colours_it_and_fills_it_again()
    {
        var (game, context) = Started(5);
        var plane = context.Enemies[0];
        var bubble = plane.Node.Find("ShieldBubble")!;
        var shield = bubble.Get<Shield>()!;
        var visual = bubble.Get<ShieldVisual>()!;
        var skin = new List<MeshRenderer>();
        bubble.Find("Skin")!.GetAllInChildren(skin);
        // Assert.All passes on an empty list, so without this the renderer checks below could pass
        // with nothing checked.
        Assert.NotEmpty(skin);
        // One material of its own, shared by its renderers and by no other plane's bubble.
        Assert.All(skin, r => Assert.Same(visual.Material, r.SharedMaterial));
        Assert.Equal(Shaders.SHIELD, visual.Material.Shader);
        Assert.NotSame(visual.Material, context.Enemies[1].Node.Find("ShieldBubble")!.Get<ShieldVisual>()!.Material);
        Assert.Equal(new Color(0x7D / 255f, 1, 0xC8 / 255f, 1), visual.Material.GetColor(COLOR));

        var flash = bubble.Get<ShieldFlash>()!;
        Assert.False(flash.Showing);
        // With no flash showing, a living plane's bubble is hidden by disabling its renderers;
        // death instead deactivates the whole Skin node, as the other test checks.
        Assert.All(skin, r => Assert.False(r.Enabled));
        plane.ApplyDamage(5, context.Player);
        // Two frames let the hit reach the material while the flash is still above half.
        game.World.Run(2 * CampaignGame.FRAME, CampaignGame.FRAME);
        Assert.True(visual.Material.GetFloat(ShieldFlash.FLASH) > 0.5f);
        Assert.Equal(88, shield.CurrentHitPoints);
        Assert.Equal(0.76f, visual.Material.GetFloat(BIAS), 3);
        Assert.True(flash.Showing);
        Assert.All(skin, r => Assert.True(r.Enabled));
        game.World.Run(0.2f, CampaignGame.FRAME);
        // After another 0.2 s the flash must be fading but not yet over, hence a range with both
        // ends open to rounding.
        Assert.InRange(flash.Amount, 0.01f, 0.75f);

        // Y = -120 puts the plane under the sea, where the colour changes and the hit points must
        // climb above the 88 left by the hit.
        plane.Node.Position = plane.Node.Position with { Y = -120 };
        game.World.Run(0.5f, CampaignGame.FRAME);
        Assert.Equal(Environment.Water, plane.CurrentEnvironment);
        Assert.Equal(new Color(0x5C / 255f, 0xCB / 255f, 1, 1), visual.Material.GetColor(COLOR));
        Assert.True(shield.CurrentHitPoints > 88, $"{shield.CurrentHitPoints} hit points under water");
    }

    [Fact]
    public void A_dead_plane_shows_no_bubble_and_a_returning_one_shows_it_full()
    {
        var (game, context) = Started(6);
        var plane = context.Enemies[0];
        var bubble = plane.Node.Find("ShieldBubble")!;
        plane.ApplyDamage(100000, context.Player);
        game.World.Run(0.1f, CampaignGame.FRAME);
        Assert.True(plane.Dead);
        Assert.False(bubble.Find("Skin")!.ActiveSelf);

        // Looked at on the frame it returns, before anyone can hit it again.
        for (var i = 0; i < 30 / CampaignGame.FRAME && plane.Dead; i++) game.World.RunFrame(CampaignGame.FRAME);
        Assert.False(plane.Dead);
        Assert.True(bubble.Find("Skin")!.ActiveSelf);
        Assert.Equal(100, bubble.Get<Shield>()!.CurrentHitPoints);
    }
}
