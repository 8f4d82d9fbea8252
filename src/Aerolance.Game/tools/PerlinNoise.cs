using Aerolance.Engine;

/// <summary>Two-dimensional gradient noise on a fixed lattice; values lie about 0..1 and are 0.5 on lattice
/// points.</summary>
public static class PerlinNoise
{
    private const int PERIOD = 256;

    // The lattice is fixed: maps depend on their seed only through the octave offsets.
    private static readonly int[] Permutation = BuildPermutation(0x5EA1A7);

    private static int[] BuildPermutation(int seed)
    {
        var random = new GameRandom(seed);
        var p = new int[PERIOD];
        for (var i = 0; i < PERIOD; i++) p[i] = i;
        for (var i = PERIOD - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }
        var doubled = new int[PERIOD * 2];
        for (var i = 0; i < doubled.Length; i++) doubled[i] = p[i % PERIOD];
        return doubled;
    }

    public static float Sample(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)((long)fx & (PERIOD - 1));
        var yi = (int)((long)fy & (PERIOD - 1));
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);
        var p = Permutation;
        var aa = p[p[xi] + yi];
        var ab = p[p[xi] + yi + 1];
        var ba = p[p[xi + 1] + yi];
        var bb = p[p[xi + 1] + yi + 1];
        var bottom = Lerp(Gradient(aa, dx, dy), Gradient(ba, dx - 1, dy), u);
        var top = Lerp(Gradient(ab, dx, dy - 1), Gradient(bb, dx - 1, dy - 1), u);
        // The raw value stays within about ±0.7; halve and lift it into 0..1.
        return Math.Clamp(Lerp(bottom, top, v) * 0.5f / 0.7071f + 0.5f, 0, 1);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Eight directions: the four axes and the four diagonals.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x,
        1 => -x,
        2 => y,
        3 => -y,
        4 => (x + y) * 0.7071f,
        5 => (x - y) * 0.7071f,
        6 => (-x + y) * 0.7071f,
        _ => (-x - y) * 0.7071f,
    };
}
