namespace Aerolance.Editor.Models;

/// <summary>Which material a triangle belongs to; each becomes its own primitive, named by its material.</summary>
public enum Surface
{
    /// <summary>Lit, coloured by its vertex colours.</summary>
    Body,

    /// <summary>Lit; vertex colours are greys that the game multiplies by the unit's own colour.</summary>
    Tint,

    /// <summary>Unlit and bright: exhaust, tracers, halos.</summary>
    Glow,

    /// <summary>A shield's see-through skin, coloured and faded by its own shader.</summary>
    Shield,
}
