/*
 * Builds a small match by hand and checks the scene's particle controller: its water trails, its
 * splashes and impacts, and its underwater decor. Match gives the controller a trail prefab, adds
 * the planes, begins the world, calls Init and runs two steps, and the tests then read the trails
 * or ask for effects. Expected rates, colours and offsets come from Config and the heights passed
 * in.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Presentation;

public class SceneParticleTests
{
    private static PlaneWaterTrailConfig Config => new()
    {
        ColorOnPlay = new Color(1, 1, 1, 1),
        ColorOnPause = new Color(0, 0, 0, 0),
        PlaneOffset = 10,
        OnWaterPositionY = 0.5f,
        OnWaterRotation = new Vector3(90, 0, 0),
    };

    /// <summary>
    /// One plane is made per height, 1000 apart in x, and the first is the player's. The prefab
    /// must be in place before Init, which makes the trails from it.
    /// </summary>
    private static (UnitsWorld w, Plane[] planes) Match(params float[] heights)
    {
        var w = new UnitsWorld();
        var proto = new Node("Trail", w.World);
        var trail = proto.Add(new PlaneWaterTrailController());
        var system = proto.Add(new ParticleSystem());
        UnitsWorld.Set(trail, "_config", Config);
        UnitsWorld.Set(trail, "_particleSystem", system);
        UnitsWorld.Set(w.Particles, "_planeWaterTrailPrefab", new Template<PlaneWaterTrailController>("Trail", proto));
        var planes = heights.Select((h, i) => w.AddPlane($"P{i}", new Vector3(i * 1000, h, 0),
            player: i == 0)).ToArray();
        w.Begin();
        w.Particles.Init(w.Context);
        w.Step(2);
        return (w, planes);
    }

    [Fact]
    public void Init_makes_one_trail_a_plane_the_players_first()
    {
        var (w, planes) = Match(100, 100, 100, 100);
        Assert.Equal(planes, w.Particles.PlaneWaterTrails.Select(t => t.Plane));
        Assert.All(w.Particles.PlaneWaterTrails, t => Assert.Same(w.Particles.Node, t.Node.Parent));
    }

    /// <summary>
    /// Between 0 and 300 the expected strength is 1 - height / 300. At 150 that is 0.5, so the rate
    /// is 15 * 0.5 = 7.5 and the alpha lies halfway between the two colours of Config. Below the
    /// surface both are 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, 1f)]
    [InlineData(150f, 7.5f, 0.5f)]
    [InlineData(300f, 0f, 0f)]
    [InlineData(300.5f, 0f, 0f)]
    [InlineData(-20f, 0f, 0f)]
    public void The_water_trail_is_strongest_at_the_surface_and_silent_above_its_ceiling(float height, float rate,
        float alpha)
    {
        var (w, _) = Match(height);
        var trail = w.Particles.PlaneWaterTrails[0];
        var system = trail.Get<ParticleSystem>()!;
        Assert.Equal(rate, system.Emission.RateOverTime, 3);
        Assert.Equal(alpha, system.Main.StartColor.A, 3);
    }

    [Fact]
    public void The_trail_stays_on_the_water_behind_its_plane_along_its_heading()
    {
        var (w, planes) = Match(50);
        planes[0].Rotation = Rotations.FromEuler(0, 90, 0);
        w.Step();
        var trail = w.Particles.PlaneWaterTrails[0].Node;
        // A yaw of 90 points the plane along +X, so 10 units behind it is X - 10.
        Assert.Equal(planes[0].Position.X - 10, trail.Position.X, 1);
        Assert.Equal(0.5f, trail.Position.Y, 3);
        var euler = Rotations.ToEuler(trail.Rotation);
        // The tilt of 90 about X comes from OnWaterRotation, the 90 about Y from the plane's
        // heading.
        Assert.Equal(90, euler.X, 1);
        Assert.Equal(90, euler.Y, 1);
    }

    [Fact]
    public void Splashes_made_in_a_pause_go_after_five_seconds_and_impacts_share_one_list()
    {
        var (w, _) = Match(100);
        // Lifetimes must run on unscaled time. The first two effects start at 0 s and the terrain
        // impact at 2 s; at 5.1 s the first two are gone while the third is 3.1 s old, and at 7.2
        // s it has gone too.
        w.World.Clock.TimeScale = 0;
        w.Particles.CreatePlaneParticle(new Vector3(1, 0, 2));
        w.Particles.CreateBulletOnWaterParticle(Vector3.Zero);
        w.World.Run(2);
        w.Particles.CreateBulletOnTerrainParticle(Vector3.One);
        Assert.Equal((1, 2), (w.Particles.PlaneParticles.Count, w.Particles.BulletParticles.Count));
        Assert.Equal(new Vector3(1, 0, 2), w.Particles.PlaneParticles[0].Position);
        w.World.Run(3.1f);
        Assert.Empty(w.Particles.PlaneParticles);
        Assert.Equal("TerrainImpact", w.Particles.BulletParticles.Single().Name);
        w.World.Run(2.1f);
        Assert.Empty(w.Particles.BulletParticles);
        // The nodes themselves must leave the world, not just the controller's list.
        Assert.Equal(0, w.World.FindAll<Node>().Count(n => n.Name.EndsWith("Impact")));
    }

    [Fact]
    public void The_underwater_decor_is_shown_exactly_under_water()
    {
        var (w, _) = Match(100);
        var decor = w.Particles.Node.Find("Decor") ?? w.World.Roots.Single(r => r.Name == "Decor");
        w.Particles.PlayWaterDecorParticles(Environment.Water);
        Assert.True(decor.ActiveSelf);
        w.Particles.PlayWaterDecorParticles(Environment.Air);
        Assert.False(decor.ActiveSelf);
    }
}
