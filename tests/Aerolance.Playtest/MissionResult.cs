namespace Aerolance.Playtest;

/// <summary>How one mission went for one seed; times are game seconds from the press of play, the score the player's own at the end.</summary>
public sealed record MissionResult(int Mission, int Seed, bool Won, float Seconds, int Kills, int Score, int Deaths,
    int Paid, float? FirstShot, bool Decided);
