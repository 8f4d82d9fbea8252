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
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var prop in props)
        {
            var m = Matrix4x4.CreateScale(prop.Scale) * Matrix4x4.CreateRotationY(prop.Yaw * MathX.Deg2Rad) *
                Matrix4x4.CreateTranslation(prop.Position);
            var start = positions.Count;
            foreach (var p in shape.Positions) positions.Add(Vector3.Transform(p, m));
            foreach (var n in shape.Normals) normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, m)));
            colors.AddRange(shape.Colors);
            foreach (var i in shape.Indices) indices.Add(start + i);
        }
        var mesh = new Mesh(name)
        {
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    private static Model? Load(string path) =>
        File.Exists(path) ? Models.GetOrAdd(path, Model.Load) : null;
}
