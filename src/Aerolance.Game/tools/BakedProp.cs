using System.Numerics;

namespace Aerolance;

/// <summary>One baked prop: its kind, where its foot stands, its turn about the vertical in degrees and its
/// size.</summary>
public readonly record struct BakedProp(string Kind, Vector3 Position, float Yaw, float Scale);
