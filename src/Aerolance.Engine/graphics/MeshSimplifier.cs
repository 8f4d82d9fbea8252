namespace Aerolance.Engine;

/// <summary>
/// Simpler forms of a mesh for drawing it small: the vertices within each cube of a grid are pulled together to one
/// point, and the triangles that shrink to a line or a point go.
/// </summary>
/// <remarks>
/// A vertex moves by at most the cube's diagonal, so a form whose cube shows smaller than a pixel moves no vertex by
/// more than about two. Every vertex keeps its own normal, colour and texture place, so the facets keep their shading and
/// the paint its edges.
/// </remarks>
public static class MeshSimplifier
{
    /// <summary>
    /// The mesh with its vertices pulled together within cubes of side <paramref name="cell"/>, laid from the corner
    /// of its box; the mesh itself when no triangle goes.
    /// </summary>
    public static Mesh Cluster(Mesh mesh, float cell)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cell);
        var positions = mesh.Positions;
        if (mesh.TriangleCount == 0 || positions.Length == 0) return mesh;
        var origin = mesh.Box.Min;
        var cubes = new Dictionary<(int, int, int), int>();
        var sums = new List<(Vector3 Sum, int Count)>();
        var cubeOf = new int[positions.Length];
        // Vertices split at a crease sit on one point; each point counts once toward its cube's centre.
        var seen = new HashSet<Vector3>();
        for (var v = 0; v < positions.Length; v++)
        {
            var p = positions[v];
            var q = (p - origin) / cell;
            var key = ((int)MathF.Floor(q.X), (int)MathF.Floor(q.Y), (int)MathF.Floor(q.Z));
            if (!cubes.TryGetValue(key, out var cube))
            {
                cubes[key] = cube = sums.Count;
                sums.Add((Vector3.Zero, 0));
            }
            cubeOf[v] = cube;
            if (seen.Add(p)) sums[cube] = (sums[cube].Sum + p, sums[cube].Count + 1);
        }
        var moved = new Vector3[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var (sum, count) = sums[cubeOf[v]];
            moved[v] = sum / count;
        }

        var kept = new List<int>();
        // One triangle over the same three cubes, facing the same way, is enough.
        var faces = new HashSet<(int, int, int)>();
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = cubeOf[idx[t]], b = cubeOf[idx[t + 1]], c = cubeOf[idx[t + 2]];
            if (a == b || b == c || a == c) continue;
            if (faces.Add(Rotated(a, b, c))) kept.Add(t);
        }
        return kept.Count * 3 == idx.Length ? mesh : mesh.Subset(kept, mesh.Name, moved);
    }

    // The same triangle whichever corner it is read from: the least first, the winding kept.
    private static (int, int, int) Rotated(int a, int b, int c)
    {
        if (a < b && a < c) return (a, b, c);
        return b < c ? (b, c, a) : (c, a, b);
    }
}
