namespace Aerolance.Playtest;

/// <summary>What the decent pilot does besides steering; leaving one out shows what it is worth.</summary>
[Flags]
public enum PilotSkills
{
    None = 0,
    Dive = 1,
    Boost = 2,
    Rockets = 4,
    Decoys = 8,
    All = Dive | Boost | Rockets | Decoys,
}
