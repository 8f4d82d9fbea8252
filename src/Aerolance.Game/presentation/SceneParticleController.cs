namespace Aerolance;

/// <summary>The scene's shared effects: surface splashes and shot impacts.</summary>
public sealed class SceneParticleController : Singleton<SceneParticleController>
{
    private readonly List<Vector3> _planeSplashes = new();
    private readonly List<Vector3> _waterImpacts = new();
    private readonly List<Vector3> _terrainImpacts = new();

    private MissionContext? _context;

    public void Init(MissionContext context) => _context = context;

    public IReadOnlyList<Vector3> PlaneSplashes => _planeSplashes;
    public IReadOnlyList<Vector3> WaterImpacts => _waterImpacts;
    public IReadOnlyList<Vector3> TerrainImpacts => _terrainImpacts;

    public void CreatePlaneParticle(Vector3 position) => _planeSplashes.Add(position);
    public void CreateBulletOnWaterParticle(Vector3 position) => _waterImpacts.Add(position);
    public void CreateBulletOnTerrainParticle(Vector3 position) => _terrainImpacts.Add(position);
}
