namespace Aerolance;

/// <summary>The points of a match, shared by every plane's score counter.</summary>
[Record]
public sealed class ScoreCountSettings
{
    [Content] private int _scoreForOrbCollect;
    [Content] private int _scoreForKill;
    [Content] private int _scoreForDeath;
    [Content] private int _scoreStealForKill;
    [Content] private int _scoreStealForKillFromLeader;

    public int ScoreForOrbCollect { get => _scoreForOrbCollect; init => _scoreForOrbCollect = value; }
    public int ScoreForKill { get => _scoreForKill; init => _scoreForKill = value; }
    public int ScoreForDeath { get => _scoreForDeath; init => _scoreForDeath = value; }

    /// <summary>Taken from the victim, at most what it has.</summary>
    public int ScoreStealForKill { get => _scoreStealForKill; init => _scoreStealForKill = value; }

    public int ScoreStealForKillFromLeader
    {
        get => _scoreStealForKillFromLeader;
        init => _scoreStealForKillFromLeader = value;
    }
}
