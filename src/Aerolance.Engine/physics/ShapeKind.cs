namespace Aerolance.Engine;

/// <summary>Overlaps list solid shapes first, then water, then terrain.</summary>
internal enum ShapeKind
{
    Solid,
    Water,
    Terrain,
}
