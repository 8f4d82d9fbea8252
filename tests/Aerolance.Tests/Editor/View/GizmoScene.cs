/*
 * Builds the world that the gizmo tests look at. The constructor writes a small project to a
 * temporary folder, loads it through GameContent, opens the Arena scene and then adds further
 * nodes in code. The constants are the values tests expect back, and some of them are repeated by
 * hand in the scene text. Dispose deletes the folder, so tests hold the scene in a using
 * declaration.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Editor.View;

/// <summary>
/// A small content scene with a turret, the orb field, the gate, a retreat point and a splash trigger, and beside
/// it the pieces a mission makes as it runs: a pickup spawner, a shell in flight, a pilot, the mission manager and
/// a border checker.
/// </summary>
public sealed class GizmoScene : IDisposable
{
    public const float DETECTION = 700;
    public const float SPAWN_RADIUS = 400;
    public const float SPAWN_HALF_HEIGHT = 50;
    public const float SHELL_RADIUS = 12;
    /// <summary>
    /// Must equal the Turret's position in SCENE, which is plain text and doesn't read this value.
    /// The same holds for FIELD_AT and FIELD_SIZE with OrbField.
    /// </summary>
    public static readonly Vector3 TURRET_AT = new(300, 80, 200);
    public static readonly Vector3 FIELD_AT = new(0, 100, 2000);
    public static readonly Vector3 FIELD_SIZE = new(3000, 400, 2000);
    public static readonly Vector3 SPAWNER_AT = new(-500, 0, 500);
    public static readonly Vector3 SPAWN_CENTER = new(0, 300, 100);
    /// <summary>
    /// X is the lowest height and Y the highest, while Z plays no part.
    /// </summary>
    public static readonly Vector3 BAND = new(-900, 1100, 0);
    public const float REACH = 6000;

    private const string PROJECT = """
        firstScene: Arena
        layers: [Default, Planes, Turrets, Projectiles, Pickups, Water, Terrain, Shields, UI]
        """;

    /// <summary>
    /// The configs and prefabs named here, such as turret, round, gate and orb, are the files the
    /// constructor writes under assets and templates, so a new name needs a file there too.
    /// </summary>
    private const string SCENE = """
        children:
          Turret:
            layer: Turrets
            position: [300, 80, 200]
            components:
              SphereCollider: {radius: 45}
              Body: {isKinematic: true}
              Turret: {config: turret, weaponConfig: round, collider: .}
          OrbField:
            position: [0, 100, 2000]
            components:
              BoxCollider: {size: [3000, 400, 2000], center: [0, 200, 0], isTrigger: true}
              CollectableSpawner: {collectablePrefabs: [orb], collider: .}
          Gate:
            layer: Pickups
            position: [0, 300, 900]
            components:
              BoxCollider: {size: [300, 300, 40], isTrigger: true}
              Gate: {config: gate, gateContent: ., collider: .}
          Circler:
            components:
              RetreatPoint: {circleRadius: 250, elevationOffset: 60}
          Splash:
            position: [0, -20, 0]
            scale: [2, 1, 2]
            components:
              BoxCollider: {size: [500, 40, 500], isTrigger: true}
              PlaneParticleTrigger: {}
        """;

    public GizmoScene()
    {
        Root = Path.Combine(Path.GetTempPath(), "aerolance-view-" + Guid.NewGuid().ToString("N"));
        // All files must be on disk before GameContent.Load reads the folder.
        Write("project.yaml", PROJECT);
        Write("scenes/Arena.yaml", SCENE);
        Write("assets/turret.yaml", $"type: TurretConfig\ndamageRadius: {DETECTION}\ncollisionMask: [Planes]");
        Write("assets/round.yaml", $"type: BulletConfig\ndamageRadius: {SHELL_RADIUS}\nspeed: 1000");
        Write("assets/gate.yaml", "type: GateConfig\nappearTimer: 20");
        Write("templates/orb.yaml", "layer: Pickups\ncomponents:\n  SphereCollider: {radius: 10, isTrigger: true}\n" +
            "  Collectable: {target: ., collider: .}");
        World = new World();
        var content = GameContent.Load(World, Root);
        // A mistake in the texts above stops the test here with the list of faults, instead of
        // surfacing later as a missing gizmo.
        Assert.Empty(content.Faults);
        World.LoadSceneNow("Arena");
        AddRunningPieces();
    }

    public string Root { get; }
    public World World { get; }
    public Node Shell { get; private set; } = null!;

    /// <summary>
    /// Tries each root by its own name and then searches beneath it, so it finds scene nodes and
    /// those added in code alike. An unknown name makes First throw.
    /// </summary>
    public Node Named(string name) =>
        World.Roots.Select(r => r.Name == name ? r : r.Find(name)).First(n => n is not null)!;

    private void AddRunningPieces()
    {
        // With names the member to set as a string and returns the object, so calls can be
        // chained. A renamed field shows up only when the tests run.
        var settings = new SpawnerSettings().With("_spawnCenter", SPAWN_CENTER)
            .With("_horizontalSpawnRadius", SPAWN_RADIUS).With("_verticalSpawnRadius", SPAWN_HALF_HEIGHT);
        var spawner = World.CreateNode("Spawner");
        spawner.Position = SPAWNER_AT;
        spawner.Add<Spawner>().Init(new MissionContext(), settings);

        Shell = World.CreateNode("Shell");
        Shell.Position = new Vector3(0, 50, 0);
        var body = Shell.Add<Body>();
        // The velocity's length matches the _currentSpeed of 800 given to the bullet below. The
        // look-ahead test relies on it: 800 * 5 * 0.02 = 80.
        body.Velocity = new Vector3(0, 0, 800);
        Shell.Add<Bullet>().With("_config", new BulletConfig { DamageRadius = SHELL_RADIUS })
            .With("_rigidbody", body).With("_currentSpeed", 800f);

        // The pilot is added without a target position, which the steering test sets for itself.
        World.CreateNode("Pilot").Add<AIController>();
        World.CreateNode("Mission").Add<MissionManager>();
        var config = new MatchConfig().With("_minMaxVerticalBorderLimit", new Vector2(BAND.X, BAND.Y))
            .With("_maxHorizontalBorderLimit", REACH);
        World.CreateNode("Plane").Add<VerticalBorderChecker>().With("_matchConfig", config);
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        // Paths such as scenes/Arena.yaml need their subfolder first, as WriteAllText doesn't
        // create one.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        // A folder that can't be deleted, for instance because a file in it is still open, must
        // not turn a passing test into a failure.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
