/*
 * Tests rays, spheres and sweeps against a height grid by visiting just the cells near the query.
 * Raycast clips the ray to the bounds, then walks from cell to cell in the order the ray crosses
 * them, and HitCell tests the two triangles of each. Nearest searches the block of cells under a
 * sphere and also answers the overlap test, which SweepTouches repeats along its path. The bounds
 * rest on a cached lowest and highest height, refreshed by Measure.
 */
namespace Aerolance.Engine;

/// <summary>
/// Ground as a grid of heights, row by row along z, starting at its node's world position and running toward +x and
/// +z. Each cell is two triangles split from its low corner to its high corner. Hit from either side; the node's
/// rotation and scale are not used.
/// </summary>
public sealed class TerrainField : Collider
{
    /// <summary>Heights above the node, <see cref="Columns"/> to a row; index z × Columns + x.</summary>
    [Content] public float[] Heights = [];

    /// <summary>Samples along x.</summary>
    [Content(Min = 0)] public int Columns;

    /// <summary>Samples along z.</summary>
    [Content(Min = 0)] public int Rows;

    [Content] public float CellSize = 1;

    /// <summary>
    /// The array that _low and _high were taken from; null forces a new measurement.
    /// </summary>
    private float[]? _measured;
    private float _low, _high;

    internal override ShapeKind Kind => ShapeKind.Terrain;

    /// <summary>
    /// At least one whole cell and a height for each sample; the queries check this before they
    /// index Heights.
    /// </summary>
    private bool Usable => Columns >= 2 && Rows >= 2 && CellSize > 0 && Heights.Length >= Columns * Rows;

    /// <summary>Call after changing <see cref="Heights"/> in place.</summary>
    public void HeightsChanged() => _measured = null;

    private void Measure()
    {
        // Compares the reference, not the contents, so a new array is noticed but a write into the
        // same one is not.
        if (ReferenceEquals(_measured, Heights)) return;
        _measured = Heights;
        _low = _high = 0;
        var count = Math.Min(Heights.Length, Columns * Rows);
        if (count == 0) return;
        _low = _high = Heights[0];
        for (var i = 1; i < count; i++)
        {
            _low = MathF.Min(_low, Heights[i]);
            _high = MathF.Max(_high, Heights[i]);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Measure();
            var o = Node.Position;
            // The samples sit on cell corners, so there is one cell fewer than samples: 3 columns
            // of size 2 span 4 units.
            var far = new Vector3((Columns - 1) * CellSize, 0, (Rows - 1) * CellSize);
            return new Bounds(new Vector3(o.X, o.Y + _low, o.Z), new Vector3(o.X + far.X, o.Y + _high, o.Z + far.Z));
        }
    }

    internal override Vector3 WorldCenter => Bounds.Center;
    internal override float WorldRadius => Bounds.Extents.Length();

    /// <summary>The ground height under a point, when the point lies over the grid.</summary>
    public bool TryGetHeight(Vector3 point, out float height)
    {
        height = 0;
        if (!Usable) return false;
        var o = Node.Position;
        var gx = (point.X - o.X) / CellSize;
        var gz = (point.Z - o.Z) / CellSize;
        if (gx < 0 || gz < 0 || gx > Columns - 1 || gz > Rows - 1) return false;
        // A point exactly on the far edge belongs to the last cell, with a fraction of 1, so the
        // samples at +1 stay inside the array.
        var cx = Math.Min((int)gx, Columns - 2);
        var cz = Math.Min((int)gz, Rows - 2);
        var fx = gx - cx;
        var fz = gz - cz;
        var h00 = Heights[cz * Columns + cx];
        var h10 = Heights[cz * Columns + cx + 1];
        var h01 = Heights[(cz + 1) * Columns + cx];
        var h11 = Heights[(cz + 1) * Columns + cx + 1];
        // Picks the triangle by the side of the diagonal, and both formulas agree on it. With fx =
        // 0.25, fz = 0.75, h00 = 0, h01 = 4 and h11 = 8, the upper one gives (8 - 4) × 0.25 + 4 ×
        // 0.75 = 4 above the node.
        height = o.Y + (fz > fx
            ? h00 + (h11 - h01) * fx + (h01 - h00) * fz
            : h00 + (h10 - h00) * fx + (h11 - h10) * fz);
        return true;
    }

    /// <summary>
    /// Corners a and c are the ends of the shared diagonal, and b is the corner at high z (upper)
    /// or high x. The cross product of b - a and c - a therefore points up for the upper triangle
    /// and down for the other, so callers must turn the normal themselves.
    /// </summary>
    private void Triangle(Vector3 o, int cx, int cz, bool upper, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        var x0 = o.X + cx * CellSize;
        var z0 = o.Z + cz * CellSize;
        var i = cz * Columns + cx;
        a = new Vector3(x0, o.Y + Heights[i], z0);
        c = new Vector3(x0 + CellSize, o.Y + Heights[i + Columns + 1], z0 + CellSize);
        b = upper
            ? new Vector3(x0, o.Y + Heights[i + Columns], z0 + CellSize)
            : new Vector3(x0 + CellSize, o.Y + Heights[i + 1], z0);
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal)
    {
        distance = 0;
        normal = default;
        if (!Usable) return false;
        var box = Bounds;
        if (!ClipToBox(origin, direction, box, out var tStart, out var tEnd)) return false;
        tEnd = MathF.Min(tEnd, maxDistance);
        if (tStart > tEnd) return false;
        var o = Node.Position;
        var entry = origin + direction * tStart;
        // The clamp handles an entry on the far edge, or one that rounding puts just outside the
        // grid.
        var cx = Math.Clamp((int)MathF.Floor((entry.X - o.X) / CellSize), 0, Columns - 2);
        var cz = Math.Clamp((int)MathF.Floor((entry.Z - o.Z) / CellSize), 0, Rows - 2);
        var stepX = direction.X > 0 ? 1 : -1;
        var stepZ = direction.Z > 0 ? 1 : -1;
        // nextX and nextZ hold the t, counted from the ray's origin, at which the next grid line
        // is crossed on each axis; the deltas are the t between two such lines.
        var nextX = NextCrossing(origin.X, direction.X, o.X, cx, stepX);
        var nextZ = NextCrossing(origin.Z, direction.Z, o.Z, cz, stepZ);
        var deltaX = MathF.Abs(direction.X) > 1e-12f ? CellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(direction.Z) > 1e-12f ? CellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        var t = tStart;
        // Cells come in order of distance, so the first one with a hit holds the nearest. A
        // vertical ray has both crossings at infinity, so t passes tEnd after one cell. The guard
        // bounds the number of cells visited.
        for (var guard = Columns + Rows + 2; guard > 0 && t <= tEnd; guard--)
        {
            if (HitCell(origin, direction, o, cx, cz, maxDistance, out distance, out normal)) return true;
            if (nextX < nextZ)
            {
                t = nextX;
                nextX += deltaX;
                cx += stepX;
            }
            else
            {
                t = nextZ;
                nextZ += deltaZ;
                cz += stepZ;
            }
            if (cx < 0 || cz < 0 || cx > Columns - 2 || cz > Rows - 2) return false;
        }
        return false;
    }

    /// <summary>
    /// The line ahead is the cell's high side when moving up and its low side when moving down.
    /// From -3 along +1, with the grid at 0, cell 0 and size 2, the edge is 2 and t is 5. Infinity
    /// means this axis is never stepped.
    /// </summary>
    private float NextCrossing(float start, float direction, float origin, int cell, int step)
    {
        if (MathF.Abs(direction) <= 1e-12f) return float.PositiveInfinity;
        var edge = origin + (cell + (step > 0 ? 1 : 0)) * CellSize;
        return (edge - start) / direction;
    }

    private bool HitCell(Vector3 origin, Vector3 direction, Vector3 o, int cx, int cz, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        for (var k = 0; k < 2; k++)
        {
            Triangle(o, cx, cz, k == 0, out var a, out var b, out var c);
            // RayTriangle has no length limit of its own, so maxDistance is applied here; of two
            // hits the smaller t wins.
            if (!ShapeMath.RayTriangle(origin, direction, a, b, c, out var t) || t >= distance || t > maxDistance)
                continue;
            distance = t;
            normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        }
        if (float.IsPositiveInfinity(distance)) return false;
        // The two triangles wind in opposite ways, so the normal is turned against the ray
        // whichever was hit.
        if (Vector3.Dot(normal, direction) > 0) normal = -normal;
        return true;
    }

    private static bool ClipToBox(Vector3 origin, Vector3 direction, in Bounds box, out float tStart, out float tEnd)
    {
        // Starting at zero drops whatever lies behind the origin, and makes a ray that begins
        // inside the box start there.
        tStart = 0;
        tEnd = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var o = i == 0 ? origin.X : i == 1 ? origin.Y : origin.Z;
            var d = i == 0 ? direction.X : i == 1 ? direction.Y : direction.Z;
            var min = i == 0 ? box.Min.X : i == 1 ? box.Min.Y : box.Min.Z;
            var max = i == 0 ? box.Max.X : i == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tStart = MathF.Max(tStart, t1);
            tEnd = MathF.Min(tEnd, t2);
            if (tStart > tEnd) return false;
        }
        return true;
    }

    /// <summary>The nearest point of the ground within <paramref name="radius"/> of a point, if there is one.</summary>
    internal bool Nearest(Vector3 point, float radius, out Vector3 closest, out Vector3 faceNormal)
    {
        closest = faceNormal = default;
        if (!Usable) return false;
        if (!Bounds.Grown(radius).Contains(point)) return false;
        var o = Node.Position;
        // Only cells that the sphere's square footprint reaches are searched. At 2.3 from the node
        // with radius 0.5 and cells of 1, that is cells 1 to 2. Off the grid the range can be
        // empty, and nothing is found.
        var x0 = Math.Max((int)MathF.Floor((point.X - radius - o.X) / CellSize), 0);
        var x1 = Math.Min((int)MathF.Floor((point.X + radius - o.X) / CellSize), Columns - 2);
        var z0 = Math.Max((int)MathF.Floor((point.Z - radius - o.Z) / CellSize), 0);
        var z1 = Math.Min((int)MathF.Floor((point.Z + radius - o.Z) / CellSize), Rows - 2);
        // Starting from the squared radius makes the limit and the best so far one test. A point
        // exactly at the radius still counts, and on a tie the first triangle found stays.
        var best = radius * radius;
        var found = false;
        for (var cz = z0; cz <= z1; cz++)
            for (var cx = x0; cx <= x1; cx++)
                for (var k = 0; k < 2; k++)
                {
                    Triangle(o, cx, cz, k == 0, out var a, out var b, out var c);
                    var q = ShapeMath.ClosestOnTriangle(point, a, b, c);
                    var d = Vector3.DistanceSquared(q, point);
                    if (d > best || (found && d == best)) continue;
                    best = d;
                    closest = q;
                    faceNormal = Vector3.Cross(b - a, c - a);
                    found = true;
                }
        // Turned to point up, and normalised once here rather than for each candidate.
        if (found) faceNormal = Vector3.Normalize(faceNormal.Y < 0 ? -faceNormal : faceNormal);
        return found;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius) => Nearest(center, radius, out _, out _);

    internal override bool SweepTouches(Vector3 from, Vector3 to, float radius)
    {
        // Steps of half the radius, and a change of side, so that a fast pass is not missed.
        var length = Vector3.Distance(from, to);
        // A path of 10 with radius 0.5 takes 40 steps. The cap of 256 bounds the cost, so steps
        // grow longer than half the radius on paths over 128 radii. Radius zero would divide by
        // zero, so it checks just the two ends.
        var steps = radius > 0 ? Math.Min((int)MathF.Ceiling(length / (radius * 0.5f)), 256) : 1;
        if (steps < 1) steps = 1;
        var startSide = Side(from);
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)steps);
            if (OverlapsSphere(p, radius)) return true;
            var side = Side(p);
            // Zero means there is no ground to compare with, so only two known and different sides
            // count as a crossing.
            if (side != 0 && startSide != 0 && side != startSide) return true;
        }
        return false;
    }

    /// <summary>+1 above the ground, −1 below, 0 off the grid.</summary>
    internal int Side(Vector3 point) => TryGetHeight(point, out var h) ? (point.Y >= h ? 1 : -1) : 0;
}
