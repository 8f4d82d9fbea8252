namespace Aerolance.Editor.Models;

/// <summary>One corner of a flat-shaded triangle.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color);
