namespace Aerolance;

/// <summary>Where a pool of points is kept, so one loop can raise or lower either pool.</summary>
internal delegate ref float PointsPool();
