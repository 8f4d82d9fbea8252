/*
 * Paints the particle sprites in code as one row of square cells, 1024 by 128 RGBA pixels in all.
 * Build asks one shape method per sprite for a brightness and an opacity at each pixel, and Put
 * multiplies the two and stores them in that sprite's cell. Cell gives the texture coordinates for
 * reading a sprite back, so its index must be the one Build passed to Put. Cells 6 and 7 are not
 * written and stay transparent.
 */
namespace Aerolance.Desktop;

/// <summary>
/// One premultiplied picture holding every particle sprite side by side, made at start: lit cloud and smoke puffs,
/// a spark, a bubble, a flare and a soft strip for trails and light shafts.
/// </summary>
internal static class ParticleAtlas
{
    public const int CELL = 128;
    public const int CELLS = 8;
    public const int STRIP = 5;

    /// <summary>
    /// The inset of 2% of a cell, 2.56 of its 128 pixels, keeps blended reads at full size from
    /// picking up the neighbouring sprite.
    /// </summary>
    public static (float U0, float U1) Cell(int index) => ((index + 0.02f) / CELLS, (index + 0.98f) / CELLS);

    public static byte[] Build()
    {
        var width = CELL * CELLS;
        var pixels = new byte[width * CELL * 4];
        var random = new GameRandom(5);
        var puffs = new (float X, float Y, float R)[9];
        for (var i = 0; i < puffs.Length; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var d = random.Range(0f, 0.32f);
            // No ball reaches past 0.32 + 0.38 = 0.7 from the middle, so a puff's body ends before
            // its cell does.
            puffs[i] = (MathF.Cos(a) * d, MathF.Sin(a) * d * 0.8f, random.Range(0.22f, 0.38f));
        }
        for (var y = 0; y < CELL; y++)
            for (var x = 0; x < CELL; x++)
            {
                // -1 to 1 across the cell, y up.
                var u = (x + 0.5f) / CELL * 2 - 1;
                var v = 1 - (y + 0.5f) / CELL * 2;
                Put(pixels, width, 0, x, y, Puff(u, v, puffs, 1.0f, 0));
                Put(pixels, width, 1, x, y, Puff(u, v, puffs, 0.8f, 1));
                Put(pixels, width, 2, x, y, Spark(u, v));
                Put(pixels, width, 3, x, y, Bubble(u, v));
                Put(pixels, width, 4, x, y, Flare(u, v));
                Put(pixels, width, STRIP, x, y, Strip(u));
            }
        return pixels;
    }

    private static (float L, float A) Puff(float u, float v, (float X, float Y, float R)[] puffs, float light,
        float ragged)
    {
        var density = 0f;
        var top = 0f;
        foreach (var (px, py, r) in puffs)
        {
            var d = ((u - px) * (u - px) + (v - py) * (v - py)) / (r * r);
            var k = MathF.Max(0, 1 - d);
            density += k * k;
            // The part of each ball facing up catches the light.
            top += k * k * Math.Clamp((v - py) / r * 0.5f + 0.5f, 0, 1);
        }
        var noise = ragged * (MathF.Sin(u * 23 + v * 7) * MathF.Sin(v * 19 - u * 5)) * 0.25f;
        var x = Math.Clamp((density - 0.05f + noise) * 1.1f, 0, 1);
        var a = x * x * (3 - 2 * x) * 0.9f;
        // Noise can leave some opacity where no ball reaches; density is zero there, and the test
        // avoids dividing by it.
        var lit = density > 0 ? top / density : 0;
        return (light * (0.55f + 0.45f * lit), a * Edge(u, v));
    }

    private static (float, float) Spark(float u, float v)
    {
        var d = u * u * 0.9f + v * v * 9;
        var a = MathF.Exp(-d * 3.5f);
        return (1, a * Edge(u, v));
    }

    private static (float, float) Bubble(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var ring = MathF.Exp(-MathF.Pow((r - 0.78f) / 0.09f, 2));
        var fill = r < 0.8f ? 0.12f : 0;
        var spot = MathF.Exp(-(((u + 0.3f) * (u + 0.3f)) + (v - 0.35f) * (v - 0.35f)) * 40);
        return (1, Math.Clamp(ring * 0.9f + fill + spot, 0, 1));
    }

    private static (float, float) Flare(float u, float v)
    {
        var r2 = u * u + v * v;
        var glow = MathF.Exp(-r2 * 5) + MathF.Exp(-r2 * 40);
        var rays = (MathF.Exp(-MathF.Abs(u) * 30) + MathF.Exp(-MathF.Abs(v) * 30)) * MathF.Max(0, 1 - MathF.Sqrt(r2));
        return (1, Math.Clamp((glow + rays * 0.6f) * 0.7f, 0, 1) * Edge(u, v));
    }

    /// <summary>
    /// Takes no v, so the rows are alike and the strip can be stretched lengthwise without fading
    /// at its ends; 1 - u * u brings both sides to zero.
    /// </summary>
    private static (float, float) Strip(float u) => (1, MathF.Exp(-u * u * 3.5f) * (1 - u * u));

    /// <summary>
    /// Full up to 0.875 from the middle, then falling to zero at the border: the outermost pixel
    /// centre, at 127/128, keeps 0.0625.
    /// </summary>
    private static float Edge(float u, float v) => Math.Clamp((1 - MathF.Max(MathF.Abs(u), MathF.Abs(v))) * 8, 0, 1);

    private static void Put(byte[] pixels, int width, int cell, int x, int y, (float L, float A) value)
    {
        var o = (y * width + cell * CELL + x) * 4;
        var a = Math.Clamp(value.A, 0, 1);
        // Brightness 0.55 at opacity 0.8 stores 0.44 * 255, rounded to 112, beside an alpha of
        // 204.
        var l = (byte)MathF.Round(Math.Clamp(value.L, 0, 1) * a * 255);
        pixels[o] = pixels[o + 1] = pixels[o + 2] = l;
        pixels[o + 3] = (byte)MathF.Round(a * 255);
    }
}
