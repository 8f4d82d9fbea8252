namespace Aerolance.Engine;

public enum BlendMode
{
    Opaque,
    /// <summary>Colour over what lies behind by its alpha.</summary>
    Alpha,
    /// <summary>Light added to what lies behind: glows, exhausts, sparks.</summary>
    Additive,
}
