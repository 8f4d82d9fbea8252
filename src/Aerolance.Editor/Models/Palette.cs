/*
 * Gives the model builders one shared set of colours, with helpers to darken or lighten them and
 * to pick out the tint greys. Builders read the fields while painting facets, so changing a value
 * recolours each model that uses it at the next bake. RouteTint recognises its two greys by value
 * and answers null for other colours.
 */
namespace Aerolance.Editor.Models;

/// <summary>The game's colours, as the look gives them.</summary>
public static class Palette
{
    public static readonly Color Ivory = Color.Hex("#F2F0EC");
    public static readonly Color Orange = Color.Hex("#FF6A1E");
    public static readonly Color Navy = Color.Hex("#1C2A48");
    public static readonly Color Glass = Color.Hex("#22375E");
    public static readonly Color Underside = Color.Hex("#D9D8D6");
    public static readonly Color Metal = Color.Hex("#5C6270");
    public static readonly Color DarkMetal = Color.Hex("#2E323B");
    public static readonly Color Exhaust = Color.Hex("#4AB4FF");
    public static readonly Color FireDeep = Color.Hex("#D03C14");
    public static readonly Color Fire = Color.Hex("#FF8A1C");
    public static readonly Color FireHot = Color.Hex("#FFF6C8");
    public static readonly Color Sand = Color.Hex("#F8E2AE");
    public static readonly Color GrassLight = Color.Hex("#9CBE52");
    /// <summary>
    /// Shared by the palm's fronds, the pine's tiers and the top of the slab rock, so a change here
    /// shows on all three.
    /// </summary>
    public static readonly Color Grass = Color.Hex("#66A548");
    public static readonly Color GrassDark = Color.Hex("#3F874C");
    public static readonly Color Rock = Color.Hex("#8D7468");
    public static readonly Color RockLight = Color.Hex("#C0A088");
    public static readonly Color Kelp = Color.Hex("#2F9A58");
    public static readonly Color CoralPink = Color.Hex("#FF6F7D");
    public static readonly Color CoralOrange = Color.Hex("#FF9D4A");
    public static readonly Color CoralViolet = Color.Hex("#D070E8");
    public static readonly Color Health = Color.Hex("#62E08A");
    public static readonly Color Shield = Color.Hex("#4CC8FF");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Action = Color.Hex("#FF7A2E");
    public static readonly Color Danger = Color.Hex("#FF4D55");
    /// <summary>
    /// Palm and pine trunks both derive their darker tones from this through Shade.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#9A6A45");
    public static readonly Color Straw = Color.Hex("#D9B36A");
    public static readonly Color SeaRock = Color.Hex("#3C5A6A");
    public static readonly Color White = Color.Hex("#FFFFFF");

    /// <summary>Greys for parts the game multiplies by a unit's own colour: full and shadowed.</summary>
    public static readonly Color TintFull = Color.Hex("#EBEBEB");
    /// <summary>
    /// RouteTint matches this and TintFull by equality, so use them unaltered: a version darkened
    /// with Shade no longer matches and gets null. Another palette entry given the same value would
    /// be routed to the tint surface too.
    /// </summary>
    public static readonly Color TintShadow = Color.Hex("#8C8C8C");
    public static readonly Color Graphite = Color.Hex("#3A3F4A");
    public static readonly Color GraphiteLight = Color.Hex("#5A606C");
    public static readonly Color Amber = Color.Hex("#7A5420");

    /// <summary>Sends the tint greys to the tinted surface.</summary>
    public static Surface? RouteTint(Color c) => c == TintFull || c == TintShadow ? Surface.Tint : null;

    /// <summary>
    /// Multiplies the colour channels and keeps alpha. A factor below 1 darkens, as 0.82 does for
    /// the palm's bands; one above 1 brightens, as 1.7 does for the canopy's highlight. The result
    /// is not clamped here.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
