/*
 * Finds where the next rocket of a burst appears. WeaponBase passes the settings' point type and
 * the shot number to GetShotPoint, which reads the chosen node's position at that moment, so shots
 * follow moving nodes.
 */
namespace Aerolance;

/// <summary>
/// A unit's rocket shot points by kind; the default points, then the plane itself, stand in for a missing
/// kind.
/// </summary>
[Record]
public sealed class WeaponShotPoints
{
    private Plane? _plane;
    [Content] private List<Node>? _defaultPositions;
    [Content] private List<Node>? _frontPositions;
    [Content] private List<Node>? _topPositions;
    [Content] private List<Node>? _wingsPositions;

    public WeaponShotPoints() { }

    public WeaponShotPoints(List<Node>? defaultPositions, List<Node>? frontPositions = null,
        List<Node>? topPositions = null, List<Node>? wingsPositions = null)
    {
        _defaultPositions = defaultPositions;
        _frontPositions = frontPositions;
        _topPositions = topPositions;
        _wingsPositions = wingsPositions;
    }

    /// <summary>
    /// Needed for the last fallback: until a plane is set, a unit without points fires from
    /// Vector3.Zero.
    /// </summary>
    public void Init(Plane plane) => _plane = plane;

    public Vector3 GetShotPoint(WeaponShootPointType shootPointType, int shotNumber)
    {
        var points = shootPointType switch
        {
            WeaponShootPointType.Front => _frontPositions,
            WeaponShootPointType.Wings => _wingsPositions,
            WeaponShootPointType.Top => _topPositions,
            _ => _defaultPositions,
        };
        if (points is null || points.Count == 0) points = _defaultPositions;
        if (points is null || points.Count == 0) return _plane?.Position ?? Vector3.Zero;
        // Successive shots take the points in turn and wrap round: with 2 points, shots 0, 1, 2
        // use points 0, 1, 0.
        return points[shotNumber % points.Count].Position;
    }
}
