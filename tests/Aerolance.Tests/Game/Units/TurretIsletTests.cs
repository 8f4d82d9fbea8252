/*
 * Checks the ground under the turret against the physics, using the real content that TurretIslet
 * loads. Bodies and shots are sent at the islet and stepped, or rays are cast from the muzzle, and
 * the outcome is compared with the terrain height or the Terrain layer. Each test gets its own
 * TurretIslet, since xUnit creates the class anew for each.
 */
namespace Aerolance.Tests.Game.Units;

/// <summary>The islet under the game's turret is ground: planes ride over it and shots stop on it, but not its own.</summary>
public class TurretIsletTests
{
    private readonly TurretIslet _site = new();

    [Theory]
    // Low over the sand past the turret, under the water into the skirt, and straight at the flat top.
    [InlineData(15, 110, true)]
    [InlineData(-150, 0, false)]
    [InlineData(50, -90, true)]
    public void A_plane_at_full_boost_slides_over_the_islet_and_never_enters_it(float height, float aside, bool rises)
    {
        var plane = _site.World.CreateNode("Plane");
        plane.Layer = _site.Layer("Planes");
        plane.Position = new Vector3(TurretIslet.SITE.X - 700, height, TurretIslet.SITE.Z + aside);
        // A bare sphere and body on the Planes layer stand in for the plane, so no steering alters
        // the path; just collisions can lift or stop it.
        plane.Add(new SphereCollider { Radius = 30 });
        plane.Add<Body>().Velocity = new Vector3(540, 0, 0);
        var terrain = LayerMask.Of(_site.Layer("Terrain"));
        var highest = height;
        for (var i = 0; i < 150; i++)
        {
            var last = plane.Position;
            _site.Step();
            var p = plane.Position;
            Assert.True(p.Y >= _site.HeightAt(p), $"inside the islet at {p}, ground at {_site.HeightAt(p)}");
            // The height check sees the end of each step alone. The ray from the last position
            // also catches a body that jumped through the ground between steps, and moves under
            // 0.001 are skipped because a zero vector cannot be normalised.
            var d = p - last;
            Assert.False(d.Length() > 1e-3f && _site.World.Physics.Raycast(last, Vector3.Normalize(d), d.Length(),
                terrain, out var hit), $"through the islet from {last} to {p}");
            highest = MathF.Max(highest, p.Y);
        }
        // At height 15 the body must pass 57, which is the top at 37 plus 20; at height 50 it must
        // pass 70. The one under water must instead be stopped before the turret's X.
        if (rises) Assert.True(highest > MathF.Max(height, IsletTop) + 20, $"rose to {highest}");
        else Assert.True(plane.Position.X < TurretIslet.SITE.X, "passed through the skirt");
    }

    /// <summary>
    /// With the site at height 80 this gives 37.
    /// </summary>
    private static float IsletTop => TurretIslet.SITE.Y - 43;

    [Fact]
    public void A_shot_at_the_islet_stops_on_it_with_a_ground_impact()
    {
        // The shot belongs to a second turret 5000 away, so its owner is not the turret whose
        // islet is being hit.
        var shooter = _site.Content.GetTemplate<Turret>("turret")
            .Instantiate(_site.World, TurretIslet.SITE + new Vector3(-5000, 0, 0), Quaternion.Identity);
        var from = TurretIslet.SITE + new Vector3(-500, -40, 30);
        var aim = TurretIslet.SITE + new Vector3(-120, -75, 0);
        var shot = _site.Content.GetTemplate<Bullet>("player-shell")
            .Instantiate(_site.World, from, Rotations.Look(aim - from, Vector3.UnitY));
        shot.Fire(shooter, null, 1);
        _site.Step(60);
        Assert.False(shot.IsAlive());
        var impact = SceneParticleController.Instance!.BulletParticles.Single();
        Assert.Equal("TerrainImpact", impact.Name);
        // The impact must lie on the surface to within 1. Beside the terrain HeightAt gives
        // negative infinity, so an impact there fails too.
        Assert.InRange(impact.Position.Y - _site.HeightAt(impact.Position), -1f, 1f);
        Assert.InRange(Vector3.Distance(impact.Position, aim), 0, 60);
    }

    [Fact]
    public void The_turrets_rounds_clear_its_own_islet_towards_planes_skimming_the_sea()
    {
        // The round passes over its own turret; what it must not meet is the ground.
        var terrain = _site.Layer("Terrain");
        // If rounds ignored the terrain, the rays below would prove nothing about them, so the
        // mask is checked first.
        Assert.True(_site.Content.GetAsset<BulletConfig>("turret-round").CollisionMask.Contains(terrain));
        var mask = LayerMask.Of(terrain);
        var aim = _site.Turret.Node.Find("Aim")!;
        var muzzle = aim.Find("Muzzle")!;
        for (var heading = 0; heading < 360; heading += 30)
            foreach (var (reach, height) in new[] { (200f, 2f), (260f, 5f), (400f, 2f), (900f, 10f), (300f, 120f) })
            {
                var turn = heading * MathF.PI / 180;
                // Heading 0 points along Z and 90 along X. Twelve headings with five pairs of
                // reach and height make 60 targets, measured from the turret's axis.
                var target = TurretIslet.SITE with { Y = height } + new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * reach;
                aim.Rotation = Rotations.Look(target - aim.Position, Vector3.UnitY);
                // The muzzle hangs below the aim node and moves with it, so its position is read
                // after the rotation.
                var from = muzzle.Position;
                var path = target - from;
                Assert.True(from.Y > IsletTop + 40, $"the muzzle at {from} sits low");
                var meets = _site.World.Physics.Raycast(from, Vector3.Normalize(path), path.Length(), mask, out var hit);
                Assert.False(meets, $"towards {target} the round meets the ground at {hit.Point}");
            }
    }

    [Fact]
    public void A_dead_turret_hides_its_gun_and_leaves_its_islet_standing()
    {
        _site.Turret.Init(UnitsWorld.DefaultStats(), null);
        _site.Turret.ApplyDamage(1e6f, null);
        _site.Step();
        Assert.True(_site.Turret.Dead);
        Assert.False(_site.Turret.Node.Find("Visual")!.ActiveInHierarchy);
        // The islet sits under the turret's own node, so hiding that node instead of the gun would
        // take the ground away as well.
        Assert.True(_site.Turret.Node.Find("Islet")!.ActiveInHierarchy);
        Assert.True(_site.Ground.IsActiveAndEnabled);
    }
}
