/*
 * Checks the terrain mesh that is built from a height map, and the props placed along with it.
 * GenerateTerrainMesh returns plain arrays and creates props by chance at the vertices; CreateMesh
 * then turns the arrays into a mesh. The props wait in PendingDrops, and UpdatePosition puts one
 * on the ground. Most tests use a flat map, so heights are simply map value, through the curve,
 * times the multiplier.
 */
using Aerolance;

namespace Aerolance.Tests.Game.Tools;

public class MeshGeneratorTests
{
    private static float[,] Flat(float h = 0.5f)
    {
        var map = new float[MapGenerator.mapChunkSize, MapGenerator.mapChunkSize];
        for (var x = 0; x < MapGenerator.mapChunkSize; x++)
            for (var y = 0; y < MapGenerator.mapChunkSize; y++)
                map[x, y] = h;
        return map;
    }

    /// <summary>
    /// Level 0 uses every map point and level n every 2n-th one, so a side has 240 / (2n) + 1
    /// vertices: level 4 gives 240 / 8 + 1 = 31. All steps divide 240, so the last vertex always
    /// lands on the map's edge.
    /// </summary>
    [Theory]
    [InlineData(0, 241)]
    [InlineData(1, 121)]
    [InlineData(2, 61)]
    [InlineData(3, 41)]
    [InlineData(4, 31)]
    [InlineData(5, 25)]
    [InlineData(6, 21)]
    public void Each_level_of_detail_keeps_the_area_with_fewer_vertices(int levelOfDetail, int side)
    {
        var terrain = new TerrainWorld(chance: 0);
        var data = terrain.Meshes.GenerateTerrainMesh(Flat(), 10, Curve.Linear((0, 0), (1, 1)), levelOfDetail);
        Assert.Equal(side * side, data.vertices.Length);
        Assert.Equal(side * side, data.uvs.Length);
        Assert.Equal((side - 1) * (side - 1) * 2, data.triangles.Length / 3);
        // triangleIndex is the write position; at the end it must equal the array length, which
        // shows that no slot was left unfilled.
        Assert.Equal(data.triangles.Length, data.triangleIndex);
        // Vertices start at minimum x and maximum z, centred on the origin. The height is 0.5 * 10
        // = 5.
        Assert.Equal(new Vector3(-120, 5, 120), data.vertices[0]);
        Assert.Equal(new Vector3(120, 5, -120), data.vertices[^1]);
        // Texture coordinates are divided by 241 points, not by 240 gaps, so the last one stays
        // just below 1.
        Assert.Equal(240f / 241, data.uvs[side - 1].X);
        Assert.All(data.triangles, i => Assert.InRange(i, 0, side * side - 1));
    }

    [Fact]
    public void The_mesh_faces_up_and_its_normals_are_recalculated()
    {
        var terrain = new TerrainWorld(chance: 0);
        var mesh = terrain.Meshes.GenerateTerrainMesh(Flat(), 10, Curve.Constant(1), 6).CreateMesh();
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Y, 4));
        Assert.Equal(20 * 20 * 2, mesh.TriangleCount);
    }

    /// <summary>
    /// At level 4 a chance of 1 gives 31 * 31 props, each also waiting in PendingDrops because
    /// nothing has dropped them yet. A prop stands at ten times its vertex's x and z, while its
    /// height stays at 10.
    /// </summary>
    [Fact]
    public void A_chance_of_1_puts_a_prop_on_every_vertex_and_0_on_none()
    {
        var every = new TerrainWorld(chance: 1);
        every.Meshes.GenerateTerrainMesh(Flat(), 10, Curve.Constant(1), 4);
        Assert.Equal(31 * 31, every.Props.Count);
        Assert.Equal(31 * 31, every.Meshes.PendingDrops.Count);
        Assert.Contains(every.Props, p => p.Position == new Vector3(-120 * 10, 10, 120 * 10));

        var none = new TerrainWorld(chance: 0);
        none.Meshes.GenerateTerrainMesh(Flat(), 10, Curve.Constant(1), 0);
        Assert.Empty(none.Props);
    }

    /// <summary>
    /// The props are gone without running a frame. PendingDrops is emptied too, so no later drop
    /// can reach a deleted prop.
    /// </summary>
    [Fact]
    public void DeleteObjects_removes_every_prop_at_once()
    {
        var terrain = new TerrainWorld(chance: 1);
        terrain.Meshes.GenerateTerrainMesh(Flat(), 10, Curve.Constant(1), 6);
        var first = terrain.Props[0];
        terrain.Meshes.DeleteObjects();
        Assert.Empty(terrain.Props);
        Assert.False(first.IsAlive());
        Assert.Empty(terrain.Meshes.PendingDrops);
    }

    /// <summary>
    /// The prop starts at -200, far below the ground at 50, where a downward cast alone would find
    /// nothing. It moves only in height, and its collider is switched off once it is placed.
    /// </summary>
    [Fact]
    public void A_prop_under_the_ground_is_lifted_by_the_upward_cast()
    {
        var terrain = new TerrainWorld(chance: 0);
        terrain.Generator.drawMode = MapGenerator.DrawMode.Mesh;
        terrain.GenerateWith((_, _) => 1);
        var prop = terrain.Meshes.InstantiateObject(new Vector3(30, -200, -40)).Get<TerrainObject>()!;
        prop.UpdatePosition();
        Assert.Equal(new Vector3(30, 50, -40), prop.Node.Position);
        Assert.False(prop.Collider!.Enabled);
        Assert.Equal(terrain.Meshes.Node, prop.Node.Parent);
    }

    /// <summary>
    /// At x = 5000 there is no terrain above or below. The prop is neither moved nor removed, but
    /// its collider is switched off just as after a hit.
    /// </summary>
    [Fact]
    public void A_prop_over_no_ground_keeps_its_place_and_loses_its_collider()
    {
        var terrain = new TerrainWorld(chance: 0);
        terrain.Generator.drawMode = MapGenerator.DrawMode.Mesh;
        terrain.GenerateWith((_, _) => 1);
        var prop = terrain.Meshes.InstantiateObject(new Vector3(5000, 10, 0)).Get<TerrainObject>()!;
        prop.UpdatePosition();
        Assert.Equal(new Vector3(5000, 10, 0), prop.Node.Position);
        Assert.False(prop.Collider!.Enabled);
    }
}
