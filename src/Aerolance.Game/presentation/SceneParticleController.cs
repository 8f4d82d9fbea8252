/*
 * Spawns shared effects under its own node and keeps a list of those still live. Init gives the
 * player and each enemy of the mission a water trail, which lasts, while splashes and shot impacts
 * go through CreateParticle, which schedules their removal. The underwater decor is one node
 * switched on and off, which PlaneCamera requests when the camera crosses the surface.
 */
namespace Aerolance;

/// <summary>
/// The scene's shared effects: splashes where planes cross the surface, shot impacts on water and ground, the
/// underwater decor, and a water trail for every plane.
/// </summary>
public sealed class SceneParticleController : Singleton<SceneParticleController>
{
    [Content(Heading = "Prefabs")] private Template<PlaneWaterTrailController> _planeWaterTrailPrefab = null!;
    [Content] private Template<Node> _planeParticlePrefab = null!;
    [Content] private Template<Node> _bulletOnWaterParticlePrefab = null!;
    [Content] private Template<Node> _bulletOnTerrainParticlePrefab = null!;
    [Content(Heading = "Dependencies")] private Node _sceneWaterDecor = null!;
    /// <summary>
    /// Lifetime of a splash or an impact, counted without regard to the time scale.
    /// </summary>
    [Content] private float _durationToDestroy = 5;
    private MissionContext? _context;
    private List<Node> _planeParticles = new();
    /// <summary>
    /// Water and ground impacts share this list.
    /// </summary>
    private List<Node> _bulletParticles = new();
    private List<PlaneWaterTrailController> _planeWaterTrails = new();

    public IReadOnlyList<Node> PlaneParticles => _planeParticles;
    public IReadOnlyList<Node> BulletParticles => _bulletParticles;
    public IReadOnlyList<PlaneWaterTrailController> PlaneWaterTrails => _planeWaterTrails;

    /// <summary>
    /// Each call adds a further set of trails without clearing the earlier ones, so call it once
    /// per mission.
    /// </summary>
    public void Init(MissionContext context)
    {
        _context = context;
        // A mission may have no player plane; the enemies still get their trails.
        if (context.Player is not null) CreateNewWaterTrail(context.Player);
        foreach (var enemy in context.Enemies) CreateNewWaterTrail(enemy);
    }

    public void CreatePlaneParticle(Vector3 position) => CreateParticle(position, _planeParticlePrefab,
        _planeParticles);

    public void CreateBulletOnWaterParticle(Vector3 position) =>
        CreateParticle(position, _bulletOnWaterParticlePrefab, _bulletParticles);

    public void CreateBulletOnTerrainParticle(Vector3 position) =>
        CreateParticle(position, _bulletOnTerrainParticlePrefab, _bulletParticles);

    public void PlayWaterDecorParticles(Environment environment) =>
        _sceneWaterDecor.SetActive(environment == Environment.Water);

    private void CreateNewWaterTrail(Plane plane)
    {
        var trail = _planeWaterTrailPrefab.Instantiate(World, Node);
        trail.Init(plane);
        _planeWaterTrails.Add(trail);
    }

    private void CreateParticle(Vector3 position, Template<Node> prefab, List<Node> list)
    {
        var effect = prefab.Instantiate(World, position, Quaternion.Identity, Node);
        // Listed at once and taken out by the delayed call below, so the public lists show the
        // effects whose time has not run out.
        list.Add(effect);
        World.Tweens.DelayedCall(_durationToDestroy, () =>
        {
            // A removal that comes due after this controller is gone does nothing.
            if (!this.IsAlive()) return;
            // Something else may have destroyed the effect already; it still has to leave the
            // list, so the removal stands outside this check.
            if (effect.IsAlive()) effect.Destroy();
            list.Remove(effect);
        }, ignoreTimeScale: true);
    }

    protected override void OnCopied()
    {
        // Fresh lists give a copied controller its own bookkeeping; with shared ones, an effect
        // added or removed by one controller would show up in the other's lists.
        _planeParticles = new List<Node>();
        _bulletParticles = new List<Node>();
        _planeWaterTrails = new List<PlaneWaterTrailController>();
    }
}
