/*
 * Does colour arithmetic channel by channel, alpha included, and converts colours to and from hex
 * text. The operators do not clamp, so sums can leave 0 to 1; only Lerp's factor and ToHex's bytes
 * are limited. Hex parses through TryParseHex and throws where that returns false.
 */
namespace Aerolance.Engine;

/// <summary>A colour of four floats, usually 0 to 1; values above 1 are allowed for glow.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return a + (b - a) * t;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber,
                System.Globalization.CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up a byte and FF fills the gap: #FF8000 becomes
        // FF8000FF, read below as 1, 0.502, 0, 1.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color Hex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"\"{text}\" is not a colour like #RRGGBB.");

    public string ToHex()
    {
        // Clamping keeps each channel to two digits, so a glow of 2.5 is written as FF and does
        // not survive a round trip.
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        var rgb = $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";
        // An opaque colour leaves out its alpha, which TryParseHex reads back as 1.
        return A >= 1 ? rgb : rgb + $"{Byte(A):X2}";
    }

    public Vector4 ToVector4() => new(R, G, B, A);
}
