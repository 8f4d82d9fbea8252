using System.Buffers.Binary;

namespace Aerolance.Engine;

/// <summary>
/// A named picture: a PNG from content/icons, or a shape rasterised here. Its pixels are its units, and the border
/// (left, bottom, right, top) is the part that a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    private byte[]? _pixels;

    private Sprite(string name, SpriteShape shape, int width, int height, Vector4 border, string? file)
    {
        Name = name;
        Shape = shape;
        Width = width;
        Height = height;
        Border = border;
        File = file;
    }

    public string Name { get; }
    public SpriteShape Shape { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector4 Border { get; }

    /// <summary>The picture file, for a sprite that has one.</summary>
    public string? File { get; }

    public float Aspect => Height == 0 ? 1 : Width / (float)Height;

    /// <summary>
    /// RGBA, 8 bits each, not premultiplied, top row first; null for a picture file, which the renderer reads.
    /// </summary>
    public byte[]? Pixels => Shape == SpriteShape.Picture ? null : _pixels ??= SpriteRaster.Draw(this);

    internal float Radius { get; private init; }
    internal float Thickness { get; private init; }
    internal Color From { get; private init; }
    internal Color To { get; private init; }

    /// <summary>A PNG picture; only its header is read here.</summary>
    public static Sprite Load(string path, Vector4 border = default)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = System.IO.File.OpenRead(path))
            if (stream.Read(header) != 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G')
                throw new InvalidDataException($"{path} is not a PNG picture.");
        var width = (int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var height = (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        return new Sprite(Path.GetFileNameWithoutExtension(path), SpriteShape.Picture, width, height, border,
            Path.GetFullPath(path));
    }

    public static Sprite Square(string name = "square") => new(name, SpriteShape.Square, 8, 8, Vector4.Zero, null);

    /// <summary>A white rounded rectangle whose corners stay round when sliced.</summary>
    public static Sprite RoundedRect(string name, int radius) =>
        new(name, SpriteShape.RoundedRect, radius * 2 + 4, radius * 2 + 4, new Vector4(radius + 1), null)
        {
            Radius = radius,
        };

    public static Sprite Circle(string name, int diameter) =>
        new(name, SpriteShape.Circle, diameter, diameter, Vector4.Zero, null) { Radius = diameter * 0.5f };

    public static Sprite Ring(string name, int diameter, float thickness) =>
        new(name, SpriteShape.Ring, diameter, diameter, Vector4.Zero, null)
        {
            Radius = diameter * 0.5f,
            Thickness = thickness,
        };

    /// <summary>A vertical blend from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Sprite Gradient(string name, Color bottom, Color top, int height = 64) =>
        new(name, SpriteShape.Gradient, 4, height, Vector4.Zero, null) { From = bottom, To = top };

    /// <summary>The shapes that content can name without a picture file, or none.</summary>
    public static Sprite? Builtin(string name) => name switch
    {
        "square" => Builtins.Square,
        "rounded" => Builtins.Rounded,
        "circle" => Builtins.Circle,
        "ring" => Builtins.Ring,
        "fade" => Builtins.Fade,
        _ => null,
    };

    public override string ToString() => Name;

    private static class Builtins
    {
        public static readonly Sprite Square = Sprite.Square();
        public static readonly Sprite Rounded = RoundedRect("rounded", 12);
        public static readonly Sprite Circle = Sprite.Circle("circle", 128);
        public static readonly Sprite Ring = Sprite.Ring("ring", 128, 10);
        public static readonly Sprite Fade = Gradient("fade", Color.White, Color.White.WithAlpha(0));
    }
}
