/*
 * Compares two distances from the bubble's centre: the farthest vertex of a plane's rendered
 * model, and the radius of the bubble model times its scale in the world. Both are taken after a
 * mission has been entered and run briefly, so the planes have their real looks and sizes.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Presentation;

/// <summary>Every plane's airframe, the boss's larger one too, lies inside its shield bubble, in the real missions.</summary>
public sealed class ShieldBubbleCoverTests
{
    // The first mission flies the player's jet and common enemies, the fourth a lone boss.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_bubble_reaches_past_every_corner_of_the_airframe(int mission, bool boss)
    {
        var game = new CampaignGame(3);
        game.Prepare(mission, earned: false);
        var context = game.Enter();
        game.World.Run(0.1f, CampaignGame.FRAME);
        var bubbleRadius = Reach(Model.Load(ModelFile("shield-bubble")).Merged().Positions);

        // Makes sure the boss row really measures the boss's look and the other row does not.
        Assert.Equal(boss, context.Enemies[0].Node.GetInChildren<UnitModelLook>()!.ShowsBoss);
        foreach (var plane in context.AllPlanes)
        {
            var bubble = plane.Node.Find("ShieldBubble")!;
            var renderers = new List<MeshRenderer>();
            plane.Node.Find("Model")!.GetAllInChildren(renderers);
            Assert.NotEmpty(renderers);
            var corners = renderers.SelectMany(r => r.Mesh!.Positions.Select(p => Vector3.Transform(p, r.Node.WorldMatrix)));
            // Vertices are already in world space here, so subtracting the bubble's position gives
            // offsets from its centre.
            var reach = Reach(corners.Select(p => p - bubble.Position));
            var covered = bubbleRadius * bubble.LossyScale.X;
            Assert.True(reach < covered, $"{plane.Name}: the airframe reaches {reach:0.0}, its bubble {covered:0.0}");
        }
    }

    private static float Reach(IEnumerable<Vector3> points) => points.Max(p => p.Length());

    /// <summary>
    /// Climbs from the test binaries' folder towards the root until a folder holds content/models
    /// with the named file, and throws if none does.
    /// </summary>
    private static string ModelFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "models", name + ".glb");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(name);
    }
}
