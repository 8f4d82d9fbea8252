namespace Aerolance.Tests.Engine.Graphics;

/// <summary>Simpler forms stay within their grid of the mesh, keep its paint, and leave nothing facing the wrong way.</summary>
public class MeshSimplifierTests
{
    [Fact]
    public void A_fine_sphere_drawn_coarse_keeps_its_outline_within_the_grid()
    {
        var sphere = MeshBuilder.Sphere(10, 48, 24);
        const float CELL = 5;
        var coarse = MeshSimplifier.Cluster(sphere, CELL);
        Assert.InRange(coarse.TriangleCount, 8, sphere.TriangleCount / 4);
        // Every vertex lies in the cube it came from, so within the cube's diagonal of the surface.
        var reach = CELL * MathF.Sqrt(3);
        foreach (var p in coarse.Positions) Assert.InRange(p.Length(), 10 - reach, 10.001f);
        Assert.All(coarse.Indices, i => Assert.InRange(i, 0, coarse.VertexCount - 1));
    }

    [Fact]
    public void A_grid_finer_than_the_mesh_changes_nothing()
    {
        var box = MeshBuilder.Box(4);
        Assert.Same(box, MeshSimplifier.Cluster(box, 0.5f));
    }

    [Fact]
    public void Each_vertex_keeps_its_own_colour_and_normal()
    {
        // A fine plane painted red on the left and black on the right.
        var plane = MeshBuilder.Plane(10, 10, 20);
        plane.Colors = plane.Positions.Select(p => p.X < 0 ? Color.Red : Color.Black).ToArray();
        plane.MarkChanged();
        var coarse = MeshSimplifier.Cluster(plane, 2.5f);
        Assert.True(coarse.TriangleCount < plane.TriangleCount / 4);
        Assert.Contains(Color.Red, coarse.Colors);
        Assert.Contains(Color.Black, coarse.Colors);
        Assert.All(coarse.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void A_thin_sheet_keeps_a_face_each_way_and_loses_only_repeats()
    {
        // Two fine planes a hair apart, one facing up and one down, fall into the same cubes.
        var up = MeshBuilder.Plane(8, 8, 8);
        var down = MeshBuilder.Plane(8, 8, 8);
        var offset = up.VertexCount;
        var sheet = new Mesh("sheet")
        {
            Positions = [.. up.Positions, .. down.Positions.Select(p => p + new Vector3(0, 0.01f, 0))],
            Normals = [.. up.Normals, .. down.Normals.Select(n => -n)],
            Indices =
            [
                .. up.Indices,
                .. Enumerable.Range(0, down.TriangleCount)
                    .SelectMany(t => new[] { down.Indices[3 * t] + offset, down.Indices[3 * t + 2] + offset, down.Indices[3 * t + 1] + offset }),
            ],
        };
        sheet.MarkChanged();
        var coarse = MeshSimplifier.Cluster(sheet, 4.01f);
        var faces = Enumerable.Range(0, coarse.TriangleCount)
            .Select(t => Mesh.FaceNormal(coarse.Positions[coarse.Indices[3 * t]], coarse.Positions[coarse.Indices[3 * t + 1]],
                coarse.Positions[coarse.Indices[3 * t + 2]]).Y)
            .ToList();
        Assert.Contains(faces, y => y > 0.9f);
        Assert.Contains(faces, y => y < -0.9f);
        // Two cubes across: each way, the two triangles of one square and nothing more.
        Assert.Equal(4, faces.Count);
    }

    [Fact]
    public void An_empty_mesh_is_left_as_it_is()
    {
        var empty = new Mesh();
        Assert.Same(empty, MeshSimplifier.Cluster(empty, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshSimplifier.Cluster(empty, 0));
    }
}
