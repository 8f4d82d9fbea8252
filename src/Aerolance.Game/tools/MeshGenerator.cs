using System.Numerics;
using Aerolance;
using Aerolance.Engine;

/// <summary>Builds the terrain mesh of a height map and scatters copies of a prop over it.</summary>
public class MeshGenerator : Component
{
    [Content] private Template<TerrainObject>? _prefab;

    /// <summary>Mesh units to prop positions in x and z; the terrain object is scaled the same way.</summary>
    [Content] private Vector2 _size = new(100, 100);

    /// <summary>The chance that a vertex gets a prop: a probability, not a seed.</summary>
    [Content(Min = 0, Max = 1)] private float _seed = 0.3f;

    // Props wait here until the new ground exists; dropped at once they would land on the old one.
    private readonly List<TerrainObject> _pendingDrops = new();

    public Template<TerrainObject>? Prefab { get => _prefab; set => _prefab = value; }
    public Vector2 Size { get => _size; set => _size = value; }
    public float Seed { get => _seed; set => _seed = value; }

    /// <summary>Props placed by the last mesh and not yet dropped onto the ground.</summary>
    public IReadOnlyList<TerrainObject> PendingDrops => _pendingDrops;

    public MeshData GenerateTerrainMesh(float[,] heightMap, float heightMultiplier, Curve heightCurve,
        int levelOfDetail)
    {
        var width = heightMap.GetLength(0);
        var height = heightMap.GetLength(1);
        var step = levelOfDetail == 0 ? 1 : levelOfDetail * 2;
        var verticesPerLine = (width - 1) / step + 1;
        var topLeftX = (width - 1) / 2f;
        var topLeftZ = (height - 1) / 2f;

        var data = new MeshData(verticesPerLine, verticesPerLine);
        var vertexIndex = 0;
        for (var y = 0; y < height; y += step)
        {
            for (var x = 0; x < width; x += step)
            {
                var c = heightCurve.Evaluate(heightMap[x, y]);
                var vertex = new Vector3(x - topLeftX, c * heightMultiplier, topLeftZ - y);
                data.vertices[vertexIndex] = vertex;

                if (World.Random.Value <= _seed)
                {
                    var prop = InstantiateObject(new Vector3(vertex.X * _size.X, vertex.Y, vertex.Z * _size.Y));
                    var terrainObject = prop.Get<TerrainObject>();
                    if (terrainObject is not null) _pendingDrops.Add(terrainObject);
                }

                data.uvs[vertexIndex] = new Vector2(x / (float)width, y / (float)height);
                if (x < width - 1 && y < height - 1)
                {
                    data.AddTriangle(vertexIndex, vertexIndex + verticesPerLine + 1, vertexIndex + verticesPerLine);
                    data.AddTriangle(vertexIndex + verticesPerLine + 1, vertexIndex, vertexIndex + 1);
                }
                vertexIndex++;
            }
        }
        return data;
    }

    /// <summary>Drops the props placed since the last call onto the ground as it stands now.</summary>
    public void DropObjects()
    {
        foreach (var prop in _pendingDrops)
            if (prop.IsAlive()) prop.UpdatePosition();
        _pendingDrops.Clear();
    }

    /// <summary>A copy of the prop at a world position with no rotation, under this object.</summary>
    public Node InstantiateObject(Vector3 position)
    {
        if (_prefab is null)
            throw new InvalidOperationException($"{Node.Name}: the mesh generator has no prop template.");
        var copy = World.Instantiate(_prefab.Prototype, position, Quaternion.Identity);
        copy.SetParent(Node, keepWorldPose: true);
        return copy;
    }

    public void DeleteObjects()
    {
        while (Node.Children.Count > 0) World.DestroyImmediate(Node.Children[0]);
        _pendingDrops.Clear();
    }
}
