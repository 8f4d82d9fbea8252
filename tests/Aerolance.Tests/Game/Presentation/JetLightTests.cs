/*
 * Enters campaign missions and reads the stand-out value from the materials of jets and land. Each
 * jet must have it at 1 from the start, and an enemy must have it again after dying and reviving,
 * while terrain stays at 0. AssertStandsOut does the check for a jet, on the drawn parts that
 * Renderers collects.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Presentation;

/// <summary>The jets of a real mission are lit to stand out against sky and sea; the world around them is not.</summary>
public sealed class JetLightTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_jet_stands_out_from_the_start_and_again_after_a_death_and_the_land_does_not(int mission)
    {
        var game = new CampaignGame(3);
        game.Prepare(mission, earned: false);
        var context = game.Enter();
        game.World.Find<MissionManager>()!.StartMatch();
        game.World.Run(0.1f, CampaignGame.FRAME);
        var jets = context.Enemies.Prepend(context.Player).ToList();
        // Makes sure that this case really covers the boss model.
        if (mission == 3) Assert.True(context.Enemies[0].Node.Find("Model")!.GetRequired<UnitModelLook>().ShowsBoss);
        foreach (var jet in jets) AssertStandsOut(jet);

        var enemy = context.Enemies[0];
        enemy.ApplyDamage(1e7f, context.Player);
        game.World.Run(0.1f, CampaignGame.FRAME);
        Assert.True(enemy.Dead);
        // Long enough for the enemy to revive, which the next line confirms before its look is
        // checked again.
        game.World.Run(30, CampaignGame.FRAME);
        Assert.False(enemy.Dead);
        AssertStandsOut(enemy);

        var land = game.World.FindAll<SceneTerrain>().SelectMany(t => Renderers(t.Node)).ToList();
        Assert.NotEmpty(land);
        Assert.All(land, r => Assert.Equal(0, r.SharedMaterial!.GetFloat(ModelSurfaces.STAND_OUT)));
    }

    private static void AssertStandsOut(Plane jet)
    {
        // Parts with another shader are left out. The body must then be among the rest, as the
        // check on all of them would pass on an empty list.
        var lit = Renderers(jet.Node.Find("Model")!).Where(r => r.SharedMaterial!.Shader == Shaders.LIT).ToList();
        Assert.Contains(lit, r => r.SharedMaterial!.Name == ModelSurfaces.BODY);
        // Enemies must also have a tinted part; the player is not held to that.
        if (!jet.IsPlayer) Assert.Contains(lit, r => r.SharedMaterial!.Name == ModelSurfaces.TINT);
        Assert.All(lit, r => Assert.Equal(1, r.SharedMaterial!.GetFloat(ModelSurfaces.STAND_OUT)));
    }

    private static List<MeshRenderer> Renderers(Node node)
    {
        var found = new List<MeshRenderer>();
        node.GetAllInChildren(found, includeInactive: false);
        return found;
    }
}
