/*
 * Enters mission 0 through CampaignGame, asks SceneParticleController for one kind of effect at a
 * fixed point and measures how far its particles lie from that point. The effect's systems are
 * found by comparing the ParticleSystem components under the scene node before and after the call.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Presentation;

/// <summary>The scene's own effects, played in the real first mission, show where they were asked for.</summary>
public sealed class SceneEffectsPlacementTests
{
    public static TheoryData<string> Kinds => ["splash", "water", "ground"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Particles_start_at_the_point_given(string kind)
    {
        var game = new CampaignGame(5);
        game.Prepare(0, earned: false);
        game.Enter();
        var keys = new Keyboard(game.World);
        // Game time stands still while TimeScale is 0, so Enter is tapped at i = 9, 19 and so on,
        // for at most 60 frames, until the clock runs.
        for (var i = 0; i < 60 && game.World.Clock.TimeScale == 0; i++)
        {
            if (i % 10 == 9) keys.Tap(Key.Enter);
            game.World.RunFrame(CampaignGame.FRAME);
        }
        game.World.Run(0.5f, CampaignGame.FRAME);
        var scene = SceneParticleController.Instance!;
        var at = new Vector3(2345, 0, -1234);
        var before = Systems(scene.Node).ToHashSet();
        switch (kind)
        {
            case "splash": scene.CreatePlaneParticle(at); break;
            case "water": scene.CreateBulletOnWaterParticle(at); break;
            default: scene.CreateBulletOnTerrainParticle(at); break;
        }
        game.World.Run(0.1f, CampaignGame.FRAME);

        var systems = Systems(scene.Node).Where(s => !before.Contains(s)).ToList();
        Assert.NotEmpty(systems);
        // Particles are turned into world positions first, because the point asked for is a world
        // point.
        var particles = systems.SelectMany(s => s.Particles.ToArray().Select(p => s.WorldPositionOf(p))).ToList();
        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.True(Vector3.Distance(p, at) < 60, $"a particle at {p}, asked for {at}"));
    }

    private static List<ParticleSystem> Systems(Node root)
    {
        var found = new List<ParticleSystem>();
        root.GetAllInChildren(found);
        return found;
    }
}
