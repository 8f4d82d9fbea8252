using System.Collections.Concurrent;

namespace Aerolance;

/// <summary>
/// The baked islands and sea floor of a scene: the ground the physics meets, the land, and its props, one shape per
/// kind drawn at every place it stands, so that thousands of them cost a few draws and little memory.
/// </summary>
public sealed class SceneTerrain : Component
{
    private const float LAND_TILE = 3000;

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
        if (Load(Path.Combine(models, "terrain", _terrain.Model + ".glb")) is { } land) Tile(land.Build(World, Node));
        AddProps(models);
    }

    /// <summary>Once the scene is built, the sea learns where it is shallow: over the islands and over any other
    /// ground of the scene, such as the islets the turrets stand on.</summary>
    protected override void OnFirstFrame()
    {
        if (Ground is null || World.Find<SeaSurface>() is not { } sea) return;
        var fields = World.FindAll<TerrainField>();
        sea.BakeShore((x, z) =>
        {
            var highest = -1000f;
            foreach (var field in fields)
                if (field.TryGetHeight(new Vector3(x, 0, z), out var h)) highest = MathF.Max(highest, h);
            return highest;
        });
    }

    // The land is one mesh across the whole map; cut into squares, and the sea floor apart from what rises out of the
    // sea, the renderer can leave out what is out of view, lost in the fog or hidden by the surface.
    private void Tile(Node land)
    {
        var renderers = new List<MeshRenderer>();
        land.GetAllInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var tiles = TerrainTiles.Split(mesh, renderer.Node.WorldMatrix, LAND_TILE);
            if (tiles.Count <= 1)
            {
                mesh.Seamed = true;
                continue;
            }
            renderer.Mesh = tiles[0];
            for (var i = 1; i < tiles.Count; i++)
            {
                var node = World.CreateNode(tiles[i].Name, renderer.Node);
                node.Add(new MeshRenderer { Mesh = tiles[i], SharedMaterial = renderer.SharedMaterial });
            }
        }
    }

    private void AddProps(string models)
    {
        var material = ModelSurfaces.Default.Body;
        foreach (var kind in _terrain.Props.GroupBy(p => p.Kind))
        {
            if (Load(Path.Combine(models, kind.Key + ".glb")) is not { } model) continue;
            var poses = kind.Select(p => Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateRotationY(p.Yaw * MathX.Deg2Rad) *
                Matrix4x4.CreateTranslation(p.Position)).ToArray();
            var node = World.CreateNode(kind.Key, Node);
            node.Add(new MeshRenderer { Mesh = model.Merged(), SharedMaterial = material, Instances = poses, FixedInstances = true });
        }
    }

    private static Model? Load(string path) =>
        File.Exists(path) ? Models.GetOrAdd(path, Model.Load) : null;
}
