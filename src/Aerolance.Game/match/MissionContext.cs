namespace Aerolance;

/// <summary>What one match shares: manager, configuration, camera, goal, planes, turrets and live pickups.</summary>
public sealed class MissionContext
{
    public MissionManager MissionManager { get; private set; } = null!;
    public MissionSettings MissionSettings { get; private set; } = null!;
    public MatchConfig Config { get; private set; } = null!;
    public Camera? MainCamera { get; private set; }
    public MissionGoal Goal { get; private set; } = null!;
    public Plane Player { get; private set; } = null!;

    /// <summary>In creation order; the boss is the first.</summary>
    public List<Plane> Enemies { get; private set; } = new();

    /// <summary>The player, then the enemies.</summary>
    public List<Plane> AllPlanes { get; } = new();

    public List<Turret> Turrets { get; private set; } = new();

    /// <summary>Live ammunition and power-up pickups.</summary>
    public HashSet<Spawnable> BonusObjects { get; set; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Live score-orb pickups, which the pilots steer to.</summary>
    public HashSet<Spawnable> ScoreObjects { get; set; } = new(ReferenceEqualityComparer.Instance);

    public void Init(MissionManager missionManager, MissionSettings missionSettings, MatchConfig config,
        Camera? mainCamera, MissionGoal goal, Plane player, List<Plane> enemies, List<Turret> turrets)
    {
        MissionManager = missionManager;
        MissionSettings = missionSettings;
        Config = config;
        MainCamera = mainCamera;
        Goal = goal;
        Player = player;
        Enemies = enemies;
        Turrets = turrets;
        // Units are also tried out in matches without a player.
        if (player is not null) AllPlanes.Add(player);
        AllPlanes.AddRange(enemies);
        goal.Init(this);
    }

    /// <summary>Nothing calls it; the mission manager starts the goal itself.</summary>
    public void Start() => Goal.Start();
}
