namespace Aerolance.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners and edges kept at their size, the middle stretched: panels and buttons.</summary>
    Sliced,

    /// <summary>Only the filled share drawn: bars and radial timers.</summary>
    Filled,
}
