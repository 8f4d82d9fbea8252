namespace Aerolance;

/// <summary>The scene's match: its planes, player first, and the target queries that planes and pilots make.</summary>
public sealed class MatchController : Singleton<MatchController>
{
    private MissionContext? _context;

    /// <summary>Nothing raises it.</summary>
    public event Action Collected = () => { };

    private MatchConfig? _matchConfig;
    private readonly List<Plane> _planes = new();

    /// <summary>Nothing reads it.</summary>
    public float ChanceToTargetWinner => _matchConfig?.ChanceToTargetWinner ?? 0;

    public void Init(MissionContext context)
    {
        _context = context;
        _matchConfig = context.Config;
        if (context.Player is not null) _planes.Add(context.Player);
        _planes.AddRange(context.Enemies);
    }

    /// <summary>A random living plane of another name, or none.</summary>
    public Plane? GetNewTargetRandom(Plane plane) => PickRandom(Candidates(plane, null));

    public Plane? GetNewTargetInEnvironment(Plane plane, Environment environment) =>
        PickRandom(Candidates(plane, environment));

    /// <summary>The best-scoring candidate in the asker's medium; ties go to the earlier plane.</summary>
    public Plane? GetNewTargetWinner(Plane plane)
    {
        Plane? best = null;
        foreach (var p in Candidates(plane, plane.CurrentEnvironment))
            if (best is null || p.Score > best.Score) best = p;
        return best;
    }

    /// <summary>No plane after the player scores strictly more than the player.</summary>
    public bool IsPlayerWinner()
    {
        if (_planes.Count == 0) return true;
        for (var i = 1; i < _planes.Count; i++)
            if (_planes[i].Score > _planes[0].Score) return false;
        return true;
    }

    /// <summary>The mean of the living planes' x and z, at the water surface; the origin when none lives.</summary>
    public Vector3 GetMidPosition()
    {
        float x = 0, z = 0;
        var count = 0;
        foreach (var p in _planes)
        {
            if (p.Dead) continue;
            x += p.Body.Position.X;
            z += p.Body.Position.Z;
            count++;
        }
        return count == 0 ? Vector3.Zero : new Vector3(x / count, 0, z / count);
    }

    private Plane? PickRandom(List<Plane> candidates) =>
        candidates.Count == 0 ? null : candidates[World.Random.Range(0, candidates.Count)];

    private List<Plane> Candidates(Plane asker, Environment? environment)
    {
        var candidates = new List<Plane>();
        foreach (var p in _planes)
            if (!string.Equals(p.Name, asker.Name, StringComparison.Ordinal) && !p.Dead &&
                (environment is null || p.CurrentEnvironment == environment))
                candidates.Add(p);
        return candidates;
    }
}
