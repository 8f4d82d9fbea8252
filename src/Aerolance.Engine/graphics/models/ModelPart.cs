namespace Aerolance.Engine;

/// <summary>One primitive of a model node: its mesh and the name of its surface ("Body", "Tint" or "Glow").</summary>
public sealed record ModelPart(Mesh Mesh, string Surface);
