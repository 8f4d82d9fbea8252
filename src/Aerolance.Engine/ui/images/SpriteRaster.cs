/*
 * Fills an RGBA buffer for a sprite by sampling each pixel at its centre. For the round shapes, a
 * signed distance, negative inside, goes through `Cover` to become a share that scales alpha.
 * `Sprite.Pixels` calls `Draw` on first read and keeps the array.
 */
namespace Aerolance.Engine;

/// <summary>Draws the shapes of procedural sprites, smoothed over one pixel at the edge.</summary>
internal static class SpriteRaster
{
    public static byte[] Draw(Sprite sprite)
    {
        var (w, h) = (sprite.Width, sprite.Height);
        var pixels = new byte[w * h * 4];
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var color = Color.White;
                // Square has no case below, so it stays white and fully covered.
                var coverage = 1f;
                switch (sprite.Shape)
                {
                    case SpriteShape.RoundedRect:
                        coverage = Cover(RoundedBox(p - centre, centre, sprite.Radius));
                        break;
                    case SpriteShape.Circle:
                        // The added half pixel ends the fade inside the bitmap: with radius 64,
                        // coverage is 1 up to 63 and 0 from 64.
                        coverage = Cover(Vector2.Distance(p, centre) - sprite.Radius + 0.5f);
                        break;
                    case SpriteShape.Ring:
                        // Diameter 128 and thickness 10 give a centre line at 58.5, so the outer
                        // fade also ends at 64.
                        var middle = sprite.Radius - 0.5f - sprite.Thickness * 0.5f;
                        coverage = Cover(MathF.Abs(Vector2.Distance(p, centre) - middle) - sprite.Thickness * 0.5f);
                        break;
                    case SpriteShape.Gradient:
                        // Rows run top first; the blend runs bottom to top.
                        color = Color.Lerp(sprite.From, sprite.To, 1 - (y + 0.5f) / h);
                        break;
                }
                var i = (y * w + x) * 4;
                pixels[i] = Byte(color.R);
                pixels[i + 1] = Byte(color.G);
                pixels[i + 2] = Byte(color.B);
                // Coverage scales only alpha, because the pixels are not premultiplied.
                pixels[i + 3] = Byte(color.A * coverage);
            }
        return pixels;
    }

    /// <summary>
    /// Signed distance to a rounded box of half size <paramref name="half"/>, less half a pixel of margin.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        // For radius 12 the half size is 14, so a mid-edge pixel at 13.5 gives 12, distance 0 and
        // half coverage.
        var q = Vector2.Abs(p) - (half - new Vector2(radius + 0.5f));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    /// <summary>
    /// Clamping comes first, as the cast cannot hold values outside 0 to 255.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
