using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>Pictures made at start: the wave normals of the sea and the particle atlas.</summary>
internal static unsafe class ProceduralTextures
{
    public static Texture2D Upload(byte[] rgba, int width, int height, bool repeat)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Tiling wave slopes in red and green around 0.5, from a few travelling sines and tiling noise.</summary>
    public static byte[] WaveNormals(int size)
    {
        var height = new float[size * size];
        var random = new GameRandom(11);
        var waves = new (int Kx, int Kz, float Amp, float Phase)[24];
        for (var w = 0; w < waves.Length; w++)
        {
            var k = 1 + w / 3;
            waves[w] = (random.Range(-k, k + 1), random.Range(-k, k + 1), 1f / (1 + k * 0.9f), random.Range(0f, MathF.Tau));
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
                float H(int x, int z) => height[((z + size) % size) * size + (x + size) % size];
                var dx = (H(i + 1, j) - H(i - 1, j)) * 0.9f;
                var dz = (H(i, j + 1) - H(i, j - 1)) * 0.9f;
                var o = (j * size + i) * 4;
                pixels[o] = (byte)Math.Clamp(128 - dx * 127, 0, 255);
                pixels[o + 1] = (byte)Math.Clamp(128 - dz * 127, 0, 255);
                pixels[o + 2] = 255;
                pixels[o + 3] = 255;
            }
        return pixels;
    }
}
