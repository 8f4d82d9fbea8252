namespace Aerolance.Engine;

/// <summary>
/// Triangles to draw. A front face winds clockwise as seen from in front of it, the left-handed habit.
/// Whoever changes the arrays after the mesh was first drawn calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];

    /// <summary>One per vertex, or none for white.</summary>
    public Color[] Colors { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Three to a triangle.</summary>
    public int[] Indices { get; set; } = [];

    /// <summary>Rises on every change, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Meets other meshes edge to edge, as the tiles of one terrain do. The renderer never draws such a mesh
    /// simplified: its edges would part from its neighbours' and let the sky through.
    /// </summary>
    public bool Seamed
    {
        get => _seamed;
        set
        {
            if (_seamed == value) return;
            _seamed = value;
            Version++;
        }
    }

    private bool _seamed;

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The centre and radius of a sphere around every vertex, in the mesh's own space.</summary>
    public (Vector3 Center, float Radius) Bounds { get; private set; }

    /// <summary>The least and greatest corners of a box around every vertex, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Box { get; private set; }

    public void MarkChanged()
    {
        Version++;
        Bounds = ComputeBounds();
    }

    /// <summary>Paints every vertex one colour.</summary>
    public Mesh Paint(Color color)
    {
        Colors = Enumerable.Repeat(color, Positions.Length).ToArray();
        MarkChanged();
        return this;
    }

    /// <summary>Normals from the faces, averaged over shared vertices.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var n = FaceNormal(Positions[a], Positions[b], Positions[c]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++) normals[i] = Vector3.Normalize(normals[i]);
        Normals = normals;
        MarkChanged();
    }

    /// <summary>A copy in which every triangle has its own vertices and its face's normal: hard, low-poly facets.</summary>
    public Mesh Faceted()
    {
        var n = Indices.Length;
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        var colors = new Color[n];
        var uvs = new Vector2[n];
        for (var i = 0; i + 2 < n; i += 3)
        {
            var face = FaceNormal(Positions[Indices[i]], Positions[Indices[i + 1]], Positions[Indices[i + 2]]);
            for (var k = i; k < i + 3; k++)
            {
                var v = Indices[k];
                positions[k] = Positions[v];
                normals[k] = face;
                colors[k] = v < Colors.Length ? Colors[v] : Color.White;
                uvs[k] = v < Uvs.Length ? Uvs[v] : Vector2.Zero;
            }
        }
        var mesh = new Mesh(Name)
        {
            Positions = positions,
            Normals = normals,
            Colors = colors,
            Uvs = uvs,
            Indices = Enumerable.Range(0, n).ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// A mesh of some of this one's triangles, each named by its first index, with only the vertices they use, in the
    /// order they are first used; <paramref name="positions"/>, one per vertex of this mesh, moves them.
    /// </summary>
    public Mesh Subset(IReadOnlyList<int> triangles, string name, Vector3[]? positions = null)
    {
        positions ??= Positions;
        var map = new Dictionary<int, int>();
        var indices = new int[triangles.Count * 3];
        var used = new List<int>();
        var k = 0;
        foreach (var t in triangles)
            for (var i = 0; i < 3; i++)
            {
                var v = Indices[t + i];
                if (!map.TryGetValue(v, out var at))
                {
                    map[v] = at = used.Count;
                    used.Add(v);
                }
                indices[k++] = at;
            }
        static T[] Pick<T>(T[] source, List<int> used) =>
            source.Length == 0 ? [] : used.Select(v => source[v]).ToArray();
        var subset = new Mesh(name)
        {
            Positions = Pick(positions, used),
            Normals = Pick(Normals, used),
            Colors = Pick(Colors, used),
            Uvs = Pick(Uvs, used),
            Indices = indices,
            Seamed = Seamed,
        };
        subset.MarkChanged();
        return subset;
    }

    /// <summary>The outward normal of a clockwise triangle.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        var length = n.Length();
        return length < 1e-12f ? Vector3.Zero : n / length;
    }

    private (Vector3, float) ComputeBounds()
    {
        Box = (Vector3.Zero, Vector3.Zero);
        if (Positions.Length == 0) return (Vector3.Zero, 0);
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Box = (min, max);
        var center = (min + max) / 2;
        var radius = 0f;
        foreach (var p in Positions) radius = MathF.Max(radius, Vector3.Distance(p, center));
        return (center, radius);
    }
}
