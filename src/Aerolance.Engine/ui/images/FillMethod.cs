namespace Aerolance.Engine;

/// <summary>
/// How a filled image grows. The origin is where the fill starts: for horizontal 0 left, 1 right; for vertical
/// 0 bottom, 1 top; for radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
