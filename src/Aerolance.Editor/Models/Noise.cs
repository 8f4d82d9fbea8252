namespace Aerolance.Editor.Models;

/// <summary>Seeded hashes and smooth value noise, the same on every machine.</summary>
public static class Noise
{
    /// <summary>A number in [0, 1) from a seed and an index.</summary>
    public static float Hash(uint seed, uint index)
    {
        var h = seed * 0x9E3779B1u ^ index * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    private static float Lattice(uint seed, int x, int y, int z) =>
        Hash(seed, unchecked((uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791)));

    /// <summary>Smooth value noise in [0, 1).</summary>
    public static float Value(uint seed, Vector3 p)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y), z = (int)MathF.Floor(p.Z);
        var f = p - new Vector3(x, y, z);
        f = f * f * (new Vector3(3) - 2 * f);
        float L(int i, int j, int k) => Lattice(seed, x + i, y + j, z + k);
        var x00 = float.Lerp(L(0, 0, 0), L(1, 0, 0), f.X);
        var x10 = float.Lerp(L(0, 1, 0), L(1, 1, 0), f.X);
        var x01 = float.Lerp(L(0, 0, 1), L(1, 0, 1), f.X);
        var x11 = float.Lerp(L(0, 1, 1), L(1, 1, 1), f.X);
        return float.Lerp(float.Lerp(x00, x10, f.Y), float.Lerp(x01, x11, f.Y), f.Z);
    }

    /// <summary>Three octaves of value noise, centred on 0, roughly in [-0.5, 0.5].</summary>
    public static float Fractal(uint seed, Vector3 p) =>
        (Value(seed, p) - 0.5f) * 0.57f + (Value(seed + 1, p * 2.03f) - 0.5f) * 0.29f + (Value(seed + 2, p * 4.1f) - 0.5f) * 0.14f;

}
