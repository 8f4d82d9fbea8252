namespace Aerolance.Editor.Models;

/// <summary>A seeded source of random numbers for one model, the same on every machine.</summary>
public sealed class SeededRandom(uint seed)
{
    private uint _index;

    public float Next() => Noise.Hash(seed, _index++);

    public float Range(float min, float max) => min + (max - min) * Next();
}
