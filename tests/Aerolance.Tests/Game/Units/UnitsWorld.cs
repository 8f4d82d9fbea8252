/*
 * Builds a small running match for tests. The constructor creates the world, its layers, the
 * services and the scene controllers; AddPlane and AddTurret then assemble a prototype node, fill
 * its designer fields through Set and instantiate a copy, which is recorded in Player, Enemies or
 * Turrets. Begin hands those records to the mission context and initialises the match and the
 * units, so units have to be added before it. Step then advances the world.
 */
namespace Aerolance.Tests.Game.Units;

/// <summary>
/// A windowless match: the services units call on, and planes and turrets made from templates built in code.
/// </summary>
public sealed class UnitsWorld
{
    /// <summary>
    /// These numbers are used as node layers and in the Everything mask, so they have to agree with
    /// the order in which the constructor adds the layers: Planes first, then Ground.
    /// </summary>
    public const int PLANES = 1;
    public const int GROUND = 2;

    public readonly World World;
    public readonly MissionContext Context = new();
    public readonly List<Plane> Enemies = new();
    public readonly List<Turret> Turrets = new();
    public Plane? Player;

    /// <param name="statusLines">Whether the scene gets a bare match interface that only keeps messages.</param>
    /// <param name="boot">Runs on the new world before the services and the scene are made.</param>
    public UnitsWorld(int seed = 1, bool statusLines = true, Action<World>? boot = null)
    {
        World = new World(seed);
        World.Layers.Add("Planes");
        World.Layers.Add("Ground");
        // Runs after the layers are added, so a boot action can already use them, but it finds no
        // services or scene nodes yet.
        boot?.Invoke(World);
        var services = World.CreateNode("Services");
        services.Add<TimersManager>();
        services.Add<ObjectsManager>();
        var scene = World.CreateNode("Scene");
        scene.Add<MatchController>();
        if (statusLines)
        {
            var ui = scene.Add<UIMatchController>();
            Set(ui, "_unitsStatsWindow", World.CreateNode("Status").Add<Aerolance.UI.UnitsStatsWindow>());
        }
        SceneParticles(World, scene);
    }

    /// <summary>A scene particle controller with an effect for each kind and a water trail, as a scene has it.</summary>
    public static SceneParticleController SceneParticles(World world, Node parent)
    {
        Template<Node> Effect(string name) => new(name, new Node(name, world));
        var particles = new SceneParticleController();
        Set(particles, "_planeParticlePrefab", Effect("PlaneSplash"));
        Set(particles, "_bulletOnWaterParticlePrefab", Effect("WaterImpact"));
        Set(particles, "_bulletOnTerrainParticlePrefab", Effect("TerrainImpact"));
        Set(particles, "_sceneWaterDecor", world.CreateNode("Decor", parent));
        // The trail's node is built with its config and particle system set before the controller
        // is added, and it goes into a template instead of under the scene parent.
        var trail = new Node("WaterTrail", world);
        var trailController = new PlaneWaterTrailController();
        Set(trailController, "_config", new PlaneWaterTrailConfig());
        Set(trailController, "_particleSystem", trail.Add(new ParticleSystem()));
        trail.Add(trailController);
        Set(particles, "_planeWaterTrailPrefab", new Template<PlaneWaterTrailController>("WaterTrail", trail));
        // Added last, so the controller already has its fields filled when it joins the parent
        // node.
        return parent.Add(particles);
    }

    /// <summary>Hidden effect objects under a plane's prototype, as a plane's template has them.</summary>
    internal static void DressEffects(Node proto, PlaneParticleController particles)
    {
        // With a field name, the child node itself is stored in that field. Without one, the
        // caller uses the returned node, as the hit and decoy effects do to store a ParticleSystem
        // component instead.
        Node Child(string name, string? field = null)
        {
            var child = new Node(name, proto.World);
            child.SetParent(proto, false);
            child.SetActive(false);
            if (field is not null) Set(particles, field, child);
            return child;
        }
        foreach (var (name, field) in new[]
        {
            ("Drops", "_dropsParticleObject"), ("Bubbles", "_bubblesParticleObject"),
            ("IdleBubbles", "_bubblesIdleUnderwaterParticleObject"), ("Smoke", "_damageParticleObject"),
            ("Explosion", "_explosionParticleObject"), ("ExplosionUnderwater", "_explosionUnderwaterParticleObject"),
        })
            Child(name, field);
        Set(particles, "_hitParticle", Child("Hit").Add(new ParticleSystem()));
        Set(particles, "_falseTargetsParticle", Child("Decoys").Add(new ParticleSystem()));
    }

    public static LayerMask Everything => LayerMask.Of(PLANES, GROUND);

    public MatchController Match => MatchController.Instance!;
    public UIMatchController Ui => UIMatchController.Instance!;
    public SceneParticleController Particles => SceneParticleController.Instance!;

    /// <summary>Sets a designer field, as the content loader does.</summary>
    public static T Set<T>(T target, string field, object? value) where T : class
    {
        // The field is looked up by its name as a string, so renaming a designer field in a game
        // class is not caught by the compiler; the names passed here must be changed with it.
        Foundation.Designer.Field(target, field).SetValue(target, value);
        return target;
    }

    /// <summary>
    /// Makes a new object on each call, so a test can alter the result without touching another
    /// unit's stats.
    /// </summary>
    public static UnitStats DefaultStats()
    {
        var stats = new UnitStats();
        stats.SetDefault();
        return stats;
    }

    /// <summary>
    /// Returns a template around the prototype and instantiates nothing; the bullet's body is wired
    /// to the one on the same node.
    /// </summary>
    public Template<Bullet> Shot(BulletConfig config, string name = "shot")
    {
        var proto = new Node(name, World);
        var body = proto.Add(new Body());
        var bullet = proto.Add(new Bullet());
        Set(bullet, "_config", config);
        Set(bullet, "_rigidbody", body);
        return new Template<Bullet>(name, proto);
    }

    /// <summary>
    /// Returns the instantiated copy, not the prototype. A player plane gets the two extra control
    /// components and goes into Player, replacing an earlier one, and is left out of Enemies.
    /// </summary>
    public Plane AddPlane(string name, Vector3 position, PlaneConfig? config = null, bool player = false,
        Action<Node, Plane>? dress = null)
    {
        var proto = new Node(name, World) { Layer = PLANES };
        proto.Add(new SphereCollider { Radius = 10 });
        proto.Add(new Body());
        var plane = proto.Add(new Plane());
        Set(plane, "_name", name);
        Set(plane, "_config", config ?? new PlaneConfig());
        var particles = proto.Add(new PlaneParticleController());
        Set(particles, "_plane", plane);
        DressEffects(proto, particles);
        Set(plane, "_planeParticleController", particles);
        Set(plane, "_planeAnimation", proto.Add(new PlaneAnimation()));
        if (player)
        {
            Set(plane, "_playerManualControl", proto.Add(new PlayerManualControl()));
            Set(plane, "_playerPlanePhysicsController", proto.Add(new PlayerPlanePhysicsController()));
        }
        // Runs after the standard fields are set and before the copy is made, so it can override
        // them or add components that the copy will carry.
        dress?.Invoke(proto, plane);
        var copy = World.Instantiate(proto, position, Quaternion.Identity).GetRequired<Plane>();
        if (player) Player = copy;
        else Enemies.Add(copy);
        return copy;
    }

    /// <summary>
    /// Works like AddPlane, but with a kinematic body and the ground layer, and takes the weapon's
    /// config directly.
    /// </summary>
    public Turret AddTurret(string name, Vector3 position, TurretConfig config, BulletConfig weaponConfig)
    {
        var proto = new Node(name, World) { Layer = GROUND };
        proto.Add(new SphereCollider { Radius = 5 });
        proto.Add(new Body { IsKinematic = true });
        var turret = proto.Add(new Turret());
        Set(turret, "_name", name);
        Set(turret, "_config", config);
        Set(turret, "_weaponConfig", weaponConfig);
        var copy = World.Instantiate(proto, position, Quaternion.Identity).GetRequired<Turret>();
        Turrets.Add(copy);
        return copy;
    }

    /// <summary>The match set-up: context, match controller, then every unit's stats.</summary>
    public void Begin(ScoreCountSettings? score = null, UnitStats? stats = null, MissionGoal? goal = null,
        MissionManager? manager = null, Camera? camera = null)
    {
        // The score settings matter only when no goal is passed; a given goal is used as it is.
        goal ??= new MissionGoalKills(score ?? new ScoreCountSettings(), new MissionGoalKillsSettings());
        // Has to come first, because the match takes the context and the loop below reads
        // AllPlanes from it.
        Context.Init(manager!, new MissionSettings(), new MatchConfig(), camera, goal, Player!, Enemies, Turrets);
        Match.Init(Context);
        // Stats passed by the caller are one object handed to every plane and turret, whereas
        // leaving them out creates separate defaults for each unit.
        foreach (var plane in Context.AllPlanes) plane.Init(stats ?? DefaultStats(), Context);
        foreach (var turret in Turrets) turret.Init(stats ?? DefaultStats(), Context);
    }

    /// <summary>One frame holding exactly one physics step.</summary>
    public void Step(int steps = 1)
    {
        // Each pass uses the physics step as the frame's length, so Step(3) runs three frames;
        // zero runs none.
        for (var i = 0; i < steps; i++) World.RunFrame(Clock.PhysicsStep);
    }

    public int Count<T>() where T : class => World.FindAll<T>().Count;
}
