/*
 * Computes tiling pictures on the processor and hands pixels to the graphics card. WaveNormals and
 * CausticCells only fill RGBA byte arrays, from fixed seeds; Upload sends such an array through
 * FromPixels and then adds the smaller levels, the filter and the wrap mode. Uploading needs the
 * library's window to be open, and the caller owns the texture and must unload it.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>Pictures made at start: the wave normals of the sea and the particle atlas.</summary>
internal static unsafe class ProceduralTextures
{
    public static Texture2D Upload(byte[] rgba, int width, int height, bool repeat)
    {
        var texture = FromPixels(rgba, width, height);
        // Must come before the filter is set: the library picks a filter that reads the smaller
        // levels only if the texture already has them.
        GenTextureMipmaps(ref texture);
        // One level a read, blended within it: the software rasteriser reads half the texels of blending two levels.
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>RGBA pixels, one byte a channel, as a texture of one level.</summary>
    public static Texture2D FromPixels(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            // The image borrows the pinned array, which must hold width * height * 4 bytes; it is
            // never unloaded as an image, since its memory belongs to the runtime.
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return LoadTextureFromImage(image);
        }
    }

    /// <summary>Tiling wave slopes in red and green around 0.5, from a few travelling sines and tiling noise.</summary>
    public static byte[] WaveNormals(int size)
    {
        var height = new float[size * size];
        var random = new GameRandom(11);
        var waves = new (int Kx, int Kz, float Amp, float Phase)[24];
        for (var w = 0; w < waves.Length; w++)
        {
            // Three waves for each k from 1 to 8, finer ones weaker: 0.53 high at k = 1, 0.12 at k
            // = 8. Whole wave counts across the picture make its opposite edges meet.
            var k = 1 + w / 3;
            waves[w] = (random.Range(-k, k + 1), random.Range(-k, k + 1), 1f / (1 + k * 0.9f), random.Range(0f,
                MathF.Tau));
        }
        for (var j = 0; j < size; j++)
            for (var i = 0; i < size; i++)
            {
                var h = 0f;
                foreach (var (kx, kz, amp, phase) in waves)
                    h += amp * MathF.Sin(MathF.Tau * (kx * i + kz * j) / size + phase);
                height[j * size + i] = h;
            }
        var pixels = new byte[size * size * 4];
        for (var j = 0; j < size; j++)
            for (var i = 0; i < size; i++)
            {
                // Wraps round the edges, so the slopes tile too: x = -1 reads column size - 1.
                float H(int x, int z) => height[((z + size) % size) * size + (x + size) % size];
                var dx = (H(i + 1, j) - H(i - 1, j)) * 0.9f;
                var dz = (H(i, j + 1) - H(i, j - 1)) * 0.9f;
                var o = (j * size + i) * 4;
                // Flat water gives 128 and a rise lowers it: dx = 0.2 gives 102.6, cut to 102.
                pixels[o] = (byte)Math.Clamp(128 - dx * 127, 0, 255);
                pixels[o + 1] = (byte)Math.Clamp(128 - dz * 127, 0, 255);
                pixels[o + 2] = 255;
                pixels[o + 3] = 255;
            }
        return pixels;
    }

    /// <summary>A tiling web of bright cell edges in red, for caustics.</summary>
    public static byte[] CausticCells(int size, int cells = 6)
    {
        var random = new GameRandom(17);
        var points = new Vector2[cells * cells];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2((i % cells + random.Range(0.1f, 0.9f)) / cells, (i / cells + random.Range(0.1f,
                0.9f)) / cells);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                float f1 = 9, f2 = 9;
                // Each point is also tried in the eight neighbouring tiles, so cells run on across
                // the edges; f1 ends as the nearest distance and f2 as the second.
                foreach (var q in points)
                    for (var oy = -1; oy <= 1; oy++)
                        for (var ox = -1; ox <= 1; ox++)
                        {
                            var d = Vector2.Distance(p, q + new Vector2(ox, oy));
                            if (d < f1) (f1, f2) = (d, f1);
                            else if (d < f2) f2 = d;
                        }
                // Brightest where two points are equally near, black once the gap reaches 1 / (3.2
                // * cells). With 6 cells, a gap of 0.02 gives 0.616, squared and stored as 97.
                var edge = 1 - Math.Clamp((f2 - f1) * cells * 3.2f, 0, 1);
                var v = (byte)MathF.Round(edge * edge * 255);
                var o = (y * size + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = v;
                pixels[o + 3] = 255;
            }
        return pixels;
    }
}
