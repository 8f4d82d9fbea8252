namespace Aerolance.Engine;

/// <summary>
/// A corner of an interface triangle: screen pixels (lower-left origin, y up) and texture place (v down).
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
