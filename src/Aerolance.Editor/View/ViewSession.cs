namespace Aerolance.Editor.View;

/// <summary>
/// A content scene opened for viewing: loaded as the game loads it, seen through the designer's own camera, with
/// time standing still until the designer lets it run. The game gets no key or pointer input of the view.
/// </summary>
public sealed class ViewSession
{
    public const string CAMERA_NAME = "Editor Camera";

    private static readonly Vector3 OVERVIEW = new(0, 2500, -7000);
    private static readonly Vector3 OVERVIEW_TARGET = new(0, 0, 1000);

    private readonly HashSet<MissionManager> _started = new(ReferenceEqualityComparer.Instance);
    private float _resumeScale = 1;

    private ViewSession(World world, Camera camera)
    {
        World = world;
        Camera = camera;
        Controls = new ViewControls(this);
        Fly.Position = OVERVIEW;
        Fly.LookAt(OVERVIEW_TARGET);
        ApplyCamera();
    }

    public World World { get; }
    public Camera Camera { get; }
    public FlyCamera Fly { get; } = new();
    public ViewControls Controls { get; }
    public GizmoRegistry Gizmos { get; } = ViewGizmos.CreateDefault();
    public Node? Selected { get; set; }
    public bool Playing { get; private set; }

    /// <summary>Whether the game's interface is drawn over the scene; I switches it.</summary>
    public bool ShowInterface { get; set; }

    /// <summary>
    /// Loads the content and opens <paramref name="scene"/>; through "Init" first when the content has it, so that
    /// the game's services exist. A campaign scene opens with its own mission's settings.
    /// </summary>
    public static ViewSession Open(string content, string scene, out IReadOnlyList<string> faults)
    {
        // A store of its own: viewing never touches the player's progress.
        var world = new World(seed: 1, store: new MemoryStore());
        world.Enter();
        // The view's camera comes first among the roots, so it is the one the world is drawn through.
        var node = world.CreateNode(CAMERA_NAME);
        node.KeepAcrossScenes();
        node.Tag = Camera.MAIN_TAG;
        var camera = node.Add<Camera>();
        var session = new ViewSession(world, camera);
        // The window's keys and pointer are the view's; the game hears only of size and focus.
        world.Input.Filter = e =>
        {
            session.Controls.Take(e);
            return e.Kind is InputEventKind.Resized or InputEventKind.FocusLost or InputEventKind.FocusGained;
        };
        node.Add(new ViewDriver { Session = session });
        var set = GameContent.Load(world, content, typeof(Desktop.BootScene).Assembly);
        if (!set.IsSound)
        {
            faults = set.Faults.Select(f => f.ToString()).ToList();
            return session;
        }
        if (!world.Scenes.Contains(scene))
        {
            faults = [$"No scene named \"{scene}\"; the scenes are: {string.Join(", ", set.Scenes)}."];
            return session;
        }
        faults = [];
        session.Enter(set, scene);
        return session;
    }

    private void Enter(ContentSet set, string scene)
    {
        if (scene != InitSceneLoader.INIT_SCENE && World.Scenes.Contains(InitSceneLoader.INIT_SCENE))
        {
            if (MissionIndexOf(set, scene) is { } index) World.Store.SetInt(PlayerProfile.PLAYER_MISSION_INDEX, index);
            World.LoadSceneNow(InitSceneLoader.INIT_SCENE);
            // The bootstrap's first frame asks for the menu; the scene asked for replaces it.
            World.RunFrame(0);
        }
        World.LoadSceneNow(scene);
        HoldStill();
    }

    /// <summary>Stops time, remembering any other scale the game has set meanwhile for when it runs again.</summary>
    private void HoldStill()
    {
        var clock = World.Clock;
        if (clock.TimeScale != 0) _resumeScale = clock.TimeScale;
        clock.TimeScale = 0;
    }

    /// <summary>The campaign index of a scene, else that of a repeatable mission after the campaign.</summary>
    private static int? MissionIndexOf(ContentSet set, string scene)
    {
        foreach (var name in set.AssetNames)
        {
            if (!set.TryGetAsset<GameSettings>(name, out var settings)) continue;
            var campaign = settings.MissionsCampaign.FindIndex(m => m.SceneName == scene);
            if (campaign >= 0) return campaign;
        }
        return null;
    }

    /// <summary>Lets time run, starting a match that waits for its play button; or stands it still again.</summary>
    public void SetPlaying(bool play)
    {
        if (play == Playing) return;
        Playing = play;
        var clock = World.Clock;
        if (!play)
        {
            HoldStill();
            return;
        }
        clock.TimeScale = _resumeScale;
        StartWaitingMatches();
    }

    /// <summary>Presses play for each match that has been set up and waits for it, once.</summary>
    private void StartWaitingMatches()
    {
        foreach (var manager in World.FindAll<MissionManager>())
            if (Fields.Read<MissionContext>(manager, "_context") is not null && _started.Add(manager))
                manager.StartMatch();
    }

    /// <summary>After each frame: holds time still while paused, whatever the game asked; places the camera.</summary>
    public void AfterFrame()
    {
        var clock = World.Clock;
        Controls.Fly(clock.UnscaledDelta);
        // The view takes its frames unpaced, so that the window's wheel turns all arrive; it waits out the rest.
        clock.TargetFrameRate = 0;
        if (!Playing) HoldStill();
        else StartWaitingMatches();
        if (Selected is { IsDestroyed: true }) Selected = null;
        ApplyCamera();
    }

    public void ApplyCamera()
    {
        Camera.Node.Position = Fly.Position;
        Camera.Node.Rotation = Fly.Rotation;
    }

    public GizmoList BuildGizmos() => Gizmos.Build(World, Selected);
}
