using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Presentation;

/// <summary>
/// The player's damage smoke in the real first mission, as the chase camera shows it: a dark trail in the air, a pale
/// thin murk under the sea that never lies over the jet on screen.
/// </summary>
public sealed class DamageSmokeMediumTests
{
    [Theory]
    [InlineData(-220, true)]
    [InlineData(-90, true)]
    [InlineData(400, false)]
    public void The_smoke_takes_the_look_of_the_medium_and_keeps_off_the_jet_under_water(float height, bool water)
    {
        var game = new CampaignGame(5);
        game.Prepare(0, earned: false);
        var context = game.Enter();
        var player = context.Player;
        game.PressPlay();
        game.World.Run(0.5f, CampaignGame.FRAME);
        for (var i = 0; i < 200 && player.Health > 40; i++) player.ApplyDamage(5, context.Enemies[0]);
        Assert.InRange(player.Health, 1, 50);
        var smoke = player.Node.Find("DamageSmoke")!.Get<ParticleSystem>()!;
        Assert.True(smoke.Node.ActiveSelf);
        var camera = Camera.MainOf(game.World)!;
        var heading = Rotations.FromEuler(0, 40, 0);
        player.Position = new Vector3(300, height, -2500);
        for (var f = 0; f < 120; f++)
        {
            // Level at its height, flying on; the enemies far off, so nothing else hurts it.
            player.Position = player.Position with { Y = height };
            player.Rotation = heading;
            player.Body.Velocity = Vector3.Transform(Vector3.UnitZ, heading) * MathF.Max(player.Body.Velocity.Length(), 60);
            foreach (var enemy in context.Enemies) enemy.Position = new Vector3(9000, 500, 9000);
            game.World.RunFrame(CampaignGame.FRAME);
        }

        Assert.True(smoke.ParticleCount > 10, $"{smoke.ParticleCount} particles");
        var jet = JetOnScreen(player, camera);
        var pixels = game.World.Screen.Height / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        foreach (ref readonly var p in smoke.Particles)
        {
            Assert.Equal(water, p.Underwater);
            var colour = smoke.ColorOf(p);
            var light = MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
            if (!water)
            {
                Assert.True(light < 0.4f, $"air smoke of light {light}");
                continue;
            }
            Assert.True(light > 0.6f && colour.A <= 0.5f, $"water smoke {colour}");
            var at = camera.WorldToScreenPoint(smoke.WorldPositionOf(p));
            var radius = smoke.SizeOf(p) * 0.5f * pixels / MathF.Max(at.Z, camera.NearClip);
            var clear = at.X + radius < jet.Min.X || at.X - radius > jet.Max.X || at.Y + radius < jet.Min.Y ||
                at.Y - radius > jet.Max.Y;
            Assert.True(clear, $"a puff at {at} of {radius:0} px over the jet, {jet.Min} to {jet.Max}");
        }
    }

    // The screen box of the jet's body, the frame of it that the eye reads; its wings reach out to the sides.
    private static (Vector2 Min, Vector2 Max) JetOnScreen(Plane player, Camera camera)
    {
        var renderers = new List<MeshRenderer>();
        player.Node.Find("Model")!.GetAllInChildren(renderers);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers.Where(r => r.IsDrawn))
            foreach (var p in r.Mesh!.Positions)
            {
                var s = camera.WorldToScreenPoint(Vector3.Transform(p, r.Node.WorldMatrix));
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
        return (min, max);
    }
}
