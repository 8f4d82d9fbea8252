namespace Aerolance;

/// <summary>What one match shares: its goal, planes and turrets.</summary>
public sealed class MissionContext
{
    public MissionManager? MissionManager { get; set; }

    /// <summary>The camera the match is seen through.</summary>
    public Camera? MainCamera { get; set; }

    public MissionGoal Goal { get; private set; } = new();
    public Plane? Player { get; private set; }
    public List<Plane> Enemies { get; private set; } = new();
    public List<Plane> AllPlanes { get; } = new();
    public List<Turret> Turrets { get; private set; } = new();

    public void Init(MissionGoal goal, Plane? player, List<Plane> enemies, List<Turret> turrets)
    {
        Goal = goal;
        Player = player;
        Enemies = enemies;
        Turrets = turrets;
        if (player is not null) AllPlanes.Add(player);
        AllPlanes.AddRange(enemies);
    }
}
