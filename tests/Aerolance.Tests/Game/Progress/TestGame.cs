/*
 * Sets up a complete game in memory for tests: a seeded world, a store, a recording analytics sink
 * and a set of scenes. The constructor only registers scenes; Boot opens one and runs the world,
 * after which Manager() returns the live game manager. Each menu or campaign scene holds an
 * InitSceneLoader and a probe that notes any step at which the manager is missing. The static
 * helpers build settings, missions and upgrades that other tests use without a game.
 */
namespace Aerolance.Tests.Game.Progress;

/// <summary>A windowless game with "Init", a menu and three campaign scenes registered in code.</summary>
internal sealed class TestGame
{
    public const string MENU = "Menu";
    public const string CODED = "Built in code";
    public static readonly string[] CampaignScenes = ["Mission A", "Mission B", "Mission C"];

    public readonly World World;
    /// <summary>
    /// When a disk store is passed, the world plays on that one and this store stays unused by it.
    /// </summary>
    public readonly MemoryStore Store;
    public readonly RecordingSink Sink = new();
    public readonly GameSettings Settings;
    public readonly ProbeLog Probes = new();

    /// <param name="disk">A store of real files to play on instead of <see cref="Store"/>.</param>
    public TestGame(GameSettings? settings = null, MemoryStore? store = null, IKeyValueStore? disk = null)
    {
        Store = store ?? new MemoryStore();
        World = new World(seed: 7, store: disk ?? Store);
        Settings = settings ?? MakeSettings();
        // The delegate runs when the scene loads, so the manager and the analytics node are made
        // then, from the Settings and Sink of this instance.
        World.Scenes.Register(InitSceneLoader.INIT_SCENE, w =>
        {
            w.Spawn(Manager(w, Settings));
            var analytics = new Node("AmplitudeManager", w);
            analytics.Add(new AmplitudeManager { Client = Sink });
            w.Spawn(analytics);
        });
        // SceneWithLoader builds its nodes right here from World, so World must be assigned first.
        // The coded scene below instead builds its nodes in a delegate, from the world it is
        // handed.
        World.Scenes.Register(MENU, SceneWithLoader(MENU));
        foreach (var name in CampaignScenes) World.Scenes.Register(name, SceneWithLoader(name));
        World.Scenes.Register(CODED, w =>
        {
            var loader = new Node("Loader", w);
            loader.Add<InitSceneLoader>();
            w.Spawn(loader);
            var ui = w.CreateNode("Interface");
            ui.Add(new SceneProbe { Log = Probes });
        });
    }

    /// <summary>
    /// Instance is static, so this reads the current manager of the process rather than one tied to
    /// this TestGame. It throws until a manager exists, normally after Boot.
    /// </summary>
    public GameManager Manager() => GameManager.Instance ?? throw new InvalidOperationException("No game manager.");

    /// <summary>
    /// Returns the node unspawned, with the settings already in place, so the manager has them
    /// before it enters the world. The caller must spawn it.
    /// </summary>
    public static Node Manager(World world, GameSettings settings)
    {
        var node = new Node("GameManager", world);
        node.Add(new GameManager().With("_gameSettings", settings));
        return node;
    }

    /// <summary>A scene whose first node carries the loader, followed by what needs the manager.</summary>
    private Node SceneWithLoader(string name)
    {
        var root = new Node(name, World);
        var loader = new Node("Loader", World);
        loader.Add<InitSceneLoader>();
        loader.Add<FrameRateSetter>();
        loader.AttachUnderForTest(root);
        var ui = new Node("Interface", World);
        ui.Add(new SceneProbe { Log = Probes });
        ui.AttachUnderForTest(root);
        return root;
    }

    /// <summary>Opens a scene as the host does at launch, then runs until the menu is up.</summary>
    public TestGame Boot(string firstScene = MENU)
    {
        World.LoadSceneNow(firstScene);
        World.Run(0.1f);
        return this;
    }

    /// <summary>
    /// All keys go down before the first of the two frames, so they count as pressed together.
    /// </summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys) World.Input.Press(key);
        World.RunFrame(1f / 60);
        World.RunFrame(1f / 60);
    }

    /// <summary>
    /// The three campaign scenes are always included; only the repeatable count and the upgrades
    /// vary. Upgrade configs are added as the same objects, in the given order, which tests rely on
    /// when they index Upgrades.
    /// </summary>
    public static GameSettings MakeSettings(int repeatable = 2, params PlayerUpgradeConfig[] upgrades)
    {
        var settings = new GameSettings().With("_mainMenuSceneName", MENU);
        foreach (var scene in CampaignScenes) settings.MissionsCampaign.Add(Mission(scene));
        for (var i = 0; i < repeatable; i++) settings.MissionsRepeatable.Add(Mission($"Repeat {i}"));
        settings.PlayerUpgradeConfigsList.AddRange(upgrades);
        return settings;
    }

    /// <summary>
    /// The default match has a kills goal. The fields are set by name as text, so renaming one in
    /// MissionSettings or MatchConfig is not caught by the compiler.
    /// </summary>
    public static MissionSettings Mission(string scene, MatchConfig? config = null) =>
        new MissionSettings().With("_sceneName", scene).With("_displayedName", scene)
            .With("_matchConfig",
                config ?? new MatchConfig().With("_missionGoalFactory", new MissionGoalKillsFactory()));

    /// <summary>
    /// With the default price values, levels 0, 1 and 2 cost 100, 250 and 475.
    /// </summary>
    public static PlayerUpgradeConfig Upgrade(string name, UnitStatType stat = UnitStatType.Health,
        float bonus = 10, float added = 100, float multiplied = 1.5f) =>
        new PlayerUpgradeConfig().With("_variableName", name).With("_statType", stat)
            .With("_statBonusPerLevel", bonus).With("_addedPricePerLevel", added)
            .With("_multipliedPricePerLevel", multiplied);

}
