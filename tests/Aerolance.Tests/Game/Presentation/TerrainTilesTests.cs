namespace Aerolance.Tests.Game.Presentation;

public class TerrainTilesTests
{
    // Four triangles of distinct colours: two in the square at the origin (one under the sea, one rising out of
    // it), one wholly under the sea a square away in x, and one on land a square away in z.
    private static Mesh Ground()
    {
        Vector3[] positions =
        [
            new(10, -50, 10), new(20, -50, 10), new(10, -40, 20),
            new(30, -5, 30), new(40, 5, 30), new(30, -5, 40),
            new(110, -60, 10), new(120, -60, 10), new(110, -60, 20),
            new(10, 30, 110), new(20, 30, 110), new(10, 30, 120),
        ];
        var mesh = new Mesh("ground")
        {
            Positions = positions,
            Normals = positions.Select(_ => Vector3.UnitY).ToArray(),
            Colors = positions.Select((_, i) => new Color(i / 3 / 4f, 0, 0)).ToArray(),
            Indices = Enumerable.Range(0, positions.Length).ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> Triangles(Mesh m)
    {
        for (var i = 0; i < m.Indices.Length; i += 3)
            yield return (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]],
                m.Colors[m.Indices[i]]);
    }

    [Fact]
    public void Every_triangle_lands_in_one_tile_by_square_with_the_sea_floor_apart()
    {
        var tiles = TerrainTiles.Split(Ground(), Matrix4x4.Identity, 100);

        Assert.Equal(4, tiles.Count);
        Assert.All(tiles, t => Assert.Single(Triangles(t)));
        // Each triangle keeps its own corners and colour.
        var all = tiles.SelectMany(Triangles).OrderBy(t => t.Colour.R).ToList();
        Assert.Equal(Triangles(Ground()).ToList(), all);
        Assert.Equal(2, tiles.Count(t => t.Box.Max.Y < 0));
        Assert.Equal(new Vector3(110, -60, 10), tiles.Single(t => t.Box.Min.X >= 100).Box.Min);
    }

    [Fact]
    public void Squares_and_the_sea_are_found_through_the_world_matrix()
    {
        // Lowered by 100 and moved along x, the land triangle sinks and the origin's two share a square.
        var world = Matrix4x4.CreateTranslation(100, -100, 0);
        var tiles = TerrainTiles.Split(Ground(), world, 100);

        Assert.All(tiles, t => Assert.True(t.Box.Max.Y + -100 < 0));
        Assert.Equal(3, tiles.Count);
        Assert.Equal(2, tiles.Single(t => t.Box.Min.X < 100 && t.Box.Min.Z < 100).TriangleCount);
        // Tiles stay in the mesh's own space.
        Assert.Equal(new Vector3(10, 30, 110), tiles.Single(t => t.Box.Min.Z >= 100).Box.Min);
    }
}
