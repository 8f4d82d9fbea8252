/*
 * Hosts complete matches for tests, from boot to result, without a window. The constructor loads
 * the game's content, builds plane and spawner templates and registers builders for three scenes;
 * those builders run when a scene is loaded. Enter takes the world through Init and the menu into
 * the mission, Play starts the match, and Frames or Seconds move time on. Game needs the boot to
 * have happened, and Player, Context, Enemies and Goal need the mission to be set up. The static
 * helpers make match configurations, and they fill private fields by name through With, so
 * renaming such a field breaks them at run time and not at compile time.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Match;

/// <summary>
/// A windowless game that boots through "Init" into a mission scene built in code: the persistent services, a menu,
/// and a mission scene holding the match controller, interface, particles, player control and mission manager.
/// </summary>
internal sealed class MatchWorld
{
    public const string MENU = "Menu";
    public const string MISSION = "Mission";
    /// <summary>
    /// These numbers must match the positions the layers get from the two Layers.Add calls in the
    /// constructor, so the order of those calls matters.
    /// </summary>
    public const int PLANES = 1;
    public const int PICKUPS = 2;
    /// <summary>
    /// One frame lasts one physics step, which lets tests reckon time in frames.
    /// </summary>
    public const float FRAME = Clock.PhysicsStep;

    public readonly World World;
    /// <summary>
    /// Handed to the World as its storage, so a test can read back what the player profile has
    /// saved.
    /// </summary>
    public readonly MemoryStore Store = new();
    /// <summary>
    /// Stands behind the AmplitudeManager and records events, so tests can check which types were
    /// sent.
    /// </summary>
    public readonly RecordingSink Sink = new();
    public readonly GameSettings Settings;
    private readonly Template<Plane> _player;
    private readonly Template<Plane> _enemy;
    private readonly Template<Spawner> _spawner;

    // The game's own match interface, from its content.
    private readonly Template<UIMatchController> _interface;

    /// <summary>Adds scene objects of a test (turrets, pickups) to the mission scene as it is built.</summary>
    public Action<World>? DressScene;

    /// <param name="configs">One campaign mission per configuration, all played in the same scene.</param>
    public MatchWorld(int seed, params MatchConfig[] configs)
    {
        World = new World(seed, Store);
        World.Layers.Add("Planes");
        World.Layers.Add("Pickups");
        var content = ContentLoader.Load(World, ContentLocator.Find()!, [typeof(Plane).Assembly]);
        _interface = content.GetTemplate<UIMatchController>("match-interface");
        // Planes have 100 health and 50 shield and turrets only 30 health, so a hit of 1000 kills
        // either.
        Settings = new GameSettings().With("_mainMenuSceneName", MENU)
            .With("_playerDefaultStats", Stats()).With("_enemyStatsDefault", Stats())
            .With("_turretsStats", Stats(health: 30));
        foreach (var config in configs) Settings.MissionsCampaign.Add(TestGame.Mission(MISSION, config));
        _player = PlaneTemplate("Player", player: true);
        // Enemies do not keep this name in a match: they take one from the configuration, or Enemy
        // when none is given.
        _enemy = PlaneTemplate("Enemy template", player: false);
        var spawnerProto = new Node("Spawner", World) { Position = new Vector3(0, 100, 0) };
        spawnerProto.Add<Spawner>();
        _spawner = new Template<Spawner>("Spawner", spawnerProto);

        // The GameManager node is put together detached and spawned afterwards, so its settings
        // are in place before it enters the world.
        World.Scenes.Register(InitSceneLoader.INIT_SCENE, w =>
        {
            var game = new Node("GameManager", w);
            game.Add(new GameManager().With("_gameSettings", Settings));
            w.Spawn(game);
            var services = new Node("Services", w);
            services.Add<TimersManager>();
            services.Add<ObjectsManager>();
            services.Add(new AmplitudeManager { Client = Sink });
            w.Spawn(services);
        });
        // The menu needs no content here; a scene to arrive in and to return to is enough.
        World.Scenes.Register(MENU, w => w.CreateNode("Menu"));
        World.Scenes.Register(MISSION, BuildMission);
    }

    public GameManager Game => GameManager.Instance!;
    public MissionManager Manager => World.Find<MissionManager>()!;
    /// <summary>
    /// Reached through the player's plane, so it can be read only once the mission has been set up.
    /// </summary>
    public MissionContext Context => Player.MissionContext!;
    /// <summary>
    /// Searches the world on each call, so it follows scene changes. Single throws if no plane, or
    /// more than one, is called Player.
    /// </summary>
    public Plane Player => World.FindAll<Plane>().Single(p => p.Name == "Player");
    public List<Plane> Enemies => Context.Enemies;
    public MissionGoal Goal => Context.Goal;

    /// <summary>
    /// SetDefault has to come first, because it would overwrite the values set after it.
    /// Regeneration is zero so that a shield changes only through what a test does.
    /// </summary>
    public static UnitStats Stats(float health = 100, float shield = 50)
    {
        var stats = new UnitStats();
        stats.SetDefault();
        stats.Health = health;
        stats.Shield = shield;
        stats.ShieldRegeneration = 0;
        return stats;
    }

    public static MatchConfig Config(MissionGoalFactory factory, int enemies = 2) =>
        new MatchConfig().With("_missionGoalFactory", factory).With("_enemiesCount", enemies);

    /// <summary>
    /// By default just orbs count, at one point each. A test that wants kills, deaths or stolen
    /// points to matter has to ask for them.
    /// </summary>
    public static ScoreCountSettings Points(int orb = 1, int kill = 0, int death = 0, int steal = 0) =>
        new() { ScoreForOrbCollect = orb, ScoreForKill = kill, ScoreForDeath = death, ScoreStealForKill = steal };

    /// <summary>
    /// Despite the setting's name, the amount is compared with the score, so ten orbs at one point
    /// reach Kills(10) without any kill.
    /// </summary>
    public static MissionGoalFactory Kills(int amount, ScoreCountSettings? points = null) =>
        new MissionGoalKillsFactory().With("_scoreCountSettings", points ?? Points())
            .With("_settings", new MissionGoalKillsSettings().With("_killsAmount", amount));

    public static MissionGoalFactory Boss(int amount, ScoreCountSettings? points = null) =>
        new MissionGoalBossFactory().With("_scoreCountSettings", points ?? Points())
            .With("_settings", new MissionGoalBossSettings().With("_killsAmount", amount));

    public static MissionGoalFactory Time(int seconds, ScoreCountSettings? points = null) =>
        new MissionGoalTimeFactory().With("_scoreCountSettings", points ?? Points())
            .With("_settings", new MissionGoalTimeSettings().With("_time", seconds));

    /// <summary>Boots to the menu, then loads the current mission and runs the frame of its set-up.</summary>
    public MatchWorld Enter(int? reseed = null)
    {
        // Loading Init creates the services, and the three frames after it let the game move on to
        // the menu before a mission is requested.
        World.LoadSceneNow(InitSceneLoader.INIT_SCENE);
        Frames(3);
        Game.LoadMission();
        World.RunFrame(FRAME);
        // Reseeding sits between the frame that follows the load request and the next one, so what
        // that last frame draws at random depends on the given seed.
        if (reseed is { } seed) World.Random.Reseed(seed);
        World.RunFrame(FRAME);
        return this;
    }

    public MatchWorld Play()
    {
        // Until this call the time scale stays at 0, so a test can inspect or change the entered
        // mission first. Enter must have run, or there is no manager to find.
        Manager.StartMatch();
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.RunFrame(FRAME);
    }

    /// <summary>Runs frames of one physics step each for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FRAME));

    /// <summary>
    /// Flies <paramref name="by"/>, whose node has a body, straight through the shape of <paramref name="at"/> in
    /// physics steps, then sets it back where it was, flying as it flew: the physics finds the contact, if any.
    /// </summary>
    public static void FlyThrough(Component at, Component by)
    {
        var node = by.Node;
        var body = node.GetRequired<Body>();
        var (home, velocity) = (node.Position, body.Velocity);
        // A shape already gone leaves only the place where it stood.
        var bounds = at.Node.Get<Collider>()?.Bounds ?? Bounds.FromCenter(at.Node.Position, Vector3.One);
        // The length of the extents is the box's half diagonal, 17.3 for a half size of 10 each
        // way, so the start lies clear of the shape, with 1 to spare.
        var reach = bounds.Extents.Length() + node.GetRequired<Collider>().Bounds.Extents.Length() + 1;
        node.Position = bounds.Center - Vector3.UnitZ * reach;
        // Covers 2 * reach in one physics step, from reach before the centre to reach behind it,
        // so the contact happens in flight and not by being placed inside.
        body.Velocity = Vector3.UnitZ * (2 * reach / Clock.PhysicsStep);
        // Runs real frames, so time passes for the rest of the world too. It stops once the node
        // is half of reach past the centre, and gives up after three frames.
        for (var i = 0; i < 3 && node.Position.Z < bounds.Center.Z + reach / 2; i++) by.World.RunFrame(FRAME);
        // Without this check, a flight that was blocked would look like one that touched nothing.
        Assert.True(node.Position.Z > bounds.Center.Z + reach / 2, $"{node.Name} did not get through {at.Node.Name}");
        node.Position = home;
        body.Velocity = velocity;
    }

    private void BuildMission(World w)
    {
        var match = w.CreateNode("Match").Add<MatchController>();
        var ui = _interface.Instantiate(w);
        var particles = Aerolance.Tests.Game.Units.UnitsWorld.SceneParticles(w, w.CreateNode("Particles"));
        var control = w.CreateNode("Player control")
            .Add(new PlayerController().With("_config", new PlayerManualControlConfig()));
        var camera = w.CreateNode("Camera").Add<Camera>();
        var units = w.CreateNode("Units");
        // Test objects are added before the mission manager, so they are already in the scene when
        // it appears.
        DressScene?.Invoke(w);
        // Comes last because it takes references to the objects built above, and it gets them
        // before being added to the world.
        var manager = new MissionManager()
            .With("_prefabPlayerPlane", _player).With("_prefabEnemyPlane", _enemy).With("_prefabSpawner", _spawner)
            .With("_mainCamera", camera).With("_uiMatchController", ui).With("_unitsParent", units)
            .With("_playerController", control).With("_matchController", match)
            .With("_sceneParticleController", particles);
        w.CreateNode("Mission manager").Add(manager);
    }

    private Template<Plane> PlaneTemplate(string name, bool player)
    {
        // The prototype is only wrapped in a template and not spawned here, so its components can
        // be added first and wired afterwards.
        var proto = new Node(name, World) { Layer = PLANES };
        proto.Add(new SphereCollider { Radius = 10 });
        proto.Add(new Body());
        var plane = proto.Add(new Plane());
        var particles = proto.Add(new PlaneParticleController()).With("_plane", plane);
        Aerolance.Tests.Game.Units.UnitsWorld.DressEffects(proto, particles);
        // ReviveTime sets how long a killed plane stays dead, and tests that wait for a revival
        // count on these 5 seconds.
        plane.With("_name", name).With("_config", new PlaneConfig { ReviveTime = 5 })
            .With("_planeParticleController", particles)
            .With("_planeAnimation", proto.Add(new PlaneAnimation()));
        // Just the player's plane carries the manual control parts; an enemy gets none of them.
        if (player)
        {
            plane.With("_playerManualControl", proto.Add(new PlayerManualControl()))
                .With("_playerPlanePhysicsController", proto.Add(new PlayerPlanePhysicsController()));
        }
        return new Template<Plane>(name, proto);
    }
}
