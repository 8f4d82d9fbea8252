namespace Aerolance.Editor.Models;

/// <summary>Collects flat-shaded triangles with vertex colours, one list per surface.</summary>
public sealed class MeshBuilder
{
    private readonly Dictionary<Surface, List<Vertex>> _vertices = [];
    private uint _facet;

    /// <summary>The surface that new triangles go to.</summary>
    public Surface Surface { get; set; } = Surface.Body;

    /// <summary>Applied to every point added.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Each facet's brightness varies by up to this fraction, so flat areas still read as facets.</summary>
    public float Jitter { get; set; } = 0.03f;

    /// <summary>Seeds the facet jitter, so two builders of the same shape stay identical.</summary>
    public uint Seed { get; set; } = 1;

    /// <summary>When set, normals point away from this point instead of along each facet: a smooth sphere.</summary>
    public Vector3? SmoothCentre { get; set; }

    /// <summary>Chooses a surface from a facet's colour, so one paint can mark the parts a unit colours; null keeps the current one.</summary>
    public Func<Color, Surface?>? Route { get; set; }

    public IReadOnlyDictionary<Surface, List<Vertex>> Vertices => _vertices;

    public int TriangleCount => _vertices.Values.Sum(v => v.Count) / 3;

    public bool IsEmpty => _vertices.Values.All(v => v.Count == 0);

    /// <summary>A triangle whose front, by the right-hand rule on a, b, c, faces outward.</summary>
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        if (Transform.GetDeterminant() < 0) (b, c) = (c, b);
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        if (!(length >= 1e-7f)) return;
        var normal = cross / length;
        var shade = 1 + Jitter * (Noise.Hash(Seed, _facet++) * 2 - 1);
        var tinted = new Color(color.R * shade, color.G * shade, color.B * shade, color.A);
        var surface = Route?.Invoke(color) ?? Surface;
        if (!_vertices.TryGetValue(surface, out var list)) _vertices[surface] = list = [];
        if (SmoothCentre is { } centre)
        {
            list.Add(new Vertex(a, Vector3.Normalize(a - centre), tinted));
            list.Add(new Vertex(b, Vector3.Normalize(b - centre), tinted));
            list.Add(new Vertex(c, Vector3.Normalize(c - centre), tinted));
            return;
        }
        list.Add(new Vertex(a, normal, tinted));
        list.Add(new Vertex(b, normal, tinted));
        list.Add(new Vertex(c, normal, tinted));
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Tri(a, b, c, color);
        Tri(a, c, d, color);
    }

    /// <summary>Runs <paramref name="draw"/> with an extra transform and surface, then restores both.</summary>
    public void With(Matrix4x4 transform, Action draw, Surface? surface = null)
    {
        var oldTransform = Transform;
        var oldSurface = Surface;
        Transform = transform * oldTransform;
        if (surface is { } s) Surface = s;
        draw();
        Transform = oldTransform;
        Surface = oldSurface;
    }

    public void With(Surface surface, Action draw) => With(Matrix4x4.Identity, draw, surface);

    /// <summary>Moves every point added so far.</summary>
    public void Move(Vector3 by)
    {
        foreach (var list in _vertices.Values)
        {
            for (var i = 0; i < list.Count; i++) list[i] = list[i] with { Position = list[i].Position + by };
        }
    }

    /// <summary>The bounds of every point, in this builder's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices.Values.SelectMany(l => l))
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        return (min, max);
    }
}
