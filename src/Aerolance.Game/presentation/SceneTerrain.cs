using System.Collections.Concurrent;

namespace Aerolance;

/// <summary>
/// The baked islands and sea floor of a scene: the ground the physics meets, the land, and its props merged into one
/// mesh per kind and area so that thousands of them cost a few draws.
/// </summary>
public sealed class SceneTerrain : Component
{
    // Props are merged by kind within squares of this side, so the renderer can leave out the squares out of view.
    private const float PROP_AREA = 4000;

    private static readonly ConcurrentDictionary<string, Model> Models = new();

    [Content] private BakedTerrain _terrain = null!;

    public BakedTerrain Terrain => _terrain;

    public TerrainField? Ground { get; private set; }

    protected override void OnCreate()
    {
        var ground = World.CreateNode("Ground", Node);
        ground.Tag = Constants.TagTerrain;
        var layer = World.Layers.IndexOf(Constants.TagTerrain);
        if (layer >= 0) ground.Layer = layer;
        Ground = _terrain.AddGround(ground);
        if (_terrain.ContentFolder.Length == 0) return;
        var models = Path.Combine(_terrain.ContentFolder, "models");
        if (Load(Path.Combine(models, "terrain", _terrain.Model + ".glb")) is { } land) land.Build(World, Node);
        AddProps(models);
    }

    /// <summary>Once the scene is built, the sea learns where it is shallow.</summary>
    protected override void OnFirstFrame()
    {
        if (Ground is not { } ground || World.Find<SeaSurface>() is not { } sea) return;
        sea.BakeShore((x, z) => ground.TryGetHeight(new Vector3(x, 0, z), out var h) ? h : -1000);
    }

    private void AddProps(string models)
    {
        var material = ModelSurfaces.Default.Body;
        foreach (var kind in _terrain.Props.GroupBy(p => p.Kind))
        {
            if (Load(Path.Combine(models, kind.Key + ".glb")) is not { } model) continue;
            var shape = model.Merged();
            foreach (var area in kind.GroupBy(p => (MathF.Floor(p.Position.X / PROP_AREA), MathF.Floor(p.Position.Z / PROP_AREA))))
            {
                var mesh = Scatter(shape, area, $"{kind.Key} {area.Key}");
                var node = World.CreateNode(mesh.Name, Node);
                node.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            }
        }
    }

    private static Mesh Scatter(Mesh shape, IEnumerable<BakedProp> props, string name)
    {
        // Sized up front: a scene scatters millions of vertices, and growing lists tripled what a load allocated.
        var placed = props as IReadOnlyCollection<BakedProp> ?? props.ToList();
        var vertices = shape.Positions.Length;
        var positions = new Vector3[placed.Count * vertices];
        var normals = new Vector3[placed.Count * shape.Normals.Length];
        var colors = new Color[placed.Count * shape.Colors.Length];
        var indices = new int[placed.Count * shape.Indices.Length];
        var k = 0;
        foreach (var prop in placed)
        {
            var m = Matrix4x4.CreateScale(prop.Scale) * Matrix4x4.CreateRotationY(prop.Yaw * MathX.Deg2Rad) *
                Matrix4x4.CreateTranslation(prop.Position);
            var start = k * vertices;
            for (var i = 0; i < vertices; i++) positions[start + i] = Vector3.Transform(shape.Positions[i], m);
            for (var i = 0; i < shape.Normals.Length; i++)
                normals[k * shape.Normals.Length + i] = Vector3.Normalize(Vector3.TransformNormal(shape.Normals[i], m));
            shape.Colors.CopyTo(colors, k * shape.Colors.Length);
            for (var i = 0; i < shape.Indices.Length; i++) indices[k * shape.Indices.Length + i] = start + shape.Indices[i];
            k++;
        }
        var mesh = new Mesh(name) { Positions = positions, Normals = normals, Colors = colors, Indices = indices };
        mesh.MarkChanged();
        return mesh;
    }

    private static Model? Load(string path) =>
        File.Exists(path) ? Models.GetOrAdd(path, Model.Load) : null;
}
