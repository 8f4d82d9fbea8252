namespace Aerolance;

/// <summary>Cuts a mesh into square tiles, keeping the triangles under the sea (reaching up to it at most) apart from the rest.</summary>
public static class TerrainTiles
{
    /// <summary>
    /// The tiles of <paramref name="mesh"/>, in its own space; a triangle goes to the square its centre lies in,
    /// seen through <paramref name="world"/>. Each tile has vertices of its own, and is seamed to its neighbours.
    /// </summary>
    public static List<Mesh> Split(Mesh mesh, Matrix4x4 world, float side)
    {
        var groups = new Dictionary<(int X, int Z, bool Under), List<int>>();
        var order = new List<(int, int, bool)>();
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = Vector3.Transform(p[idx[t]], world);
            var b = Vector3.Transform(p[idx[t + 1]], world);
            var c = Vector3.Transform(p[idx[t + 2]], world);
            var centre = (a + b + c) / 3;
            var key = ((int)MathF.Floor(centre.X / side), (int)MathF.Floor(centre.Z / side), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= 0);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<int>();
                order.Add(key);
            }
            list.Add(t);
        }
        var tiles = new List<Mesh>(order.Count);
        foreach (var key in order)
        {
            var tile = mesh.Subset(groups[key], $"{mesh.Name} {key}");
            tile.Seamed = true;
            tiles.Add(tile);
        }
        return tiles;
    }
}
