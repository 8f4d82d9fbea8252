namespace Aerolance.Engine;

/// <summary>A picture of width × height colours, row by row from the bottom row up.</summary>
public sealed class Texture
{
    /// <summary>How the texture is sampled between its pixels.</summary>
    public enum Filtering
    {
        Point,
        Bilinear,
    }

    /// <summary>What the texture shows outside 0..1.</summary>
    public enum Wrapping
    {
        Repeat,
        Clamp,
    }

    public Texture(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width),
            "A texture has no negative size.");
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; private set; }
    public Filtering FilterMode { get; set; } = Filtering.Bilinear;
    public Wrapping WrapMode { get; set; } = Wrapping.Repeat;

    /// <summary>Rises at each <see cref="Apply"/>, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color color) => Pixels[y * Width + x] = color;

    /// <summary>Takes a copy of exactly <see cref="Width"/> × <see cref="Height"/> colours.</summary>
    public void SetPixels(Color[] colors)
    {
        if (colors.Length != Pixels.Length)
            throw new ArgumentException(
                $"Expected {Pixels.Length} colours for {Width} × {Height}, got {colors.Length}.");
        Pixels = (Color[])colors.Clone();
    }

    public void Apply() => Version++;
}
