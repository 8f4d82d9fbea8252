using Aerolance.Tests.Game.Progress;
using Aerolance.Tests.Game.Units;
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

/// <summary>
/// A windowless mission scene with the game's own interface content: a game manager, a camera behind the player,
/// enemies and a turret ahead, the match interface set up and its start window shown. Driven by input events.
/// </summary>
internal sealed class InterfaceWorld
{
    public const float FRAME = 0.0625f;

    public readonly UnitsWorld Units;
    public readonly ContentSet Content;
    public readonly UIMatchController Ui;
    public readonly Camera Camera;
    public readonly GoalProbe Goal = new();

    public InterfaceWorld(int width = 1280, int height = 720, Vector3[]? enemies = null, Vector3[]? turrets = null,
        GameSettings? settings = null, MemoryStore? store = null, Action<InterfaceWorld>? beforeSetUp = null)
    {
        ContentSet? content = null;
        Units = new UnitsWorld(statusLines: false, boot: world =>
        {
            // The game as it runs: the manager opens the menu, from which the mission scene is loaded.
            if (store is not null) world.Store = store;
            content = ContentLoader.Load(world, ContentLocator.Find()!, [typeof(Plane).Assembly]);
            foreach (var scene in TestGame.CampaignScenes) world.Scenes.Register(scene, _ => { });
            world.Spawn(TestGame.Manager(world, settings ?? TestGame.MakeSettings()));
            world.RunFrame(0);
            world.LoadSceneNow(TestGame.CampaignScenes[0]);
        });
        Content = content!;
        Assert.Empty(Content.Faults);
        var world = Units.World;
        Resize(width, height);

        var eye = world.CreateNode("Camera");
        eye.Tag = Camera.MAIN_TAG;
        eye.Position = new Vector3(0, 0, -40);
        Camera = eye.Add<Camera>();

        Player = Still(Units.AddPlane("Игрок", Vector3.Zero, player: true));
        foreach (var at in enemies ?? [new Vector3(0, 0, 300)])
            Still(Units.AddPlane($"Враг {Units.Enemies.Count + 1}", at));
        foreach (var at in turrets ?? [])
            Still(Units.AddTurret($"Турель {Units.Turrets.Count + 1}", at, new TurretConfig(), new BulletConfig()));

        Ui = Content.GetTemplate<UIMatchController>("match-interface").Instantiate(world);
        // The manager's own set-up builds planes from templates; here the test builds them, so it stays disabled.
        var manager = world.CreateNode("MissionManager").Add(new MissionManager { Enabled = false });
        UnitsWorld.Set(manager, "_uiMatchController", Ui);
        beforeSetUp?.Invoke(this);
        Units.Begin(goal: Goal, manager: manager, camera: Camera);
        UnitsWorld.Set(manager, "_context", Units.Context);
        world.Clock.TimeScale = 0;
        Ui.Init(Units.Context);
        Ui.ShowStartGameScreen();
        Frame();
    }

    public World World => Units.World;
    public Plane Player { get; }
    public IReadOnlyList<Plane> Enemies => Units.Enemies;
    public GameManager Game => GameManager.Instance!;

    public T Window<T>() where T : UIWindow => Ui.Node.GetInChildren<T>()!;
    public MainHUD Hud => Window<MainHUD>();
    public BoostFireViewHUD Buttons => Window<BoostFireViewHUD>();
    public UnitsStatsWindow Status => Window<UnitsStatsWindow>();
    public FloatingJoystickMovement Stick => Ui.Node.GetInChildren<FloatingJoystickMovement>()!;

    public bool Shown<T>() where T : UIWindow => Window<T>().Node.ActiveInHierarchy;

    /// <summary>The windows a player sees now, by their nodes' names.</summary>
    public string[] Visible() =>
        Ui.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

    public void Frame(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.RunFrame(FRAME);
    }

    /// <summary>Taps a key and lets two frames pass.</summary>
    public void Press(Key key)
    {
        World.Input.Press(key);
        Frame(2);
    }

    public void Hold(Key key)
    {
        World.Input.Post(InputEvent.Down(key));
        Frame();
    }

    public void Lift(Key key)
    {
        World.Input.Post(InputEvent.Up(key));
        Frame();
    }

    /// <summary>A click of the mouse at the centre of a node of the interface.</summary>
    public void Click(Node node)
    {
        var at = node.GetRequired<RectTransform>().ScreenRect.Center;
        World.Input.Post(InputEvent.Press(0, at));
        World.Input.Post(InputEvent.Release(0, at));
        Frame();
    }

    public void Resize(int width, int height)
    {
        World.Input.Post(InputEvent.Resize(width, height));
        World.RunFrame(0);
    }

    /// <summary>The combat interface up, as after the start window's play.</summary>
    public InterfaceWorld Started()
    {
        Press(Key.Enter);
        return this;
    }

    private static T Still<T>(T unit) where T : Damageable
    {
        unit.GetRequired<Body>().IsKinematic = true;
        return unit;
    }
}
