using Raylib_cs;
using EngineColor = Aerolance.Engine.Color;
using Image = Aerolance.Engine.Image;
using RayColor = Raylib_cs.Color;

namespace Aerolance.Desktop;

/// <summary>
/// Draws the interface of a world as the engine lays it out; it reads that state and never writes it. Fonts are
/// loaded once per weight and pixel size with the game's characters, and glyphs land on whole pixels.
/// </summary>
public static class UiRenderer
{
    private static readonly Dictionary<(FontWeight, int), Font> LoadedFonts = new();
    private static readonly Dictionary<Sprite, Texture2D> Textures = new();
    private static readonly List<UiVertex> Mesh = new();
    private static int[]? _codepoints;
    private static Texture2D? _white;

    /// <summary>
    /// Draws every shown canvas over what is on screen. Call it inside the frame's drawing, after the 3D pass has
    /// ended, with the 2D state restored; it leaves back faces culled, as 2D drawing has them.
    /// </summary>
    public static void Draw(World world)
    {
        var height = world.Screen.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        foreach (var graphic in UiSystem.Of(world).DrawList())
        {
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, height);
                    break;
                case Label label:
                    DrawLabel(label, height, world.Log);
                    break;
            }
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Textures of sprites on the graphics card.</summary>
    public static int TexturesLoaded => Textures.Count;

    /// <summary>Fonts loaded, one a weight and pixel size.</summary>
    public static int FontsLoaded => LoadedFonts.Count;

    /// <summary>Frees the fonts and textures; call before the window closes.</summary>
    public static void Unload()
    {
        foreach (var font in LoadedFonts.Values) Raylib.UnloadFont(font);
        foreach (var texture in Textures.Values) Raylib.UnloadTexture(texture);
        if (_white is { } white) Raylib.UnloadTexture(white);
        LoadedFonts.Clear();
        Textures.Clear();
        _white = null;
    }

    private static void DrawImage(Image image, int height)
    {
        var color = ToRay(image.DrawnColor);
        if (color.A == 0) return;
        Mesh.Clear();
        image.BuildMesh(Mesh);
        if (Mesh.Count == 0) return;
        var texture = image.Sprite is { } sprite ? TextureOf(sprite) : White();
        // Triangles go as quads with a doubled corner, as the library's own shapes do: quads share one batch with
        // the text, where a change of drawing mode lost vertices.
        Rlgl.CheckRenderBatchLimit(Mesh.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i + 2 < Mesh.Count; i += 3)
        {
            Vertex(Mesh[i], color, height);
            Vertex(Mesh[i + 1], color, height);
            Vertex(Mesh[i + 2], color, height);
            Vertex(Mesh[i + 2], color, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(UiVertex v, RayColor color, int height)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    private static void DrawLabel(Label label, int height, Log log)
    {
        if (label.Text.Length == 0) return;
        var layout = label.Layout();
        var size = layout.Metrics.PixelSize;
        var font = FontOf(label.Weight, size, log);
        var place = new TextPlacement(label, height);
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Codepoint == ' ') continue;
            var color = ToRay(label.GlyphColor(glyph));
            if (color.A == 0) continue;
            var at = place.At(glyph);
            if (place.Upright)
            {
                Raylib.DrawTextCodepoint(font, glyph.Codepoint, at, size, color);
                continue;
            }
            Rlgl.PushMatrix();
            Rlgl.Translatef(at.X, at.Y, 0);
            Rlgl.Rotatef(-place.Degrees, 0, 0, 1);
            Raylib.DrawTextCodepoint(font, glyph.Codepoint, Vector2.Zero, size * place.Scale, color);
            Rlgl.PopMatrix();
        }
    }

    private static Font FontOf(FontWeight weight, int pixelSize, Log log)
    {
        if (LoadedFonts.TryGetValue((weight, pixelSize), out var font)) return font;
        _codepoints ??= FontCharset.Codepoints.ToArray();
        font = Raylib.LoadFontEx(Fonts.FileOf(weight), pixelSize, _codepoints, _codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        WarnOfOverlaps(font, weight, pixelSize, log);
        LoadedFonts[(weight, pixelSize)] = font;
        return font;
    }

    /// <summary>
    /// The atlas gives each row of glyphs the pixel size and a padding above and below, and a glyph is drawn with its
    /// padding: one taller than both together would show a sliver of the glyph beneath it.
    /// </summary>
    private static unsafe void WarnOfOverlaps(Font font, FontWeight weight, int pixelSize, Log log)
    {
        if (font.Glyphs is null) return;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.Image.Height <= pixelSize + font.GlyphPadding) continue;
            log.Warning($"The character U+{glyph.Value:X4} of {Fonts.FAMILY} {weight} at {pixelSize} px is " +
                $"{glyph.Image.Height} px tall: it shows at the edge of the one below it.");
        }
    }

    private static Texture2D TextureOf(Sprite sprite)
    {
        if (Textures.TryGetValue(sprite, out var texture)) return texture;
        texture = sprite.File is { } file ? Raylib.LoadTexture(file) : ProceduralTextures.FromPixels(sprite.Pixels!, sprite.Width,
            sprite.Height);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Textures[sprite] = texture;
        return texture;
    }

    private static Texture2D White()
    {
        _white ??= ProceduralTextures.FromPixels([255, 255, 255, 255], 1, 1);
        return _white.Value;
    }

    private static RayColor ToRay(EngineColor c)
    {
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return new RayColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
