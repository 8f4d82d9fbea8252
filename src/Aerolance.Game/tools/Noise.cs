/*
 * Sums octaves of PerlinNoise for each cell while tracking the lowest and highest sum, then
 * rescales the whole map in a second pass, because the range is known only once the first has
 * ended. The seed acts only through the octave offsets. The stretch uses each map's own extremes,
 * so equal raw sums in two maps can end up as different heights.
 */
using System.Numerics;
using Aerolance.Engine;

/// <summary>Height maps from octaves of seeded noise.</summary>
public static class Noise
{
    private const int OFFSET_RANGE = 100000;

    /// <summary>A map of mapWidth × mapHeight, indexed [x, y], stretched to fill 0..1.</summary>
    public static float[,] GenerateNoiseMap(int mapWidth, int mapHeight, int seed, float scale, int octaves,
        float persistance, float lacunarity, Vector2 offset)
    {
        var noiseMap = new float[mapWidth, mapHeight];
        var random = new GameRandom(seed);
        var count = Math.Max(octaves, 0);
        var octaveOffsets = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // Offsets are drawn octave by octave, so raising the octave count keeps those of the
            // earlier octaves.
            float offsetX = random.Range(-OFFSET_RANGE, OFFSET_RANGE) + offset.X;
            float offsetY = random.Range(-OFFSET_RANGE, OFFSET_RANGE) + offset.Y;
            octaveOffsets[i] = new Vector2(offsetX, offsetY);
        }

        // Keeps the division by scale below from dividing by zero or mirroring the map.
        if (scale <= 0) scale = 0.0001f;

        var maxHeight = float.MinValue;
        var minHeight = float.MaxValue;
        var halfWidth = mapWidth / 2f;
        var halfHeight = mapHeight / 2f;

        for (var y = 0; y < mapHeight; y++)
        {
            for (var x = 0; x < mapWidth; x++)
            {
                var amplitude = 1f;
                var frequency = 1f;
                var noiseHeight = 0f;
                for (var i = 0; i < count; i++)
                {
                    // Measured from the map's middle, so scale zooms about it: x = 0, width 241
                    // and scale 50 give -2.41 before frequency and offset.
                    var sampleX = (x - halfWidth) / scale * frequency + octaveOffsets[i].X;
                    var sampleY = (y - halfHeight) / scale * frequency + octaveOffsets[i].Y;
                    var n = PerlinNoise.Sample(sampleX, sampleY);
                    noiseHeight += (2 * n - 1) * amplitude;
                    amplitude *= persistance;
                    frequency *= lacunarity;
                }

                // A value that raises the maximum is not compared with the minimum.
                if (noiseHeight > maxHeight) maxHeight = noiseHeight;
                else if (noiseHeight < minHeight) minHeight = noiseHeight;
                noiseMap[x, y] = noiseHeight;
            }
        }

        for (var y = 0; y < mapHeight; y++)
            for (var x = 0; x < mapWidth; x++)
                noiseMap[x, y] = InverseLerp(minHeight, maxHeight, noiseMap[x, y]);
        return noiseMap;
    }

    private static float InverseLerp(float a, float b, float value)
    {
        // A flat map, as with zero octaves, would otherwise divide 0 by 0 and yield NaN.
        if (a == b) return 0;
        return Math.Clamp((value - a) / (b - a), 0, 1);
    }
}
