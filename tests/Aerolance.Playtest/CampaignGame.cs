
namespace Aerolance.Playtest;

/// <summary>
/// One windowless game on the real content, with a profile of its own in memory: boots through "Init", enters a
/// mission, presses play and lets a pilot fly it to the end.
/// </summary>
public sealed class CampaignGame
{
    public const float FRAME = 1f / 60;
    public const float MAX_SECONDS = 600;

    public readonly World World;
    public readonly MemoryStore Store = new();
    public readonly ContentSet Content;
    private MissionManager? _manager;

    public CampaignGame(int seed, string? contentFolder = null)
    {
        World = new World(seed, Store);
        var folder = contentFolder ?? ContentLocator.Find() ?? throw new InvalidOperationException("No content.");
        Content = ContentLoader.Load(World, folder, [typeof(Plane).Assembly]);
        if (Content.Faults.Count > 0)
            throw new InvalidOperationException("Content faults:\n" + string.Join('\n', Content.Faults));
    }

    /// <summary>The match being played, once its mission has set up.</summary>
    public MissionContext? Context { get; private set; }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No game manager.");

    /// <summary>Starts as the program does, then runs until the menu is up.</summary>
    public void Boot()
    {
        World.LoadSceneNow(Content.Project.FirstScene);
        for (var i = 0; i < 30 && World.SceneName != Game.GameSettings.MainMenuSceneName; i++) World.RunFrame(FRAME);
        if (World.SceneName != Game.GameSettings.MainMenuSceneName)
            throw new InvalidOperationException($"Boot ended in \"{World.SceneName}\".");
    }

    /// <summary>Sets the profile to stand before <paramref name="mission"/> with what the wins before it paid.</summary>
    public void Prepare(int mission, bool earned)
    {
        Store.SetInt(PlayerProfile.PLAYER_MISSION_INDEX, mission);
        Boot();
        if (!earned) return;
        var game = Game;
        var paid = 0;
        for (var i = 0; i < mission; i++) paid = Saturating.Add(paid, MissionCalculator.GetReward(game.GameSettings, i, true));
        game.AddCurrency(paid);
        Shop.BuyCheapestFirst(game);
        game.SaveProgress();
    }

    /// <summary>The shop's levels as a line: one number an upgrade, in the order of the table.</summary>
    public string Levels() =>
        string.Join(' ', Game.UpgradeSystem.UpgradeConfigs.Select(c => Game.UpgradeSystem.GetUpgrade(c.VariableName).Level));

    /// <summary>Loads the current mission and waits until it has set up, before play is pressed.</summary>
    public MissionContext Enter()
    {
        Game.LoadMission();
        return AwaitMission();
    }

    /// <summary>Waits for a mission that is loading to set up, before play is pressed.</summary>
    public MissionContext AwaitMission()
    {
        var mission = Game.MissionIndex;
        MissionManager? manager = null;
        MissionContext? context = null;
        for (var i = 0; i < 10 && context is null; i++)
        {
            World.RunFrame(FRAME);
            manager = World.Find<MissionManager>();
            // A replay's old scene may still stand for a frame.
            if (manager == _manager) manager = null;
            if (manager is not null) context = manager.MissionContext;
        }
        if (manager is null || context is null)
            throw new InvalidOperationException($"Mission {mission} did not set up in \"{World.SceneName}\".");
        _manager = manager;
        Context = context;
        return context;
    }

    /// <summary>Loads the current mission and plays it to its end or to the limit.</summary>
    public MissionResult Play(IPilot pilot, int seed)
    {
        Enter();
        return PlayEntered(pilot, seed);
    }

    /// <summary>Presses play on the mission that has set up and lets the pilot fly it to its end or to the limit.</summary>
    public MissionResult PlayEntered(IPilot pilot, int seed)
    {
        var game = Game;
        var mission = game.MissionIndex;
        var currencyBefore = game.PlayerCurrency;
        var context = Context ?? throw new InvalidOperationException("No mission has set up.");
        var decided = false;
        context.Goal.Finished += () => decided = true;
        var start = World.Clock.Time;
        float Elapsed() => (float)(World.Clock.Time - start);
        var kills = 0;
        var deaths = 0;
        float? firstShot = null;
        var player = context.Player;
        // A kill belongs to whoever hit the plane last, as the score has it.
        var lastHit = new Dictionary<Plane, Damageable?>();
        foreach (var enemy in context.Enemies)
        {
            enemy.RecievedDamage += d => lastHit[enemy] = d.SourceOfDamage;
            enemy.Died += e => { if (lastHit.GetValueOrDefault(e) == player) kills++; };
        }
        player.Died += _ => deaths++;
        foreach (var plane in context.AllPlanes)
            plane.RecievedDamage += _ => firstShot ??= Elapsed();
        var keys = new Keyboard(World);
        PressPlay(keys);
        start = World.Clock.Time;
        while (!decided && Elapsed() < MAX_SECONDS)
        {
            pilot.Fly(context, Elapsed(), keys);
            World.RunFrame(FRAME);
            Check(context);
        }
        keys.ReleaseAll();
        var seconds = Elapsed();
        var score = player.Score;
        World.RunFrame(FRAME);
        return new MissionResult(mission, seed, decided && context.Goal.IsPlayerWinner, seconds, kills, score, deaths,
            game.PlayerCurrency - currencyBefore, firstShot, decided);
    }

    /// <summary>Presses play on the mission that has set up and returns once the match runs.</summary>
    public void PressPlay() => PressPlay(new Keyboard(World));

    /// <summary>Enter plays on the start window, as its key cap says; without an interface, straight to the match.</summary>
    public void PressPlay(Keyboard keys)
    {
        var manager = _manager ?? throw new InvalidOperationException("No mission has set up.");
        var window = World.FindAll<Node>().FirstOrDefault(n => n.Name == "StartWindow");
        if (window is null)
        {
            manager.StartMatch();
            return;
        }
        for (var i = 0; i < 600 && World.Clock.TimeScale == 0; i++)
        {
            if (i % 15 == 14) keys.Tap(Key.Enter);
            World.RunFrame(FRAME);
        }
        if (World.Clock.TimeScale == 0) throw new InvalidOperationException("Play did not start the match.");
    }

    private static void Check(MissionContext context)
    {
        foreach (var plane in context.AllPlanes)
        {
            var p = plane.Position;
            var v = plane.Body.Velocity;
            if (!float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z))
                throw new InvalidOperationException($"{plane.Name} left the numbers: {p} {v}");
        }
    }
}
