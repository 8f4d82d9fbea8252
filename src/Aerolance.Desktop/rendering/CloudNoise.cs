namespace Aerolance.Desktop;

/// <summary>
/// The sky's cloud noise, made once at start: tiling value noise summed over octaves, so that the sky reads two
/// texels a pixel instead of working out six octaves of noise.
/// </summary>
internal static class CloudNoise
{
    /// <summary>Lattice cells across the texture in its coarsest octave.</summary>
    public const int PERIOD = 32;

    /// <summary>
    /// RGBA pixels: four octaves in red and, independent of them, two in green, each the plain sum of halving
    /// octaves (0 to 0.9375 and 0 to 0.75).
    /// </summary>
    public static byte[] Build(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * PERIOD, v = (y + 0.5f) / size * PERIOD;
                var o = (y * size + x) * 4;
                pixels[o] = ToByte(Sum(u, v, 4, 0));
                pixels[o + 1] = ToByte(Sum(u, v, 2, 8));
                pixels[o + 2] = 0;
                pixels[o + 3] = 255;
            }
        return pixels;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    private static float Sum(float u, float v, int octaves, int seed)
    {
        float total = 0, amplitude = 0.5f;
        var period = PERIOD;
        for (var i = 0; i < octaves; i++)
        {
            total += amplitude * Noise(u, v, period, seed + i);
            u *= 2;
            v *= 2;
            period *= 2;
            amplitude *= 0.5f;
        }
        return total;
    }

    // Smoothly blended lattice values that wrap every period cells.
    private static float Noise(float u, float v, int period, int seed)
    {
        int i = (int)MathF.Floor(u), j = (int)MathF.Floor(v);
        float fx = u - i, fy = v - j;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float Corner(int a, int b) => Hash((i + a) % period, (j + b) % period, seed);
        var bottom = Corner(0, 0) + (Corner(1, 0) - Corner(0, 0)) * fx;
        var top = Corner(0, 1) + (Corner(1, 1) - Corner(0, 1)) * fx;
        return bottom + (top - bottom) * fy;
    }

    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
