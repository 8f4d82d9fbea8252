namespace Aerolance.Engine;

/// <summary>A line of the development views, shown until <see cref="ExpiresAt"/> in unscaled seconds.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double ExpiresAt, bool DepthTest);
