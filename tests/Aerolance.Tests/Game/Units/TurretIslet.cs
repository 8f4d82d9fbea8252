/*
 * Loads the real content into a physics world and stands one turret in it for the islet tests. The
 * constructor loads content, adds scene particles, creates the turret, finds its ground and runs
 * one step, in that order.
 */
namespace Aerolance.Tests.Game.Units;

/// <summary>The game's own turret, from its content, standing where the missions place turrets.</summary>
internal sealed class TurretIslet
{
    public static readonly Vector3 SITE = new(1500, 80, 1200);

    public readonly World World = new(1);
    public readonly ContentSet Content;
    public readonly Turret Turret;
    public readonly TerrainField Ground;

    public TurretIslet()
    {
        Content = ContentLoader.Load(World, ContentLocator.Find()!, [typeof(Plane).Assembly]);
        UnitsWorld.SceneParticles(World, World.CreateNode("Scene"));
        Turret = Content.GetTemplate<Turret>("turret").Instantiate(World, SITE, Quaternion.Identity);
        Ground = Turret.Node.Find("Islet")!.Find("Ground")!.GetRequired<TerrainField>();
        Step();
    }

    public int Layer(string name) => World.Layers.IndexOf(name);

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) World.RunFrame(Clock.PhysicsStep);
    }

    /// <summary>
    /// Off the terrain the height is negative infinity, so a check that a point lies above ground
    /// passes there.
    /// </summary>
    public float HeightAt(Vector3 point) => Ground.TryGetHeight(point, out var h) ? h : float.NegativeInfinity;
}
