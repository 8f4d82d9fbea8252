/*
 * Exposes two content settings and a set of mesh buffers through read-only properties; both frame
 * hooks are empty, so the buffers keep their initial values.
 */
using System.Numerics;
using Aerolance.Engine;

/// <summary>The fields of a trail mesh for test scenes; it builds nothing.</summary>
public class Trail : Component
{
    public const int NUM_VERTICES = 6;

    [Content(Heading = "Dependencies")] private Node? _trailPosition;

    [Content(Heading = "Settings")] private int _trailw;

    private Mesh? _mesh;
    /// <summary>
    /// The buffers start empty rather than null, so they can be enumerated at once; the mesh starts
    /// null.
    /// </summary>
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Vector2[] _uvs = [];
    private List<Vector3> _previousPositions = new();
    private List<Quaternion> _previousRotations = new();

    public Node? TrailPosition => _trailPosition;
    public int Trailw => _trailw;
    public Mesh? TrailMesh => _mesh;
    public IReadOnlyList<Vector3> Vertices => _vertices;
    public IReadOnlyList<int> Triangles => _triangles;
    public IReadOnlyList<Vector2> Uvs => _uvs;
    /// <summary>
    /// Hands out the list itself under a read-only type, not a copy.
    /// </summary>
    public IReadOnlyList<Vector3> PreviousPositions => _previousPositions;
    public IReadOnlyList<Quaternion> PreviousRotations => _previousRotations;

    protected override void OnFirstFrame() { }

    protected override void OnFrame() { }
}
